/*
 * Turns the text of a score into a looping stereo WAV. The constructor parses and checks the text,
 * and `Render` then performs each track alone into a shared buffer, levels it by its measured
 * loudness and mixes it into both channels and into the sends for echo and hall. Those two effects
 * come last, because they need the sends of all tracks. Notes and echoes that run past the end
 * wrap to the start.
 */
namespace Pexmoor.Pack;

/// <summary>A piece of music: a tempo, tracks, and sections that play in the order written, as one loop.</summary>
internal sealed class Score
{
    private const float LOUDNESS = -18;
    private const int STEPS_PER_BEAT = 4;
    private const int ECHO_STEPS = 3;
    private const int ECHOES = 3;
    private const float ECHO_FALL = 0.5f;

    private readonly double _stepSeconds;
    private readonly float _swing;
    private readonly List<Track> _tracks;
    private readonly OrderedDictionary<string, Section> _sections = [];

    public Score(string text, Dictionary<string, Instrument> instruments)
    {
        var lines = SoundLine.Read(text);
        if (lines is not [{ head: "tempo" } tempo, ..] || tempo.ToNumber(tempo.Word(1)) is not (>= 30 and var beats))
            throw new ContentException(1, "A score starts with its tempo, of 30 or more.");
        // At 120 beats a minute, a step lasts 60 / 120 / 4 = 0.125 seconds.
        _stepSeconds = 60.0 / beats / STEPS_PER_BEAT;
        _swing = tempo.Number("swing", 0);
        tempo.RejectUnread();

        _tracks = [.. lines.Skip(1).TakeWhile(line => line.head == "track").Select(line => new Track(line, instruments))];
        foreach (var (title, body) in SoundLine.Blocks(lines.Skip(1 + _tracks.Count), "section"))
        {
            // Only sections already added can be found, so a section cannot be modelled on itself
            // or on a later one.
            var model = title.Text("like") is { } name
                ? _sections.GetValueOrDefault(name) ?? throw title.Error($"There is no section \"{name}\" above.")
                : null;
            title.RejectUnread();
            if (!_sections.TryAdd(title.Word(1), new Section(title, body, model, _tracks)))
                throw title.Error($"There is already a section \"{title.Word(1)}\".");
        }
        if (_tracks.Count == 0 || _sections.Count == 0)
            throw tempo.Error("A score needs a track and a section.");
    }

    public byte[] Render()
    {
        int length = SampleAt(_sections.Values.Sum(section => section.steps));
        float[] left = new float[length], right = new float[length];
        float[] part = new float[length], echo = new float[length], room = new float[length];
        foreach (var track in _tracks)
        {
            // The buffer is reused, so the previous track must be wiped before the next one is
            // measured.
            Array.Clear(part);
            Perform(track, part);
            if (!part.ContainsAnyExcept(0f))
                throw track.line.Error($"The track \"{track.name}\" plays nothing.");

            // A track measured at -20 dB with a level of -3 is raised by 17 dB.
            float gain = Samples.Gain(track.level - Loudness.OfMusic(part));
            // The squares of the two pan gains add up to 2, which keeps the power steady: 1 and 1
            // in the middle, 0 and about 1.41 at the far right.
            Samples.AddAround(left, part, 0, gain * MathF.Sqrt(1 - track.pan));
            Samples.AddAround(right, part, 0, gain * MathF.Sqrt(1 + track.pan));
            Samples.AddAround(echo, part, 0, gain * track.echo);
            Samples.AddAround(room, part, 0, gain * track.room);
        }

        for (int i = 0; i < ECHOES; i++)
        {
            // Echoes fall 3, 6 and 9 steps late, on the right, left and right, at strengths 1, 0.5
            // and 0.25.
            int delay = Samples.Count((i + 1) * ECHO_STEPS * _stepSeconds);
            Samples.AddAround(i % 2 == 0 ? right : left, echo, delay, MathF.Pow(ECHO_FALL, i));
        }

        // The hall hears the end of the loop first, so that it is already ringing when the loop begins.
        var reverb = new Reverb();
        // With a gain of 0 this pass only fills the delays. A loop shorter than the tail is fed in
        // whole.
        reverb.Add(room.AsSpan(Math.Max(0, length - Samples.Count(Reverb.TAIL_SECONDS))), left, right, gain: 0);
        reverb.Add(room, left, right, gain: 1);
        return Samples.ToWav(Samples.Gain(LOUDNESS - Loudness.OfMusic(left)), left, right);
    }

    private void Perform(Track track, float[] loop)
    {
        int sectionStart = 0;
        foreach (var section in _sections.Values)
        {
            // A track without a pattern here rests, but the section's start still moves on below.
            var pattern = section.patterns.GetValueOrDefault(track.name);
            for (int offset = 0; pattern != null && offset < section.steps; offset += pattern.steps)
            {
                foreach (var hit in pattern.hits)
                {
                    int step = offset + hit.step;
                    float hold = (float)(hit.length * _stepSeconds * track.gate);
                    int at = SampleAt(sectionStart + step);
                    // A hit with its own note ignores the harmony. Otherwise the chord is looked
                    // up at the step within the section, so a repeated pattern follows the chord
                    // changes.
                    int[] notes = hit.note is { } own ? [own] : section.ChordAt(step).Degree(hit.degree, track.lowest);
                    foreach (int note in notes)
                        Samples.AddAround(loop, track.instrument.Play(note, hold), at, hit.strength);
                }
            }
            sectionStart += section.steps;
        }
    }

    /// <summary>Swing makes the second eighth of each beat late by that part of a step.</summary>
    private int SampleAt(int step)
    {
        // With a swing of 0.5, steps 0 to 4 start at 0, 1.25, 2.5, 3.25 and 4, so both halves of
        // the beat stay evenly divided.
        float late = (step % STEPS_PER_BEAT) switch { 0 => 0, 2 => _swing, _ => _swing / 2 };
        return Samples.Count((step + late) * _stepSeconds);
    }
}
