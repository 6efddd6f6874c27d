using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

// A page's other copy on its way to the card while the copy there is drawn: finer, for a shown picture that samples
// more detail than the card has, or coarser, for a page drawn with less for a while.
internal sealed partial class GpuTextures
{
    /// <summary>A page's other copy goes to the card over several pictures, at most this many bytes in each.</summary>
    private const int SHARPENING_BYTES = 8 << 20;

    /// <summary>The page whose other copy is going to the card, a band at a time; only one goes at once.</summary>
    private Texture? _sharpeningNow;

    /// <summary>What the other copies of pages may put on the card in a picture, so that none waits long for them.</summary>
    private int _sharpeningBytesLeft = SHARPENING_BYTES;

    private readonly ConcurrentQueue<(string page, double ms)> _drawnCoarser = new();

    /// <summary>Whether a shown picture draws a page coarser than it wants, while its finer copy is on its way.</summary>
    public bool isSharpening
    {
        get
        {
            foreach (var page in _pages.Values)
            {
                if (page.change is { isCoarser: false }) return true;
            }
            return false;
        }
    }

    /// <summary>Ends the thread that makes finer copies, before the window's graphics close.</summary>
    public void Close() => _card.Close();

    /// <summary>Whether finer copies are made on a thread of their own, as they are wherever a second context works.</summary>
    public bool makesCopiesAside => _card.makesCopiesAside;

    /// <summary>
    /// The copy on the card while a coarser one, begun at a sweep for a page that no pass sampled as finely for a
    /// while, is read and put on the card; then that one. It is given up as soon as a pass samples the page more
    /// finely again.
    /// </summary>
    private Texture2D Coarser(Page page, Texture2D copy, Sharpening coarser)
    {
        var texture = page.texture;
        if (WidthOf(texture, UnsampledLevels(texture)) > coarser.widest
            || (coarser.apart is { isParts: true } parts && !Suffices(texture, parts.detailWidth, parts)))
        {
            Abandon(texture);
            return copy;
        }
        return coarser.reading.IsCompleted ? PutOnCard(page, copy, coarser) : copy;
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
        var page = PageOf(texture);
        int widest = WidthOf(texture, Math.Min(SizeUnsampled(texture), UnsampledLevels(texture)));
        // A page shrunk to a width between two levels is read at that width, and again if a wider one is wanted
        // meanwhile; otherwise all its levels are read, and those wider than are wanted then are freed.
        // A copy being read shrunk that lacks areas drawn large since is put on the card, and then read again.
        var sharpening = page.change;
        if (sharpening is not null && (sharpening.isCoarser || widest > sharpening.read))
        {
            Abandon(texture);
            sharpening = null;
        }
        if (sharpening is null)
        {
            int read = Detail.IsShrunk(texture.width, widest) ? widest : texture.width;
            var apart = ApartFor(texture, read);
            page.BeginChange(new Sharpening(Task.Run(() => PageReader.Read(texture, path, read, ahead: true, apart)), widest)
            {
                read = read,
                wanted = true,
                coarsenedSince = page.isCoarsened ? Stopwatch.GetTimestamp() : null,
            });
            return copy;
        }
        sharpening.wanted = true;
        if (!sharpening.reading.IsCompleted)
        {
            sharpening.widest = Math.Max(widest, sharpening.widest);
            return copy;
        }
        return PutOnCard(page, copy, sharpening);
    }

    /// <summary>
    /// Puts a copy whose levels are read on the card, a band of rows at a time, and then in the old one's place.
    /// </summary>
    private Texture2D PutOnCard(Page page, Texture2D copy, Sharpening sharpening)
    {
        var texture = page.texture;
        if (sharpening.reading.IsFaulted)
        {
            page.EndChange();
            sharpening.reading.GetAwaiter().GetResult();
        }
        if (sharpening.chain is null)
        {
            // One page at a time, begun in a picture that has put no other's finer copy on the card yet.
            if (_sharpeningNow is not null || _sharpeningBytesLeft < SHARPENING_BYTES) return copy;
            _sharpeningNow = texture;
            var chain = sharpening.chain = Levels.Widest(sharpening.reading.GetAwaiter().GetResult(), sharpening.widest);
            if (_card.makesCopiesAside)
            {
                sharpening.making = _card.MakeAside(chain);
                return copy;
            }
            sharpening.copy = _card.Empty(texture, chain[0].area);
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
            sharpening.copy = _card.Hand(making.Result);
            sharpening.level = sharpening.chain.Count;
        }
        int levels = Math.Min(sharpening.chain.Count, sharpening.copy!.LevelCount);
        while (_sharpeningBytesLeft > 0 && sharpening.level < levels)
        {
            var (area, pixels, _) = sharpening.chain[sharpening.level];
            int rowBytes = area.Width * Texture.BYTES_PER_PIXEL;
            int rows = Math.Clamp(_sharpeningBytesLeft / rowBytes, 1, area.Height - sharpening.top);
            _card.UploadRows(sharpening.copy, sharpening.level, area, pixels, sharpening.top, rows);
            _sharpeningBytesLeft -= rows * rowBytes;
            if ((sharpening.top += rows) < area.Height) continue;
            (sharpening.level, sharpening.top) = (sharpening.level + 1, 0);
        }
        if (sharpening.level < levels) return copy;
        page.EndChange();
        _sharpeningNow = null;
        if (sharpening.chain[0].held is { } held) _heldOn.AddOrUpdate(sharpening.copy, held);
        Levels.Free(sharpening.chain);
        if (sharpening.coarsenedSince is { } since)
        {
            var name = Path.GetFileNameWithoutExtension(texture.packagedPath!);
            _drawnCoarser.Enqueue((name, Stopwatch.GetElapsedTime(since).TotalMilliseconds));
        }
        Replace(texture, sharpening.copy);
        return sharpening.copy;
    }

    /// <summary>
    /// Gives up the finer copies that no part of the last picture wanted any more, as when the camera's texture that
    /// wanted them has stopped.
    /// </summary>
    private void AbandonUnwanted()
    {
        _idlePages.Clear();
        foreach (var page in _pages.Values)
        {
            if (page.change is not { } sharpening) continue;
            if (!sharpening.wanted && !sharpening.isCoarser) _idlePages.Add(page.texture);
            sharpening.wanted = false;
        }
        foreach (var page in _idlePages) Abandon(page);
    }

    /// <summary>Gives back what a page's other copy took, once it is read, as it is not wanted any more.</summary>
    private void Abandon(Texture texture)
    {
        if (Known(texture)?.EndChange() is not { } sharpening) return;
        if (_sharpeningNow == texture) _sharpeningNow = null;
        sharpening.copy?.Dispose();
        if (sharpening.making is { } making)
        {
            // The other thread reads the levels until the texture is made.
            var chain = sharpening.chain!;
            _card.Discard(making);
            making.ContinueWith(_ => Levels.Free(chain));
        }
        else if (sharpening.chain is { } chain) Levels.Free(chain);
        else sharpening.reading.ContinueWith(
            reading => Levels.Free(reading.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    /// <summary>
    /// Begins to read again, with fewer levels, each page on the card that no pass over the last two sweeps' time
    /// sampled as finely as the card has it, as the heroes' page that the lobby draws small.
    /// </summary>
    private void BeginCoarser()
    {
        foreach (var page in _pages.Values)
        {
            if (page is not { sinceSweep: { } since, beforeSweep: { } before }) continue;
            var texture = page.texture;
            int unsampled = Math.Min(since, before);
            if (texture.packagedPath is not { } path || page.change is not null) continue;
            int widest = WidthOf(texture, unsampled);
            if (!_copies.TryGetValue(texture, out var copy)) continue;
            var apart = ApartFor(texture, widest);
            // A page drawn in a few small areas over the last two sweeps is read again in parts.
            bool inParts = apart is { isParts: true } && !(_heldOn.TryGetValue(copy, out var held) && held.isParts);
            if (WidthOf(copy) <= widest && !inParts) continue;
            page.BeginChange(new Sharpening(Task.Run(() => PageReader.Read(texture, path, widest, ahead: true, apart)), widest)
            {
                read = widest,
                isCoarser = true,
                apart = apart,
            });
        }
    }
}

/// <summary>A page's other copy on its way: read on another thread, then put on the card over several pictures.</summary>
internal sealed class Sharpening(Task<List<Level>> reading, int widest)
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
