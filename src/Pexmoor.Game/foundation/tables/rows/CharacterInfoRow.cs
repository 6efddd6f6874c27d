namespace Common;

/// <summary>The price and ability values of one playable character.</summary>
public sealed class CharacterInfoRow
{
    public int id { get; set; }

    /// <summary>In gems.</summary>
    public int price { get; set; }

    /// <summary>Each ability reads these in its own way: percentages, seconds or perk ids.</summary>
    public int[] value { get; set; } = [];
}
