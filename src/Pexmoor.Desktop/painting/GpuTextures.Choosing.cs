using Microsoft.Xna.Framework.Graphics;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

// Choosing how wide a page goes on the card, and whether the copy there suffices, from the picture's size, what its
// passes measured and what each page's record remembers. It may run on the readers' threads, which only look.
internal sealed partial class GpuTextures
{
    /// <summary>
    /// A page held in parts keeps the rest of itself this many levels coarser than the page, drawn only for the few
    /// pictures in which an area newly drawn is read on other threads.
    /// </summary>
    private const int COARSE_LEVELS = 3;

    /// <summary>
    /// A page is held in parts only where the parts take no more than this share of what the page shrunk, with its
    /// areas drawn large, takes; the areas that a picture draws of a page are kept only while they take no more.
    /// </summary>
    private const float PARTS_SHARE = 0.5f;

    /// <summary>The levels that the picture's size leaves unsampled in every page.</summary>
    private int _unsampledLevels;

    /// <summary>
    /// The share of its sides that each page on the card is shrunk to for the picture (see
    /// <see cref="Detail.OfPicture"/>); otherwise 1.
    /// </summary>
    private float _topScale = 1;

    private int _passWidth, _passHeight;

    /// <summary>
    /// The size of the picture about to be painted. A picture smaller than the art's own scale never samples a
    /// page's largest levels, so those are left off the card; a page is read again when a larger picture needs them.
    /// </summary>
    public void BeginPicture(int width, int height)
    {
        (_unsampledLevels, _topScale) = Detail.OfPicture(width, height);
        (_passWidth, _passHeight) = (width, height);
        ClearPassMeasures();
    }

    /// <summary>
    /// The widest level that a page needs on the card, with this many levels unsampled. With none, a picture that
    /// shrinks its pages needs them only that wide; a pass that draws the page larger than that allows, as a sprite
    /// shown larger than its art, needs it whole (-1), unless its areas drawn so are held apart beside it.
    /// </summary>
    private int WidthOf(Texture page, int unsampled)
    {
        if (page.packagedPath is null || !page.hasMips) return page.width;
        if (unsampled < 0 && _topScale < 1 && !MayHoldApart(page, ShrunkWidth(page))) return page.width;
        return Detail.WidthFor(page.width, unsampled, _topScale);
    }

    private int ShrunkWidth(Texture page) => Detail.ShrunkWidth(page.width, _topScale);

    /// <summary>How wide a copy holds its page: its own width, or that of the shrunk page beside the areas held apart.</summary>
    private int WidthOf(Texture2D copy) => _heldOn.TryGetValue(copy, out var held) ? held.detailWidth : copy.Width;

    /// <summary>
    /// Whether a page read this wide may be shrunk even where a pass draws it larger than that allows: where its areas
    /// drawn so are held apart beside it, or there are none.
    /// </summary>
    private bool MayHoldApart(Texture page, int widest) => Detail.IsShrunk(page.width, widest)
        && (Known(page)?.large is not { } large || large.areas.Length == 0 || ApartFor(page, widest) is not null);

    /// <summary>
    /// Where a copy read this wide holds the areas of the page drawn larger than a shrunk copy allows: none where it
    /// is not shrunk, there are none, or they take too much room beside it.
    /// </summary>
    private HeldApart? ApartFor(Texture page, int widest)
    {
        if (!Detail.IsShrunk(page.width, widest)) return null;
        var (across, down) = Detail.ShrunkSize(page.width, page.height, widest);
        var held = Known(page)?.large?.Layout(across, down);
        return PartsFor(page, widest, held) ?? held;
    }

    /// <summary>
    /// Where a page read this wide is held in parts: none unless the pictures that shrink it have drawn it only in
    /// areas that, at full detail and beside a coarse copy, take at most a share of the copy that it would be.
    /// </summary>
    private HeldApart? PartsFor(Texture page, int widest, HeldApart? held)
    {
        if (!Detail.IsShrunk(page.width, widest) || Known(page)?.drawn is not { isSettled: true } drawn) return null;
        var (across, down) = Detail.ShrunkSize(page.width, page.height, Math.Max(1, page.width >> COARSE_LEVELS));
        if (drawn.Parts(across, down, widest) is not { } parts) return null;
        long whole = held is null ? (long)widest * Detail.ShrunkSize(page.width, page.height, widest).height
            : (long)held.width * held.height;
        return (long)parts.width * parts.height <= whole * PARTS_SHARE ? parts : null;
    }

    /// <summary>
    /// Whether the pass waits for the detail that the card's copy lacks. A shown picture does not: reading a page of
    /// millions of pixels again would hold its frame for tens of milliseconds, as a page made coarser when a screen
    /// draws it large, or any page when the window has grown, so it samples what the card has until the finer copy
    /// is there, a few frames later.
    /// </summary>
    private bool WaitsForDetail(Texture page) => !maySharpenLater;

    /// <summary>Whether the card's copy has the levels that the picture samples.</summary>
    private bool Fits(Texture texture, Texture2D copy) =>
        Suffices(texture, WidthOf(copy), _heldOn.TryGetValue(copy, out var held) ? held : null);

    /// <summary>
    /// Whether a copy this wide, holding these areas apart, has the detail that the pass samples: a copy shrunk for a
    /// pass that draws some of its areas larger than that allows holds every such area drawn so far.
    /// </summary>
    private bool Suffices(Texture texture, int width, HeldApart? held)
    {
        int unsampled = UnsampledLevels(texture);
        if (width < WidthOf(texture, unsampled)) return false;
        var page = Known(texture);
        // A page held in parts holds every area drawn since, while they stay few; otherwise it is read again whole.
        if (held is { isParts: true } && !(_topScale < 1 && page is { lacksParts: false, drawn: { isSpread: false } drawn }
                                           && held.Holds(drawn)))
            return false;
        return unsampled >= 0 || width >= texture.width || page?.large is not { } large
            || large.areas.Length == 0 || held?.Holds(large) == true;
    }

    /// <summary>
    /// The levels that the pass does not sample: none for a texture that is not a page; for a page, those that the
    /// pass measured, or those that the picture's size leaves.
    /// </summary>
    private int UnsampledLevels(Texture texture)
    {
        if (texture.packagedPath is null || !texture.hasMips) return 0;
        return Known(texture)?.passUnsampled ?? Detail.Divisible(texture.width, texture.height, _unsampledLevels);
    }

    /// <summary>The levels that the picture's size leaves unsampled.</summary>
    private int SizeUnsampled(Texture texture) => texture.packagedPath is null || !texture.hasMips
        ? 0
        : Detail.Divisible(texture.width, texture.height, _unsampledLevels);

    /// <summary>The levels that a page put on the card leaves out (<see cref="Detail.MadeUnsampled"/>).</summary>
    private int MadeUnsampled(Texture texture)
    {
        var page = Known(texture);
        return Detail.MadeUnsampled(SizeUnsampled(texture), page?.passUnsampled, page?.drawnWith, _topScale < 1);
    }
}
