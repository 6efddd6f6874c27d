using Pexmoor.Engine;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

// Holding pages and giving them up: after each picture, and at a sweep every few seconds, the pages not drawn for a
// while leave the card, and the pages read ahead that no picture took are given up.
internal sealed partial class GpuTextures
{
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

    private readonly List<Texture> _idlePages = [];
    private readonly List<Page> _leaving = [];
    private float _lastSweep;
    private bool _givesBack;

    /// <summary>The pictures ended so far, each painting the window's view or a camera's texture.</summary>
    private int _pictures;

    /// <summary>The first picture without the scene last left, or none once its pages have left.</summary>
    private int? _sceneLeftAt;

    /// <summary>The picture after which what the pages that left freed is given back, the library having let go.</summary>
    private int? _giveBackAfter;

    /// <summary>
    /// A scene has been left: the pages that only it drew leave the card after the next whole picture, the areas drawn
    /// of each page are noted afresh, as the next screen draws its own, and the pages read ahead for it alone that no
    /// picture has taken are given up at once.
    /// </summary>
    public void SceneLeft(Scene? scene = null)
    {
        _sceneLeftAt ??= _pictures;
        foreach (var page in _pages.Values) page.drawn?.Forget();
        if (scene is not null) GiveUpReadFor(scene);
    }

    /// <summary>Gives up the pages read ahead that only this scene, now unloaded, asked for, and no picture took.</summary>
    private void GiveUpReadFor(Scene scene)
    {
        _leaving.Clear();
        foreach (var page in _pages.Values)
        {
            if (page is { ahead: not null, askedFor: { } scenes } && scenes.Remove(scene) && scenes.Count == 0)
                _leaving.Add(page);
        }
        foreach (var page in _leaving)
        {
            _readAhead.TryRemove(page.texture, out _);
            page.GiveUpAhead()?.ContinueWith(
                read => Levels.Free(read.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }

    /// <summary>
    /// Called after each picture, whole when it painted the window's view rather than only the cameras' textures:
    /// renews what the other copies of pages may put on the card in the next, and drops the pages that have not been
    /// drawn for a while, or since a scene was left.
    /// </summary>
    public void EndPicture(bool isWhole)
    {
        foreach (var replaced in _replaced) replaced.Dispose();
        _replaced.Clear();
        _sharpeningBytesLeft = SHARPENING_BYTES;
        AbandonUnwanted();
        // A page read ahead between pictures keeps the detail that the picture's size leaves.
        ClearPassMeasures();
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
        Sweep(now);
    }

    /// <summary>
    /// Every few seconds: gives up what was read ahead and not taken, moves on the areas drawn of each page, begins
    /// coarser copies of pages drawn with less detail for a while, and takes off the card the pages not drawn for long.
    /// </summary>
    private void Sweep(float now)
    {
        GiveUpReadAhead(now);
        foreach (var page in _pages.Values)
        {
            page.large?.Swept(page.sinceSweep is not null);
            page.drawn?.Swept(page.sinceSweep is not null);
        }
        if (maySharpenLater) BeginCoarser();
        _idlePages.Clear();
        foreach (var page in _pages.Values)
        {
            page.beforeSweep = page.sinceSweep;
            if (page.sinceSweep is { } unsampled) page.drawnWith = unsampled;
            page.sinceSweep = null;
        }
        foreach (var (texture, page) in _drawn)
        {
            if (now - page.lastDrawn!.Value.time > IDLE_PAGE_SECONDS) _idlePages.Add(texture);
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
        _leaving.Clear();
        foreach (var page in _pages.Values)
        {
            if (page.ahead is { IsCompleted: true } && (now - page.askedAt > IDLE_PAGE_SECONDS || now < page.askedAt))
                _leaving.Add(page);
        }
        foreach (var page in _leaving)
        {
            _readAhead.TryRemove(page.texture, out _);
            if (page.GiveUpAhead() is { IsCompletedSuccessfully: true } reading) Levels.Free(reading.Result);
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
        _leaving.Clear();
        foreach (var page in _drawn.Values)
        {
            if (page.lastDrawn!.Value.picture < left) _leaving.Add(page);
        }
        _leaving.Sort((a, b) => a.lastDrawn!.Value.time.CompareTo(b.lastDrawn!.Value.time));
        foreach (var page in _leaving)
        {
            if (bytes <= LEFT_SCENE_CARD_BYTES) break;
            if (_copies.TryGetValue(page.texture, out var copy)) bytes -= Card.PixelsOf(copy) * Texture.BYTES_PER_PIXEL;
            if (Leave(page.texture)) _giveBackAfter = _pictures + 1;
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

    /// <summary>Takes a page off the card, and gives up its other copy on its way. Whether it was on the card.</summary>
    private bool Leave(Texture texture)
    {
        Abandon(texture);
        Known(texture)?.Leave();
        _drawn.Remove(texture);
        if (!_copies.TryGetValue(texture, out var copy)) return false;
        _copies.Remove(texture);
        copy.Dispose();
        return true;
    }
}
