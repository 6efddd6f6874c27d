namespace Common;

/// <summary>Every equipment item that can be made.</summary>
public sealed class EquipmentInfoTable(Table<int, EquipmentInfoRow> source)
    : Table<int, EquipmentInfoRow>(source), ITable<EquipmentInfoTable>
{
    public static EquipmentInfoTable LoadBinary() => new(Load("EquipmentInfo"));
}
