namespace Common;

/// <summary>Base health and attack of enemies and props, by stat key.</summary>
public sealed class ActorBasicStatTable(Table<string, ActorBasicStatRow> source)
    : Table<string, ActorBasicStatRow>(source), ITable<ActorBasicStatTable>
{
    public static ActorBasicStatTable LoadBinary() => new(Load("ActorBasicStat"));
}
