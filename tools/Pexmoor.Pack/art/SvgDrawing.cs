/*
 * Turns one SVG file into trimmed rasters. The constructor parses it and checks the data
 * attributes, which fixes the canvas, pivot, border and raster size that all its sprites start
 * from. Rasterise then draws the whole and, for each piece, a copy of the document in which Alone
 * has hidden the other shapes. Draw renders each at full size, cuts it down to its ink and
 * compresses it. Mistakes in the content are thrown as ContentException with a line number.
 */
using System.Drawing;
using System.Runtime.InteropServices;
using System.Xml;
using System.Xml.Linq;
using Pexmoor.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Pexmoor.Pack;

/// <summary>An SVG file with the game's data attributes, drawn whole and piece by piece.</summary>
internal sealed class SvgDrawing
{
    private const float DEFAULT_PIXELS_PER_UNIT = 100;
    private const float DEFAULT_SCALE = 2;
    private const int LARGEST_RASTER = 4000;

    /// <summary>Clear pixels left around the ink, so that a turned or shrunken sprite keeps a smooth edge.</summary>
    private const int MARGIN = 4;

    /// <summary>
    /// How far around a nine-slice's middle it must be clear as well for the middle to be left undrawn, so that the
    /// sides' smoothing never reaches into it: a texel of the page's level at a quarter of the art, which is as small
    /// as nine-slices are drawn.
    /// </summary>
    private const int HOLLOW_MARGIN = 4;

    /// <summary>
    /// Alone hides only top-level elements with these names. Others, such as styles and gradients,
    /// stay where they are.
    /// </summary>
    private static readonly string[] SHAPES =
        ["g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use", "image", "svg"];

    private readonly XElement _root;
    private readonly SpriteRecord _whole;
    private readonly Size _rasterSize;

    public SvgDrawing(SourceFile file)
    {
        _root = Parse(file.text);
        if (_root.Descendants().FirstOrDefault(element => element.Name.LocalName == "text") is { } text)
            throw Mistake(text, "Text is not packed: draw the letters as paths.");
        // Shadows go at any depth, before anything is drawn or looked up, so neither the whole nor
        // a piece contains them.
        _root.Descendants().Where(element => IdOf(element) == "shadow").Remove();

        // These two have no fallback and must be plain numbers: "64px" is rejected.
        var canvas = new SizeF(Positive("width", null), Positive("height", null));
        var pivot = PivotOf(_root) ?? new PointF(canvas.Width / 2, canvas.Height / 2);
        // The order is left, top, right, bottom, in canvas units. Opposite sides may meet but not
        // overlap.
        var border = Numbers(_root, "data-border", 4) ?? new float[4];
        if (border.Min() < 0 || border[0] + border[2] > canvas.Width || border[1] + border[3] > canvas.Height)
            throw Mistake(_root, "data-border does not fit inside the drawing.");
        _whole =
            new SpriteRecord(file.name, canvas, default, pivot, Positive("data-ppu", DEFAULT_PIXELS_PER_UNIT), border);

        // Rounded up so that no part of the canvas is lost: 50.3 by 40 units at scale 2 give 101
        // by 80 pixels.
        _rasterSize = Size.Ceiling(canvas * Positive("data-scale", DEFAULT_SCALE));
        // AtlasPage pads 4000 pixels to a cell of 4016, which still fits its page.
        if (Math.Max(_rasterSize.Width, _rasterSize.Height) > LARGEST_RASTER)
            throw Mistake(_root, $"The picture would be over {LARGEST_RASTER} pixels: lower data-scale.");
    }

    /// <summary>The whole drawing, then its pieces from back to front.</summary>
    public List<Raster> Rasterise()
    {
        var names = ((string?)_root.Attribute("data-pieces") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Pieces follow the document's order, which is the painting order, and not that of
        // data-pieces. Empty names were dropped, so an element without an id never matches.
        var pieces = _root.Elements().Where(element => names.Contains(IdOf(element))).ToList();
        // A count other than 1 catches both a missing id and a repeated one.
        if (names.FirstOrDefault(name => pieces.Count(piece => IdOf(piece) == name) != 1) is { } missing)
            throw Mistake(_root, $"The piece \"{missing}\" needs exactly one top-level group with that id.");

        // Each piece keeps the canvas and border of the whole, so that they line up. Only the path
        // and, if the piece has its own, the pivot differ.
        return
        [
            Draw(_root, _whole),
            .. pieces.Select(piece => Draw(Alone(IdOf(piece)), _whole with
            {
                path = _whole.path + SpriteRecord.PIECE_MARK + IdOf(piece),
                pivot = PivotOf(piece) ?? _whole.pivot,
            })),
        ];
    }

    /// <summary>The other shapes become definitions, which are not drawn but can still be referred to.</summary>
    private XElement Alone(string id)
    {
        // Works on a copy, because _root is still needed for the other pieces.
        var copy = new XElement(_root);
        var others =
            copy.Elements().Where(shape => SHAPES.Contains(shape.Name.LocalName) && IdOf(shape) != id).ToList();
        // They must be detached before they are added again: LINQ to XML clones a node that still
        // has a parent, and the originals would stay in place and be drawn.
        others.Remove();
        copy.AddFirst(new XElement(copy.Name.Namespace + "defs", others));
        return copy;
    }

    private Raster Draw(XElement drawing, SpriteRecord record)
    {
        // Taken from the rounded raster size and not from data-scale, so that the canvas fills the
        // bitmap exactly: 101 / 50.3 is a little over 2.
        var scaleX = _rasterSize.Width / record.canvas.Width;
        var scaleY = _rasterSize.Height / record.canvas.Height;
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing.ToString(SaveOptions.DisableFormatting))
            ?? throw Mistake(_root, "This is not a drawing.");
        using var bitmap =
            new SKBitmap(_rasterSize.Width, _rasterSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scaleX, scaleY);
            canvas.DrawPicture(picture);
        }

        // In premultiplied pixels a fully clear one is 0 in every channel, so one comparison with
        // 0 finds ink.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var ink = FindInk(pixels) ?? throw Mistake(_root, $"\"{record.path}\" draws nothing inside its canvas.");
        // The middle is rounded outwards, then widened. With a canvas 100 wide, side borders of 20
        // and scale 2, it runs from 36 to 164.
        var middle = Rectangle.FromLTRB(
            (int)MathF.Floor(record.border[0] * scaleX) - HOLLOW_MARGIN,
            (int)MathF.Floor(record.border[1] * scaleY) - HOLLOW_MARGIN,
            (int)MathF.Ceiling((record.canvas.Width - record.border[2]) * scaleX) + HOLLOW_MARGIN,
            (int)MathF.Ceiling((record.canvas.Height - record.border[3]) * scaleY) + HOLLOW_MARGIN);
        var trimmed = new uint[ink.Width * ink.Height];
        for (var y = 0; y < ink.Height; y++)
            pixels.Slice((ink.Y + y) * bitmap.Width + ink.X, ink.Width).CopyTo(trimmed.AsSpan(y * ink.Width));
        // The ink goes back to canvas units, so pixel 30 at scale 2 is stored as 15. The place
        // holds only a size until AtlasPage positions it.
        record = record with
        {
            ink = new RectangleF(ink.X / scaleX, ink.Y / scaleY, ink.Width / scaleX, ink.Height / scaleY),
            place = new Rectangle(Point.Empty, ink.Size),
            isHollow = record.border.Any(side => side > 0) && IsClear(pixels, middle),
        };
        return Raster.Compress(record, MemoryMarshal.AsBytes(trimmed.AsSpan()));
    }

    private bool IsClear(ReadOnlySpan<uint> pixels, Rectangle area)
    {
        // With a border of 0 on some side the widened area starts outside the raster, where
        // slicing would throw.
        area.Intersect(new Rectangle(Point.Empty, _rasterSize));
        for (var y = area.Top; y < area.Bottom; y++)
        {
            if (pixels.Slice(y * _rasterSize.Width + area.Left, area.Width).IndexOfAnyExcept(0u) >= 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Returns the smallest box around all pixels that are not clear, plus the margin as far as the
    /// raster allows, or null if there are none. Ink in columns 10 to 19 gives a box from 6 to 24.
    /// </summary>
    private Rectangle? FindInk(ReadOnlySpan<uint> pixels)
    {
        Rectangle? ink = null;
        for (var y = 0; y < _rasterSize.Height; y++)
        {
            var row = pixels.Slice(y * _rasterSize.Width, _rasterSize.Width);
            var left = row.IndexOfAnyExcept(0u);
            if (left < 0)
                continue;
            var span = Rectangle.FromLTRB(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            // The first row stands in for a missing box, since a union with an empty one at the
            // origin would stretch the result to the corner.
            ink = Rectangle.Union(ink ?? span, span);
        }
        return ink is { } found
            ? Rectangle.Intersect(Rectangle.Inflate(found, MARGIN, MARGIN), new Rectangle(Point.Empty, _rasterSize))
            : null;
    }

    /// <summary>
    /// The fallback serves only for an absent attribute. One that is 0, negative or unreadable is
    /// an error.
    /// </summary>
    private float Positive(string name, float? fallback) =>
        (Numbers(_root, name, 1)?[0] ?? fallback) is float value and > 0
            ? value
            : throw Mistake(_root, $"The drawing needs a {name} above 0.");

    private static XElement Parse(string text)
    {
        try
        {
            // Line information has to be asked for, or Mistake would have no line to report.
            return XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new ContentException(Math.Max(exception.LineNumber, 1), exception.Message);
        }
    }

    private static string IdOf(XElement element) => (string?)element.Attribute("id") ?? "";

    private static PointF? PivotOf(XElement element) =>
        Numbers(element, "data-pivot", 2) is [var x, var y] ? new PointF(x, y) : null;

    private static float[]? Numbers(XElement element, string name, int count)
    {
        if (element.Attribute(name) is not { } attribute)
            return null;
        // An unreadable word becomes NaN, so the finite check below rejects it along with
        // infinities. A comma separates numbers: "12,5" is two.
        var numbers = attribute.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw Mistake(attribute, $"{name} needs {count} number(s), not \"{attribute.Value}\".");
    }

    private static ContentException Mistake(IXmlLineInfo place, string message) => new(place.LineNumber, message);
}
