namespace Common;

/// <summary>The weapons, in the order of their ids.</summary>
public sealed class WeaponInfoTable(Table<int, WeaponInfoRow> source)
    : Table<int, WeaponInfoRow>(source), ITable<WeaponInfoTable>
{
    public static WeaponInfoTable LoadBinary() => new(Load("WeaponInfo"));
}
