using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>
/// How much of a page's detail a picture samples, and so which of its levels go on the card: pure functions of the
/// picture's size, the page's size and how its quads are drawn.
/// </summary>
internal static class Detail
{
    /// <summary>The art is rasterised at this many pixels to a point of the screen.</summary>
    public const float ART_SCALE = 2;

    /// <summary>Art may be drawn up to this much larger than its size, as when it swells or a panel pops.</summary>
    public const float ENLARGED = 1.25f;

    /// <summary>
    /// The packer keeps sprites apart on their pages down to an eighth of their size; a page with fewer levels would
    /// blur each sprite into its neighbours, even where it is drawn larger than the art.
    /// </summary>
    public const int MOST_UNSAMPLED_LEVELS = 3;

    /// <summary>
    /// For a picture of this size: the levels of every page that it never samples, as a picture smaller than the art's
    /// own scale leaves the largest; and the share of a page's sides that it samples pixel for pixel, below 1 for a
    /// picture larger than the screen's own size but smaller than the art's, as a window of 1080 by 1920 draws the art
    /// from three quarters of the page's width.
    /// </summary>
    public static (int unsampled, float topScale) OfPicture(int width, int height)
    {
        float scale = Math.Max((float)width / Screen.WIDTH, (float)height / Screen.HEIGHT);
        int unsampled = UnsampledAt(ART_SCALE / ENLARGED / scale);
        return (unsampled, unsampled == 0 && scale > 1 ? Math.Min(1, scale / ART_SCALE) : 1);
    }

    /// <summary>The levels that art drawn at this many of its pixels to a pixel of the picture never samples.</summary>
    public static int UnsampledAt(float pixelsPerPixel) =>
        pixelsPerPixel >= 2 ? Math.Min((int)MathF.Log2(pixelsPerPixel), MOST_UNSAMPLED_LEVELS) : 0;

    /// <summary>At most this many levels, nor more than halve the page's sides exactly.</summary>
    public static int Divisible(int width, int height, int most)
    {
        int levels = 0;
        while (levels < most && width % (2 << levels) == 0 && height % (2 << levels) == 0) levels++;
        return levels;
    }

    /// <summary>
    /// The widest level that a page needs on the card with this many levels unsampled: with none, or where a pass draws
    /// it larger than a shrunk page allows (below 0), the page shrunk to the picture's share, if it shrinks pages.
    /// </summary>
    public static int WidthFor(int pageWidth, int unsampled, float topScale) =>
        unsampled > 0 ? pageWidth >> unsampled : topScale < 1 ? ShrunkWidth(pageWidth, topScale) : pageWidth;

    /// <summary>The width of a page shrunk to a share of its sides.</summary>
    public static int ShrunkWidth(int pageWidth, float topScale) =>
        Math.Min(pageWidth, (int)MathF.Ceiling(pageWidth * topScale));

    /// <summary>Whether a page this wide on the card is shrunk to a width between two of its levels.</summary>
    public static bool IsShrunk(int pageWidth, int widest) => widest < pageWidth && widest > pageWidth / 2;

    /// <summary>A page's size shrunk to a width, in the page's proportion.</summary>
    public static (int width, int height) ShrunkSize(int width, int height, int widest) =>
        (widest, Math.Max(1, (int)Math.Round((double)height * widest / width)));

    /// <summary>
    /// The levels that a page put on the card leaves out: those that the picture's size leaves, or more where the
    /// page was drawn with less detail over a while before and the pass, if it has measured it, samples no more.
    /// A page seen for the first time, as in a popup that swells from nothing, keeps what the size leaves. A page that
    /// a pass draws larger than a picture that shrinks its pages allows, or that was drawn so before, is read whole.
    /// </summary>
    public static int MadeUnsampled(int size, int? measured, int? before, bool shrinks)
    {
        if (measured < size) return measured.Value;
        if (before is not { } drawn) return size;
        int made = Math.Min(measured ?? drawn, drawn);
        return made < 0 && shrinks ? made : Math.Max(size, made);
    }

    /// <summary>
    /// The levels of a page that a quad does not sample, in a picture of this size: the sampler chooses a level by the
    /// larger of a quad's two steps across the page for a step across the picture, and each is taken where the quad
    /// is largest, as a quad seen at a slant is larger at its near edge. A side of no length, as the last of a
    /// triangle, whose corner is repeated, tells nothing, and the other side across the quad is taken. A quad that is
    /// not seen samples nothing. In a picture that shrinks its pages, a quad drawn larger than that allows is -1.
    /// </summary>
    public static int UnsampledBy(
        ReadOnlySpan<ProjectedVertex> corners, int pageWidth, int pageHeight, int passWidth, int passHeight, float topScale)
    {
        float across = Finer(Step(corners[0], corners[1]), Step(corners[3], corners[2]));
        float down = Finer(Step(corners[1], corners[2]), Step(corners[0], corners[3]));
        float pixelsPerPixel = Math.Max(across, down);
        if (!float.IsFinite(pixelsPerPixel)) return MOST_UNSAMPLED_LEVELS;
        // The page shrunk for the picture may be drawn up to the margin larger than its pixels, as art that swells.
        if (topScale < 1 && pixelsPerPixel * topScale * ENLARGED < 1) return -1;
        return UnsampledAt(pixelsPerPixel / ENLARGED);

        static float Finer(float one, float other) =>
            float.IsNaN(one) ? other : float.IsNaN(other) ? one : Math.Min(one, other);

        float Step(in ProjectedVertex from, in ProjectedVertex to)
        {
            float x = (to.x / to.w - from.x / from.w) * passWidth / 2, y = (to.y / to.w - from.y / from.w) * passHeight / 2;
            float u = (to.u - from.u) * pageWidth, v = (to.v - from.v) * pageHeight;
            return MathF.Sqrt((u * u + v * v) / (x * x + y * y));
        }
    }
}
