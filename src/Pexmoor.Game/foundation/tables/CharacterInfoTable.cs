namespace Common;

/// <summary>The playable characters. A character is known by its position in the list.</summary>
public sealed class CharacterInfoTable(Table<int, CharacterInfoRow> source)
    : Table<int, CharacterInfoRow>(source), ITable<CharacterInfoTable>
{
    public static CharacterInfoTable LoadBinary() => new(Load("CharacterInfo"));
}
