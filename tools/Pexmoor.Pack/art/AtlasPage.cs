/*
 * Packs rasters into pages no larger than SIZE and encodes each page as a PNG. Arrange does the
 * layout: it fills shelves from left to right, tallest cells first, and writes each raster's
 * place, page and page size into its record. Encode relies on those places and on the final size,
 * so it must come after Arrange. The pixels stay compressed until then, and the hash needs none of
 * them.
 */
using System.Drawing;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pexmoor.Pack;

/// <summary>One packaged picture: sprites on shelves, each with its edge repeated into the padding around it.</summary>
internal sealed class AtlasPage(string path)
{
    private const int SIZE = 4096;
    private const int LARGEST_SHARED = 1200;

    /// <summary>
    /// Cells start on multiples of this and are padded by it, so that mip levels down to 1/8 stay apart.
    /// </summary>
    private const int PADDING = 8;

    private readonly List<Raster> _rasters = [];
    private Point _cursor;
    private Size _size;

    public string path { get; } = path;

    /// <summary>
    /// The pieces of one drawing share a source hash, so the path tells them apart. Order counts
    /// too, as it decides the places.
    /// </summary>
    public string hash => SourceFile.Hash(_rasters.Select(raster => raster.sourceHash + raster.record.path));

    /// <summary>Gives every raster its page and place. A large picture gets a page to itself.</summary>
    public static List<AtlasPage> Arrange(string group, IEnumerable<Raster> rasters)
    {
        var pages = new List<AtlasPage>();
        AtlasPage? shared = null;
        // The tallest cell comes first on each shelf, so no later one outgrows it. The sort is
        // stable, which keeps the layout repeatable for equal heights.
        foreach (var raster in rasters.OrderByDescending(raster => Cell(raster).Height))
        {
            var alone = Math.Max(raster.width, raster.height) > LARGEST_SHARED;
            var page = shared;
            if (alone || page == null || !page.MakeRoom(Cell(raster)))
            {
                // A new page needs no MakeRoom: a shared cell is at most 1216 pixels a side. The
                // number counts lone pages too, so "fight-0" may be followed by "fight-2", but no
                // name repeats within a group.
                page = new AtlasPage(alone ? $"art/alone/{raster.record.path}" : $"art/{group}-{pages.Count}");
                pages.Add(page);
                shared = alone ? shared : page;
            }
            page.Add(raster);
        }
        // A page grows until its last raster is added, so its size can only be recorded now.
        foreach (var page in pages)
            page._rasters.ForEach(
                raster => raster.record = raster.record with { page = page.path, pageSize = page._size });
        return pages;
    }

    public byte[] Encode()
    {
        using var bitmap = new SKBitmap(_size.Width, _size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        var page = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        foreach (var raster in _rasters)
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(raster.Pixels().AsSpan());
            var (place, cell) = (raster.record.place, Cell(raster));
            // Rows above and below the sprite are clamped to its first and last row, and the fills
            // do the same for the columns. Smoothing at the edge thus meets the sprite's own
            // colour.
            for (var y = -PADDING; y < cell.Height - PADDING; y++)
            {
                var from = pixels.Slice(Math.Clamp(y, 0, place.Height - 1) * place.Width, place.Width);
                var to = page.Slice((place.Y + y) * _size.Width + place.X - PADDING, cell.Width);
                to[..PADDING].Fill(from[0]);
                from.CopyTo(to[PADDING..]);
                to[(PADDING + place.Width)..].Fill(from[^1]);
            }
        }
        using var pixmap = bitmap.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        return png!.ToArray();
    }

    private static Size Cell(Raster raster) => new(Padded(raster.width), Padded(raster.height));

    /// <summary>
    /// Rounds up to a multiple of PADDING, then adds it on both sides: 10 becomes 16, then 32.
    /// </summary>
    private static int Padded(int length) => ((length + PADDING - 1) / PADDING + 2) * PADDING;

    private bool MakeRoom(Size cell)
    {
        // A full shelf is closed by starting the next one at the bottom of everything placed so
        // far.
        if (_cursor.X + cell.Width > SIZE)
            _cursor = new Point(0, _size.Height);
        return _cursor.Y + cell.Height <= SIZE;
    }

    private void Add(Raster raster)
    {
        var cell = Cell(raster);
        var place = new Rectangle(_cursor.X + PADDING, _cursor.Y + PADDING, raster.width, raster.height);
        raster.record = raster.record with { place = place };
        _rasters.Add(raster);
        _cursor.X += cell.Width;
        _size = new Size(Math.Max(_size.Width, _cursor.X), Math.Max(_size.Height, _cursor.Y + cell.Height));
    }
}
