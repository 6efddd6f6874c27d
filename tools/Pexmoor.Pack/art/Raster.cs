/*
 * Carries one sprite from drawing to atlas page. Compress packs fresh pixels with Brotli, Save and
 * Load take a drawing's rasters to and from the cache, and Pixels unpacks them for AtlasPage. The
 * record is stored beside the pixels, and its place gives the dimensions needed to unpack them.
 */
using System.IO.Compression;
using Pexmoor.Engine;

namespace Pexmoor.Pack;

/// <summary>One sprite's trimmed, premultiplied pixels, kept compressed until a page needs them.</summary>
internal sealed class Raster(SpriteRecord record, byte[] compressed, string sourceHash = "")
{
    private const int FAST_QUALITY = 1;
    private const int WINDOW_BITS = 22;

    private readonly byte[] _compressed = compressed;

    /// <summary>
    /// AtlasPage replaces this to move the sprite, but the size of its place must stay, since
    /// Pixels depends on it.
    /// </summary>
    public SpriteRecord record { get; set; } = record;

    public string sourceHash { get; } = sourceHash;

    public int width => record.place.Width;

    public int height => record.place.Height;

    public static Raster Compress(SpriteRecord record, ReadOnlySpan<byte> pixels)
    {
        // The buffer has the largest length that Brotli can need, so the compression cannot run
        // out of room.
        var buffer = new byte[BrotliEncoder.GetMaxCompressedLength(pixels.Length)];
        BrotliEncoder.TryCompress(pixels, buffer, out var length, FAST_QUALITY, WINDOW_BITS);
        return new Raster(record, buffer[..length]);
    }

    public static byte[] Save(IEnumerable<Raster> rasters)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var raster in rasters)
        {
            raster.record.Write(writer);
            writer.Write(raster._compressed.Length);
            writer.Write(raster._compressed);
        }
        return stream.ToArray();
    }

    /// <summary>
    /// No count is stored, so entries are read until the bytes end, in the order that Save writes:
    /// record, length, pixels. The source hash is not saved and comes from the caller.
    /// </summary>
    public static List<Raster> Load(byte[] saved, string sourceHash)
    {
        using var reader = new BinaryReader(new MemoryStream(saved));
        var rasters = new List<Raster>();
        while (reader.BaseStream.Position < saved.Length)
            rasters.Add(new Raster(SpriteRecord.Read(reader), reader.ReadBytes(reader.ReadInt32()), sourceHash));
        return rasters;
    }

    public byte[] Pixels()
    {
        var pixels = new byte[width * height * sizeof(uint)];
        BrotliDecoder.TryDecompress(_compressed, pixels, out _);
        return pixels;
    }
}
