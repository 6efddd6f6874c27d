using Microsoft.Xna.Framework.Graphics;
using Pexmoor.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Pexmoor.Engine.Texture;

namespace Pexmoor.Desktop;

/// <summary>
/// Puts levels of pixels on the graphics card as the framework's textures, and pictures to draw into: the part of the
/// painter's textures that makes and fills the framework's textures, beside the thread that makes large textures on a
/// context of its own (the rest only reads a texture's size and disposes it). Pixels made here go to the card through
/// a staging buffer, a band of rows at a time.
/// </summary>
internal sealed class Card(GraphicsDevice device)
{
    /// <summary>Pixels made here go to the card through a buffer of this many bytes, a band of rows at a time.</summary>
    public const int STAGING_BYTES = 1 << 20;

    /// <summary>A change is widened to blocks of this size, and reaches the mip levels that have such blocks whole.</summary>
    private const int CHANGE_BLOCK = 16;

    private readonly byte[] _staging = new byte[STAGING_BYTES];

    /// <summary>Where the finer copies of pages are made, off the game's thread, if a second context could be had.</summary>
    private readonly TextureThread? _thread = TextureThread.TryStart(device);

    /// <summary>Whether large copies are made on a thread of their own, as they are wherever a second context works.</summary>
    public bool makesCopiesAside => _thread is not null;

    /// <summary>Ends the thread that makes large copies, before the window's graphics close.</summary>
    public void Close() => _thread?.Close();

    /// <summary>Begins to make a copy of these levels on the other thread; the pixels must stay until it is made.</summary>
    public Task<TextureThread.Made> MakeAside(List<Level> chain)
    {
        var whole = chain[0].area;
        return _thread!.Make(whole.Width, whole.Height, chain.ConvertAll(level => level.pixels.address));
    }

    /// <summary>The copy made on the other thread, the painter's from now on.</summary>
    public Texture2D Hand(TextureThread.Made made) => _thread!.Hand(made);

    /// <summary>Deletes a copy being made on the other thread once it is made.</summary>
    public void Discard(Task<TextureThread.Made> making) => _thread!.Discard(making);

    /// <summary>An empty copy for the levels of a page, to be filled a band of rows at a time.</summary>
    public Texture2D Empty(Texture texture, Rectangle whole) =>
        new(device, whole.Width, whole.Height, texture.hasMips, SurfaceFormat.Color);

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

    /// <summary>A white texture's copy: one byte a pixel where the card can sample it so, otherwise four.</summary>
    public Texture2D White(WhiteTexture white)
    {
        var made = SingleChannel.TryMake(device, white.width, white.height)
            ?? new Texture2D(device, white.width, white.height, false, SurfaceFormat.Color);
        UploadWhite(made, white, Levels.Whole(white));
        return made;
    }

    /// <summary>Puts the levels on the card, and gives back their memory.</summary>
    public Texture2D Make(Texture texture, List<Level> chain)
    {
        try
        {
            var copy = Empty(texture, chain[0].area);
            Upload(copy, chain);
            return copy;
        }
        finally
        {
            Levels.Free(chain);
        }
    }

    /// <summary>Puts on the card what changed of a texture that is not a page, in whole blocks and the levels below.</summary>
    public void Refresh(Texture2D copy, Texture texture, System.Drawing.Rectangle changed)
    {
        var (left, top) = (changed.Left / CHANGE_BLOCK * CHANGE_BLOCK, changed.Top / CHANGE_BLOCK * CHANGE_BLOCK);
        var blocks = new Rectangle(left, top, RoundUp(changed.Right - left), RoundUp(changed.Bottom - top));
        if (texture is WhiteTexture white)
        {
            UploadWhite(copy, white, copy.Bounds.Contains(blocks) && !blocks.IsEmpty ? blocks : Levels.Whole(white));
            return;
        }
        List<Level> chain;
        if (copy.Bounds.Contains(blocks) && !blocks.IsEmpty)
            chain = Levels.Chain(Levels.Crop(texture, blocks), Math.Min(copy.LevelCount, int.Log2(CHANGE_BLOCK) + 1));
        else
            chain = Levels.Chain(new Level(Levels.Whole(texture), Pixels.Of(texture.pixels)), copy.LevelCount);
        try
        {
            Upload(copy, chain);
        }
        finally
        {
            Levels.Free(chain);
        }

        static int RoundUp(int length) => (length + CHANGE_BLOCK - 1) / CHANGE_BLOCK * CHANGE_BLOCK;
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
    public void UploadRows(Texture2D copy, int level, Rectangle area, Pixels pixels, int first, int count)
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
            white.CopyRows(new System.Drawing.Rectangle(rows.X, rows.Y, rows.Width, rows.Height), staging);
            copy.SetData(0, rows, staging, 0, rows.Height * rowBytes);
        }
    }

    /// <summary>A copy's pixels over all its levels.</summary>
    public static long PixelsOf(Texture2D copy)
    {
        long pixels = 0;
        for (int level = 0; level < copy.LevelCount; level++)
            pixels += (long)Math.Max(1, copy.Width >> level) * Math.Max(1, copy.Height >> level);
        return pixels;
    }

    /// <summary>The bytes a pixel of a copy takes.</summary>
    public static int BytesOf(Texture2D copy) => copy.Format == SurfaceFormat.Alpha8 ? 1 : Texture.BYTES_PER_PIXEL;
}
