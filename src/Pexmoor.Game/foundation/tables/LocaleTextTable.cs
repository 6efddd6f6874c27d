namespace Common;

/// <summary>Every text that a player sees, by key.</summary>
public sealed class LocaleTextTable(Table<string, LocaleTextRow> source)
    : Table<string, LocaleTextRow>(source), ITable<LocaleTextTable>
{
    public static LocaleTextTable LoadBinary() => new(Load("LocaleText"));
}
