/*
 * Reads named instruments from text and synthesises their notes for recipes. Play adds up the
 * tones of an instrument and remembers the result by note and hold, so a repeated note costs only
 * a lookup.
 */
using System.Collections.Concurrent;

namespace Pexmoor.Pack;

/// <summary>Tones that sound together when a score or a recipe plays a note.</summary>
internal sealed class Instrument(Tone[] tones)
{
    // Music repeats itself, so few notes need to be synthesised.
    private readonly ConcurrentDictionary<(int note, float hold), float[]> _played = new();

    public static Dictionary<string, Instrument> ReadAll(string text)
    {
        Dictionary<string, Instrument> instruments = [];
        foreach (var (title, body) in SoundLine.Blocks(SoundLine.Read(text), "instrument"))
        {
            title.RejectUnread();
            // The first instrument of a name is kept in the dictionary, and a second one stops the
            // reading.
            if (!instruments.TryAdd(title.Word(1), new Instrument([.. body.Select(line => new Tone(line))])))
                throw title.Error($"There is already an instrument \"{title.Word(1)}\".");
        }
        return instruments;
    }

    public static Instrument Find(Dictionary<string, Instrument> instruments, string name, SoundLine line) =>
        instruments.GetValueOrDefault(name) ?? throw line.Error($"There is no instrument \"{name}\".");

    /// <summary>
    /// Callers with the same note and hold get the same array, so they must not change it. Threads
    /// that ask at once may both synthesise it, but only one result is kept.
    /// </summary>
    public float[] Play(int note, float hold) => _played.GetOrAdd((note, hold), _ =>
        tones.Aggregate(Array.Empty<float>(), (sound, tone) => tone.AddTo(sound, Notes.Hertz(note), hold)));
}
