using System.Text.RegularExpressions;

namespace Pexmoor.Pack;

/// <summary>A chord symbol such as "F#m7": a root, and the semitones above it.</summary>
internal sealed partial record Chord(int root, int[] intervals)
{
    /// <summary>What a pattern may ask of a chord: one of its notes by degree, or "*" for all of them.</summary>
    public static readonly string[] DEGREES = ["*", "1", "3", "5", "7", "8", "10", "12"];

    private static readonly Dictionary<string, int[]> KINDS = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    public static Chord Parse(string symbol, SoundLine line) =>
        SymbolPattern().Match(symbol) is { Success: true } match && KINDS.TryGetValue(match.Groups[2].Value, out var kind)
            ? new Chord(Notes.PitchClass(match.Groups[1].Value), kind)
            : throw line.Error($"\"{symbol}\" is not a chord.");

    /// <summary>The notes of a degree, for a part that goes no lower than a given note.</summary>
    public int[] Degree(string degree, int lowest)
    {
        int bass = Above(lowest, root);
        return degree switch
        {
            // Keeping whole chords within one octave leads each voice to a near note of the next chord.
            "*" => [.. intervals.Select(interval => Above(lowest, root + interval))],
            "1" => [bass],
            "3" => [bass + intervals[1]],
            "5" => [bass + intervals[2]],
            "7" when intervals.Length > 3 => [bass + intervals[3]],
            "10" => [bass + Notes.OCTAVE + intervals[1]],
            "12" => [bass + Notes.OCTAVE + intervals[2]],
            _ => [bass + Notes.OCTAVE],
        };
    }

    private static int Above(int lowest, int pitchClass) =>
        lowest + ((pitchClass - lowest) % Notes.OCTAVE + Notes.OCTAVE) % Notes.OCTAVE;

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex SymbolPattern();
}
