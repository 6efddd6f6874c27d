namespace InGame.Chapter;

/// <summary>Starts a wave runner that stands in a scene rather than in a built room.</summary>
public sealed class EnemyGeneratorInitializer : Component
{
    internal EnemyGenerator enemyGenerator = null!;
    internal int chapter = EnemyGenerator.UNSET;
    internal int subChapter = EnemyGenerator.UNSET;
    internal float waveTime = 10;
    internal bool monsterClearWaveSkip = true;

    protected override void Wake()
    {
        enemyGenerator.Initialization(chapter, subChapter, waveTime);
        enemyGenerator.monsterClearWaveSkip = monsterClearWaveSkip;
    }
}
