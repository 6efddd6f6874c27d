using System.Drawing;

namespace Pexmoor.Engine;

/// <summary>A sprite as the packer lists it. Measures are in the drawing's own pixels, from its top left.</summary>
/// <param name="ink">The part of the canvas that is not empty, and the only part that is stored.</param>
/// <param name="border">What a nine-slice keeps at its size: left, top, right, bottom.</param>
public sealed record SpriteRecord(
    string path, SizeF canvas, RectangleF ink, PointF pivot, float pixelsPerUnit, float[] border)
{
    public const string INDEX = "art/sprites";
    public const char PIECE_MARK = '#';

    /// <summary>The packaged picture that holds the sprite, without its extension.</summary>
    public string page { get; init; } = "";

    public Size pageSize { get; init; }

    /// <summary>Where the ink lies on the page, in the page's pixels.</summary>
    public Rectangle place { get; init; }

    /// <summary>A nine-slice whose middle is clear, and need not be drawn.</summary>
    public bool isHollow { get; init; }

    public static SpriteRecord Read(BinaryReader reader)
    {
        float Real() => reader.ReadSingle();
        int Whole() => reader.ReadInt32();
        return new SpriteRecord(
            reader.ReadString(),
            new SizeF(Real(), Real()),
            new RectangleF(Real(), Real(), Real(), Real()),
            new PointF(Real(), Real()),
            Real(),
            [Real(), Real(), Real(), Real()])
        {
            page = reader.ReadString(),
            pageSize = new Size(Whole(), Whole()),
            place = new Rectangle(Whole(), Whole(), Whole(), Whole()),
            isHollow = reader.ReadBoolean(),
        };
    }

    public void Write(BinaryWriter writer)
    {
        float[] reals =
            [canvas.Width, canvas.Height, ink.X, ink.Y, ink.Width, ink.Height, pivot.X, pivot.Y, pixelsPerUnit];
        int[] wholes = [pageSize.Width, pageSize.Height, place.X, place.Y, place.Width, place.Height];
        writer.Write(path);
        Array.ForEach(reals, writer.Write);
        Array.ForEach(border, writer.Write);
        writer.Write(page);
        Array.ForEach(wholes, writer.Write);
        writer.Write(isHollow);
    }
}
