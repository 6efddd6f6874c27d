namespace Common;

/// <summary>The hero's base stats at one player level.</summary>
public sealed class PlayerLevelInfoRow
{
    public int id { get; set; }

    /// <summary>Experience needed for the next level. Negative at the top level.</summary>
    public int exp { get; set; }

    public int defaultHealth { get; set; }
    public int defaultAttackDamage { get; set; }
}
