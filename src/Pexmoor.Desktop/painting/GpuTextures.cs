using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

/// <summary>
/// The graphics card's copy of each texture, made when it is first drawn and dropped with its original. Each packaged
/// page of art has a record (<see cref="Page"/>, where its states and moves are told); the detail that a picture
/// samples is chosen by <see cref="Detail"/>, pages are read by <see cref="PageReader"/> and put on the card by
/// <see cref="Card"/>. Here: getting a copy for a batch and reading pages ahead; in the other parts of this class,
/// what the pictures sample of each page, the copies on their way, holding and giving up pages, and what the bench
/// reads.
/// </summary>
internal sealed partial class GpuTextures(GraphicsDevice device)
{
    /// <summary>Pages read at once. Each holds its pixels until it is on the card.</summary>
    private const int READERS = 4;

    private readonly Card _card = new(device);

    /// <summary>The card's copy of every texture drawn, pages and others; read on any thread, for measuring.</summary>
    private readonly ConditionalWeakTable<Texture, Texture2D> _copies = [];

    /// <summary>The record of each packaged page the painter has come to know; on the game's thread.</summary>
    private readonly Dictionary<Texture, Page> _pages = [];

    /// <summary>
    /// The pages drawn since they were last taken off the card, which the sweeps look at, in about the order in which
    /// they were first drawn since: pages left once a scene is left that were last drawn at one moment leave in that order.
    /// </summary>
    private readonly Dictionary<Texture, Page> _drawn = [];

    /// <summary>The pages being read ahead or read and not yet taken, which readers on other threads take from.</summary>
    private readonly ConcurrentDictionary<Texture, Page> _readAhead = [];

    /// <summary>The copies on the card that hold areas of their page apart, and where.</summary>
    private readonly ConditionalWeakTable<Texture2D, HeldApart> _heldOn = [];

    /// <summary>The copies that others have taken the place of since the last picture ended.</summary>
    private readonly List<Texture2D> _replaced = [];

    private readonly Texture _white = MakeWhite();

    /// <summary>Whether the picture about to be painted may leave out the pages still being read, and not wait.</summary>
    public bool mayLeaveOut { get; set; }

    /// <summary>
    /// Whether the picture about to be painted is shown, and so may sample a page at the detail that the card has
    /// while the finer levels that it wants are read on other threads, rather than wait for them. A shown camera's
    /// texture, as the shared picture of a weapon, is sharp a few frames later.
    /// </summary>
    public bool maySharpenLater { get; set; }

    public Texture2D Get(Texture? texture)
    {
        texture ??= _white;
        var page = texture.packagedPath is null ? null : PageOf(texture);
        if (page is not null) (page.lastDrawn, _drawn[texture]) = ((Clock.unscaledTime, _pictures), page);
        var changed = texture.TakeChanges();
        if (!_copies.TryGetValue(texture, out var copy)) Replace(texture, copy = Create(texture));
        else if (!Fits(texture, copy) && WaitsForDetail(texture)) Replace(texture, copy = Create(texture));
        else if (!Fits(texture, copy)) copy = Sharper(texture, copy);
        else if (changed is { } area) _card.Refresh(copy, texture, area);
        else if (maySharpenLater && page?.change is { } coarser) copy = Coarser(page, copy, coarser);
        return copy;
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

    /// <summary>A picture for the card to draw into, clear. It leaves the card drawing into the window.</summary>
    public RenderTarget2D NewTarget(int width, int height) => _card.NewTarget(width, height);

    /// <summary>The record of a packaged page, made when the painter first comes to know it.</summary>
    private Page PageOf(Texture texture)
    {
        if (!_pages.TryGetValue(texture, out var page)) _pages[texture] = page = new Page(texture);
        return page;
    }

    /// <summary>The record of a page, if the painter knows it; none for a texture that is not a page.</summary>
    private Page? Known(Texture texture) => _pages.GetValueOrDefault(texture);

    /// <summary>
    /// Begins to read packaged pages and to make their levels on other threads, for a picture to come, which then
    /// waits only for what is left of that work. A page read so is held until it is drawn, or given up.
    /// </summary>
    public void ReadSoon(IEnumerable<Texture> pages, Scene? scene = null)
    {
        foreach (var texture in pages)
        {
            if (texture.packagedPath is not { } path || _copies.TryGetValue(texture, out _)) continue;
            var page = PageOf(texture);
            if (page.ahead is not null)
            {
                // Asked for by another scene too, it stays until both are unloaded; asked for by no scene, until taken.
                page.AskedAgain(scene);
                continue;
            }
            // With the detail of the picture that asks, as the next pass may sample more or less.
            int widest = WidthOf(texture, MadeUnsampled(texture));
            var apart = ApartFor(texture, widest);
            page.AskedAhead(
                Task.Run(() => PageReader.Read(texture, path, widest, ahead: true, apart)), Clock.unscaledTime, scene);
            _readAhead[texture] = page;
        }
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

        // The readers look the pages' records up, and only this thread makes them.
        foreach (var page in missing) PageOf(page);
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
            foreach (var (_, chain) in read.GetConsumingEnumerable()) Levels.Free(chain);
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
        page is { packagedPath: not null } && !_copies.TryGetValue(page, out _) && _readAhead.ContainsKey(page);

    /// <summary>Whether a page read on another thread, which the card lacks, is read yet.</summary>
    public bool IsReadAsideYet(Texture? page) =>
        page is not null && _readAhead.TryGetValue(page, out var read) && read.ahead is { IsCompleted: true };

    /// <summary>Whether a page that the card lacks is being read, having begun to be read if it was not.</summary>
    private bool IsBeingRead(Texture page)
    {
        if (_copies.TryGetValue(page, out var copy) && Fits(page, copy)) return false;
        ReadSoon([page]);
        return _readAhead.TryGetValue(page, out var read) && read.ahead is { IsCompleted: false };
    }

    /// <summary>What was read ahead of a page, taken by this thread alone; none where nothing was.</summary>
    private Task<List<Level>>? TakeAhead(Texture texture) =>
        _readAhead.TryRemove(texture, out var page) ? page.TakeAhead() : null;

    /// <summary>
    /// The levels of a page that go to the card, from the largest that the picture samples. A page read ahead with
    /// less detail than the pass samples is read again, rather than drawn blurred. It may run on any thread.
    /// </summary>
    private List<Level> PageChain(Texture page)
    {
        if (TakeAhead(page) is { } reading)
        {
            var chain = reading.GetAwaiter().GetResult();
            int width = chain[0].held?.detailWidth ?? chain[0].area.Width;
            // A shown picture that draws large an area that the copy lacks, as the lobby coming back draws a hall it
            // had not drawn before it was left, draws that area from the shrunk page for a few frames, while the page
            // is read again with it on other threads, rather than wait while it is read on the game's thread.
            if (Suffices(page, width, chain[0].held) || (maySharpenLater && width >= WidthOf(page, UnsampledLevels(page))))
                return Levels.Widest(chain, WidthOf(page, MadeUnsampled(page)));
            Levels.Free(chain);
        }
        int widest = WidthOf(page, MadeUnsampled(page));
        return PageReader.Read(page, page.packagedPath!, widest, ahead: false, ApartFor(page, widest));
    }

    private Texture2D Create(Texture texture)
    {
        if (texture is RenderTexture) return _card.NewTarget(texture.width, texture.height);
        if (texture is WhiteTexture white) return _card.White(white);
        return Create(texture, texture.packagedPath is null ? Levels.AllOf(texture) : PageChain(texture));
    }

    /// <summary>Puts the levels on the card, and gives back their memory.</summary>
    private Texture2D Create(Texture texture, List<Level> chain)
    {
        var held = chain[0].held;
        var copy = _card.Make(texture, chain);
        if (held is not null) _heldOn.AddOrUpdate(copy, held);
        return copy;
    }

    /// <summary>Puts a copy on the card in the place of the one there, if any, which is disposed after the picture.</summary>
    private void Replace(Texture texture, Texture2D copy)
    {
        Abandon(texture);
        bool coarsened = WidthOf(copy) < WidthOf(texture, SizeUnsampled(texture));
        // The copy replaced may still be drawn from by the picture's batches got before, which are drawn after.
        if (_copies.TryGetValue(texture, out var old)) _replaced.Add(old);
        Known(texture)?.PutOnCard(copy, coarsened);
        _copies.AddOrUpdate(texture, copy);
    }

    private static Texture MakeWhite()
    {
        var white = new Texture(1, 1);
        Array.Fill(white.pixels, byte.MaxValue);
        return white;
    }
}
