/*
 * Renders one sound effect to a WAV file. Render starts from silence and lays each body line over
 * the sound so far, either a run of instrument notes or a tone of its own. The result then gets
 * its room, is fitted to a loop or trimmed, and is measured last, because those steps change its
 * loudness.
 */
namespace Pexmoor.Pack;

/// <summary>A sound effect: tones of its own, and runs of notes on the shared instruments.</summary>
internal static class Recipe
{
    private const float LOUDNESS = -14;
    private const float DEFAULT_HOLD = 0.1f;
    private const float INAUDIBLE = -48;
    private const float FADE_SECONDS = 0.005f;

    public static byte[] Render(SoundLine title, List<SoundLine> body, Dictionary<string, Instrument> instruments)
    {
        float level = title.Number("level", 0);
        float room = title.Number("room", 0);
        float? loop = title.Seconds("loop");
        title.RejectUnread();

        float[] sound = [];
        foreach (var line in body)
        {
            sound = line.head == "play"
                ? AddNotes(sound, line, Instrument.Find(instruments, line.Word(1), line))
                : new Tone(line).AddTo(sound, Notes.Hertz(Notes.MIDDLE_C), DEFAULT_HOLD);
        }
        // An empty body counts as silent too. Trimmed would cut silence to nothing, and the
        // loudest moment of no samples cannot be taken.
        if (sound.All(sample => sample == 0))
            throw title.Error("The effect is silent.");

        if (room > 0)
            sound = InRoom(sound, room);
        // Without a loop, or with one of 0, the sound is trimmed instead.
        sound = loop > 0 ? Looped(sound, loop.Value) : Trimmed(sound);
        // The gain makes up the difference to the target: a sound measured at -20 with level -3
        // gets -14 - 3 + 20 = 3 dB.
        return Samples.ToWav(Samples.Gain(LOUDNESS + level - Loudness.OfEffect(sound)), sound);
    }

    /// <summary>"play bell C5 - E5+G5": one word a step, "-" for a rest and "+" between the notes of a chord.</summary>
    private static float[] AddNotes(float[] sound, SoundLine line, Instrument instrument)
    {
        float at = line.Seconds("at") ?? 0;
        float step = line.Seconds("step") ?? DEFAULT_HOLD;
        float hold = line.Seconds("hold") ?? step;
        float gain = line.Number("gain", 1);
        line.RejectUnread();

        // Words are numbered before rests are dropped, so a rest still takes its step: in "C5 -
        // E5" the last note starts two steps in.
        foreach (var (index, word) in line.words.Skip(2).Index().Where(pair => pair.Item != "-"))
        {
            foreach (int note in word.Split('+').Select(line.ToNote))
                sound = Samples.Overlay(sound, instrument.Play(note, hold), Samples.Count(at + index * step), gain);
        }
        return sound;
    }

    private static float[] InRoom(float[] sound, float amount)
    {
        // The sound is lengthened first to hold the reverb's tail. Resize makes a new array, so
        // the caller's is unchanged.
        Array.Resize(ref sound, sound.Length + Samples.Count(Reverb.TAIL_SECONDS));
        float[] wet = [.. sound];
        new Reverb().Add(sound, wet, wet, amount);
        return wet;
    }

    /// <summary>
    /// The result has exactly the loop's length, however long the sound is, and is not faded.
    /// </summary>
    private static float[] Looped(float[] sound, float seconds)
    {
        var loop = new float[Samples.Count(seconds)];
        Samples.AddAround(loop, sound, 0, 1);
        return loop;
    }

    private static float[] Trimmed(float[] sound)
    {
        // The limit is relative to the peak, 48 dB below it or about 1/250, so quiet effects are
        // not cut shorter than loud ones.
        float audible = sound.Max(MathF.Abs) * Samples.Gain(INAUDIBLE);
        // The slice is a copy, so the fade leaves the caller's array alone.
        sound = sound[..(Array.FindLastIndex(sound, sample => MathF.Abs(sample) > audible) + 1)];
        int fade = Math.Min(Samples.Count(FADE_SECONDS), sound.Length);
        // Counts back from the end, where the factor is 0, so the sound ends without a click. A
        // fade of 4 samples gives 0.75, 0.5, 0.25, 0.
        for (int i = 0; i < fade; i++)
            sound[^(i + 1)] *= (float)i / fade;
        return sound;
    }
}
