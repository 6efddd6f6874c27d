using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.MemoryMappedFiles;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Threading;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

/// <summary>
/// The graphics card's copy of each texture, made when it is first drawn and dropped with its original.
/// </summary>
internal sealed class GpuTextures(GraphicsDevice device)
{
    /// <summary>
    /// A change is widened to blocks of this size, and reaches the mip levels that have such blocks whole.
    /// </summary>
    private const int CHANGE_BLOCK = 16;

    /// <summary>Pages read at once. Each holds its pixels until it is on the card.</summary>
    private const int READERS = 4;

    /// <summary>
    /// A page being decoded holds all its levels until those that the picture does not sample are freed: several
    /// large pages read ahead at once took the process past 500 MB. A page read ahead waits while as many bytes are
    /// being decoded, unless none is; a page that a picture waits for does not, unless it was already asked for ahead:
    /// then the picture waits for that reading, which may still be waiting its turn.
    /// </summary>
    private const long DECODING_BYTES = 64L << 20;

    /// <summary>
    /// A page that has not been drawn for this long, in the game's unscaled seconds, leaves the card. It is read again
    /// when it is next drawn.
    /// </summary>
    private const float IDLE_PAGE_SECONDS = 30;

    /// <summary>
    /// Once a scene is left, the pages that the first whole picture without it does not draw leave the card, the least
    /// lately drawn first, while the pages there hold more than this many bytes: the next scene's pages are read at
    /// that moment, and the last one's would stay beside them for half a minute.
    /// </summary>
    private const long LEFT_SCENE_CARD_BYTES = 64L << 20;

    /// <summary>Pixels made here go to the card through a buffer of this many bytes, a band of rows at a time.</summary>
    private const int STAGING_BYTES = 1 << 20;

    /// <summary>A page's finer copy goes to the card over several pictures, at most this many bytes in each.</summary>
    private const int SHARPENING_BYTES = 8 << 20;

    /// <summary>The art is rasterised at this many pixels to a point of the screen.</summary>
    private const float ART_SCALE = 2;

    /// <summary>Art may be drawn up to this much larger than its size, as when it swells or a panel pops.</summary>
    private const float ENLARGED = 1.25f;

    /// <summary>
    /// The packer keeps sprites apart on their pages down to an eighth of their size; a page with fewer levels would
    /// blur each sprite into its neighbours, even where it is drawn larger than the art.
    /// </summary>
    private const int MOST_UNSAMPLED_LEVELS = 3;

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

    /// <summary>
    /// An area of a page that has not been drawn over this many sweeps in which the page was is no longer held in its
    /// parts: a sprite shown now and then, as an enemy of a later wave, is kept for about a minute.
    /// </summary>
    private const int DRAWN_SWEEPS = 8;

    private readonly ConditionalWeakTable<Texture, Texture2D> _copies = [];

    /// <summary>Where the finer copies of pages are made, off the game's thread, if a second context could be had.</summary>
    private TextureThread? _thread = TextureThread.TryStart(device);

    /// <summary>Pages being read ahead of their first picture, with all their levels. That picture takes each.</summary>
    private readonly ConcurrentDictionary<Texture, Task<List<Level>>> _readingSoon = [];

    /// <summary>
    /// When each page read ahead was asked for. One that no picture has taken in as long as an unseen page stays on the
    /// card is given up, as the screen that asked for it may never show it; it is read again if it is drawn.
    /// </summary>
    private readonly Dictionary<Texture, float> _readSoonAt = [];

    /// <summary>
    /// The scenes that asked for each page read ahead as they were built, where only scenes asked. Once the last of
    /// them is unloaded, a page that no picture has taken is given up at once: the lobby asks for its lab and ribbons,
    /// which it may not show, and they would stay beside the run's pages for half a minute.
    /// </summary>
    private readonly Dictionary<Texture, List<Scene>> _readSoonFor = [];
    private readonly List<Texture> _unreadPages = [];

    /// <summary>
    /// Pages on the card with less detail than a shown picture samples, being read again with all their levels, and
    /// the widest level that they are to keep.
    /// </summary>
    private readonly Dictionary<Texture, Sharpening> _sharpening = [];

    /// <summary>The page whose finer copy is going to the card, a band at a time; only one goes at once.</summary>
    private Texture? _sharpeningNow;

    /// <summary>What the finer copies of pages may put on the card in a picture, so that none waits long for them.</summary>
    private int _sharpeningBytesLeft = SHARPENING_BYTES;
    /// <summary>When each page on the card was last drawn, and in which picture.</summary>
    private readonly Dictionary<Texture, (float time, int picture)> _pagesLastDrawn = [];
    private readonly List<Texture> _idlePages = [];
    private readonly Texture _white = MakeWhite();
    private readonly byte[] _staging = new byte[STAGING_BYTES];
    private float _lastSweep;
    private bool _givesBack;

    /// <summary>The pictures ended so far, each painting the window's view or a camera's texture.</summary>
    private int _pictures;

    /// <summary>The first picture without the scene last left, or none once its pages have left.</summary>
    private int? _sceneLeftAt;

    /// <summary>The picture after which what the pages that left freed is given back, the library having let go.</summary>
    private int? _giveBackAfter;
    private int _unsampledLevels;

    /// <summary>
    /// The levels of each page that none of the pass's quads samples, where that is more than its size leaves
    /// unsampled; measured from the quads before the pass is painted.
    /// </summary>
    private readonly Dictionary<Texture, int> _passUnsampled = [];

    /// <summary>The fewest levels that a pass left unsampled in each page it drew since the last sweep.</summary>
    private readonly Dictionary<Texture, int> _unsampledSinceSweep = [];

    /// <summary>The same, between the last two sweeps.</summary>
    private readonly Dictionary<Texture, int> _unsampledBefore = [];

    /// <summary>
    /// The same, for each page over the last time between sweeps that drew it, kept after it has left the card: the
    /// page is read again with as little detail, as it is most likely drawn as it was.
    /// </summary>
    private readonly Dictionary<Texture, int> _drawnWith = [];

    /// <summary>
    /// The pages on the card with fewer levels than the picture's size leaves, as they have been drawn smaller. When
    /// the view draws such a page larger, it is read again on other threads, and drawn from that copy meanwhile.
    /// </summary>
    private readonly HashSet<Texture> _coarsened = [];

    /// <summary>Whether the pass paints the view, rather than a camera's texture.</summary>
    private bool _isView;

    /// <summary>
    /// The areas of each page that a picture shrinking its pages drew larger than the shrunk copy allows. A copy read
    /// shrunk holds them apart at full detail beside the rest, where they fit, rather than the whole page.
    /// </summary>
    private readonly Dictionary<Texture, LargeAreas> _large = [];

    /// <summary>
    /// The areas of each page that a picture shrinking its pages drew at all. A page that such pictures have drawn
    /// only in a few small areas over two sweeps is held in parts: those areas at full detail, beside a coarse copy.
    /// </summary>
    private readonly Dictionary<Texture, LargeAreas> _drawn = [];

    /// <summary>The copies on the card that hold areas of their page apart, and where.</summary>
    private readonly ConditionalWeakTable<Texture2D, HeldApart> _heldOn = [];

    /// <summary>Where the quads of each batch went to the card for this picture, for a copy that holds areas apart.</summary>
    private HeldApart?[] _placedFor = [];

    /// <summary>The quads' corners as the card's copies sample them, where some copy holds areas apart.</summary>
    private ProjectedVertex[] _placed = [];

    /// <summary>Whether the picture about to be painted may leave out the pages still being read, and not wait.</summary>
    public bool mayLeaveOut { get; set; }

    /// <summary>
    /// Whether the picture about to be painted is shown, and so may sample a page at the detail that the card has
    /// while the finer levels that it wants are read on other threads, rather than wait for them. A shown camera's
    /// texture, as the shared picture of a weapon, is sharp a few frames later.
    /// </summary>
    public bool maySharpenLater { get; set; }

    /// <summary>
    /// The size of the picture about to be painted. A picture smaller than the art's own scale never samples a
    /// page's largest levels, so those are left off the card; a page is read again when a larger picture needs them.
    /// </summary>
    public void BeginPicture(int width, int height, bool isView)
    {
        _isView = isView;
        float scale = Math.Max((float)width / Screen.WIDTH, (float)height / Screen.HEIGHT);
        float pixelsPerPixel = ART_SCALE / ENLARGED / scale;
        _unsampledLevels = UnsampledAt(pixelsPerPixel);
        _topScale = _unsampledLevels == 0 && scale > 1 ? Math.Min(1, scale / ART_SCALE) : 1;
        (_passWidth, _passHeight) = (width, height);
        _passUnsampled.Clear();
    }

    private int _passWidth, _passHeight;

    /// <summary>
    /// A picture larger than the screen's own size, but smaller than the art's, samples a page's largest level at
    /// more than one of its pixels to a pixel: such a picture has each page on the card shrunk to this share of its
    /// sides, so that the art is drawn from it pixel for pixel, as a window of 1080 by 1920 draws it from three
    /// quarters of the page's width. Otherwise 1.
    /// </summary>
    private float _topScale = 1;

    /// <summary>
    /// The widest level that a page needs on the card, with this many levels unsampled. With none, a picture that
    /// shrinks its pages (<see cref="_topScale"/>) needs them only that wide; a pass that draws the page larger than
    /// that allows, as a sprite shown larger than its art, needs it whole (-1).
    /// </summary>
    private int WidthOf(Texture page, int unsampled)
    {
        if (page.packagedPath is null || !page.hasMips) return page.width;
        if (unsampled < 0) return _topScale < 1 && MayHoldApart(page, ShrunkWidth(page)) ? ShrunkWidth(page) : page.width;
        if (unsampled > 0) return page.width >> unsampled;
        return _topScale < 1 ? ShrunkWidth(page) : page.width;
    }

    private int ShrunkWidth(Texture page) => Math.Min(page.width, (int)MathF.Ceiling(page.width * _topScale));

    /// <summary>
    /// Whether a page read this wide may be shrunk even where a pass draws it larger than that allows: where its areas
    /// drawn so are held apart beside it, or there are none.
    /// </summary>
    private bool MayHoldApart(Texture page, int widest) => IsShrunk(page, widest)
        && (!_large.TryGetValue(page, out var large) || large.areas.Length == 0 || ApartFor(page, widest) is not null);

    /// <summary>
    /// Where a copy read this wide holds the areas of the page drawn larger than a shrunk copy allows: none where it
    /// is not shrunk, there are none, or they take too much room beside it.
    /// </summary>
    private HeldApart? ApartFor(Texture page, int widest)
    {
        if (!IsShrunk(page, widest)) return null;
        var (across, down) = ShrunkSize(page.width, page.height, widest);
        var held = _large.TryGetValue(page, out var large) ? large.Layout(across, down) : null;
        return PartsFor(page, widest, held) ?? held;
    }

    /// <summary>
    /// Where a page read this wide is held in parts: none unless the pictures that shrink it have drawn it only in
    /// areas that, at full detail and beside a coarse copy, take at most a share of the copy that it would be.
    /// </summary>
    private HeldApart? PartsFor(Texture page, int widest, HeldApart? held)
    {
        if (!IsShrunk(page, widest) || !_drawn.TryGetValue(page, out var drawn) || !drawn.isSettled) return null;
        var (across, down) = ShrunkSize(page.width, page.height, Math.Max(1, page.width >> COARSE_LEVELS));
        if (drawn.Parts(across, down, widest) is not { } parts) return null;
        long whole = held is null ? (long)widest * ShrunkSize(page.width, page.height, widest).height
            : (long)held.width * held.height;
        return (long)parts.width * parts.height <= whole * PARTS_SHARE ? parts : null;
    }

    /// <summary>The levels that art drawn at this many of its pixels to a pixel of the picture never samples.</summary>
    private static int UnsampledAt(float pixelsPerPixel) =>
        pixelsPerPixel >= 2 ? Math.Min((int)MathF.Log2(pixelsPerPixel), MOST_UNSAMPLED_LEVELS) : 0;

    /// <summary>
    /// Measures how finely the pass's quads sample each page, so that a page whose art is all drawn smaller than the
    /// picture's size suggests, as icons or a hero in a small frame, keeps only the levels that are sampled. A page
    /// stops being measured in a pass once a quad samples it as finely as the picture's size allows.
    /// </summary>
    public void MeasureDetail(ReadOnlySpan<DrawBatch> batches, ProjectedVertex[] vertices)
    {
        foreach (ref readonly var batch in batches)
        {
            if (batch.state.texture is not { packagedPath: not null, hasMips: true } page) continue;
            // A picture that shrinks its pages looks at every quad, for the areas drawn larger than that allows.
            bool findsLarge = _topScale < 1;
            int least = findsLarge ? -1 : Divisible(page, _unsampledLevels);
            int unsampled = _passUnsampled.TryGetValue(page, out int measured) ? measured
                : Divisible(page, MOST_UNSAMPLED_LEVELS);
            var drawn = findsLarge ? DrawnOn(page) : null;
            // A page drawn where pages are not shrunk, as by a camera's texture, is not held in parts for a while.
            if (!findsLarge && _drawn.TryGetValue(page, out var unshrunk)) unshrunk.Unsettle();
            for (int quad = batch.firstQuad; quad < batch.firstQuad + batch.quadCount && (findsLarge || unsampled > least); quad++)
            {
                var corners = vertices.AsSpan(quad * QuadBatcher.CORNERS, QuadBatcher.CORNERS);
                int by = UnsampledBy(corners, page);
                if (by < 0) LargeOn(page).Add(UvBox.Of(corners, page));
                if (drawn is { isLooking: true }) drawn.Add(UvBox.Of(corners, page));
                unsampled = Math.Min(unsampled, by);
            }
            unsampled = Math.Max(unsampled, least);
            _passUnsampled[page] = unsampled;
            _unsampledSinceSweep[page] = Math.Min(unsampled, _unsampledSinceSweep.GetValueOrDefault(page, int.MaxValue));
        }
    }

    private LargeAreas DrawnOn(Texture page)
    {
        if (!_drawn.TryGetValue(page, out var drawn))
        {
            long shrunk = (long)ShrunkWidth(page) * ShrunkSize(page.width, page.height, ShrunkWidth(page)).height;
            _drawn[page] = drawn = new LargeAreas(page, (long)(shrunk * PARTS_SHARE), DRAWN_SWEEPS);
        }
        return drawn;
    }

    private LargeAreas LargeOn(Texture page)
    {
        if (!_large.TryGetValue(page, out var large)) _large[page] = large = new LargeAreas(page);
        return large;
    }

    /// <summary>
    /// The quads' corners as the copies that the picture's batches got hold what they sample: the draw list's own,
    /// unless a batch's copy holds areas of its page apart, when its quads' texture coordinates are moved there, or
    /// into the shrunk page beside them.
    /// </summary>
    public ProjectedVertex[] Placed(QuadBatcher output, ReadOnlySpan<Texture2D?> pictures)
    {
        var batches = output.batches;
        if (_placedFor.Length < batches.Length) Array.Resize(ref _placedFor, batches.Length);
        Array.Clear(_placedFor, 0, batches.Length);
        var vertices = output.vertices;
        for (int i = 0; i < batches.Length; i++)
        {
            if (pictures[i] is not { } copy || !_heldOn.TryGetValue(copy, out var held)) continue;
            if (vertices == output.vertices)
            {
                if (_placed.Length < output.vertices.Length) _placed = new ProjectedVertex[output.vertices.Length];
                output.vertices.AsSpan(0, output.quadCount * QuadBatcher.CORNERS).CopyTo(_placed);
                vertices = _placed;
            }
            _placedFor[i] = held;
            CountCoarse(Place(batches[i], vertices, held), held, batches[i].state.texture!);
        }
        if (_coarseNow > 0) (_coarsePictures, _coarseQuads, _coarseNow) = (_coarsePictures + 1, _coarseQuads + _coarseNow, 0);
        return vertices;
    }

    /// <summary>
    /// The quads' corners placed again for the copy that a batch got only as it is drawn, where it holds other areas
    /// apart than those that they went to the card for; none where they fit.
    /// </summary>
    public ProjectedVertex[]? PlacedAgain(QuadBatcher output, int index, Texture2D copy)
    {
        var held = _heldOn.TryGetValue(copy, out var holds) ? holds : null;
        if (index >= _placedFor.Length || _placedFor[index] == held) return null;
        var batch = output.batches[index];
        if (_placed.Length < output.vertices.Length) Array.Resize(ref _placed, output.vertices.Length);
        var (first, count) = (batch.firstQuad * QuadBatcher.CORNERS, batch.quadCount * QuadBatcher.CORNERS);
        output.vertices.AsSpan(first, count).CopyTo(_placed.AsSpan(first));
        if (held is not null) CountCoarse(Place(batch, _placed, held), held, batch.state.texture!);
        _placedFor[index] = held;
        return _placed;
    }

    /// <summary>Places a batch's quads for a copy, and tells how many it drew from outside the areas held apart.</summary>
    private static int Place(in DrawBatch batch, ProjectedVertex[] vertices, HeldApart held)
    {
        var page = batch.state.texture!;
        int outside = 0;
        for (int quad = batch.firstQuad; quad < batch.firstQuad + batch.quadCount; quad++)
        {
            if (!held.Place(vertices.AsSpan(quad * QuadBatcher.CORNERS, QuadBatcher.CORNERS), page)) outside++;
        }
        return outside;
    }

    /// <summary>
    /// Counts the quads drawn from the coarse copy of a page held in parts, for measuring; such a copy no longer
    /// suffices, and the page is read again whole from the next picture on, even if no area was noted as drawn.
    /// </summary>
    private void CountCoarse(int outside, HeldApart held, Texture page)
    {
        if (!held.isParts || outside == 0) return;
        _coarseNow += outside;
        _lacksParts.Add(page);
    }

    /// <summary>The pages whose copy in parts drew quads from its coarse copy, until another copy takes its place.</summary>
    private readonly HashSet<Texture> _lacksParts = [];

    private int _coarseNow, _coarsePictures, _coarseQuads;

    /// <summary>
    /// The levels of the page that a quad does not sample: the sampler chooses a level by the larger of a quad's two
    /// steps across the page for a step across the picture, and each is taken where the quad is largest, as a quad
    /// seen at a slant is larger at its near edge. A side of no length, as the last of a triangle, whose corner is
    /// repeated, tells nothing, and the other side across the quad is taken. A quad that is not seen samples nothing.
    /// </summary>
    private int UnsampledBy(ReadOnlySpan<ProjectedVertex> corners, Texture page)
    {
        float across = Finer(Step(corners[0], corners[1]), Step(corners[3], corners[2]));
        float down = Finer(Step(corners[1], corners[2]), Step(corners[0], corners[3]));
        float pixelsPerPixel = Math.Max(across, down);
        if (!float.IsFinite(pixelsPerPixel)) return MOST_UNSAMPLED_LEVELS;
        // The page shrunk for the picture may be drawn up to the margin larger than its pixels, as art that swells.
        if (_topScale < 1 && pixelsPerPixel * _topScale * ENLARGED < 1) return -1;
        return UnsampledAt(pixelsPerPixel / ENLARGED);

        static float Finer(float one, float other) =>
            float.IsNaN(one) ? other : float.IsNaN(other) ? one : Math.Min(one, other);

        float Step(in ProjectedVertex from, in ProjectedVertex to)
        {
            float x = (to.x / to.w - from.x / from.w) * _passWidth / 2, y = (to.y / to.w - from.y / from.w) * _passHeight / 2;
            float u = (to.u - from.u) * page.width, v = (to.v - from.v) * page.height;
            return MathF.Sqrt((u * u + v * v) / (x * x + y * y));
        }
    }

    /// <summary>Whether a shown picture draws a page coarser than it wants, while its finer copy is on its way.</summary>
    public bool isSharpening
    {
        get
        {
            foreach (var sharpening in _sharpening.Values)
            {
                if (!sharpening.isCoarser) return true;
            }
            return false;
        }
    }

    /// <summary>Ends the thread that makes finer copies, before the window's graphics close.</summary>
    public void Close() => _thread?.Close();

    /// <summary>Whether finer copies are made on a thread of their own, as they are wherever a second context works.</summary>
    public bool makesCopiesAside => _thread is not null;

    /// <summary>
    /// From now on makes finer copies on the game's thread, as where no second context can be had, so that both ways
    /// can be drawn on one machine. No copy may be on its way.
    /// </summary>
    public void MakeCopiesHere()
    {
        if (isSharpening) throw new InvalidOperationException("A finer copy is still on its way.");
        _thread?.Close();
        _thread = null;
    }

    /// <summary>
    /// The pages on the card and their pixels over all their levels there. It may be read on any thread, for
    /// measuring.
    /// </summary>
    public List<(string path, long pixels)> PagesOnCard()
    {
        var pages = new List<(string path, long pixels)>();
        foreach (var (texture, copy) in _copies)
        {
            if (texture.packagedPath is { } path) pages.Add((path, PixelsOf(copy)));
        }
        return pages;
    }

    /// <summary>
    /// The other textures on the card, by kind (pictures drawn into, white textures, others), with how many and their
    /// bytes over all their levels; and the finer copies on their way. For measuring, on the game's thread.
    /// </summary>
    public string OthersOnCard()
    {
        var kinds = new SortedDictionary<string, (int count, long bytes)>();
        foreach (var (texture, copy) in _copies)
        {
            if (texture.packagedPath is not null) continue;
            string kind = texture is RenderTexture ? "drawn into" : texture is WhiteTexture ? "white" : "other";
            int bytes = copy.Format == SurfaceFormat.Alpha8 ? 1 : Texture.BYTES_PER_PIXEL;
            var (count, sum) = kinds.GetValueOrDefault(kind);
            kinds[kind] = (count + 1, sum + PixelsOf(copy) * bytes);
        }
        int sharpening = _sharpening.Count, replaced = _replaced.Count;
        var (pictures, quads) = (_coarsePictures, _coarseQuads);
        (_coarsePictures, _coarseQuads) = (0, 0);
        return string.Join(", ", kinds.Select(pair => $"{pair.Value.count} {pair.Key} {pair.Value.bytes / 1048576.0:0.0} MB"))
            + $"; {sharpening} finer copies on their way, {replaced} replaced"
            + $"; {pictures} pictures drew {quads} quads coarse from pages held in parts since last told";
    }

    /// <summary>
    /// The pages being read ahead, with whether each is read yet, and the bytes being decoded on any thread. It may be
    /// read on any thread, for measuring.
    /// </summary>
    public (List<(string path, bool isRead)> ahead, long decodingBytes) PagesBeingRead() =>
        ([.. _readingSoon.Select(pair => (pair.Key.packagedPath!, pair.Value.IsCompleted))], Decoding.inFlight);

    private static long PixelsOf(Texture2D copy)
    {
        long pixels = 0;
        for (int level = 0; level < copy.LevelCount; level++)
            pixels += (long)Math.Max(1, copy.Width >> level) * Math.Max(1, copy.Height >> level);
        return pixels;
    }

    public Texture2D Get(Texture? texture)
    {
        texture ??= _white;
        if (texture.packagedPath is not null) _pagesLastDrawn[texture] = (Clock.unscaledTime, _pictures);
        var changed = texture.TakeChanges();
        if (!_copies.TryGetValue(texture, out var copy)) Replace(texture, copy = Create(texture));
        else if (!Fits(texture, copy) && WaitsForDetail(texture)) Replace(texture, copy = Create(texture));
        else if (!Fits(texture, copy)) copy = Sharper(texture, copy);
        else if (changed is { } area) Refresh(copy, texture, area);
        else if (maySharpenLater && _sharpening.TryGetValue(texture, out var coarser)) copy = Coarser(texture, copy, coarser);
        return copy;
    }

    private readonly ConcurrentQueue<(string page, double ms)> _drawnCoarser = new();

    /// <summary>
    /// Each page that the view drew from a copy made coarser, since this was last asked, and for how long, from the
    /// picture that wanted its detail until that was on the card; for measuring.
    /// </summary>
    public List<(string page, double ms)> TakeDrawnCoarser()
    {
        var drawn = new List<(string page, double ms)>();
        while (_drawnCoarser.TryDequeue(out var page)) drawn.Add(page);
        return drawn;
    }

    /// <summary>
    /// The copy on the card while a coarser one, begun at a sweep for a page that no pass sampled as finely for a
    /// while, is read and put on the card; then that one. It is given up as soon as a pass samples the page more
    /// finely again.
    /// </summary>
    private Texture2D Coarser(Texture texture, Texture2D copy, Sharpening coarser)
    {
        if (WidthOf(texture, UnsampledLevels(texture)) > coarser.widest
            || (coarser.apart is { isParts: true } parts && !Suffices(texture, parts.detailWidth, parts)))
        {
            Abandon(texture);
            return copy;
        }
        return coarser.reading.IsCompleted ? PutOnCard(texture, copy, coarser) : copy;
    }

    /// <summary>
    /// The copy with the detail that the picture samples, or the one on the card while the finer one is read and put
    /// on the card, a band of rows at a time.
    /// </summary>
    private Texture2D Sharper(Texture texture, Texture2D copy)
    {
        if (!maySharpenLater || texture.packagedPath is not { } path)
        {
            Replace(texture, copy = Create(texture));
            return copy;
        }
        int widest = WidthOf(texture, Math.Min(SizeUnsampled(texture), UnsampledLevels(texture)));
        // A page shrunk to a width between two levels is read at that width, and again if a wider one is wanted
        // meanwhile; otherwise all its levels are read, and those wider than are wanted then are freed.
        // A copy being read shrunk that lacks areas drawn large since is put on the card, and then read again.
        if (_sharpening.TryGetValue(texture, out var sharpening) && (sharpening.isCoarser || widest > sharpening.read))
        {
            Abandon(texture);
            sharpening = null;
        }
        if (sharpening is null)
        {
            int read = IsShrunk(texture, widest) ? widest : texture.width;
            var apart = ApartFor(texture, read);
            _sharpening[texture] = new Sharpening(Task.Run(() => ReadLevels(texture, path, read, ahead: true, apart)), widest)
            {
                read = read,
                wanted = true,
                coarsenedSince = _coarsened.Contains(texture) ? Stopwatch.GetTimestamp() : null,
            };
            return copy;
        }
        sharpening.wanted = true;
        if (!sharpening.reading.IsCompleted)
        {
            sharpening.widest = Math.Max(widest, sharpening.widest);
            return copy;
        }
        return PutOnCard(texture, copy, sharpening);
    }

    /// <summary>
    /// Puts a copy whose levels are read on the card, a band of rows at a time, and then in the old one's place.
    /// </summary>
    private Texture2D PutOnCard(Texture texture, Texture2D copy, Sharpening sharpening)
    {
        if (sharpening.reading.IsFaulted)
        {
            _sharpening.Remove(texture);
            sharpening.reading.GetAwaiter().GetResult();
        }
        if (sharpening.chain is null)
        {
            // One page at a time, begun in a picture that has put no other's finer copy on the card yet.
            if (_sharpeningNow is not null || _sharpeningBytesLeft < SHARPENING_BYTES) return copy;
            _sharpeningNow = texture;
            var chain = sharpening.chain = Widest(sharpening.reading.GetAwaiter().GetResult(), sharpening.widest);
            var whole = chain[0].area;
            if (_thread is not null)
            {
                sharpening.making = _thread.Make(whole.Width, whole.Height, chain.ConvertAll(level => level.pixels.address));
                return copy;
            }
            sharpening.copy = new Texture2D(device, whole.Width, whole.Height, texture.hasMips, SurfaceFormat.Color);
        }
        if (sharpening.making is { } making)
        {
            if (!making.IsCompleted) return copy;
            if (making.IsFaulted)
            {
                Abandon(texture);
                making.GetAwaiter().GetResult();
            }
            sharpening.making = null;
            sharpening.copy = _thread!.Hand(making.Result);
            sharpening.level = sharpening.chain.Count;
        }
        int levels = Math.Min(sharpening.chain.Count, sharpening.copy!.LevelCount);
        while (_sharpeningBytesLeft > 0 && sharpening.level < levels)
        {
            var (area, pixels, _) = sharpening.chain[sharpening.level];
            int rowBytes = area.Width * Texture.BYTES_PER_PIXEL;
            int rows = Math.Clamp(_sharpeningBytesLeft / rowBytes, 1, area.Height - sharpening.top);
            UploadRows(sharpening.copy, sharpening.level, area, pixels, sharpening.top, rows);
            _sharpeningBytesLeft -= rows * rowBytes;
            if ((sharpening.top += rows) < area.Height) continue;
            (sharpening.level, sharpening.top) = (sharpening.level + 1, 0);
        }
        if (sharpening.level < levels) return copy;
        _sharpening.Remove(texture);
        _sharpeningNow = null;
        if (sharpening.chain[0].held is { } held) _heldOn.AddOrUpdate(sharpening.copy, held);
        Free(sharpening.chain);
        if (sharpening.coarsenedSince is { } since)
        {
            var name = Path.GetFileNameWithoutExtension(texture.packagedPath!);
            _drawnCoarser.Enqueue((name, Stopwatch.GetElapsedTime(since).TotalMilliseconds));
        }
        Replace(texture, sharpening.copy);
        return sharpening.copy;
    }

    /// <summary>
    /// The card's copy, or none for a page that is still being read when the picture may leave it out. The page goes
    /// on being read on other threads, and is drawn once it is read and on the card whole.
    /// </summary>
    public Texture2D? GetUnlessReading(Texture? texture)
    {
        if (mayLeaveOut && texture is { packagedPath: not null } page && IsBeingRead(page)) return null;
        return Get(texture);
    }

    /// <summary>
    /// A scene has been left: the pages that only it drew leave the card after the next whole picture, the areas drawn
    /// of each page are noted afresh, as the next screen draws its own, and the pages read ahead for it alone that no
    /// picture has taken are given up at once.
    /// </summary>
    public void SceneLeft(Scene? scene = null)
    {
        _sceneLeftAt ??= _pictures;
        foreach (var drawn in _drawn.Values) drawn.Forget();
        if (scene is not null) GiveUpReadFor(scene);
    }

    /// <summary>Gives up the pages read ahead that only this scene, now unloaded, asked for, and no picture took.</summary>
    private void GiveUpReadFor(Scene scene)
    {
        _unreadPages.Clear();
        foreach (var (page, scenes) in _readSoonFor)
        {
            // Taken by a picture, or given up, since.
            if (!_readingSoon.ContainsKey(page)) _unreadPages.Add(page);
            else if (scenes.Remove(scene) && scenes.Count == 0) _unreadPages.Add(page);
        }
        foreach (var page in _unreadPages)
        {
            _readSoonFor.Remove(page);
            if (!_readingSoon.TryRemove(page, out var reading)) continue;
            _readSoonAt.Remove(page);
            reading.ContinueWith(read => Free(read.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }

    /// <summary>
    /// Called after each picture, whole when it painted the window's view rather than only the cameras' textures:
    /// renews what the finer copies of pages may put on the card in the next, and drops the pages that have not been
    /// drawn for a while, or since a scene was left.
    /// </summary>
    public void EndPicture(bool isWhole)
    {
        foreach (var replaced in _replaced) replaced.Dispose();
        _replaced.Clear();
        _sharpeningBytesLeft = SHARPENING_BYTES;
        AbandonUnwanted();
        // A page read ahead between pictures keeps the detail that the picture's size leaves.
        _passUnsampled.Clear();
        int picture = _pictures++;
        if (isWhole && _sceneLeftAt is { } left)
        {
            _sceneLeftAt = null;
            LeaveSinceScene(left);
        }
        if (picture == _giveBackAfter)
        {
            _giveBackAfter = null;
            NativeAllocator.GiveBack();
        }
        float now = Clock.unscaledTime;
        if (now >= _lastSweep && now - _lastSweep < IDLE_PAGE_SECONDS / 4) return;
        _lastSweep = now;
        GiveUpReadAhead(now);
        foreach (var (page, large) in _large) large.Swept(_unsampledSinceSweep.ContainsKey(page));
        foreach (var (page, drawn) in _drawn) drawn.Swept(_unsampledSinceSweep.ContainsKey(page));
        if (maySharpenLater) BeginCoarser();
        _unsampledBefore.Clear();
        foreach (var (page, unsampled) in _unsampledSinceSweep) _unsampledBefore[page] = _drawnWith[page] = unsampled;
        _unsampledSinceSweep.Clear();
        _idlePages.Clear();
        foreach (var (page, drawn) in _pagesLastDrawn)
        {
            if (now - drawn.time > IDLE_PAGE_SECONDS) _idlePages.Add(page);
        }
        // The graphics library lets go of what was dropped only after a picture or more, so what it freed is given
        // back at the sweep after.
        if (_givesBack) NativeAllocator.GiveBack();
        _givesBack = false;
        foreach (var page in _idlePages) _givesBack |= Leave(page);
    }

    /// <summary>Frees the pages read ahead that no picture has taken for a while.</summary>
    private void GiveUpReadAhead(float now)
    {
        _unreadPages.Clear();
        foreach (var (page, since) in _readSoonAt)
        {
            if (!_readingSoon.TryGetValue(page, out var reading)) _unreadPages.Add(page);
            else if (reading.IsCompleted && (now - since > IDLE_PAGE_SECONDS || now < since)) _unreadPages.Add(page);
        }
        foreach (var page in _unreadPages)
        {
            _readSoonAt.Remove(page);
            _readSoonFor.Remove(page);
            if (_readingSoon.TryRemove(page, out var reading) && reading.IsCompletedSuccessfully) Free(reading.Result);
        }
    }

    /// <summary>
    /// Begins to read again, with fewer levels, each page on the card that no pass over the last two sweeps' time
    /// sampled as finely as the card has it, as the heroes' page that the lobby draws small.
    /// </summary>
    private void BeginCoarser()
    {
        foreach (var (page, since) in _unsampledSinceSweep)
        {
            if (!_unsampledBefore.TryGetValue(page, out int before)) continue;
            int unsampled = Math.Min(since, before);
            if (page.packagedPath is not { } path || _sharpening.ContainsKey(page)) continue;
            int widest = WidthOf(page, unsampled);
            if (!_copies.TryGetValue(page, out var copy)) continue;
            var apart = ApartFor(page, widest);
            // A page drawn in a few small areas over the last two sweeps is read again in parts.
            bool inParts = apart is { isParts: true } && !(_heldOn.TryGetValue(copy, out var held) && held.isParts);
            if (WidthOf(copy) <= widest && !inParts) continue;
            _sharpening[page] = new Sharpening(Task.Run(() => ReadLevels(page, path, widest, ahead: true, apart)), widest)
            {
                read = widest,
                isCoarser = true,
                apart = apart,
            };
        }
    }

    /// <summary>
    /// While the pages on the card pass the budget, those not drawn since the scene was left leave, the least lately
    /// drawn first; what they freed is given back two pictures later.
    /// </summary>
    private void LeaveSinceScene(int left)
    {
        long bytes = PagesOnCard().Sum(page => page.pixels) * Texture.BYTES_PER_PIXEL;
        if (bytes <= LEFT_SCENE_CARD_BYTES) return;
        _idlePages.Clear();
        foreach (var (page, drawn) in _pagesLastDrawn)
        {
            if (drawn.picture < left) _idlePages.Add(page);
        }
        _idlePages.Sort((a, b) => _pagesLastDrawn[a].time.CompareTo(_pagesLastDrawn[b].time));
        foreach (var page in _idlePages)
        {
            if (bytes <= LEFT_SCENE_CARD_BYTES) break;
            if (_copies.TryGetValue(page, out var copy)) bytes -= PixelsOf(copy) * Texture.BYTES_PER_PIXEL;
            if (Leave(page)) _giveBackAfter = _pictures + 1;
        }
    }

    /// <summary>Takes these pages off the card.</summary>
    public void LeavePages(IReadOnlySet<string> paths)
    {
        var leaving = new List<Texture>();
        foreach (var (page, _) in _copies)
        {
            if (page.packagedPath is { } path && paths.Contains(path)) leaving.Add(page);
        }
        foreach (var page in leaving) Leave(page);
    }

    /// <summary>Takes a page off the card, and gives up its finer copy on its way. Whether it was on the card.</summary>
    private bool Leave(Texture page)
    {
        _pagesLastDrawn.Remove(page);
        _coarsened.Remove(page);
        _lacksParts.Remove(page);
        Abandon(page);
        if (!_copies.TryGetValue(page, out var copy)) return false;
        _copies.Remove(page);
        copy.Dispose();
        return true;
    }

    /// <summary>
    /// Begins to read packaged pages and to make their levels on other threads, for a picture to come, which then
    /// waits only for what is left of that work. A page read so is held until it is drawn, or given up.
    /// </summary>
    public void ReadSoon(IEnumerable<Texture> pages, Scene? scene = null)
    {
        foreach (var page in pages)
        {
            if (page.packagedPath is not { } path || _copies.TryGetValue(page, out _)) continue;
            if (_readingSoon.ContainsKey(page))
            {
                // Asked for by another scene too, it stays until both are unloaded; asked for by no scene, until taken.
                if (scene is null) _readSoonFor.Remove(page);
                else if (_readSoonFor.TryGetValue(page, out var scenes) && !scenes.Contains(scene)) scenes.Add(scene);
                continue;
            }
            // With the detail of the picture that asks, as the next pass may sample more or less.
            int widest = WidthOf(page, MadeUnsampled(page));
            var apart = ApartFor(page, widest);
            _readingSoon[page] = Task.Run(() => ReadLevels(page, path, widest, ahead: true, apart));
            _readSoonAt[page] = Clock.unscaledTime;
            if (scene is not null) _readSoonFor[page] = [scene];
            else _readSoonFor.Remove(page);
        }
    }

    /// <summary>A picture for the card to draw into, clear. It leaves the card drawing into the window.</summary>
    public RenderTarget2D NewTarget(int width, int height)
    {
        var target = new RenderTarget2D(
            device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        // Cleared by the card: putting its pixels there would wait for all that the card is still filling.
        device.SetRenderTarget(target);
        device.Clear(Microsoft.Xna.Framework.Color.Transparent);
        device.SetRenderTarget(null);
        return target;
    }

    /// <summary>
    /// Reads the packaged pages that a picture needs and that the card lacks, several at a time, so that a screen
    /// that shows many new pages at once waits for the slowest of them rather than for all of them in turn. A shown
    /// picture that lacks no more pages than that at once, as a popup, reads them on other threads and waits for each
    /// only at the batch that draws it (<see cref="IsReadAside"/>), while the card fills the batches before it.
    /// </summary>
    public void ReadAhead(ReadOnlySpan<DrawBatch> batches)
    {
        List<Texture>? missing = null;
        foreach (ref readonly var batch in batches)
        {
            if (batch.state.texture is not { packagedPath: not null } page) continue;
            bool onCard = _copies.TryGetValue(page, out var copy);
            if (onCard && (Fits(page, copy!) || !WaitsForDetail(page))) continue;
            if (!(missing?.Contains(page) ?? false)) (missing ??= []).Add(page);
        }
        if (missing is null) return;
        if (mayLeaveOut || (maySharpenLater && missing.Count <= READERS))
        {
            ReadSoon(missing);
            return;
        }
        if (missing.Count == 1) return;

        // The largest pages are read first, and each is put on the card as soon as it is read, while the others are
        // still being read.
        missing.Sort((a, b) => (b.width * b.height).CompareTo(a.width * a.height));
        using var read = new BlockingCollection<(Texture page, List<Level> chain)>();
        var reading = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(
                    Partitioner.Create(missing, EnumerablePartitionerOptions.NoBuffering),
                    new ParallelOptions { MaxDegreeOfParallelism = READERS }, page =>
                    {
                        read.Add((page, PageChain(page)));
                    });
            }
            finally
            {
                read.CompleteAdding();
            }
        });
        try
        {
            foreach (var (page, chain) in read.GetConsumingEnumerable()) Replace(page, Create(page, chain));
        }
        finally
        {
            // What is still read after a page failed to go to the card is given back too.
            foreach (var (_, chain) in read.GetConsumingEnumerable()) Free(chain);
        }
        try
        {
            reading.Wait();
        }
        catch (AggregateException failure)
        {
            var first = failure.Flatten().InnerExceptions[0];
            ExceptionDispatchInfo.Throw(first);
        }
    }

    /// <summary>Whether a page that the card lacks is being read on another thread, which getting it waits for.</summary>
    public bool IsReadAside(Texture? page) =>
        page is { packagedPath: not null } && !_copies.TryGetValue(page, out _) && _readingSoon.ContainsKey(page);

    /// <summary>Whether a page read on another thread, which the card lacks, is read yet.</summary>
    public bool IsReadAsideYet(Texture? page) =>
        page is not null && _readingSoon.TryGetValue(page, out var reading) && reading.IsCompleted;

    /// <summary>Whether a page that the card lacks is being read, having begun to be read if it was not.</summary>
    private bool IsBeingRead(Texture page)
    {
        if (_copies.TryGetValue(page, out var copy) && Fits(page, copy)) return false;
        ReadSoon([page]);
        return _readingSoon.TryGetValue(page, out var reading) && !reading.IsCompleted;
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

    /// <summary>How wide a copy holds its page: its own width, or that of the shrunk page beside the areas held apart.</summary>
    private int WidthOf(Texture2D copy) => _heldOn.TryGetValue(copy, out var held) ? held.detailWidth : copy.Width;

    /// <summary>
    /// Whether a copy this wide, holding these areas apart, has the detail that the pass samples: a copy shrunk for a
    /// pass that draws some of its areas larger than that allows holds every such area drawn so far.
    /// </summary>
    private bool Suffices(Texture page, int width, HeldApart? held)
    {
        int unsampled = UnsampledLevels(page);
        if (width < WidthOf(page, unsampled)) return false;
        // A page held in parts holds every area drawn since, while they stay few; otherwise it is read again whole.
        if (held is { isParts: true } && !(_topScale < 1 && !_lacksParts.Contains(page)
                                           && _drawn.TryGetValue(page, out var drawn) && !drawn.isSpread && held.Holds(drawn)))
            return false;
        return unsampled >= 0 || width >= page.width || !_large.TryGetValue(page, out var large)
            || large.areas.Length == 0 || held?.Holds(large) == true;
    }

    /// <summary>Whether a page this wide on the card is shrunk to a width between two of its levels.</summary>
    private static bool IsShrunk(Texture page, int widest) => widest < page.width && widest > page.width / 2;

    /// <summary>
    /// The levels that the pass does not sample: none for a texture that is not a page; for a page, those that the
    /// pass measured, or those that the picture's size leaves.
    /// </summary>
    private int UnsampledLevels(Texture texture)
    {
        if (texture.packagedPath is null || !texture.hasMips) return 0;
        return _passUnsampled.TryGetValue(texture, out int measured) ? measured : Divisible(texture, _unsampledLevels);
    }

    /// <summary>The levels that the picture's size leaves unsampled.</summary>
    private int SizeUnsampled(Texture texture) =>
        texture.packagedPath is null || !texture.hasMips ? 0 : Divisible(texture, _unsampledLevels);

    /// <summary>
    /// The levels that a page put on the card leaves out: those that the picture's size leaves, or more where the
    /// page was drawn with less detail over a while before and the pass, if it has measured it, samples no more.
    /// A page seen for the first time, as in a popup that swells from nothing, keeps what the size leaves. A page that
    /// a pass draws larger than a picture that shrinks its pages allows, or that was drawn so before, is read whole.
    /// </summary>
    private int MadeUnsampled(Texture page)
    {
        int size = SizeUnsampled(page);
        bool isMeasured = _passUnsampled.TryGetValue(page, out int measured);
        if (isMeasured && measured < size) return measured;
        if (!_drawnWith.TryGetValue(page, out int before)) return size;
        int made = Math.Min(isMeasured ? measured : before, before);
        return made < 0 && _topScale < 1 ? made : Math.Max(size, made);
    }

    /// <summary>At most this many, nor more than halve the texture's sides exactly.</summary>
    private static int Divisible(Texture texture, int most)
    {
        int levels = 0;
        while (levels < most && texture.width % (2 << levels) == 0 && texture.height % (2 << levels) == 0) levels++;
        return levels;
    }

    private void Replace(Texture texture, Texture2D copy)
    {
        Abandon(texture);
        if (WidthOf(copy) < WidthOf(texture, SizeUnsampled(texture))) _coarsened.Add(texture);
        else _coarsened.Remove(texture);
        // The copy replaced may still be drawn from by the picture's batches got before, which are drawn after.
        if (_copies.TryGetValue(texture, out var old)) _replaced.Add(old);
        _lacksParts.Remove(texture);
        _copies.AddOrUpdate(texture, copy);
    }

    /// <summary>The copies that others have taken the place of since the last picture ended.</summary>
    private readonly List<Texture2D> _replaced = [];

    private Texture2D Create(Texture texture)
    {
        if (texture is RenderTexture) return NewTarget(texture.width, texture.height);
        if (texture is WhiteTexture white)
        {
            var made = SingleChannel.TryMake(device, white.width, white.height)
                ?? new Texture2D(device, white.width, white.height, false, SurfaceFormat.Color);
            UploadWhite(made, white, Whole(white));
            return made;
        }
        var chain = texture.packagedPath is null
            ? AllLevels(texture, new Level(Whole(texture), Pixels.Of(texture.pixels)))
            : PageChain(texture);
        return Create(texture, chain);
    }

    /// <summary>Puts the levels on the card, and gives back their memory.</summary>
    private Texture2D Create(Texture texture, List<Level> chain)
    {
        try
        {
            var whole = chain[0].area;
            var copy = new Texture2D(device, whole.Width, whole.Height, texture.hasMips, SurfaceFormat.Color);
            Upload(copy, chain);
            if (chain[0].held is { } held) _heldOn.AddOrUpdate(copy, held);
            return copy;
        }
        finally
        {
            Free(chain);
        }
    }

    /// <summary>
    /// Decodes a page outside the collector's heap, as it is given back as soon as it is on the card, and makes its
    /// levels, freeing those wider than needed for this width. A width between two levels is made by shrinking the
    /// page to it, and holds these areas of the page apart at full detail.
    /// </summary>
    private static List<Level> ReadLevels(
        Texture page, string path, int widest, bool ahead, HeldApart? apart = null)
    {
        string file = PackagedFiles.Require(path);
        using (var rows = PngRows.Open(file))
        {
            try
            {
                if (rows is not null && IsShrunk(page, widest)) return ReadShrunk(page, rows, widest, ahead, apart);
                if (rows is not null) return ReadRows(page, rows, widest, ahead);
            }
            catch (InvalidDataException)
            {
                throw Damaged(path);
            }
        }
        using var data = SKData.Create(file);
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is not null)
        {
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            long bytes = (long)width * height * Texture.BYTES_PER_PIXEL;
            using var decoding = Decoding.Begin(bytes * 4 / 3, ahead);
            var pixels = Pixels.Allocate(bytes);
            var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (codec.GetPixels(layout, pixels.address) != SKCodecResult.Success)
            {
                pixels.Dispose();
                throw Damaged(path);
            }
            if (!IsShrunk(page, widest))
                return Widest(AllLevels(page, new Level(new Rectangle(0, 0, width, height), pixels)), widest);
            using (pixels)
            {
                int y = 0, rowBytes = width * Texture.BYTES_PER_PIXEL;
                return Shrunk(
                    page, width, height, row => pixels.span.Slice(y++ * rowBytes, rowBytes).CopyTo(row), widest, apart);
            }
        }
        throw Damaged(path);
    }

    private static SetupException Damaged(string path) =>
        new($"The packaged picture \"{path}\" is damaged: delete it and run ./play.sh again.");

    /// <summary>
    /// Makes a page's levels from its rows as they are read. A page that a picture samples from its second level on
    /// is halved two rows at a time, so that its largest level is never held whole.
    /// </summary>
    private static List<Level> ReadRows(Texture page, PngRows rows, int widest, bool ahead)
    {
        var (width, height) = (rows.width, rows.height);
        int rowBytes = width * Texture.BYTES_PER_PIXEL;
        bool halving = widest <= width / 2 && page.hasMips && width % 2 == 0 && height % 2 == 0;
        long bytes = (long)rowBytes * height / (halving ? 4 : 1);
        using var decoding = Decoding.Begin(bytes * 4 / 3, ahead);
        var pixels = Pixels.Allocate(bytes);
        try
        {
            if (!halving)
            {
                for (int y = 0; y < height; y++) rows.ReadRow(pixels.span.Slice(y * rowBytes, rowBytes));
                return Widest(AllLevels(page, new Level(new Rectangle(0, 0, width, height), pixels)), widest);
            }
            var two = new byte[2 * rowBytes];
            var upper = MemoryMarshal.Cast<byte, uint>(two.AsSpan(0, rowBytes));
            var lower = MemoryMarshal.Cast<byte, uint>(two.AsSpan(rowBytes));
            var halved = MemoryMarshal.Cast<byte, uint>(pixels.span);
            for (int y = 0; y < height / 2; y++)
            {
                rows.ReadRow(two.AsSpan(0, rowBytes));
                rows.ReadRow(two.AsSpan(rowBytes));
                HalveRows(upper, lower, halved.Slice(y * (width / 2), width / 2));
            }
            var half = new Level(new Rectangle(0, 0, width / 2, height / 2), pixels);
            return Widest(AllLevels(page, half), widest);
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    /// <summary>Makes a page's levels from its rows shrunk to a width between two levels, as they are read.</summary>
    private static List<Level> ReadShrunk(
        Texture page, PngRows rows, int widest, bool ahead, HeldApart? apart)
    {
        var (width, height) = (rows.width, rows.height);
        var (across, down) = apart is null ? ShrunkSize(width, height, widest) : (apart.shrunkWidth, apart.shrunkHeight);
        long pixels = (long)(apart?.width ?? across) * (apart?.height ?? down);
        using var decoding = Decoding.Begin(pixels * Texture.BYTES_PER_PIXEL * 4 / 3, ahead);
        return Shrunk(page, width, height, rows.ReadRow, widest, apart);
    }

    /// <summary>
    /// The page shrunk, and its levels below; with the areas held apart, copied from its rows as they are read, beside
    /// the shrunk page.
    /// </summary>
    private static List<Level> Shrunk(
        Texture page, int width, int height, Shrinker.RowReader read, int widest, HeldApart? apart)
    {
        const int BYTES = Texture.BYTES_PER_PIXEL;
        var (across, down) = apart is null ? ShrunkSize(width, height, widest) : (apart.shrunkWidth, apart.shrunkHeight);
        var (wide, tall) = apart is null ? (across, down) : (apart.width, apart.height);
        var pixels = Pixels.Allocate((long)wide * tall * BYTES);
        try
        {
            if (apart is not null)
            {
                pixels.span.Clear();
                var (fromPage, y) = (read, 0);
                read = row =>
                {
                    fromPage(row);
                    apart.CopyRow(y++, row, pixels.span);
                };
            }
            Shrinker.Shrink(width, height, read, across, down, pixels.span, wide);
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
        return AllLevels(page, new Level(new Rectangle(0, 0, wide, tall), pixels, apart));
    }

    /// <summary>A page's size shrunk to a width, in the page's proportion.</summary>
    private static (int width, int height) ShrunkSize(int width, int height, int widest) =>
        (widest, Math.Max(1, (int)Math.Round((double)height * widest / width)));

    /// <summary>The bytes of the pages being decoded and halved at once, on any thread, kept within a budget.</summary>
    private readonly struct Decoding(long bytes) : IDisposable
    {
        private static readonly object _lock = new();
        private static long _bytes;

        public static long inFlight => Interlocked.Read(ref _bytes);

        /// <summary>
        /// Waits, for a page read ahead, until these bytes fit within the budget or nothing else is being decoded.
        /// </summary>
        public static Decoding Begin(long bytes, bool ahead)
        {
            lock (_lock)
            {
                while (ahead && _bytes > 0 && _bytes + bytes > DECODING_BYTES) Monitor.Wait(_lock);
                _bytes += bytes;
            }
            return new Decoding(bytes);
        }

        public void Dispose()
        {
            lock (_lock)
            {
                _bytes -= bytes;
                Monitor.PulseAll(_lock);
            }
        }
    }

    /// <summary>
    /// The levels of a page that go to the card, from the largest that the picture samples. A page read ahead with
    /// less detail than the pass samples is read again, rather than drawn blurred.
    /// </summary>
    private List<Level> PageChain(Texture page)
    {
        if (_readingSoon.TryRemove(page, out var reading))
        {
            var chain = reading.GetAwaiter().GetResult();
            int width = chain[0].held?.detailWidth ?? chain[0].area.Width;
            // A shown picture that draws large an area that the copy lacks, as the lobby coming back draws a hall it
            // had not drawn before it was left, draws that area from the shrunk page for a few frames, while the page
            // is read again with it on other threads, rather than wait while it is read on the game's thread.
            if (Suffices(page, width, chain[0].held) || (maySharpenLater && width >= WidthOf(page, UnsampledLevels(page))))
                return Sampled(page, chain);
            Free(chain);
        }
        int widest = WidthOf(page, MadeUnsampled(page));
        return ReadLevels(page, page.packagedPath!, widest, ahead: false, ApartFor(page, widest));
    }

    /// <summary>Frees the levels larger than the picture samples, which need not have been freed yet.</summary>
    private List<Level> Sampled(Texture page, List<Level> chain) => Widest(chain, WidthOf(page, MadeUnsampled(page)));

    /// <summary>
    /// Frees the levels wider than needed for this width, keeping at least the smallest; all of a copy that holds
    /// areas apart.
    /// </summary>
    private static List<Level> Widest(List<Level> chain, int widest)
    {
        // The smaller levels of a copy that holds areas apart hold them side by side as well, and are not a page.
        if (chain[0].held is not null) return chain;
        int unsampled = Math.Max(0, chain.FindLastIndex(level => level.area.Width >= widest));
        Free(chain.GetRange(0, unsampled));
        chain.RemoveRange(0, unsampled);
        return chain;
    }

    /// <summary>
    /// Gives up the finer copies that no part of the last picture wanted any more, as when the camera's texture that
    /// wanted them has stopped.
    /// </summary>
    private void AbandonUnwanted()
    {
        if (_sharpening.Count == 0) return;
        _idlePages.Clear();
        foreach (var (page, sharpening) in _sharpening)
        {
            if (!sharpening.wanted && !sharpening.isCoarser) _idlePages.Add(page);
            sharpening.wanted = false;
        }
        foreach (var page in _idlePages) Abandon(page);
    }

    /// <summary>Gives back what a page's finer levels took, once they are read, if they are no longer wanted.</summary>
    private void Abandon(Texture page)
    {
        if (!_sharpening.Remove(page, out var sharpening)) return;
        if (_sharpeningNow == page) _sharpeningNow = null;
        sharpening.copy?.Dispose();
        if (sharpening.making is { } making)
        {
            // The other thread reads the levels until the texture is made.
            var chain = sharpening.chain!;
            _thread!.Discard(making);
            making.ContinueWith(_ => Free(chain));
        }
        else if (sharpening.chain is { } chain) Free(chain);
        else sharpening.reading.ContinueWith(
            reading => Free(reading.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private static List<Level> AllLevels(Texture texture, Level top) => Chain(top, LevelsOf(texture, top.area));

    private static void Free(List<Level> chain)
    {
        foreach (var level in chain) level.pixels.Dispose();
    }

    private void Refresh(Texture2D copy, Texture texture, System.Drawing.Rectangle changed)
    {
        var (left, top) = (changed.Left / CHANGE_BLOCK * CHANGE_BLOCK, changed.Top / CHANGE_BLOCK * CHANGE_BLOCK);
        var blocks = new Rectangle(left, top, RoundUp(changed.Right - left), RoundUp(changed.Bottom - top));
        if (texture is WhiteTexture white)
        {
            UploadWhite(copy, white, copy.Bounds.Contains(blocks) && !blocks.IsEmpty ? blocks : Whole(white));
            return;
        }
        List<Level> chain;
        if (copy.Bounds.Contains(blocks) && !blocks.IsEmpty)
            chain = Chain(Crop(texture, blocks), Math.Min(copy.LevelCount, int.Log2(CHANGE_BLOCK) + 1));
        else
            chain = Chain(new Level(Whole(texture), Pixels.Of(texture.pixels)), copy.LevelCount);
        try
        {
            Upload(copy, chain);
        }
        finally
        {
            Free(chain);
        }

        static int RoundUp(int length) => (length + CHANGE_BLOCK - 1) / CHANGE_BLOCK * CHANGE_BLOCK;
    }

    /// <summary>A copy of an area of a texture's pixels.</summary>
    private static Level Crop(Texture source, Rectangle area)
    {
        const int BYTES = Texture.BYTES_PER_PIXEL;
        var pixels = Pixels.Allocate((long)area.Width * area.Height * BYTES);
        for (int y = 0; y < area.Height; y++)
        {
            source.pixels.AsSpan(((area.Y + y) * source.width + area.X) * BYTES, area.Width * BYTES)
                .CopyTo(pixels.span.Slice(y * area.Width * BYTES));
        }
        return new Level(area, pixels);
    }

    /// <summary>A level and as many smaller levels below it.</summary>
    private static List<Level> Chain(Level top, int levels)
    {
        var chain = new List<Level>(levels) { top };
        while (chain.Count < levels) chain.Add(Halve(chain[^1]));
        return chain;
    }

    /// <summary>
    /// Sends each level. A texture's own pixels go as they are; those made here go through the staging buffer, a band
    /// of whole rows at a time.
    /// </summary>
    private void Upload(Texture2D copy, List<Level> chain)
    {
        for (int level = 0; level < Math.Min(chain.Count, copy.LevelCount); level++)
        {
            var (area, pixels, _) = chain[level];
            if (pixels.array is { } array)
            {
                copy.SetData(level, area, array, 0, array.Length);
                continue;
            }
            UploadRows(copy, level, area, pixels, 0, area.Height);
        }
    }

    /// <summary>Puts rows of a level's pixels on the card, through the staging buffer a band at a time.</summary>
    private void UploadRows(Texture2D copy, int level, Rectangle area, Pixels pixels, int first, int count)
    {
        int rowBytes = area.Width * Texture.BYTES_PER_PIXEL, band = Math.Max(1, STAGING_BYTES / rowBytes);
        var staging = band * rowBytes <= _staging.Length ? _staging : new byte[rowBytes];
        for (int top = first; top < first + count; top += band)
        {
            int rows = Math.Min(band, first + count - top), bytes = rows * rowBytes;
            pixels.span.Slice(top * rowBytes, bytes).CopyTo(staging);
            copy.SetData(level, new Rectangle(area.X, area.Y + top, area.Width, rows), staging, 0, bytes);
        }
    }

    /// <summary>
    /// Puts an area of a white texture on the card, its only level, through the staging buffer a band of rows at a
    /// time: as its alpha alone where the card's copy keeps one byte a pixel, otherwise as RGBA.
    /// </summary>
    private void UploadWhite(Texture2D copy, WhiteTexture white, Rectangle area)
    {
        if (copy.Format == SurfaceFormat.Alpha8)
        {
            int across = area.Width, count = Math.Max(1, STAGING_BYTES / across);
            for (int top = 0; top < area.Height; top += count)
            {
                var rows = new Rectangle(area.X, area.Y + top, across, Math.Min(count, area.Height - top));
                for (int row = 0; row < rows.Height; row++)
                    white.alpha.AsSpan((rows.Y + row) * white.width + rows.X, across).CopyTo(_staging.AsSpan(row * across));
                copy.SetData(0, rows, _staging, 0, rows.Height * across);
            }
            return;
        }
        int rowBytes = area.Width * Texture.BYTES_PER_PIXEL, band = Math.Max(1, STAGING_BYTES / rowBytes);
        var staging = band * rowBytes <= _staging.Length ? _staging : new byte[rowBytes];
        for (int top = 0; top < area.Height; top += band)
        {
            var rows = new Rectangle(area.X, area.Y + top, area.Width, Math.Min(band, area.Height - top));
            white.CopyRows(ToDrawing(rows), staging);
            copy.SetData(0, rows, staging, 0, rows.Height * rowBytes);
        }
    }

    private static System.Drawing.Rectangle ToDrawing(Rectangle area) => new(area.X, area.Y, area.Width, area.Height);

    private static Rectangle Whole(Texture texture) => new(0, 0, texture.width, texture.height);

    /// <summary>As many as the card makes: down to a single pixel, or only the first.</summary>
    private static int LevelsOf(Texture texture, Rectangle top)
    {
        if (!texture.hasMips) return 1;
        int levels = 1;
        for (int width = top.Width, height = top.Height; width > 1 || height > 1; levels++)
            (width, height) = (width / 2, height / 2);
        return levels;
    }

    /// <summary>Averages each four pixels into one.</summary>
    private static Level Halve(Level above)
    {
        var area = above.area;
        var pixels = MemoryMarshal.Cast<byte, uint>(above.pixels.span);
        var half = new Rectangle(area.X / 2, area.Y / 2, Math.Max(area.Width / 2, 1), Math.Max(area.Height / 2, 1));
        var bytes = Pixels.Allocate((long)half.Width * half.Height * Texture.BYTES_PER_PIXEL);
        var halved = MemoryMarshal.Cast<byte, uint>(bytes.span);
        for (int y = 0; y < half.Height; y++)
        {
            var upper = pixels.Slice(2 * y * area.Width, area.Width);
            var lower = area.Height > 1 ? pixels.Slice((2 * y + 1) * area.Width, area.Width) : upper;
            HalveRows(upper, lower, halved.Slice(y * half.Width, half.Width));
        }
        return new Level(half, bytes);
    }

    /// <summary>Averages each two pixels of two rows into one, two channels at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveRows(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> half)
    {
        const uint CHANNELS = 0x00FF00FF, HALF = 0x00020002;
        int across = upper.Length > 1 ? 1 : 0;
        for (int x = 0; x < half.Length; x++)
        {
            var (a, b, c, d) = (upper[2 * x], upper[2 * x + across], lower[2 * x], lower[2 * x + across]);
            uint even = (a & CHANNELS) + (b & CHANNELS) + (c & CHANNELS) + (d & CHANNELS) + HALF;
            uint odd = (a >> 8 & CHANNELS) + (b >> 8 & CHANNELS) + (c >> 8 & CHANNELS) + (d >> 8 & CHANNELS) + HALF;
            half[x] = even >> 2 & CHANNELS | (odd >> 2 & CHANNELS) << 8;
        }
    }

    /// <summary>A level of a page; the largest of a copy that holds areas of the page apart tells where.</summary>
    private readonly record struct Level(Rectangle area, Pixels pixels, HeldApart? held = null);

    /// <summary>A page's finer copy on its way: read on another thread, then put on the card over several pictures.</summary>
    private sealed class Sharpening(Task<List<Level>> reading, int widest)
    {
        public Task<List<Level>> reading { get; } = reading;
        public int widest = widest;

        /// <summary>How wide it is read.</summary>
        public int read;

        /// <summary>Where it holds areas of its page apart, if it does.</summary>
        public HeldApart? apart;


        /// <summary>Whether a part of the picture being painted has asked for it.</summary>
        public bool wanted;

        /// <summary>When the view began to want it, for a page that the card had made coarser; for measuring.</summary>
        public long? coarsenedSince;

        /// <summary>
        /// Whether it has fewer levels than the card's copy, which no pass wanted for a while: it is not given up for
        /// a picture that does not draw the page, but for one that wants more detail.
        /// </summary>
        public bool isCoarser;
        public List<Level>? chain;

        /// <summary>The finer copy being made from the chain on the other thread, where there is one.</summary>
        public Task<TextureThread.Made>? making;
        public Texture2D? copy;
        public int level, top;
    }

    /// <summary>
    /// A level's pixels: a texture's own, or memory of the painter's that goes back to the system as soon as it is
    /// freed. Pages are read and halved into the latter, so that reading them swells neither the collector's heap
    /// nor the allocator's.
    /// </summary>
    private sealed unsafe class Pixels : IDisposable
    {
        /// <summary>
        /// Blocks at least this large are mapped on their own, since the allocator would keep them after they are
        /// freed.
        /// </summary>
        private const int MAPPED_BYTES = 1 << 20;

        private readonly int _length;
        private readonly MemoryMappedFile? _mapping;
        private readonly MemoryMappedViewAccessor? _view;
        private byte* _native;

        private Pixels(byte[] array) => (this.array, _length) = (array, array.Length);

        private Pixels(int length)
        {
            _length = length;
            if (length < MAPPED_BYTES)
            {
                _native = (byte*)NativeMemory.Alloc((nuint)length);
                return;
            }
            _mapping = MemoryMappedFile.CreateNew(null, length);
            _view = _mapping.CreateViewAccessor(0, length);
            _view.SafeMemoryMappedViewHandle.AcquirePointer(ref _native);
            _native += _view.PointerOffset;
        }

        public byte[]? array { get; }

        public nint address => (nint)_native;

        public Span<byte> span => array ?? new Span<byte>(_native, _native == null ? 0 : _length);

        public static Pixels Of(byte[] array) => new(array);

        public static Pixels Allocate(long length) => new(checked((int)length));

        public void Dispose()
        {
            if (_native == null) return;
            var native = _native;
            _native = null;
            if (_view is null)
            {
                NativeMemory.Free(native);
                return;
            }
            _view.SafeMemoryMappedViewHandle.ReleasePointer();
            _view.Dispose();
            _mapping!.Dispose();
        }
    }

    private static Texture MakeWhite()
    {
        var white = new Texture(1, 1);
        Array.Fill(white.pixels, byte.MaxValue);
        return white;
    }
}
