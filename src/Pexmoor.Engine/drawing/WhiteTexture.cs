using System.Runtime.InteropServices;
using Rectangle = System.Drawing.Rectangle;

namespace Pexmoor.Engine;

/// <summary>
/// A picture in shades of white, as the glyphs' pages: it keeps one byte a pixel, its alpha, where a texture keeps four,
/// and each of its pixels is white premultiplied by it, the alpha in every channel. Its <see cref="Texture.pixels"/>
/// are not kept; the painter reads its rows with <see cref="CopyRows"/>.
/// </summary>
public sealed class WhiteTexture(int width, int height) : Texture(width, height)
{
    /// <summary>After writing to it, call <see cref="Texture.MarkChanged"/>.</summary>
    public byte[] alpha { get; } = new byte[width * height];

    /// <summary>Writes an area's pixels as premultiplied RGBA, row after row, into the start of a buffer.</summary>
    public void CopyRows(Rectangle area, Span<byte> rgba)
    {
        const uint EVERY_CHANNEL = 0x01010101;
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        for (int y = 0; y < area.Height; y++)
        {
            var from = alpha.AsSpan((area.Y + y) * width + area.X, area.Width);
            var into = pixels.Slice(y * area.Width, area.Width);
            for (int x = 0; x < from.Length; x++) into[x] = from[x] * EVERY_CHANNEL;
        }
    }
}
