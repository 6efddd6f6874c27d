namespace Common;

/// <summary>One stat of one equipment item.</summary>
public sealed class EquipmentStatRow
{
    public int id { get; set; }
    public int equipmentId { get; set; }

    /// <summary>The lowest grade at which the stat applies.</summary>
    public int grade { get; set; }

    public string type { get; set; } = "";
    public string calcMethod { get; set; } = "";

    /// <summary>The value from level 1 on. Levels beyond the end keep the last one.</summary>
    public float[] statValue { get; set; } = [];
}
