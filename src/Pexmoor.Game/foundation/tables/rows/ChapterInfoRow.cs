namespace Common;

/// <summary>The length, difficulty and drops of one chapter.</summary>
public sealed class ChapterInfoRow
{
    public int id { get; set; }

    /// <summary>Rooms in each sub-chapter.</summary>
    public int[] stageCounts { get; set; } = [];

    /// <summary>Factor on the health and attack of mobs at the start and at the end of the chapter.</summary>
    public float[] statMultiplier { get; set; } = [];

    /// <summary>Seconds before the next wave may come.</summary>
    public float waveTime { get; set; }

    public int roomExp { get; set; }

    /// <summary>Gold in one coin.</summary>
    public int goldPrice { get; set; }

    /// <summary>Percent chance that a dropped item is Uncommon.</summary>
    public float rareItemChance100 { get; set; }

    /// <summary>Percent chance that a dropped item is Rare. It is rolled first.</summary>
    public float epicItemChance100 { get; set; }

    /// <summary>Least and most materials in one pickup.</summary>
    public int[] materialMinMax { get; set; } = [];

    public float healAmount01 { get; set; }

    /// <summary>Least and most gems in one pickup.</summary>
    public int[] gemDropMinMax { get; set; } = [];

    /// <summary>Least and most pickups per sub-chapter played, like the three counts below.</summary>
    public int[] gemDropCount { get; set; } = [];

    public int[] healDropCount { get; set; } = [];
    public int[] equipmentDropCount { get; set; } = [];
    public int[] materialDropCount { get; set; } = [];
}
