namespace Common;

/// <summary>Limits and prices of equipment, by grade name.</summary>
public sealed class EquipmentUpgradeInfoTable(Table<string, EquipmentUpgradeInfoRow> source)
    : Table<string, EquipmentUpgradeInfoRow>(source), ITable<EquipmentUpgradeInfoTable>
{
    public static EquipmentUpgradeInfoTable LoadBinary() => new(Load("EquipmentUpgradeInfo"));
}
