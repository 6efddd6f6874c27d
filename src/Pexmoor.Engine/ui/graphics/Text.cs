namespace Pexmoor.Engine;

/// <summary>Words in a rectangle, with colour and size tags.</summary>
public class Text : Graphic
{
    // Enough for the largest window, and spares a text that swells a picture at every size.
    private const float DENSITY = 2;

    /// <summary>Null stands for the standard font.</summary>
    public Font? font;
    public FontWeight weight = FontWeight.Title;
    public float fontSize = 22;

    /// <summary>Above 0, words too large for the rectangle shrink, down to this size.</summary>
    public float minFontSize;
    public float lineSpacing = 1;
    public Alignment alignment = Alignment.Center;
    public bool wrap;

    /// <summary>The stroke and the drop copy; clear for none.</summary>
    public Color ink;

    [NotCloned] private readonly TextLayout _layout = new();
    [NotCloned] private Measurement _unwrapped;
    [NotCloned] private Measurement _wrapped;

    public string text { get; set => field = value ?? ""; } = "";

    /// <summary>The width that the words take unshrunk and unwrapped.</summary>
    public float preferredWidth => Measure(ref _unwrapped, float.PositiveInfinity).x;

    /// <summary>The height that the words take unshrunk, at the rectangle's width.</summary>
    public float preferredHeight => (wrap
        ? Measure(ref _wrapped, this.uiRect.size.x)
        : Measure(ref _unwrapped, float.PositiveInfinity)).y;

    /// <summary>The room that the words take as they are shown.</summary>
    public Vector2 shownSize => laidOut.size;

    /// <summary>The lines as they are shown, without tags.</summary>
    public IEnumerable<string> lines => laidOut.lines;

    /// <summary>The layout as it is drawn, for tools that judge whether the words fit.</summary>
    internal TextLayout shown => laidOut;

    private TextStyle style => new()
    {
        font = font ?? Font.standard,
        weight = weight,
        size = fontSize,
        minSize = minFontSize,
        lineSpacing = lineSpacing,
        alignment = alignment,
        wrap = wrap,
    };

    private TextLayout laidOut
    {
        get
        {
            _layout.Set(text, style, this.uiRect.size);
            return _layout;
        }
    }

    internal override float PreferredSize(Axis axis) => axis == Axis.Horizontal ? preferredWidth : preferredHeight;

    protected internal override void Draw(DrawList list, Color shown)
    {
        var corner = this.uiRect.rect.min;
        foreach (var quad in laidOut.Quads(DENSITY, shown, ink))
        {
            var area = quad.rect with { x = quad.rect.x + corner.x, y = quad.rect.y + corner.y };
            list.Rect(quad.texture, area, quad.uv, quad.color);
        }
    }

    private Vector2 Measure(ref Measurement last, float width)
    {
        var current = style;
        if (last.text != text || last.style != current || last.width != width)
        {
            last = new Measurement(text, current, width, TextLayout.Measure(text, current, width));
        }
        return last.size;
    }

    private readonly record struct Measurement(string? text, TextStyle style, float width, Vector2 size);
}
