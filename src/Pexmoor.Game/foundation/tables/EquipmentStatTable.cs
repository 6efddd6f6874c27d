namespace Common;

/// <summary>The stats of all equipment items.</summary>
public sealed class EquipmentStatTable(Table<int, EquipmentStatRow> source)
    : Table<int, EquipmentStatRow>(source), ITable<EquipmentStatTable>
{
    public static EquipmentStatTable LoadBinary() => new(Load("EquipmentStat"));
}
