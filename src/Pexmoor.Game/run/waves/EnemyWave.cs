/*
 * Pairs each child enemy with a spawn warning and later releases them together. Initialize must
 * run first, with warnTemplate already set, as EnemyGenerator.AddWave does; ActiveWave then shows
 * the warnings and destroys the wave object. The runner's extraEnemiesCount ties release to death:
 * each release adds one, each death takes one off, and the runner reads it to see whether a wave
 * is finished.
 */
namespace InGame.Chapter;

/// <summary>Holds one wave's enemies, hidden, with their stats set for the run, until it is released.</summary>
public sealed class EnemyWave : Component
{
    /// <summary>These chapters open gently: fewer enemies come in their first sub-chapter.</summary>
    private const int FIRST_EASED_CHAPTER = 3, LAST_EASED_CHAPTER = 5;

    private const int LARGE_WAVE = 5;

    private readonly List<SpawnWarn> _warnList = [];

    /// <summary>Seconds until the next wave comes regardless; 0 for never.</summary>
    public float waveOverTime { get; private set; } = 10;

    public SpawnWarn? warnTemplate { get; set; }
    public int enemiesCount => _warnList.Count;

    private static EnemyGenerator? currentRunner => InstanceContainer.stage?.enemyGenerator;

    public void Initialize(int chapter, int subChapter, float waveTime)
    {
        waveOverTime = waveTime;
        // ToList takes a snapshot, because the loop adds warnings under the same transform whose
        // children it walks.
        foreach (var enemy in transform.children.Select(child => child.GetComponent<Actor>()).OfType<Actor>().ToList())
        {
            var warning = Instantiate(warnTemplate!, enemy.transform.position, parent: transform);
            warning.LinkTo(enemy);
            warning.sceneObject.SetActive(false);
            _warnList.Add(warning);

            SetStats(enemy, chapter, subChapter);
            enemy.health.onDie += () => currentRunner?.extraEnemiesCount -= 1;
        }
    }

    /// <summary>Shows the warnings. The wave goes, and with it any enemy that was held back.</summary>
    public void ActiveWave()
    {
        foreach (var warning in _warnList.Take(ReleasedCount()))
        {
            warning.onDelayEnd += enemy => currentRunner?.OnEnemyInitialized(enemy);
            // Show unparents the warning and its enemy, which lets them outlive the Destroy below.
            warning.Show();
            currentRunner?.extraEnemiesCount += 1;
        }
        Destroy(sceneObject);
    }

    /// <summary>
    /// In an eased sub-chapter 4 enemies become 3, 5 become 3 and 6 become 4; a lone enemy still
    /// comes.
    /// </summary>
    private int ReleasedCount()
    {
        bool isEased = ChapterSystem.isPlayingNow && ChapterSystem.gameMode == ChapterSystem.GameMode.Normal
            && ChapterSystem.currentSubChapter1 == 1
            && ChapterSystem.currentChapter1 is >= FIRST_EASED_CHAPTER and <= LAST_EASED_CHAPTER;
        return isEased ? Math.Max(enemiesCount - (enemiesCount < LARGE_WAVE ? 1 : 2), 1) : enemiesCount;
    }

    private static void SetStats(Actor enemy, int chapter, int subChapter)
    {
        var stats = enemy.statSystem;
        bool isBoss = enemy.GetComponent<BossClassifier>() is not null;
        // Chapter 3, sub-chapter 2 gives "Enemy_ch3_2", or "ch3_boss" for a boss, whatever the
        // sub-chapter.
        if (chapter != EnemyGenerator.UNSET) stats.statKey = isBoss ? $"ch{chapter}_boss" : $"Enemy_ch{chapter}_{subChapter}";
        stats.Initialize();

        if (ChapterSystem.isPlayingNow && !isBoss) Scale(ProgressFactor(), ProgressFactor());
        Scale(stats.hpMultiplier, stats.atkMultiplier);
        if (!ChapterSystem.isPlayingNow || ChapterSystem.gameMode != ChapterSystem.GameMode.Hard) return;
        Scale(ChapterSystem.HARD_MODE_STAT_HP_MULTIPLIER, ChapterSystem.HARD_MODE_STAT_ATK_MULTIPLIER);
        if (!isBoss) enemy.cachedAnimator?.speed = ChapterSystem.HARD_MODE_ACTION_SPEED_MULTIPLIER;

        void Scale(float health, float attack)
        {
            stats.AddStat(new Stat(Stat.EType.Hp, health, Stat.EComputeMethod.TotalScale));
            stats.AddStat(new Stat(Stat.EType.Attack, attack, Stat.EComputeMethod.TotalScale));
        }
    }

    /// <summary>Mobs grow stronger from a chapter's first room to its last.</summary>
    private static float ProgressFactor()
    {
        var row = ChapterSystem.chapterInfo;
        // The index counts from 0, so 1 is added to make the last room reach the full multiplier:
        // with 10 rooms the first gives 0.1 and the last 1.
        float progress = (ChapterSequencer.instance!.currentStageAt0 + 1f) / row.stageCounts.Sum();
        return Maths.Lerp(row.statMultiplier[0], row.statMultiplier[1], progress);
    }
}
