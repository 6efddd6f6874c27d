/*
 * Takes over the rows that Load reads from the ModuleInfo file.
 */
namespace Common;

/// <summary>The perks, by id.</summary>
public sealed class ModuleInfoTable(Table<int, ModuleInfoRow> source)
    : Table<int, ModuleInfoRow>(source), ITable<ModuleInfoTable>
{
    public static ModuleInfoTable LoadBinary() => new(Load("ModuleInfo"));
}
