namespace Common;

/// <summary>The base stats that an enemy, boss or prop gets from its stat key.</summary>
public sealed class ActorBasicStatRow
{
    public string id { get; set; } = "";
    public int hp { get; set; }
    public int attack { get; set; }
}
