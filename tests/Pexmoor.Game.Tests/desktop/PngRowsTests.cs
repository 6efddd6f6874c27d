/*
 * Checks PngRows, which reads an RGBA PNG row by row, against SkiaSharp's own decoder. Each test
 * writes a picture to page.png in a temporary folder that Dispose removes, opens it with
 * PngRows.Open and pulls rows from top to bottom. Pictures of another kind make Open return null,
 * while damaged ones open normally and fail with InvalidDataException once their rows are read.
 */
using System.Buffers.Binary;
using Pexmoor.Desktop;
using SkiaSharp;

namespace Pexmoor.Game.Tests;

public sealed class PngRowsTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(SKPngEncoderFilterFlags.NoFilters)]
    [InlineData(SKPngEncoderFilterFlags.Sub)]
    [InlineData(SKPngEncoderFilterFlags.Up)]
    [InlineData(SKPngEncoderFilterFlags.Avg)]
    [InlineData(SKPngEncoderFilterFlags.Paeth)]
    [InlineData(SKPngEncoderFilterFlags.AllFilters)]
    public void RowsComeOutAsThePictureDecoderReadsThem(SKPngEncoderFilterFlags filters)
    {
        // Every alpha beside colours that round up and down, over image data split into several chunks.
        const int WIDTH = 37, HEIGHT = 29;
        // The fixed seed gives the same picture on every run, so a failure can be repeated.
        var random = new System.Random(5);
        using var bitmap = new SKBitmap(new SKImageInfo(WIDTH, HEIGHT, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var written = bitmap.GetPixelSpan();
        random.NextBytes(written);
        // The picture has 37 × 29 = 1073 pixels, so the first 256 can take the alphas 0 to 255 in
        // turn. Alpha is the fourth byte of each.
        for (int pixel = 0; pixel < 256; pixel++) written[pixel * 4 + 3] = (byte)pixel;
        string path = Path.Combine(_folder.path, "page.png");
        using (var png = bitmap.PeekPixels().Encode(new SKPngEncoderOptions(filters, zLibLevel: 1)))
            File.WriteAllBytes(path, png!.ToArray());

        using var codec = SKCodec.Create(path);
        var expected = new byte[WIDTH * HEIGHT * 4];
        // The bitmap holds unpremultiplied colours, but the codec is asked for premultiplied ones,
        // so ReadRow has to multiply by alpha with exactly the same rounding.
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(
            new SKImageInfo(WIDTH, HEIGHT, SKColorType.Rgba8888, SKAlphaType.Premul), expected));
        using var rows = PngRows.Open(path)!;
        var read = new byte[expected.Length];
        for (int y = 0; y < HEIGHT; y++) rows.ReadRow(read.AsSpan(y * WIDTH * 4, WIDTH * 4));
        Assert.Equal((WIDTH, HEIGHT), (rows.width, rows.height));
        Assert.Equal(expected, read);
        // Reading past the last row is an error too and does not repeat or blank the row.
        Assert.Throws<InvalidDataException>(() => rows.ReadRow(read.AsSpan(0, WIDTH * 4)));
    }

    [Fact]
    public void OtherPicturesAreLeftToThePictureDecoderAndACutFileFails()
    {
        string path = Path.Combine(_folder.path, "page.png");
        // An opaque bitmap gives a JPEG and then a PNG without alpha, and Open declines both.
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgb888x, SKAlphaType.Opaque));
        bitmap.Erase(SKColors.Coral);
        File.WriteAllBytes(path, bitmap.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray());
        Assert.Null(PngRows.Open(path));
        File.WriteAllBytes(path, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Assert.Null(PngRows.Open(path));

        using var rgba = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        new System.Random(1).NextBytes(rgba.GetPixelSpan());
        var whole = rgba.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        // The first half still holds the whole header, so Open succeeds and the lack shows only
        // while rows are read.
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
        using var rows = PngRows.Open(path)!;
        var row = new byte[64 * 4];
        Assert.ThrowsAny<InvalidDataException>(() =>
        {
            for (int y = 0; y < 64; y++) rows.ReadRow(row);
        });
    }

    /// <summary>
    /// Stored without compression, a changed byte of the image still inflates, and only the data's checksum tells;
    /// a header that promises more rows than the data holds fails as damage too.
    /// </summary>
    [Theory]
    [InlineData("a changed pixel")]
    [InlineData("a row too many")]
    public void ADamagedPageFailsRatherThanGivingWrongPixels(string damage)
    {
        const int SIDE = 16;
        string path = Path.Combine(_folder.path, "page.png");
        using var bitmap = new SKBitmap(new SKImageInfo(SIDE, SIDE, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        new System.Random(3).NextBytes(bitmap.GetPixelSpan());
        byte[] png;
        using (var encoded = bitmap.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, 0)))
            png = encoded!.ToArray();
        int rows = SIDE;
        if (damage == "a changed pixel")
        {
            // The last pixel's alpha, with the checksum after it in a chunk of its own, as an encoder that cuts the
            // data into chunks of a fixed size may leave it.
            int type = png.AsSpan().IndexOf("IDAT"u8);
            // A PNG chunk is a four-byte length, a four-byte type, the data and a four-byte
            // checksum, so the length stands just before the type.
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(type - 4));
            var data = png.AsSpan(type + 4, length).ToArray();
            // The zlib data ends in a four-byte checksum, so the fifth byte from the end is the
            // last byte of the picture.
            data[^5] ^= 0x10;
            // Two chunks replace the old one. The tail begins after its type, data and checksum,
            // hence length plus twice four.
            png = [.. png[..(type - 4)], .. Chunk(data[..^4]), .. Chunk(data[^4..]), .. png[(type + 4 + length + 4)..]];
        }
        else
        {
            // The header's data starts at 16, after the signature (8), length (4) and type (4).
            // Width fills 16 to 19 and height 20 to 23, so byte 23 is the height's lowest and
            // turns 16 into 17.
            png[16 + 7] = SIDE + 1;
            rows = SIDE + 1;
        }
        File.WriteAllBytes(path, png);

        using var reader = PngRows.Open(path)!;
        var row = new byte[SIDE * 4];
        Assert.ThrowsAny<InvalidDataException>(() =>
        {
            for (int y = 0; y < rows; y++) reader.ReadRow(row);
        });

        // Its checksum is not read, and left blank.
        static byte[] Chunk(byte[] data)
        {
            var chunk = new byte[4 + 4 + data.Length + 4];
            BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
            "IDAT"u8.CopyTo(chunk.AsSpan(4));
            data.CopyTo(chunk, 8);
            return chunk;
        }
    }
}
