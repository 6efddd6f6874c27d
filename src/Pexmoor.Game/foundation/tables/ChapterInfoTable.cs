namespace Common;

/// <summary>The chapters, by number from 1.</summary>
public sealed class ChapterInfoTable(Table<int, ChapterInfoRow> source)
    : Table<int, ChapterInfoRow>(source), ITable<ChapterInfoTable>
{
    public static ChapterInfoTable LoadBinary() => new(Load("ChapterInfo"));
}
