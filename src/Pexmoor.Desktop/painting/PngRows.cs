using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pexmoor.Desktop;

/// <summary>
/// Reads a PNG file of 8-bit RGBA pixels, as the packer writes its pages, one row at a time and with its colours
/// multiplied by their alpha, rounded as the picture decoder rounds them. A page can so be halved as it is read, and
/// its largest level, which a small picture never samples, is never held whole.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private const int RGBA = 6, BYTES = 4, READ_BYTES = 1 << 16;

    private static ReadOnlySpan<byte> signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ZLibStream _inflating;
    private byte[] _row, _above;
    private int _rowsRead;

    private PngRows(Stream file, int width, int height)
    {
        (this.width, this.height) = (width, height);
        _inflating = new ZLibStream(new ImageData(file), CompressionMode.Decompress);
        _row = new byte[1 + width * BYTES];
        _above = new byte[_row.Length];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>
    /// A reader of the file's rows, or none for a file that is not such a PNG (another kind of picture, another
    /// depth of colour or interlaced rows), which the picture decoder reads instead.
    /// </summary>
    public static PngRows? Open(string path)
    {
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, READ_BYTES);
        try
        {
            Span<byte> header = stackalloc byte[8 + 8 + 13];
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
                || !header[..8].SequenceEqual(signature) || !header[12..16].SequenceEqual("IHDR"u8))
            {
                file.Dispose();
                return null;
            }
            var info = header[16..];
            int width = BinaryPrimitives.ReadInt32BigEndian(info), height = BinaryPrimitives.ReadInt32BigEndian(info[4..]);
            // Depth 8, RGBA, the one compression and filtering method, not interlaced.
            if (width <= 0 || height <= 0 || width > (int.MaxValue - 1) / BYTES || info[8] != 8 || info[9] != RGBA
                || info[10] != 0 || info[11] != 0 || info[12] != 0)
            {
                file.Dispose();
                return null;
            }
            file.Position += 4;
            return new PngRows(file, width, height);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The next row, its colours multiplied by their alpha, into a span of width times four bytes. Reading the last
    /// row checks the data's checksum, so a damaged picture fails rather than giving wrong pixels.
    /// </summary>
    public void ReadRow(Span<byte> pixels)
    {
        if (_rowsRead++ >= height) throw new InvalidDataException("The picture has no more rows.");
        (_row, _above) = (_above, _row);
        if (_inflating.ReadAtLeast(_row, _row.Length, throwOnEndOfStream: false) < _row.Length)
            throw new InvalidDataException("The picture's data ends before its last row.");
        Unfilter(_row[0], _row.AsSpan(1), _above.AsSpan(1));
        Premultiply(_row.AsSpan(1), pixels);
        if (_rowsRead == height) ReadToEnd();
    }

    /// <summary>Inflates what is left, which checks the sum at the end of the data.</summary>
    private void ReadToEnd()
    {
        while (_inflating.Read(_above) > 0) { }
    }

    public void Dispose() => _inflating.Dispose();

    /// <summary>Undoes the filter by which the row was written, from the row above as it was undone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                {
                    // Four bytes at once, without carrying from one into the next.
                    var pixels = MemoryMarshal.Cast<byte, uint>(row);
                    uint left = 0;
                    for (int x = 0; x < pixels.Length; x++) left = pixels[x] = AddBytes(pixels[x], left);
                    return;
                }
            case 2:
                {
                    var pixels = MemoryMarshal.Cast<byte, uint>(row);
                    var up = MemoryMarshal.Cast<byte, uint>(above);
                    for (int x = 0; x < pixels.Length; x++) pixels[x] = AddBytes(pixels[x], up[x]);
                    return;
                }
            case 3:
                for (int x = 0; x < row.Length; x++)
                    row[x] += (byte)(((x >= BYTES ? row[x - BYTES] : 0) + above[x]) >> 1);
                return;
            case 4:
                for (int x = 0; x < row.Length; x++)
                {
                    int left = x >= BYTES ? row[x - BYTES] : 0, up = above[x], corner = x >= BYTES ? above[x - BYTES] : 0;
                    int guess = left + up - corner;
                    var (toLeft, toUp, toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
                    row[x] += (byte)(toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner);
                }
                return;
            default:
                throw new InvalidDataException($"A row has the unknown filter {filter}.");
        }
    }

    private static uint AddBytes(uint a, uint b) => ((a & 0x7F7F7F7F) + (b & 0x7F7F7F7F)) ^ ((a ^ b) & 0x80808080);

    /// <summary>
    /// Each colour times its alpha over 255, rounded to the nearest: red and blue side by side in halves of a word,
    /// several pixels at a time. Adding a 257th of a product of 16 bits before taking the high byte divides by 255.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Premultiply(ReadOnlySpan<byte> row, Span<byte> pixels)
    {
        var from = MemoryMarshal.Cast<byte, uint>(row);
        var to = MemoryMarshal.Cast<byte, uint>(pixels)[..from.Length];
        int x = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var wide = MemoryMarshal.Cast<uint, Vector<uint>>(from);
            var across = MemoryMarshal.Cast<uint, Vector<uint>>(to);
            for (int at = 0; at < wide.Length; at++) across[at] = Premultiplied(wide[at]);
            x = wide.Length * Vector<uint>.Count;
        }
        for (; x < from.Length; x++) to[x] = Premultiplied(from[x]);
    }

    private static uint Premultiplied(uint pixel)
    {
        uint alpha = pixel >> 24;
        uint redBlue = (pixel & 0x00FF00FF) * alpha + 0x00800080;
        redBlue = (redBlue + (redBlue >> 8 & 0x00FF00FF)) >> 8 & 0x00FF00FF;
        uint green = (pixel >> 8 & 0xFF) * alpha + 0x80;
        green = (green + (green >> 8)) >> 8;
        return redBlue | green << 8 | alpha << 24;
    }

    private static Vector<uint> Premultiplied(Vector<uint> pixels)
    {
        var alpha = pixels >>> 24;
        var redBlue = (pixels & new Vector<uint>(0x00FF00FF)) * alpha + new Vector<uint>(0x00800080);
        redBlue = (redBlue + (redBlue >>> 8 & new Vector<uint>(0x00FF00FF))) >>> 8 & new Vector<uint>(0x00FF00FF);
        var green = (pixels >>> 8 & new Vector<uint>(0xFF)) * alpha + new Vector<uint>(0x80);
        green = (green + (green >>> 8)) >>> 8;
        return redBlue | green << 8 | alpha << 24;
    }

    /// <summary>The data of the file's image chunks, one after another, as one stream.</summary>
    private sealed class ImageData(Stream file) : Stream
    {
        private int _left;
        private bool _ended;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_left == 0)
            {
                if (_ended || !NextImageChunk()) return 0;
            }
            int read = file.Read(buffer[..Math.Min(buffer.Length, _left)]);
            if (read == 0) throw new InvalidDataException("The picture ends within a chunk.");
            _left -= read;
            if (_left == 0) file.Position += 4;
            return read;
        }

        /// <summary>Skips to the next chunk of image data, past the others; false at the end of the image.</summary>
        private bool NextImageChunk()
        {
            Span<byte> header = stackalloc byte[8];
            while (true)
            {
                if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                    throw new InvalidDataException("The picture ends before its image does.");
                int length = BinaryPrimitives.ReadInt32BigEndian(header);
                if (length < 0) throw new InvalidDataException("A chunk of the picture is too long.");
                if (header[4..].SequenceEqual("IDAT"u8))
                {
                    _left = length;
                    if (length == 0) file.Position += 4;
                    return true;
                }
                if (header[4..].SequenceEqual("IEND"u8))
                {
                    _ended = true;
                    return false;
                }
                file.Position += length + 4L;
            }
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) file.Dispose();
            base.Dispose(disposing);
        }
    }
}
