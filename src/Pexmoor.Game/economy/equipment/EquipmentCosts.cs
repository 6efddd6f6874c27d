namespace Lobby;

/// <summary>Gold, and materials of one item's type: the price of a level, or a refund.</summary>
public readonly record struct EquipmentCosts(int gold, int materials)
{
    // Levels cost the same at every grade; these two rows of the upgrade table hold the lists.
    private const int GOLD_ROW = 1;
    private const int MATERIAL_ROW = 2;

    /// <summary>The price of the step from this level to the next.</summary>
    public static EquipmentCosts OfLevelUp(int level) => Sum(level, level);

    /// <summary>Everything that was paid to bring an item to its level.</summary>
    public static EquipmentCosts SpentOn(Equipment item) => Sum(1, item.level - 1);

    public static EquipmentCosts DismantleRefund(Equipment item)
    {
        var grade = item.grade.GetUpgradeInfo();
        var levels = Sum(2, item.level);
        return new(
            grade.goldDismantle + (int)(grade.refundRatio * levels.gold),
            grade.materialDismantle + (int)(grade.refundRatio * levels.materials));
    }

    public void PayTo(ProfileData profile, Equipment.Type type)
    {
        profile.gold = ProfileCheck.Add(profile.gold, gold);
        profile.materials[type] = ProfileCheck.Add(profile.materials[type], materials);
    }

    public void TakeFrom(ProfileData profile, Equipment.Type type) =>
        new EquipmentCosts(-gold, -materials).PayTo(profile, type);

    private static EquipmentCosts Sum(int firstLevel, int lastLevel)
    {
        var rows = TableManager.GetTable<EquipmentUpgradeInfoTable>().dataList;
        return new(SumOf(GOLD_ROW), SumOf(MATERIAL_ROW));

        int SumOf(int row) => rows[row].levelUpGoldNeeds[firstLevel..(lastLevel + 1)].Sum();
    }
}
