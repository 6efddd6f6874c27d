namespace Pexmoor.Engine;

/// <summary>Everything but the words and the box that decides where a text's letters go.</summary>
public record struct TextStyle()
{
    /// <summary>Null stands for <see cref="Font.standard"/>.</summary>
    public Font? font = null;
    public FontWeight weight = FontWeight.Title;
    public float size = 22;

    /// <summary>Above 0, a text too large for its box shrinks, down to this size.</summary>
    public float minSize = 0;
    public float lineSpacing = 1;
    public Alignment alignment = Alignment.Center;
    public bool wrap = false;
}
