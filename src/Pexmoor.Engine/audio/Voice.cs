/*
 * Resamples one clip into a block for its mixer group. Speaker calls Start and AddTo under its
 * lock, and stops a voice by clearing its source, after which AddTo glides the gain to zero and
 * frees it. A null group lets Speaker reuse the voice.
 */
namespace Pexmoor.Engine;

/// <summary>One playing of a clip. It outlives a stop by a few milliseconds, to fade out without a click.</summary>
internal sealed class Voice
{
    /// <summary>
    /// Gives 1/32768, so -32768 becomes exactly -1 and 32767 stays just below 1.
    /// </summary>
    private const float SAMPLE_SCALE = -1f / short.MinValue;

    private short[] _samples = [];
    private int _channels;
    private double _position;
    private float _gain;
    private float _pitch;
    private bool _loop;

    /// <summary>The source that steers the voice; null once it has been stopped.</summary>
    public SoundSource? source { get; set; }

    /// <summary>Null while the voice is free.</summary>
    public MixerGroup? group { get; private set; }

    public void Start(SoundSource source, MixerGroup group, short[] samples, int channels)
    {
        this.source = source;
        this.group = group;
        _samples = samples;
        _channels = channels;
        _position = 0;
        _gain = source.volume;
        _pitch = source.pitch;
        _loop = source.loop;
    }

    public void AddTo(Span<float> block)
    {
        float volume = source?.volume ?? 0;
        // A stopped voice keeps its last pitch and loop setting while it fades.
        _pitch = source?.pitch ?? _pitch;
        _loop = source?.loop ?? _loop;

        int frames = _samples.Length / _channels;
        for (int i = 0; i < block.Length && _position < frames; i += Speaker.CHANNELS)
        {
            int frame = (int)_position;
            // The last frame blends into the first when looping, otherwise into itself, so no read
            // passes the end.
            int next = frame + 1 < frames ? frame + 1 : _loop ? 0 : frame;
            float between = (float)(_position - frame);
            _gain = Speaker.Glide(_gain, volume);
            block[i] += Read(frame, next, between, channel: 0);
            // Mono reads channel 0 for both sides, stereo channel 1 here.
            block[i + 1] += Read(frame, next, between, channel: _channels - 1);

            _position += _pitch;
            // The remainder keeps the fraction: with 100 frames, 100.7 becomes 0.7.
            if (_loop && _position >= frames)
                _position %= frames;
        }

        if (_position >= frames || (source is null && _gain == 0))
            Free();
    }

    public void Free()
    {
        source = null;
        group = null;
    }

    private float Read(int frame, int next, float between, int channel) =>
        float.Lerp(_samples[frame * _channels + channel], _samples[next * _channels + channel], between) *
        SAMPLE_SCALE * _gain;
}
