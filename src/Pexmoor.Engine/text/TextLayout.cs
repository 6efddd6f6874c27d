using System.Runtime.InteropServices;
using System.Text;

namespace Pexmoor.Engine;

/// <summary>One picture of a text: where it lies in the text's box (from the bottom left, y up) and in its texture.</summary>
public readonly record struct GlyphQuad(Texture texture, Rect rect, Rect uv, Color color);

/// <summary>A text broken into lines and placed in a box. Nothing is rasterised until its quads are asked for.</summary>
public sealed class TextLayout
{
    // Fractions of the text size, the same for every font so that mixed scripts share a baseline. They centre capitals.
    private const float LINE_HEIGHT = 1.2f;
    private const float BASELINE = 0.96f;
    private const float DROP = 0.08f;
    private const float STROKE = 0.2f;

    private const float MAX_STROKE = 10;
    private const float SHRINK_STEP = 0.95f;
    private const float TOLERANCE = 0.01f;

    [ThreadStatic] private static TextLayout? _ruler;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly List<GlyphQuad> _quads = [];
    private string? _text;
    private TextStyle _style;
    private Vector2 _box;
    private float _scale = 1;
    private bool _splitsWord;
    private (float density, Color fill, Color ink, int atlas)? _quadsFor;

    private readonly record struct Line(int start, int end, float width, float size);

    /// <summary>The room that the text takes.</summary>
    public Vector2 size { get; private set; }

    /// <summary>The text size after shrinking.</summary>
    public float fittedSize => _style.size * _scale;

    /// <summary>The lines as shown, without tags.</summary>
    public IEnumerable<string> lines => _lines.Select(line =>
        string.Concat(_letters[line.start..line.end].Select(letter => char.ConvertFromUtf32(letter.character))));

    /// <summary>The room that a text would take unshrunk, wrapped at <paramref name="maxWidth"/> if it wraps.</summary>
    public static Vector2 Measure(string text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        var ruler = _ruler ??= new TextLayout();
        ruler._style = style;
        RichText.Parse(text, style, ruler._letters);
        ruler.BreakLines(maxWidth);
        return ruler.size;
    }

    /// <summary>Lays the text out, unless nothing has changed.</summary>
    public void Set(string text, TextStyle style, Vector2 box)
    {
        style.font ??= Font.standard;
        if (text == _text && style == _style && box == _box)
        {
            return;
        }
        (_text, _style, _box, _scale, _quadsFor) = (text, style, box, 1, null);
        RichText.Parse(text, style, _letters);
        BreakLines(box.x);
        while (style.minSize > 0 && fittedSize > style.minSize + TOLERANCE && !Fits())
        {
            _scale = MathF.Max(_scale * SHRINK_STEP, style.minSize / style.size);
            BreakLines(box.x);
        }
        Place();
    }

    /// <summary>The pictures to draw, back to front. Ink with any alpha adds the stroke and the drop copy.</summary>
    /// <param name="pixelsPerUnit">Window pixels per unit of the box, which decides how finely glyphs are drawn.</param>
    public ReadOnlySpan<GlyphQuad> Quads(float pixelsPerUnit, Color fill, Color ink)
    {
        var wanted = (density: GlyphAtlas.Density(pixelsPerUnit), fill, ink, GlyphAtlas.generation);
        if (_quadsFor != wanted)
        {
            _quadsFor = wanted;
            _quads.Clear();
            if (ink.a > 0)
            {
                // The stroke's copies overlap, so they have to fade sooner than the fill to seem to fade with it.
                ink.a *= fill.a * fill.a;
                AddQuads(wanted.density, ink, isStroke: true, DROP);
                AddQuads(wanted.density, ink, isStroke: true, 0);
            }
            AddQuads(wanted.density, fill, isStroke: false, 0);
        }
        return CollectionsMarshal.AsSpan(_quads);
    }

    /// <summary>Whether the text, shrunk as far as it may, stays in its box and keeps its words whole.</summary>
    internal bool fits => Fits();

    /// <summary>The characters of the text that no installed family draws.</summary>
    internal IEnumerable<int> unwritten => _letters
        .Where(letter => letter.glyph.id == 0 && !Rune.IsControl(new Rune(letter.character))
            && !LineBreaks.IsSpace(letter.character))
        .Select(letter => letter.character);

    /// <summary>Where the outlines of the glyphs lie in the box, without their stroke; null when nothing shows.</summary>
    internal Rect? Ink()
    {
        Rect? ink = null;
        foreach (var line in _lines)
        {
            foreach (var letter in _letters[line.start..line.end])
            {
                using var outline = letter.glyph.face.Outline(letter.glyph.id, letter.size * _scale);
                if (outline.IsEmpty)
                {
                    continue;
                }
                var bounds = outline.Bounds;
                var low = new Vector2(letter.origin.x + bounds.Left, letter.origin.y - bounds.Bottom);
                var high = new Vector2(letter.origin.x + bounds.Right, letter.origin.y - bounds.Top);
                ink = ink is { } soFar ? Rect.MinMax(Vector2.Min(soFar.min, low), Vector2.Max(soFar.max, high))
                    : Rect.MinMax(low, high);
            }
        }
        return ink;
    }

    private bool Fits() =>
        !_splitsWord && size.x <= _box.x + TOLERANCE && (_lines.Count == 1 ? fittedSize : size.y) <= _box.y + TOLERANCE;

    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        _splitsWord = false;
        var letters = CollectionsMarshal.AsSpan(_letters);
        int start = 0;
        int lastBreak = 0;
        float width = 0;
        for (int i = 0; i < letters.Length; i++)
        {
            int character = letters[i].character;
            if (character == '\n')
            {
                EndParagraph(start, i, maxWidth);
                (start, width) = (i + 1, 0);
                continue;
            }
            if (i > start && LineBreaks.IsAllowed(letters[i - 1].character, character))
            {
                lastBreak = i;
            }
            width += Advance(letters[i]);
            if (_style.wrap && width > maxWidth + TOLERANCE && i > start && !LineBreaks.IsSpace(character))
            {
                _splitsWord |= lastBreak <= start;
                int end = lastBreak > start ? LineBreaks.EndBeforeClinging(_letters, start, lastBreak) : i;
                AddLine(start, end);
                (start, width, i) = (end, 0, end - 1);
            }
        }
        EndParagraph(start, letters.Length, maxWidth);
        MeasureLines();
    }

    /// <summary>
    /// Adds a paragraph's last line. A wrapped Chinese or Japanese paragraph does not end on one lone character
    /// and its stops: the line before gives up its last breakable piece to it, when the piece fits beside them.
    /// </summary>
    private void EndParagraph(int start, int end, float maxWidth)
    {
        if (_lines.Count > 0 && _lines[^1].end == start && LineBreaks.IsWidow(_letters, start, end))
        {
            var before = _lines[^1];
            int piece = start - 1;
            while (piece > before.start + 1 && !LineBreaks.IsAllowed(_letters[piece - 1].character, _letters[piece].character))
            {
                piece--;
            }
            float width = 0;
            for (int i = piece; i < end; i++)
            {
                width += Advance(_letters[i]);
            }
            if (piece > before.start + 1 && width <= maxWidth + TOLERANCE)
            {
                _lines.RemoveAt(_lines.Count - 1);
                AddLine(before.start, piece);
                start = piece;
            }
        }
        AddLine(start, end);
    }

    private void AddLine(int start, int end)
    {
        while (end > start && LineBreaks.IsSpace(_letters[end - 1].character))
        {
            end--;
        }
        float width = 0;
        float largest = end > start ? 0 : _style.size;
        for (int i = start; i < end; i++)
        {
            width += Advance(_letters[i]);
            largest = MathF.Max(largest, _letters[i].size);
        }
        _lines.Add(new Line(start, end, width, largest * _scale));
    }

    private void MeasureLines()
    {
        float width = 0;
        float height = _lines[^1].size * LINE_HEIGHT * (1 - _style.lineSpacing);
        foreach (var line in _lines)
        {
            width = MathF.Max(width, line.width);
            height += line.size * LINE_HEIGHT * _style.lineSpacing;
        }
        size = new Vector2(width, height);
    }

    private void Place()
    {
        float across = (int)_style.alignment % 3 / 2f;
        float down = (int)_style.alignment / 3 / 2f;
        float top = _box.y - (_box.y - size.y) * down;
        foreach (var line in _lines)
        {
            float x = (_box.x - line.width) * across;
            foreach (ref var letter in CollectionsMarshal.AsSpan(_letters)[line.start..line.end])
            {
                letter.origin = new Vector2(x, top - line.size * BASELINE);
                x += Advance(letter);
            }
            top -= line.size * LINE_HEIGHT * _style.lineSpacing;
        }
    }

    private float Advance(in Letter letter) => letter.glyph.advance * letter.size * _scale;

    private void AddQuads(float density, Color color, bool isStroke, float drop)
    {
        foreach (var line in _lines)
        {
            foreach (ref var letter in CollectionsMarshal.AsSpan(_letters)[line.start..line.end])
            {
                float em = letter.size * _scale;
                float stroke = isStroke ? MathF.Min(STROKE, MAX_STROKE / em) : 0;
                if (em <= 0 || GlyphAtlas.Get(letter.glyph, em * density, stroke) is not { } picture)
                {
                    continue;
                }
                var bounds = picture.bounds;
                var rect = new Rect(
                    letter.origin.x + bounds.x * em,
                    letter.origin.y + (bounds.y - drop) * em,
                    bounds.width * em,
                    bounds.height * em);
                var shown = !isStroke && letter.color is { } tagged ? tagged with { a = tagged.a * color.a } : color;
                _quads.Add(new GlyphQuad(picture.texture, rect, picture.uv, shown));
            }
        }
    }
}
