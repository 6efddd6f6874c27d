using Pexmoor.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Pexmoor.Desktop;

/// <summary>
/// Where a copy of a page shrunk for the picture holds some of its areas at full detail: the shrunk page lies in its
/// top left corner, and the areas beside it or below it, pixel for pixel as on the page. A quad that lies within one
/// of them is drawn from there, and any other from the shrunk page. A page held in parts has a coarse copy of itself
/// in that corner, and holds apart every area drawn of it.
/// </summary>
internal sealed class HeldApart
{
    private const int ALIGN = LargeAreas.ALIGN;

    private HeldApart(
        int width, int height, int shrunkWidth, int shrunkHeight, Rectangle[] from, Rectangle[] to, int detailWidth = 0) =>
        (this.width, this.height, this.shrunkWidth, this.shrunkHeight, this.from, this.to, this.detailWidth) =
        (width, height, shrunkWidth, shrunkHeight, from, to, detailWidth == 0 ? shrunkWidth : detailWidth);

    /// <summary>The copy's size, with the areas beside the shrunk page.</summary>
    public int width { get; }

    public int height { get; }

    public int shrunkWidth { get; }

    public int shrunkHeight { get; }

    /// <summary>
    /// The width of the page whose detail it gives where the page is drawn: the shrunk page's, or for a page held in
    /// parts, with a coarse copy beside the areas drawn, that of the page shrunk as it would otherwise be.
    /// </summary>
    public int detailWidth { get; }

    /// <summary>Whether it holds the page in parts: what is drawn of it at full detail, the rest only coarse.</summary>
    public bool isParts => detailWidth != shrunkWidth;

    /// <summary>The areas, in the page's pixels, and where each lies on the copy.</summary>
    private readonly Rectangle[] from, to;

    /// <summary>
    /// Lays the areas out below a page shrunk to this size, or in a column beside it as tall as it, whichever makes
    /// the smaller copy; each as low and then as far left as it goes, the tallest first.
    /// </summary>
    public static HeldApart? Lay(Rectangle[] areas, int across, int down)
    {
        var from = areas.OrderByDescending(area => area.Height).ThenByDescending(area => area.Width).ToArray();
        HeldApart? best = null;
        if (Skyline(from, across / ALIGN * ALIGN, int.MaxValue) is var (below, belowHeight))
        {
            int top = Up(down);
            best = new HeldApart(across, top + belowHeight, across, down, from,
                [.. below.Select(area => area with { Y = area.Y + top })]);
        }
        int widest = Up(from.Max(area => area.Width));
        for (int column = widest; column <= 4 * widest; column += widest)
        {
            if (Skyline(from, column, down) is not var (beside, _)) continue;
            int left = Up(across);
            if (best is not null && (long)(left + column) * down >= (long)best.width * best.height) break;
            best = new HeldApart(left + column, down, across, down, from,
                [.. beside.Select(area => area with { X = area.X + left })]);
            break;
        }
        return best;
    }

    /// <summary>
    /// Lays the areas out below a coarse copy of the page, in a strip as wide as it, the widest area, or as makes the
    /// strip about square, whichever is widest.
    /// </summary>
    public static HeldApart? LayParts(Rectangle[] areas, int across, int down, int detailWidth)
    {
        var from = areas.OrderByDescending(area => area.Height).ThenByDescending(area => area.Width).ToArray();
        long pixels = from.Sum(area => (long)Up(area.Width) * Up(area.Height));
        int strip = Math.Max(Math.Max(Up(across), Up(from.Max(area => area.Width))), Up((int)Math.Sqrt(pixels)));
        if (Skyline(from, strip, int.MaxValue) is not var (below, belowHeight)) return null;
        int top = Up(down);
        return new HeldApart(strip, top + belowHeight, across, down, from,
            [.. below.Select(area => area with { Y = area.Y + top })], detailWidth);
    }

    /// <summary>
    /// Places each area, in turn, where the areas placed so far leave it lowest in a strip this wide, in steps of the
    /// alignment; none where one does not fit within the height given.
    /// </summary>
    private static (Rectangle[] placed, int height)? Skyline(Rectangle[] areas, int width, int most)
    {
        var tops = new int[width / ALIGN];
        var placed = new Rectangle[areas.Length];
        for (int i = 0; i < areas.Length; i++)
        {
            int cells = Up(areas[i].Width) / ALIGN;
            if (cells > tops.Length) return null;
            var (bestX, bestY) = (0, int.MaxValue);
            for (int x = 0; x + cells <= tops.Length; x++)
            {
                int y = 0;
                for (int cell = x; cell < x + cells; cell++) y = Math.Max(y, tops[cell]);
                if (y < bestY) (bestX, bestY) = (x, y);
            }
            int bottom = bestY + Up(areas[i].Height);
            if (bottom > most && bestY + areas[i].Height > most) return null;
            tops.AsSpan(bestX, cells).Fill(bottom);
            placed[i] = new Rectangle(bestX * ALIGN, bestY, areas[i].Width, areas[i].Height);
        }
        return (placed, tops.Max());
    }

    private static int Up(int value) => (value + ALIGN - 1) / ALIGN * ALIGN;

    /// <summary>Whether it holds each of these areas, whole.</summary>
    public bool Holds(LargeAreas large)
    {
        int slot = large == _held[1].areas ? 1 : 0;
        if (large == _held[slot].areas && large.version == _held[slot].version) return true;
        if (!AllWithin(large.areas, from)) return false;
        // The areas drawn large, and for a page held in parts those drawn at all.
        if (large != _held[slot].areas) (_held[1], slot) = (_held[0], 0);
        _held[slot] = (large, large.version);
        return true;
    }

    /// <summary>Whether each of these areas lies whole within one of those.</summary>
    public static bool AllWithin(Rectangle[] areas, Rectangle[] within)
    {
        foreach (var area in areas)
        {
            if (!Array.Exists(within, held => held.Contains(area))) return false;
        }
        return true;
    }

    /// <summary>The last version of each of the page's sets of areas found all held.</summary>
    private readonly (LargeAreas? areas, int version)[] _held = new (LargeAreas?, int)[2];

    /// <summary>Copies what a row of the page, the given one, holds of the areas to where they lie on the copy.</summary>
    public void CopyRow(int y, ReadOnlySpan<byte> row, Span<byte> copy)
    {
        const int BYTES = Texture.BYTES_PER_PIXEL;
        for (int i = 0; i < from.Length; i++)
        {
            if (y < from[i].Top || y >= from[i].Bottom) continue;
            row.Slice(from[i].X * BYTES, from[i].Width * BYTES)
                .CopyTo(copy.Slice(((to[i].Y + y - from[i].Y) * width + to[i].X) * BYTES));
        }
    }

    /// <summary>
    /// Gives a quad's corners the texture coordinates at which the copy holds what they sample on the page; whether it
    /// holds it apart, rather than in the shrunk page.
    /// </summary>
    public bool Place(Span<ProjectedVertex> corners, Texture page)
    {
        int area = LargeAreas.Holding(from, UvBox.Of(corners, page));
        if (area < 0)
        {
            var (across, down) = ((float)shrunkWidth / width, (float)shrunkHeight / height);
            foreach (ref var corner in corners) (corner.u, corner.v) = (corner.u * across, corner.v * down);
            return false;
        }
        var (source, target) = (from[area], to[area]);
        foreach (ref var corner in corners)
        {
            corner.u = (float)((target.X - source.X + (double)corner.u * page.width) / width);
            corner.v = (float)((target.Y - source.Y + (double)corner.v * page.height) / height);
        }
        return true;
    }
}
