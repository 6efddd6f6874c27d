using Pexmoor.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Pexmoor.Desktop;

/// <summary>
/// The areas of a page that pictures shrinking their pages have drawn lately larger than the shrunk copy allows, each
/// a sprite drawn at about its own pixels' size or larger with a margin around it, in the page's pixels. An area not
/// drawn so over the last two sweeps in which the page was drawn is forgotten, and the page is read without it when it
/// is next read; a page not drawn keeps its areas, as it is most likely drawn again as it was.
/// </summary>
internal sealed class LargeAreas(Texture page)
{
    /// <summary>
    /// Sprites kept apart lie this many of the page's pixels apart and from the page's own edges, and start on a
    /// multiple of it, so that the three levels below which the packer keeps sprites apart halve them as the whole
    /// page does.
    /// </summary>
    public const int ALIGN = 8;

    /// <summary>Each area, apart from every other; replaced as a whole when one is added or forgotten.</summary>
    public Rectangle[] areas { get; private set; } = [];

    /// <summary>The sweeps in which the page was drawn.</summary>
    private int _sweeps;

    /// <summary>The sweep, of those, in which each area was last drawn large.</summary>
    private int[] _drawnAt = [];

    /// <summary>How many times the areas changed.</summary>
    public int version { get; private set; }

    /// <summary>
    /// Keeps, forgets and lays out a few areas of a small page made up for it, so that the code for them is compiled
    /// before a picture needs it.
    /// </summary>
    public static void Rehearse()
    {
        var areas = new LargeAreas(new Texture(256, 256));
        areas.Add(new UvBox(8, 8, 40, 24));
        areas.Add(new UvBox(30, 20, 60, 50));
        areas.Add(new UvBox(100, 100, 130, 180));
        areas.Swept(drawn: true);
        areas.Add(new UvBox(100, 100, 130, 180));
        areas.Swept(drawn: true);
        areas.Swept(drawn: true);
        areas.Layout(128, 128);
    }

    /// <summary>Adds the area of the page that a quad samples, unless one holds it already, as drawn in this sweep.</summary>
    public void Add(in UvBox box)
    {
        int sweep = _sweeps;
        int holding = Holding(areas, box);
        if (holding >= 0)
        {
            _drawnAt[holding] = sweep;
            return;
        }
        int left = Math.Max(0, Down((int)MathF.Floor(box.left) - ALIGN));
        int top = Math.Max(0, Down((int)MathF.Floor(box.top) - ALIGN));
        int right = Math.Min(page.width, Up((int)MathF.Ceiling(box.right) + ALIGN));
        int bottom = Math.Min(page.height, Up((int)MathF.Ceiling(box.bottom) + ALIGN));
        var added = new Rectangle(left, top, right - left, bottom - top);
        // An area that overlaps another becomes one with it, as the pieces of a nine-slice.
        var kept = new List<(Rectangle area, int drawnAt)>(areas.Zip(_drawnAt));
        for (int i = 0; i < kept.Count;)
        {
            if (!kept[i].area.Intersects(added))
            {
                i++;
                continue;
            }
            added = Rectangle.Union(kept[i].area, added);
            kept.RemoveAt(i);
            i = 0;
        }
        kept.Add((added, sweep));
        Keep(kept);
    }

    /// <summary>
    /// Ends a sweep, in which the page was drawn or not: the areas of a page drawn in this sweep and the one before,
    /// but not drawn large in either, are forgotten.
    /// </summary>
    public void Swept(bool drawn)
    {
        if (!drawn) return;
        int sweep = _sweeps++;
        if (_drawnAt.All(drawnAt => drawnAt >= sweep - 1)) return;
        Keep([.. areas.Zip(_drawnAt).Where(pair => pair.Second >= sweep - 1)]);
    }

    private void Keep(List<(Rectangle area, int drawnAt)> kept)
    {
        (areas, _drawnAt) = ([.. kept.Select(pair => pair.area)], [.. kept.Select(pair => pair.drawnAt)]);
        version++;
    }

    /// <summary>
    /// Where the areas lie beside the page shrunk to this size; none where holding them would save less than a quarter
    /// of what shrinking the page saves, and the page is cheaper read whole.
    /// </summary>
    public HeldApart? Layout(int across, int down)
    {
        if (_layout is { } made && made.version == version && made.across == across && made.down == down) return made.held;
        var held = areas.Length == 0 ? null : HeldApart.Lay(areas, across, down);
        long whole = (long)page.width * page.height, shrunk = (long)across * down;
        if (held is not null && (long)held.width * held.height > whole - (whole - shrunk) / 4) held = null;
        _layout = (version, across, down, held);
        return held;
    }

    private (int version, int across, int down, HeldApart? held)? _layout;

    /// <summary>The area among these that holds the box, or -1.</summary>
    public static int Holding(ReadOnlySpan<Rectangle> areas, in UvBox box)
    {
        for (int i = 0; i < areas.Length; i++)
        {
            var area = areas[i];
            if (box.left >= area.Left && box.right <= area.Right && box.top >= area.Top && box.bottom <= area.Bottom) return i;
        }
        return -1;
    }

    private static int Down(int value) => Math.Max(0, value) / ALIGN * ALIGN;

    private static int Up(int value) => (value + ALIGN - 1) / ALIGN * ALIGN;
}

/// <summary>The area of a page that a quad samples, in the page's pixels.</summary>
internal readonly record struct UvBox(float left, float top, float right, float bottom)
{
    public static UvBox Of(ReadOnlySpan<ProjectedVertex> corners, Texture page)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (ref readonly var corner in corners)
        {
            (left, right) = (Math.Min(left, corner.u), Math.Max(right, corner.u));
            (top, bottom) = (Math.Min(top, corner.v), Math.Max(bottom, corner.v));
        }
        return new UvBox(left * page.width, top * page.height, right * page.width, bottom * page.height);
    }
}

/// <summary>
/// Where a copy of a page shrunk for the picture holds some of its areas at full detail: the shrunk page lies in its
/// top left corner, and the areas beside it or below it, pixel for pixel as on the page. A quad that lies within one
/// of them is drawn from there, and any other from the shrunk page.
/// </summary>
internal sealed class HeldApart
{
    private const int ALIGN = LargeAreas.ALIGN;

    private HeldApart(int width, int height, int shrunkWidth, int shrunkHeight, Rectangle[] from, Rectangle[] to) =>
        (this.width, this.height, this.shrunkWidth, this.shrunkHeight, this.from, this.to) =
        (width, height, shrunkWidth, shrunkHeight, from, to);

    /// <summary>The copy's size, with the areas beside the shrunk page.</summary>
    public int width { get; }

    public int height { get; }

    public int shrunkWidth { get; }

    public int shrunkHeight { get; }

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
        if (large.version == _heldVersion) return true;
        if (!AllWithin(large.areas, from)) return false;
        _heldVersion = large.version;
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

    /// <summary>The last version of the page's areas found all held.</summary>
    private int _heldVersion = -1;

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

    /// <summary>Gives a quad's corners the texture coordinates at which the copy holds what they sample on the page.</summary>
    public void Place(Span<ProjectedVertex> corners, Texture page)
    {
        int area = LargeAreas.Holding(from, UvBox.Of(corners, page));
        if (area < 0)
        {
            var (across, down) = ((float)shrunkWidth / width, (float)shrunkHeight / height);
            foreach (ref var corner in corners) (corner.u, corner.v) = (corner.u * across, corner.v * down);
            return;
        }
        var (source, target) = (from[area], to[area]);
        foreach (ref var corner in corners)
        {
            corner.u = (float)((target.X - source.X + (double)corner.u * page.width) / width);
            corner.v = (float)((target.Y - source.Y + (double)corner.v * page.height) / height);
        }
    }
}
