/*
 * Synthesises one layer of a sound from the settings on a single line. The constructor reads and
 * checks the settings, and `AddTo` renders each repeat from scratch and overlays it on the sound
 * it was given. Rendering works in short blocks: pitch, envelope and filter cutoffs are worked out
 * once a block, while the oscillators, drive and filters run for each sample and carry their state
 * from block to block.
 */
using Pexmoor.Engine;

namespace Pexmoor.Pack;

/// <summary>One layer of a sound: a wave with an envelope, filters and modulation. Times are in seconds.</summary>
internal sealed class Tone
{
    /// <summary>
    /// Slow-moving values are renewed once in this many samples, which spares a power, a sine and a
    /// filter tuning on each one.
    /// </summary>
    private const int CONTROL_SAMPLES = 16;
    private const float DECAY_STEEPNESS = 4.5f;
    private const float VIBRATO_ONSET = 0.25f;

    private readonly Wave _wave;
    /// <summary>
    /// Null means that the setting is absent: the pitch then comes from the note, and the filter is
    /// skipped.
    /// </summary>
    private readonly Slide? _pitch, _lowpass, _highpass, _bandpass;
    private readonly float? _hold, _glide, _sweep;
    private readonly float _attack, _decay, _sustain, _release;
    private readonly float _shift, _bend, _detune, _width, _q, _drive, _gain;
    private readonly (float ratio, float index) _fm;
    private readonly (float hertz, float semitones) _vibrato;
    private readonly (float hertz, float depth) _tremolo;
    private readonly float _at, _repeat, _step, _rise;

    public Tone(SoundLine line)
    {
        if (!Enum.TryParse(line.head, ignoreCase: true, out _wave) || line.words.Length > 1)
            throw line.Error("A tone is sine, triangle, square, saw or noise, followed by settings.");

        _pitch = line.Frequency("pitch");
        _shift = line.Number("shift", 0);
        _bend = line.Number("bend", 0);
        _glide = line.Seconds("glide");
        _detune = line.Number("detune", 0);
        _width = line.Number("width", 0.5f);
        _attack = line.Seconds("attack") ?? 0.002f;
        _decay = line.Seconds("decay") ?? 0.2f;
        _sustain = line.Number("sustain", 0);
        _hold = line.Seconds("hold");
        _release = line.Seconds("release") ?? 0.05f;
        _lowpass = line.Frequency("lowpass");
        _highpass = line.Frequency("highpass");
        _bandpass = line.Frequency("bandpass");
        _sweep = line.Seconds("sweep");
        _q = line.Number("q", Filter.FLAT);
        _fm = line.Pair("fm");
        _vibrato = line.Pair("vibrato");
        _tremolo = line.Pair("tremolo");
        _drive = line.Number("drive", 0);
        _gain = line.Number("gain", 1);
        _at = line.Seconds("at") ?? 0;
        _repeat = line.Number("repeat", 1);
        _step = line.Seconds("step") ?? 0.1f;
        _rise = line.Number("rise", 0);
        // A new setting must be read above this call, or it is rejected as unknown.
        line.RejectUnread();
        // These are divisors later on. An absent glide or sweep is null and passes. Attack and
        // release may be 0, because `Envelope` then skips the attack and `Fall` gives 0 for an
        // infinite progress.
        if (_decay == 0 || _glide == 0 || _sweep == 0 || _q <= 0)
            throw line.Error("decay, glide, sweep and q must be above 0.");
    }

    /// <summary>Adds the tone to a sound, as a note of that pitch that is held for that long.</summary>
    public float[] AddTo(float[] sound, float hertz, float hold)
    {
        // With at=0.1, step=0.2 and rise=12, the second copy starts at 0.3 seconds with its shift
        // raised by 12.
        for (int i = 0; i < _repeat; i++)
        {
            var once = Render(_pitch ?? new Slide(hertz, hertz), _shift + i * _rise, _hold ?? hold);
            // The overlay may return a longer array, so callers must keep the result and not the
            // array they passed in.
            sound = Samples.Overlay(sound, once, Samples.Count(_at + i * _step), _gain);
        }
        return sound;
    }

    private float[] Render(Slide pitch, float shift, float hold)
    {
        // Without sustain the tone is struck: it lasts for attack plus decay, and the hold is
        // ignored. With sustain, a hold of 0.5 and a release of 0.05 give 0.55 seconds.
        float length = _sustain > 0 ? hold + _release : _attack + _decay;
        var samples = new float[Samples.Count(length)];
        // The bend applies to the starting pitch alone, so the tone slides from there to its true
        // pitch.
        pitch = new Slide(pitch.from * Notes.Ratio(shift + _bend), pitch.to * Notes.Ratio(shift));
        float spread = Notes.Ratio(_detune / 100);
        Oscillator main = new(_wave, _width, 0), sharp = new(_wave, _width, 0.31f), flat = new(_wave, _width, 0.73f);
        Oscillator modulator = new(Wave.Sine, 0, 0);
        Filter lowpass = new(), highpass = new(), bandpass = new();

        float level = 0;
        for (int start = 0; start < samples.Length; start += CONTROL_SAMPLES)
        {
            int end = Math.Min(start + CONTROL_SAMPLES, samples.Length);
            // Values are taken for the end of the block, which is where the level ramp below
            // arrives.
            float time = (float)end / Samples.RATE;
            // The step is in cycles per sample. A glide shorter than the tone stays at its target
            // pitch once it is over.
            float step = pitch.At(time / (_glide ?? length)) * Vibrato(time) / Samples.RATE;
            // The level moves in a straight line across the block, as a jump would click. The last
            // block always aims for 0, so the tone ends in silence even if the envelope has not
            // finished.
            float slope = ((end < samples.Length ? Envelope(time, hold) : 0) - level) / (end - start);
            Tune(ref lowpass, _lowpass, time / (_sweep ?? length));
            Tune(ref highpass, _highpass, time / (_sweep ?? length));
            Tune(ref bandpass, _bandpass, time / (_sweep ?? length));

            for (int i = start; i < end; i++)
            {
                level += slope;
                // Tying the modulation to the level makes a note mellow as it fades, as struck things do.
                float offset = _fm.index > 0 ? modulator.Next(step * _fm.ratio) * _fm.index * level / MathF.Tau : 0;
                float value = main.Next(step, offset);
                if (_detune > 0)
                    value = (value + sharp.Next(step * spread, offset) + flat.Next(step / spread, offset)) / 2;
                // Drive comes before the filters, so that they also shape the overtones it adds.
                if (_drive > 0)
                    value = MathF.Tanh(value * _drive);
                if (_lowpass.HasValue)
                    value = lowpass.Next(value).low;
                if (_highpass.HasValue)
                    value = highpass.Next(value).high;
                if (_bandpass.HasValue)
                    value = bandpass.Next(value).band;
                // The level is applied last, so a fading tone is driven as hard as a loud one.
                samples[i] = value * level;
            }
        }
        return samples;
    }

    private void Tune(ref Filter filter, Slide? cutoff, float progress)
    {
        if (cutoff is { } slide)
            filter.Tune(slide.At(progress), _q);
    }

    /// <summary>
    /// The depth grows over the first quarter of a second: at 0.125 seconds, a vibrato of 0.4
    /// semitones reaches only 0.2.
    /// </summary>
    private float Vibrato(float time) => Notes.Ratio(
        _vibrato.semitones * Math.Min(time / VIBRATO_ONSET, 1) * MathF.Sin(MathF.Tau * _vibrato.hertz * time));

    private float Envelope(float time, float hold)
    {
        // The attack rises in a line to 1, then the decay falls to the sustain level and stays
        // there.
        float level = time < _attack ? time / _attack : float.Lerp(_sustain, 1, Fall((time - _attack) / _decay));
        // The release scales whatever level has been reached, so a note let go during its attack
        // or decay does not jump.
        if (_sustain > 0 && time > hold)
            level *= Fall((time - hold) / _release);
        // A tremolo depth of 0.4 swings the level between its full value and 0.6 of it, starting
        // from full.
        return level * (1 - _tremolo.depth * (1 - MathF.Cos(MathF.Tau * _tremolo.hertz * time)) / 2);
    }

    /// <summary>Falls exponentially from 1, and reaches 0 exactly at the end.</summary>
    private static float Fall(float progress)
    {
        // Subtracting what is left at the end, about 0.011, and rescaling makes the curve run from
        // 1 to 0. Halfway through it is already down to about 0.095.
        float floor = MathF.Exp(-DECAY_STEEPNESS);
        return progress < 1 ? (MathF.Exp(-DECAY_STEEPNESS * progress) - floor) / (1 - floor) : 0;
    }
}
