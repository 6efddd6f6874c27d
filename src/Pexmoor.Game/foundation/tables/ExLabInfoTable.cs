namespace Common;

/// <summary>Break points of the lab's difficulty, in ascending floor order.</summary>
public sealed class ExLabInfoTable(Table<int, ExLabInfoRow> source)
    : Table<int, ExLabInfoRow>(source), ITable<ExLabInfoTable>
{
    public static ExLabInfoTable LoadBinary() => new(Load("ExLabInfo"));
}
