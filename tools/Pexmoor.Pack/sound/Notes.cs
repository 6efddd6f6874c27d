using System.Text.RegularExpressions;

namespace Pexmoor.Pack;

/// <summary>Note names. A note is a count of semitones, with middle C ("C4") at 60.</summary>
internal static partial class Notes
{
    public const int OCTAVE = 12;
    public const int MIDDLE_C = 60;
    private const int CONCERT_A = 69;
    private const float CONCERT_HERTZ = 440;

    public static int? Parse(string text) => NotePattern().Match(text) is { Success: true } match
        ? PitchClass(match.Groups[1].Value) + OCTAVE * (int.Parse(match.Groups[2].Value) + 1)
        : null;

    /// <summary>The semitones from C up to a name such as "F#" or "Bb".</summary>
    public static int PitchClass(string name) =>
        "C.D.EF.G.A.B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    public static float Hertz(int note) => CONCERT_HERTZ * Ratio(note - CONCERT_A);

    public static float Ratio(float semitones) => float.Exp2(semitones / OCTAVE);

    [GeneratedRegex(@"^([A-G][#b]?)([0-8])$")]
    private static partial Regex NotePattern();
}
