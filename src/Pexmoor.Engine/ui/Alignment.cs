namespace Pexmoor.Engine;

/// <summary>One of the nine places of a rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Alignments as numbers.</summary>
public static class Alignments
{
    /// <summary>The place as fractions of a rectangle, from its bottom left.</summary>
    public static Vector2 Fraction(this Alignment alignment) =>
        new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
