namespace InGame.Chapter;

/// <summary>One prize on the slot machine's reel.</summary>
public sealed class Slot(Slot.Reward type, int value)
{
    public enum Reward { Gold, Gem, Health }

    public Reward type { get; } = type;

    /// <summary>An amount; for a heal, a percentage of the maximum health.</summary>
    public int value { get; } = value;

    /// <summary>The cell that showed this prize last.</summary>
    public SlotIcon? linkedIcon { get; set; }
}
