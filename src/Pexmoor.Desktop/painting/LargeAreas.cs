using System.Runtime.InteropServices;
using Pexmoor.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Pexmoor.Desktop;

/// <summary>
/// The areas of a page that pictures shrinking their pages have drawn lately larger than the shrunk copy allows, each
/// a sprite drawn at about its own pixels' size or larger with a margin around it, in the page's pixels. An area not
/// drawn so over the last two sweeps (or as many as given) in which the page was drawn is forgotten, and the page is
/// read without it when it is next read; a page not drawn keeps its areas, as it is most likely drawn again as it was.
/// The same is kept of the areas that pictures draw at all, up to a number of pixels: a page drawn in more than that
/// in a sweep is spread, and its areas are not kept for that sweep.
/// </summary>
internal sealed class LargeAreas(Texture page, long most = long.MaxValue, int keptFor = 2)
{
    /// <summary>
    /// Sprites kept apart lie this many of the page's pixels apart and from the page's own edges, and start on a
    /// multiple of it, so that the three levels below which the packer keeps sprites apart halve them as the whole
    /// page does.
    /// </summary>
    public const int ALIGN = 8;

    /// <summary>Each area, apart from every other; made again as a whole once one is added or forgotten.</summary>
    public Rectangle[] areas
    {
        get
        {
            if (_madeAt != version) (_made, _madeAt) = ([.. _areas], version);
            return _made;
        }
    }

    private readonly List<Rectangle> _areas = [];
    private Rectangle[] _made = [];
    private int _madeAt;

    /// <summary>The pixels that the areas cover.</summary>
    private long _pixels;

    /// <summary>The sweeps in which the page was drawn.</summary>
    private int _sweeps;

    /// <summary>The sweep, of those, in which each area was last drawn large.</summary>
    private readonly List<int> _drawnAt = [];

    /// <summary>How many times the areas changed.</summary>
    public int version { get; private set; }

    /// <summary>The last sweep in which the areas came to more than the most.</summary>
    private int _spreadAt = int.MinValue;

    /// <summary>The last sweep in which an area was added.</summary>
    private int _grewAt = int.MinValue;

    /// <summary>
    /// Whether the areas hold all that was drawn over the last sweeps in which the page was drawn, and there is some:
    /// none of the last two spread, and none was added over the last two whole sweeps (15 to 22.5 s of the page being
    /// drawn). A screen that keeps showing sprites it had not, as a fight, is not settled.
    /// </summary>
    public bool isSettled => _sweeps >= 3 && _spreadAt < _sweeps - 2 && _grewAt < _sweeps - 2 && _areas.Count > 0;

    /// <summary>Whether the areas came to more than the most in this sweep, and no more are kept in it.</summary>
    public bool isSpread => _spreadAt == _sweeps;

    /// <summary>Whether the areas drawn are still looked at in this sweep: not once they are spread.</summary>
    public bool isLooking => _spreadAt != _sweeps;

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
        areas.Parts(32, 32, 192);
    }

    /// <summary>Holds the page unsettled for two more sweeps, as where it has been drawn in a way that is not kept.</summary>
    public void Unsettle() => _grewAt = _sweeps;

    /// <summary>Forgets every area, and holds the page unsettled until those drawn from now on have settled.</summary>
    public void Forget()
    {
        if (_areas.Count > 0) Clear();
        Unsettle();
    }

    private void Clear()
    {
        _areas.Clear();
        _drawnAt.Clear();
        _pixels = 0;
        version++;
    }

    /// <summary>Adds the area of the page that a quad samples, unless one holds it already, as drawn in this sweep.</summary>
    public void Add(in UvBox box)
    {
        int sweep = _sweeps;
        if (!isLooking) return;
        // The quads of a batch mostly draw the same sprite, or lie near one another on the page.
        var held = CollectionsMarshal.AsSpan(_areas);
        int holding = _lastHolding < held.Length && Holds(held[_lastHolding], box) ? _lastHolding : Holding(held, box);
        if (holding >= 0)
        {
            _drawnAt[holding] = sweep;
            _lastHolding = holding;
            return;
        }
        int left = Math.Max(0, Down((int)MathF.Floor(box.left) - ALIGN));
        int top = Math.Max(0, Down((int)MathF.Floor(box.top) - ALIGN));
        int right = Math.Min(page.width, Up((int)MathF.Ceiling(box.right) + ALIGN));
        int bottom = Math.Min(page.height, Up((int)MathF.Ceiling(box.bottom) + ALIGN));
        var added = new Rectangle(left, top, right - left, bottom - top);
        // An area that overlaps another becomes one with it, as the pieces of a nine-slice.
        for (int i = 0; i < _areas.Count;)
        {
            if (!_areas[i].Intersects(added))
            {
                i++;
                continue;
            }
            added = Rectangle.Union(_areas[i], added);
            RemoveAt(i);
            i = 0;
        }
        _areas.Add(added);
        _drawnAt.Add(sweep);
        _pixels += PixelsOf(added);
        _grewAt = sweep;
        version++;
        if (_pixels <= most) return;
        _spreadAt = sweep;
        Clear();
    }

    private void RemoveAt(int index)
    {
        _pixels -= PixelsOf(_areas[index]);
        _areas.RemoveAt(index);
        _drawnAt.RemoveAt(index);
    }

    private static long PixelsOf(Rectangle area) => (long)area.Width * area.Height;

    /// <summary>
    /// Ends a sweep, in which the page was drawn or not: the areas of a page drawn in this sweep and the one before,
    /// but not drawn large in either, are forgotten.
    /// </summary>
    public void Swept(bool drawn)
    {
        if (!drawn) return;
        int sweep = _sweeps++;
        int count = _areas.Count;
        for (int i = count - 1; i >= 0; i--)
        {
            if (_drawnAt[i] <= sweep - keptFor) RemoveAt(i);
        }
        if (_areas.Count != count) version++;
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

    /// <summary>
    /// Where the areas lie below a coarse copy of the page of this size, for a page held in parts: the areas at full
    /// detail, and the rest of the page coarse, in place of the page shrunk to a width that gives that detail.
    /// </summary>
    public HeldApart? Parts(int across, int down, int detailWidth)
    {
        if (_parts is { } made && made.version == version && made.across == across && made.detail == detailWidth)
            return made.held;
        var held = areas.Length == 0 ? null : HeldApart.LayParts(areas, across, down, detailWidth);
        _parts = (version, across, detailWidth, held);
        return held;
    }

    private (int version, int across, int detail, HeldApart? held)? _parts;

    /// <summary>The area among these that holds the box, or -1.</summary>
    public static int Holding(ReadOnlySpan<Rectangle> areas, in UvBox box)
    {
        for (int i = 0; i < areas.Length; i++)
        {
            if (Holds(areas[i], box)) return i;
        }
        return -1;
    }

    private static bool Holds(Rectangle area, in UvBox box) =>
        box.left >= area.Left && box.right <= area.Right && box.top >= area.Top && box.bottom <= area.Bottom;

    /// <summary>The area that held the last box added.</summary>
    private int _lastHolding;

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
