namespace Common;

/// <summary>The constants of the economy, in the one row with key 1.</summary>
public sealed class ConstValueTable(Table<int, ConstValueRow> source)
    : Table<int, ConstValueRow>(source), ITable<ConstValueTable>
{
    public static ConstValueTable LoadBinary() => new(Load("ConstValue"));
}
