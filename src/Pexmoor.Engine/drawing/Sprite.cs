using System.Threading;

namespace Pexmoor.Engine;

/// <summary>What a nine-slice keeps at its size, in the sprite's pixels.</summary>
public readonly record struct SpriteBorder(float left, float top, float right, float bottom);

/// <summary>
/// A drawing on a canvas, with a pivot and a size in the world. Only its inked part is in the texture.
/// </summary>
public sealed class Sprite : Asset
{
    private readonly List<Sprite> _pieces = [];

    /// <summary>The last whole canvas that was fitted, since a sprite is mostly drawn at one size.</summary>
    private (Rect area, bool fits, Rect inked, Rect uv)? _lastFit;

    /// <summary>A whole texture, pivoting on its centre.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = 100)
    {
        this.texture = texture;
        this.pixelsPerUnit = pixelsPerUnit;
        pixelSize = new Vector2(texture.width, texture.height);
        pivot = new Vector2(0.5f, 0.5f);
        ink = uv = new Rect(0, 0, 1, 1);
    }

    internal Sprite(SpriteRecord record, Texture page)
    {
        var (canvas, place) = (record.canvas, record.place);
        path = record.path;
        texture = page;
        pixelsPerUnit = record.pixelsPerUnit;
        pixelSize = new Vector2(canvas.Width, canvas.Height);
        pivot = new Vector2(record.pivot.X / canvas.Width, 1 - record.pivot.Y / canvas.Height);
        border = new SpriteBorder(record.border[0], record.border[1], record.border[2], record.border[3]);
        isHollow = record.isHollow;
        ink = new Rect(
            record.ink.X / canvas.Width,
            1 - record.ink.Bottom / canvas.Height,
            record.ink.Width / canvas.Width,
            record.ink.Height / canvas.Height);
        float width = page.width, height = page.height;
        uv = new Rect(place.X / width, place.Y / height, place.Width / width, place.Height / height);
    }

    /// <summary>"mobs/slime", or "mobs/slime#eyes" for a piece.</summary>
    public string path { get; } = "";

    public Texture texture { get; }

    /// <summary>The canvas in the drawing's own pixels, which is its native size on a UI canvas.</summary>
    public Vector2 pixelSize { get; }

    public float pixelsPerUnit { get; }

    /// <summary>As a fraction of the canvas, from its bottom left.</summary>
    public Vector2 pivot { get; }

    public SpriteBorder border { get; }

    /// <summary>Whether the middle of the nine-slice is clear; it is then not drawn.</summary>
    public bool isHollow { get; }

    /// <summary>The part of the canvas that is stored, as a fraction of it from its bottom left.</summary>
    public Rect ink { get; }

    /// <summary>Where the ink lies in the texture, as a fraction of it from its top left.</summary>
    public Rect uv { get; }

    /// <summary>The canvas in world units.</summary>
    public Vector2 size => pixelSize / pixelsPerUnit;

    /// <summary>The canvas in world units around the pivot.</summary>
    public Rect bounds => BoundsAt(size);

    /// <summary>The groups that were also packed alone, from back to front. Each has the whole's canvas.</summary>
    public IReadOnlyList<Sprite> pieces => _pieces;

    /// <summary>"eyes" for "mobs/slime#eyes"; empty for a whole sprite.</summary>
    public string pieceName { get; private set; } = "";

    /// <summary>Where a piece's pivot lies from the whole's, in world units.</summary>
    public Vector2 pieceOffset { get; private set; }

    public Rect BoundsAt(Vector2 drawnSize) =>
        new(-pivot.x * drawnSize.x, -pivot.y * drawnSize.y, drawnSize.x, drawnSize.y);

    /// <summary>
    /// The texture coordinates of a point of the canvas (0 to 1, y up). Only points in the ink have any.
    /// </summary>
    public Vector2 UvAt(float x, float y) =>
        new(uv.x + (x - ink.x) / ink.width * uv.width, uv.yMax - (y - ink.y) / ink.height * uv.height);

    public override string ToString() => path;

    /// <summary>
    /// Where the ink of a part of the canvas (0 to 1, y up) lies when the canvas is stretched over an area, and its
    /// texture coordinates. False when the part holds no ink.
    /// </summary>
    internal bool Fit(Rect area, Rect part, out Rect inked, out Rect uv)
    {
        bool isWhole = part == _whole;
        if (isWhole && _lastFit is { } last && last.area == area)
        {
            (inked, uv) = (last.inked, last.uv);
            return last.fits;
        }
        bool fits = FitNow(area, part, out inked, out uv);
        if (isWhole)
            _lastFit = (area, fits, inked, uv);
        return fits;
    }

    private static readonly Rect _whole = new(0, 0, 1, 1);

    /// <summary>Where its ink lies at its own size around its pivot, and its texture coordinates.</summary>
    internal bool FitsPlain(out Rect inked, out Rect uv)
    {
        // Worked out once and kept whole, so that renderers recorded on other threads may ask at the same time.
        var known = Volatile.Read(ref _plainFit);
        if (known == null)
        {
            var fits = FitNow(bounds, _whole, out var area, out var part);
            Volatile.Write(ref _plainFit, known = new PlainFit(fits, area, part));
        }
        (inked, uv) = (known.inked, known.uv);
        return known.fits;
    }

    private sealed record PlainFit(bool fits, Rect inked, Rect uv);

    private PlainFit? _plainFit;

    /// <summary>As <see cref="Fit"/>, without keeping what it found: for what may draw on another thread.</summary>
    internal bool FitAfresh(Rect area, Rect part, out Rect inked, out Rect uv) => FitNow(area, part, out inked, out uv);

    /// <summary>Where it was last drawn as a nine-slice, for <see cref="DrawList.SlicedSprite"/>.</summary>
    internal SlicedFit? lastSlices;

    private bool FitNow(Rect area, Rect part, out Rect inked, out Rect uv)
    {
        var (left, right) = (Math.Max(part.xMin, ink.xMin), Math.Min(part.xMax, ink.xMax));
        var (bottom, top) = (Math.Max(part.yMin, ink.yMin), Math.Min(part.yMax, ink.yMax));
        if (left > right || bottom > top)
        {
            (inked, uv) = (default, default);
            return false;
        }

        var (x, width) = Portion(area.x, area.width, part.x, part.width, left, right);
        var (y, height) = Portion(area.y, area.height, part.y, part.height, bottom, top);
        var (topLeft, bottomRight) = (UvAt(left, top), UvAt(right, bottom));
        inked = new Rect(x, y, width, height);
        uv = new Rect(topLeft.x, topLeft.y, bottomRight.x - topLeft.x, bottomRight.y - topLeft.y);
        return true;
    }

    /// <summary>Where from..to falls on a stretch that shows partStart..partStart + partLength.</summary>
    private static (float start, float length) Portion(
        float start, float length, float partStart, float partLength, float from, float to) => partLength > 0
        ? (start + (from - partStart) / partLength * length, (to - from) / partLength * length)
        : (start, length);

    internal void AddPiece(string name, Sprite piece)
    {
        piece.pieceName = name;
        piece.pieceOffset = new Vector2((piece.pivot.x - pivot.x) * size.x, (piece.pivot.y - pivot.y) * size.y);
        _pieces.Add(piece);
    }
}
