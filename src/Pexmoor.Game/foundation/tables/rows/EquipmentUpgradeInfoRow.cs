namespace Common;

/// <summary>The colour, level limit and dismantling yield of one equipment grade.</summary>
public sealed class EquipmentUpgradeInfoRow
{
    public string id { get; set; } = "";
    public string hexColor { get; set; } = "";
    public int maxLevel { get; set; }
    public int materialDismantle { get; set; }
    public int goldDismantle { get; set; }

    /// <summary>The share of the level-up costs that dismantling returns.</summary>
    public float refundRatio { get; set; }

    /// <summary>Cost from level L to L + 1, for every grade: gold in the second row, materials in the third.</summary>
    public int[] levelUpGoldNeeds { get; set; } = [];
}
