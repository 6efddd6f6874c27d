using SkiaSharp;
using Rectangle = System.Drawing.Rectangle;

namespace Pexmoor.Engine;

/// <summary>A picture to draw from: premultiplied RGBA, top row first.</summary>
public class Texture(int width, int height) : Asset
{
    public const int BYTES_PER_PIXEL = 4;
    private const int JPEG_QUALITY = 90;

    private byte[]? _pixels;
    private Rectangle? _changed;

    public int width { get; } = width;

    public int height { get; } = height;

    /// <summary>Set for an atlas page, which is read only when it is first drawn.</summary>
    public string? packagedPath { get; internal init; }

    /// <summary>
    /// Whether smaller copies are kept, so that it stays smooth when it is drawn at under half its size.
    /// </summary>
    public bool hasMips { get; init; }

    /// <summary>After writing to them, call <see cref="MarkChanged"/>.</summary>
    public byte[] pixels => _pixels ??= this is WhiteTexture
        ? throw new InvalidOperationException("A white texture keeps its alpha alone.")
        : new byte[width * height * BYTES_PER_PIXEL];

    /// <summary>Decodes a PNG or a JPEG; null when the bytes are neither.</summary>
    public static Texture? FromImage(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null)
            return null;
        var texture = new Texture(codec.Info.Width, codec.Info.Height) { hasMips = true };
        return codec.GetPixels(texture.Layout(), texture.pixels) == SKCodecResult.Success ? texture : null;
    }

    public void MarkChanged(int left, int top, int columns, int rows)
    {
        var area = new Rectangle(left, top, columns, rows);
        _changed = Rectangle.Union(_changed ?? area, area);
    }

    /// <summary>For the painter: the part that changed since it last asked.</summary>
    public Rectangle? TakeChanges()
    {
        var changed = _changed;
        _changed = null;
        return changed;
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = pixels.AsSpan((y * width + x) * BYTES_PER_PIXEL);
        float alpha = Math.Max(pixel[3], (byte)1);
        return new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, pixel[3] / 255f);
    }

    /// <summary>A copy of a part, measured from the top left. Whatever lies outside the picture is clear.</summary>
    public Texture Crop(int left, int top, int columns, int rows)
    {
        var part = new Texture(columns, rows);
        var area = Rectangle.Intersect(new Rectangle(left, top, columns, rows), new Rectangle(0, 0, width, height));
        for (int y = area.Top; y < area.Bottom; y++)
        {
            pixels.AsSpan((y * width + area.Left) * BYTES_PER_PIXEL, area.Width * BYTES_PER_PIXEL)
                .CopyTo(part.pixels.AsSpan(((y - top) * columns + area.Left - left) * BYTES_PER_PIXEL));
        }
        return part;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png);

    public byte[] EncodeJpeg() => Encode(SKEncodedImageFormat.Jpeg);

    private byte[] Encode(SKEncodedImageFormat format)
    {
        using var image = SKImage.FromPixelCopy(Layout(), pixels);
        using var data = image.Encode(format, JPEG_QUALITY);
        return data.ToArray();
    }

    private SKImageInfo Layout() => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
