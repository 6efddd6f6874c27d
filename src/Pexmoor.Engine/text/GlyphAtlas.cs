using SkiaSharp;

namespace Pexmoor.Engine;

/// <summary>A glyph in the atlas. Its bounds are fractions of the text size, from its origin on the baseline, y up.</summary>
internal readonly record struct GlyphPicture(Texture texture, Rect uv, Rect bounds);

/// <summary>White pictures of glyphs and their strokes, each rasterised the first time it is drawn at a size.</summary>
internal static class GlyphAtlas
{
    // Few large pages rather than many small ones: the words of a screen, rasterised at different times, then mostly
    // share a page, and so a draw call.
    private const int PAGE_SIZE = 2048;
    private const int MAX_PAGES = 3;
    private const int PADDING = 2;
    private const float MIN_PIXELS = 12;
    private const float MAX_PIXELS = 256;

    // A few sizes serve every scale, and drawing a slightly larger picture keeps it crisp between pixels.
    private const float SIZES_PER_DOUBLING = 3;
    private const float OVERSAMPLING = 1.2f;
    private const float STROKE_STEPS = 50;

    private static readonly Dictionary<(Glyph glyph, float pixels, float stroke), GlyphPicture?> _pictures = [];
    private static readonly List<WhiteTexture> _pages = [];
    private static (int page, int x, int y, int rowHeight) _free;

    /// <summary>Goes up whenever the atlas was full and began again, which voids the pictures handed out.</summary>
    public static int generation { get; private set; }

    /// <summary>The next of the steps in which sizes and scales are told apart.</summary>
    public static float Density(float pixels) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(pixels, 0.01f)) * SIZES_PER_DOUBLING) / SIZES_PER_DOUBLING);

    /// <param name="stroke">The stroke's width as a fraction of the text size; 0 for the bare glyph.</param>
    /// <returns>Null for a glyph that shows nothing.</returns>
    public static GlyphPicture? Get(Glyph glyph, float pixels, float stroke)
    {
        pixels = Density(Math.Clamp(pixels, MIN_PIXELS, MAX_PIXELS)) * OVERSAMPLING;
        stroke = MathF.Round(stroke * STROKE_STEPS) / STROKE_STEPS;
        if (!_pictures.TryGetValue((glyph, pixels, stroke), out var picture))
        {
            picture = Rasterise(glyph, pixels, stroke * pixels);
            _pictures[(glyph, pixels, stroke)] = picture;
        }
        return picture;
    }

    private static GlyphPicture? Rasterise(Glyph glyph, float pixels, float strokeWidth)
    {
        using var outline = glyph.face.Outline(glyph.id, pixels);
        if (outline.IsEmpty)
        {
            return null;
        }
        float margin = strokeWidth / 2 + PADDING;
        var area = SKRectI.Ceiling(SKRect.Inflate(outline.Bounds, margin, margin), outwards: true);
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = strokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = strokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawPath(outline, paint);

        // The glyph is white, so each pixel is its alpha in every channel, and the page keeps the alpha alone.
        var (page, x, y) = Reserve(area.Width, area.Height);
        var drawn = bitmap.GetPixelSpan();
        for (int row = 0; row < area.Height; row++)
        {
            var from = drawn.Slice(row * bitmap.RowBytes, area.Width * Texture.BYTES_PER_PIXEL);
            var into = page.alpha.AsSpan((y + row) * PAGE_SIZE + x, area.Width);
            for (int column = 0; column < into.Length; column++) into[column] = from[column * Texture.BYTES_PER_PIXEL + 3];
        }
        page.MarkChanged(x, y, area.Width, area.Height);
        const float TEXEL = 1f / PAGE_SIZE;
        return new GlyphPicture(
            page,
            new Rect(x * TEXEL, y * TEXEL, area.Width * TEXEL, area.Height * TEXEL),
            new Rect(area.Left / pixels, -area.Bottom / pixels, area.Width / pixels, area.Height / pixels));
    }

    private static (WhiteTexture page, int x, int y) Reserve(int width, int height)
    {
        if (_free.x + width > PAGE_SIZE)
        {
            _free = (_free.page, 0, _free.y + _free.rowHeight, 0);
        }
        if (_free.y + height > PAGE_SIZE)
        {
            _free = (_free.page + 1, 0, 0, 0);
        }
        if (_free.page == MAX_PAGES)
        {
            _free = default;
            _pictures.Clear();
            generation++;
        }
        if (_free.page == _pages.Count)
        {
            _pages.Add(new WhiteTexture(PAGE_SIZE, PAGE_SIZE));
        }
        var place = (_pages[_free.page], _free.x, _free.y);
        _free.x += width;
        _free.rowHeight = Math.Max(_free.rowHeight, height);
        return place;
    }
}
