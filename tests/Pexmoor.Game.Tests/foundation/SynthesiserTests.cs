using System.Runtime.InteropServices;
using Pexmoor.Pack;

namespace Pexmoor.Game.Tests;

public sealed class SynthesiserTests
{
    private const string BAND = "instrument organ\n  sine sustain=1 release=0.01";
    private const string OPENING = "tempo 60\ntrack organ lowest=A3\nsection one\n";

    [Fact]
    public void AScorePlaysItsNotesAndChordDegreesInTime()
    {
        // In section one, degree 3 is C4 (262 Hz) under Am and A4 (440 Hz) under F. Section two
        // reuses the organ line over D, which turns it into F#4 (370 Hz).
        const string BARS = "chords Am,F\norgan A4:4 3 3 -\nsection two like=one\nchords D";
        byte[] wav = new Score(OPENING + BARS, Instrument.ReadAll(BAND)).Render();

        // At this tempo a beat lasts a second, so half of one holds half a note's cycles.
        short[] left = [.. MemoryMarshal.Cast<byte, short>(wav.AsSpan(44)).ToArray().Where((_, i) => i % 2 == 0)];
        // Skipping 1000 samples avoids each note's start. Upward zero crossings in half a second,
        // doubled, give hertz.
        var heard = left.Chunk(Samples.RATE).Select(beat => beat[1000..(1000 + Samples.RATE / 2)])
            .Select(half => 2f * half.Zip(half.Skip(1)).Count(pair => pair is ( < 0, >= 0)));
        Assert.Equal([440, 262, 440, 0, 440, 370, 370, 0], heard, (a, b) => MathF.Abs(a - b) <= 2);
    }

    /// <summary>
    /// Blank and comment lines count, hence 7 for the flute. Bars that don't fit blame the
    /// section's line (3), and a silent track its own line (2).
    /// </summary>
    [Theory]
    [InlineData("chords C\norgan C4:4 D4 E4", 5, "12 steps")]
    [InlineData("chords C\norgan H4:16", 5, "not a note")]
    [InlineData("chords Cwhat", 4, "not a chord")]
    [InlineData("chords C\n\n# A comment.\nflute C4:16", 7, "no track")]
    [InlineData("chords C C C\norgan x... | %", 3, "do not fit")]
    [InlineData("chords C\norgan C4:16 loud=1", 5, "no setting")]
    [InlineData("chords C\norgan -:16", 2, "plays nothing")]
    public void AMistakeNamesItsLine(string bars, int line, string message)
    {
        var error = Assert.Throws<ContentException>(() => new Score(OPENING + bars, Instrument.ReadAll(BAND)).Render());
        Assert.Equal(line, error.line);
        Assert.Contains(message, error.Message);
    }
}
