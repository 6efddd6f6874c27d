using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pexmoor.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

/// <summary>A level of a page; the largest of a copy that holds areas of the page apart tells where.</summary>
internal readonly record struct Level(Rectangle area, Pixels pixels, HeldApart? held = null);

/// <summary>Making a texture's mip levels from its largest, and freeing them; off the card, on any thread.</summary>
internal static class Levels
{
    /// <summary>The texture's own pixels and every level below them.</summary>
    public static List<Level> AllOf(Texture texture) => All(texture, new Level(Whole(texture), Pixels.Of(texture.pixels)));

    /// <summary>A level and every level below it that the card makes for the texture.</summary>
    public static List<Level> All(Texture texture, Level top) => Chain(top, Count(texture, top.area));

    /// <summary>A level and as many smaller levels below it.</summary>
    public static List<Level> Chain(Level top, int levels)
    {
        var chain = new List<Level>(levels) { top };
        while (chain.Count < levels) chain.Add(Halve(chain[^1]));
        return chain;
    }

    /// <summary>As many as the card makes: down to a single pixel, or only the first.</summary>
    public static int Count(Texture texture, Rectangle top)
    {
        if (!texture.hasMips) return 1;
        int levels = 1;
        for (int width = top.Width, height = top.Height; width > 1 || height > 1; levels++)
            (width, height) = (width / 2, height / 2);
        return levels;
    }

    /// <summary>
    /// Frees the levels wider than needed for this width, keeping at least the smallest; all of a copy that holds
    /// areas apart.
    /// </summary>
    public static List<Level> Widest(List<Level> chain, int widest)
    {
        // The smaller levels of a copy that holds areas apart hold them side by side as well, and are not a page.
        if (chain[0].held is not null) return chain;
        int unsampled = Math.Max(0, chain.FindLastIndex(level => level.area.Width >= widest));
        Free(chain.GetRange(0, unsampled));
        chain.RemoveRange(0, unsampled);
        return chain;
    }

    public static void Free(List<Level> chain)
    {
        foreach (var level in chain) level.pixels.Dispose();
    }

    /// <summary>A copy of an area of a texture's pixels.</summary>
    public static Level Crop(Texture source, Rectangle area)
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

    public static Rectangle Whole(Texture texture) => new(0, 0, texture.width, texture.height);

    /// <summary>Averages each four pixels into one.</summary>
    public static Level Halve(Level above)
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
    public static void HalveRows(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> half)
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
}
