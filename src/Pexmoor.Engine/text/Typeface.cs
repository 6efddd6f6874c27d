using SkiaSharp;

namespace Pexmoor.Engine;

/// <summary>A character's shape in one typeface. The advance is a fraction of the text size; id 0 is "absent".</summary>
internal readonly record struct Glyph(Typeface face, ushort id, float advance);

/// <summary>One installed font file. It is read unhinted at one size, so measures do not depend on the window.</summary>
internal sealed class Typeface(SKTypeface face)
{
    private const float DESIGN_SIZE = 256;

    private readonly SKFont _font = new(face, DESIGN_SIZE)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    public Glyph GlyphOf(int character)
    {
        ushort id = _font.GetGlyph(character);
        return new Glyph(this, id, _font.GetGlyphWidths([id])[0] / DESIGN_SIZE);
    }

    /// <summary>The outline with its origin on the baseline and y down.</summary>
    public SKPath Outline(ushort id, float size)
    {
        var path = _font.GetGlyphPath(id) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / DESIGN_SIZE, size / DESIGN_SIZE));
        return path;
    }
}
