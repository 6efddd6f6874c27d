namespace Pexmoor.Engine;

/// <summary>Sources that share a volume and a high-pass filter, such as all music.</summary>
public sealed class MixerGroup : Asset
{
    public const float SILENT_DECIBELS = -80;

    /// <summary>Below this the filter takes nothing that can be heard, and only keeps its output steady.</summary>
    private const float LOWEST_CUTOFF = 5;

    private float? _gain;
    private Filter _left, _right;

    /// <summary>In dB: 0 changes nothing, and -80 is silence.</summary>
    public float volume { get; set; }

    /// <summary>What lies below this many hertz is taken away.</summary>
    public float highpass { get; set; }

    /// <summary>Filters a block of the group's sound and adds it to the output.</summary>
    internal void AddTo(Span<float> output, ReadOnlySpan<float> block)
    {
        _left.Tune(Math.Max(highpass, LOWEST_CUTOFF));
        _right.Tune(Math.Max(highpass, LOWEST_CUTOFF));
        float target = volume <= SILENT_DECIBELS ? 0 : float.Exp10(volume / 20);
        float gain = _gain ?? target;
        for (int i = 0; i < block.Length; i += Speaker.CHANNELS)
        {
            gain = Speaker.Glide(gain, target);
            output[i] += _left.Next(block[i]).high * gain;
            output[i + 1] += _right.Next(block[i + 1]).high * gain;
        }
        _gain = gain;
    }
}
