/*
 * Takes over the rows that Load reads from the PlayerLevelInfo file, keyed by int.
 */
namespace Common;

/// <summary>The player levels, from 1.</summary>
public sealed class PlayerLevelInfoTable(Table<int, PlayerLevelInfoRow> source)
    : Table<int, PlayerLevelInfoRow>(source), ITable<PlayerLevelInfoTable>
{
    public static PlayerLevelInfoTable LoadBinary() => new(Load("PlayerLevelInfo"));
}
