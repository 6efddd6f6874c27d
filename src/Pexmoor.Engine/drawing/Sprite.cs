namespace Pexmoor.Engine;

/// <summary>What a nine-slice keeps at its size, in the sprite's pixels.</summary>
public readonly record struct SpriteBorder(float left, float top, float right, float bottom);

/// <summary>
/// A drawing on a canvas, with a pivot and a size in the world. Only its inked part is in the texture.
/// </summary>
public sealed class Sprite : Asset
{
    private readonly List<Sprite> _pieces = [];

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

    internal void AddPiece(string name, Sprite piece)
    {
        piece.pieceName = name;
        piece.pieceOffset = new Vector2((piece.pivot.x - pivot.x) * size.x, (piece.pivot.y - pivot.y) * size.y);
        _pieces.Add(piece);
    }
}
