using System.Runtime.InteropServices;
using System.Threading;
using Pexmoor.Engine;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

/// <summary>
/// Reads a packaged page from its file and makes the levels that the card is to have of it, on any thread: whole,
/// halved as its rows are read, or shrunk to a width between two levels with areas of the page held apart beside it.
/// It touches nothing of the card's.
/// </summary>
internal static class PageReader
{
    /// <summary>
    /// A page being decoded holds all its levels until those that the picture does not sample are freed: several
    /// large pages read ahead at once would take the process past 500 MB. A page read ahead waits while as many bytes are
    /// being decoded, unless none is; a page that a picture waits for does not, unless it was already asked for ahead:
    /// then the picture waits for that reading, which may still be waiting its turn.
    /// </summary>
    private const long DECODING_BYTES = 64L << 20;

    /// <summary>
    /// Decodes a page outside the collector's heap, as it is given back as soon as it is on the card, and makes its
    /// levels, freeing those wider than needed for this width. A width between two levels is made by shrinking the
    /// page to it, and holds these areas of the page apart at full detail.
    /// </summary>
    public static List<Level> Read(
        Texture page, string path, int widest, bool ahead, HeldApart? apart = null)
    {
        string file = PackagedFiles.Require(path);
        using (var rows = PngRows.Open(file))
        {
            try
            {
                if (rows is not null && Detail.IsShrunk(page.width, widest)) return ReadShrunk(page, rows, widest, ahead, apart);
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
            if (!Detail.IsShrunk(page.width, widest))
                return Levels.Widest(Levels.All(page, new Level(new Rectangle(0, 0, width, height), pixels)), widest);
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
                return Levels.Widest(Levels.All(page, new Level(new Rectangle(0, 0, width, height), pixels)), widest);
            }
            var two = new byte[2 * rowBytes];
            var upper = MemoryMarshal.Cast<byte, uint>(two.AsSpan(0, rowBytes));
            var lower = MemoryMarshal.Cast<byte, uint>(two.AsSpan(rowBytes));
            var halved = MemoryMarshal.Cast<byte, uint>(pixels.span);
            for (int y = 0; y < height / 2; y++)
            {
                rows.ReadRow(two.AsSpan(0, rowBytes));
                rows.ReadRow(two.AsSpan(rowBytes));
                Levels.HalveRows(upper, lower, halved.Slice(y * (width / 2), width / 2));
            }
            var half = new Level(new Rectangle(0, 0, width / 2, height / 2), pixels);
            return Levels.Widest(Levels.All(page, half), widest);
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
        var (across, down) = apart is null ? Detail.ShrunkSize(width, height, widest) : (apart.shrunkWidth, apart.shrunkHeight);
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
        var (across, down) = apart is null ? Detail.ShrunkSize(width, height, widest) : (apart.shrunkWidth, apart.shrunkHeight);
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
        return Levels.All(page, new Level(new Rectangle(0, 0, wide, tall), pixels, apart));
    }

    /// <summary>The bytes of the pages being decoded and halved at once, on any thread, kept within a budget.</summary>
    internal readonly struct Decoding(long bytes) : IDisposable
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
}
