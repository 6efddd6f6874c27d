namespace Common;

/// <summary>The lab's difficulty at one floor. Times are in seconds.</summary>
public sealed class ExLabInfoRow
{
    public int id { get; set; }
    public int level { get; set; }
    public int mobStatChapter { get; set; }
    public int mobStatSubChapter { get; set; }
    public float hpMultiplier { get; set; }
    public float atkMultiplier { get; set; }
    public int bossStatChapter { get; set; }
    public float bossHpMultiplier { get; set; }
    public float bossAtkMultiplier { get; set; }
    public float waveTime { get; set; }
    public float surviveTime { get; set; }
    public int surviveWaveEnemyCount { get; set; }
    public float surviveWaveTime { get; set; }
    public float surviveHpMultiplier { get; set; }
    public float surviveAtkMultiplier { get; set; }

    /// <summary>The enemy sets that a floor draws from, counted from 1.</summary>
    public int[] enemyGroupList { get; set; } = [];

    /// <summary>The bosses that a boss floor draws from, by chapter.</summary>
    public int[] bossIndexList { get; set; } = [];

    public ExLabInfoRow Copy() => (ExLabInfoRow)MemberwiseClone();
}
