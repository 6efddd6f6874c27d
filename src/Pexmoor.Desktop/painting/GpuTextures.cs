using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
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

    private readonly ConditionalWeakTable<Texture, Texture2D> _copies = [];
    private readonly Texture _white = MakeWhite();

    public Texture2D Get(Texture? texture)
    {
        texture ??= _white;
        var changed = texture.TakeChanges();
        if (!_copies.TryGetValue(texture, out var copy)) _copies.Add(texture, copy = Create(texture));
        else if (changed is { } area) Refresh(copy, texture, area);
        return copy;
    }

    public RenderTarget2D NewTarget(int width, int height)
    {
        var target = new RenderTarget2D(
            device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        target.SetData(new uint[width * height]);
        return target;
    }

    private Texture2D Create(Texture texture)
    {
        if (texture is RenderTexture) return NewTarget(texture.width, texture.height);
        var source = texture.packagedPath is { } path ? ReadPage(path) : texture;
        var copy = new Texture2D(device, source.width, source.height, texture.hasMips, SurfaceFormat.Color);
        Upload(copy, source, copy.Bounds, copy.LevelCount);
        return copy;
    }

    private static Texture ReadPage(string path) => Texture.FromImage(File.ReadAllBytes(PackagedFiles.Require(path)))
        ?? throw new SetupException($"The packaged picture \"{path}\" is damaged: delete it and run ./play.sh again.");

    private static void Refresh(Texture2D copy, Texture texture, System.Drawing.Rectangle changed)
    {
        var (left, top) = (changed.Left / CHANGE_BLOCK * CHANGE_BLOCK, changed.Top / CHANGE_BLOCK * CHANGE_BLOCK);
        var blocks = new Rectangle(left, top, RoundUp(changed.Right - left), RoundUp(changed.Bottom - top));
        if (copy.Bounds.Contains(blocks) && !blocks.IsEmpty)
            Upload(copy, texture, blocks, Math.Min(copy.LevelCount, int.Log2(CHANGE_BLOCK) + 1));
        else
            Upload(copy, texture, copy.Bounds, copy.LevelCount);

        static int RoundUp(int length) => (length + CHANGE_BLOCK - 1) / CHANGE_BLOCK * CHANGE_BLOCK;
    }

    private static void Upload(Texture2D copy, Texture source, Rectangle area, int levels)
    {
        var all = MemoryMarshal.Cast<byte, uint>(source.pixels.AsSpan());
        var pixels = new uint[area.Width * area.Height];
        for (int y = 0; y < area.Height; y++)
            all.Slice((area.Y + y) * source.width + area.X, area.Width).CopyTo(pixels.AsSpan(y * area.Width));

        copy.SetData(0, area, pixels, 0, pixels.Length);
        for (int level = 1; level < levels; level++)
        {
            area = Halve(pixels, area);
            copy.SetData(level, area, pixels, 0, area.Width * area.Height);
        }
    }

    /// <summary>Averages each four pixels into one, in place, two channels at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Rectangle Halve(uint[] pixels, Rectangle area)
    {
        const uint CHANNELS = 0x00FF00FF, HALF = 0x00020002;
        var half = new Rectangle(area.X / 2, area.Y / 2, Math.Max(area.Width / 2, 1), Math.Max(area.Height / 2, 1));
        var (across, down) = (area.Width > 1 ? 1 : 0, area.Height > 1 ? area.Width : 0);
        for (int y = 0; y < half.Height; y++)
        {
            for (int x = 0; x < half.Width; x++)
            {
                int at = 2 * (y * area.Width + x);
                var (a, b, c, d) = (pixels[at], pixels[at + across], pixels[at + down], pixels[at + down + across]);
                uint even = (a & CHANNELS) + (b & CHANNELS) + (c & CHANNELS) + (d & CHANNELS) + HALF;
                uint odd = (a >> 8 & CHANNELS) + (b >> 8 & CHANNELS) + (c >> 8 & CHANNELS) + (d >> 8 & CHANNELS) + HALF;
                pixels[y * half.Width + x] = even >> 2 & CHANNELS | (odd >> 2 & CHANNELS) << 8;
            }
        }
        return half;
    }

    private static Texture MakeWhite()
    {
        var white = new Texture(1, 1);
        Array.Fill(white.pixels, byte.MaxValue);
        return white;
    }
}
