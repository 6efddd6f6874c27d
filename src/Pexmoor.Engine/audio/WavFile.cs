/*
 * Builds WAV files in memory and reads them back from disk, relying on the samples starting right
 * after a 44-byte header. ReadLayout checks the header and works out the frame count without
 * loading samples, while ReadSamples skips the header unchecked. Both take the amount of data from
 * the file's length, not from the size fields that Write fills in.
 */
using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>The one layout in which clips are packaged: 16-bit WAV at the speaker's rate, with a plain header.</summary>
public static class WavFile
{
    private const int HEADER_BYTES = 44;
    private const int CHANNELS_AT = 22;
    private const int FORMAT_BYTES = 16;
    private const short UNCOMPRESSED = 1;

    public static byte[] Write(ReadOnlySpan<short> samples, int channels)
    {
        var data = MemoryMarshal.AsBytes(samples);
        var file = new byte[HEADER_BYTES + data.Length];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 100 stereo frames are 400 bytes of data,
        // so a 444-byte file stores 436.
        writer.Write(file.Length - 2 * sizeof(int));
        writer.Write("WAVEfmt "u8);
        writer.Write(FORMAT_BYTES);
        writer.Write(UNCOMPRESSED);
        writer.Write((short)channels);
        writer.Write(Speaker.SAMPLE_RATE);
        // Bytes per second, then bytes per frame, then bits per sample: 176400, 4 and 16 for
        // stereo.
        writer.Write(Speaker.SAMPLE_RATE * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file;
    }

    public static (int channels, int frames) ReadLayout(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        var header = reader.ReadBytes(HEADER_BYTES);
        // The length test must come first, or a short file would fail on the index instead.
        if (header.Length < HEADER_BYTES || !header.StartsWith("RIFF"u8) || header[CHANNELS_AT] is not (1 or 2))
            throw new InvalidDataException($"The sound file {file} is damaged: build the game again.");

        int channels = header[CHANNELS_AT];
        return (channels, (int)(reader.BaseStream.Length - HEADER_BYTES) / sizeof(short) / channels);
    }

    public static short[] ReadSamples(string file)
    {
        using var stream = File.OpenRead(file);
        var samples = new short[(stream.Length - HEADER_BYTES) / sizeof(short)];
        stream.Position = HEADER_BYTES;
        stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }
}
