namespace Pexmoor.Engine;

/// <summary>
/// Mixes whatever is playing for the one listener, such as the window's sound device. Until it is opened no samples
/// are loaded or mixed. <see cref="Render"/> may be called from any thread.
/// </summary>
public static class Speaker
{
    public const int SAMPLE_RATE = 44100;
    public const int CHANNELS = 2;

    /// <summary>The shortest time in which a gain goes all the way; any faster is heard as a click.</summary>
    private const float GLIDE_SECONDS = 0.005f;

    private static readonly System.Threading.Lock _lock = new();
    private static readonly List<Voice> _voices = [];
    private static readonly List<MixerGroup> _groups = [];
    private static readonly MixerGroup _ungrouped = new();
    private static Limiter _limiter = new();
    private static float[] _block = [];

    public static bool isOpen { get; private set; }

    /// <summary>Sounds that start from now on can be heard.</summary>
    public static void Open() => isOpen = true;

    public static void Close()
    {
        lock (_lock)
        {
            isOpen = false;
            _voices.Clear();
            _groups.Clear();
            _limiter = new Limiter();
        }
    }

    /// <summary>Fills a block with the next samples, left and right in turn, each between -1 and 1.</summary>
    public static void Render(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            if (_block.Length < output.Length)
                _block = new float[output.Length];
            var block = _block.AsSpan(0, output.Length);
            foreach (var group in _groups)
            {
                block.Clear();
                foreach (var voice in _voices)
                {
                    if (voice.group == group)
                        voice.AddTo(block);
                }
                group.AddTo(output, block);
            }
            _limiter.Apply(output);
        }
    }

    internal static void Start(SoundSource source, SoundClip clip)
    {
        if (!isOpen)
            return;

        // Outside the lock, because the first playing of a clip reads its file.
        short[] samples = clip.samples;
        int channels = clip.channels;
        var group = source.group ?? _ungrouped;
        lock (_lock)
        {
            if (!_groups.Contains(group))
                _groups.Add(group);
            var voice = _voices.Find(static voice => voice.group is null);
            if (voice is null)
                _voices.Add(voice = new Voice());
            voice.Start(source, group, samples, channels);
        }
    }

    internal static void Stop(SoundSource source)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (voice.source == source)
                    voice.source = null;
            }
        }
    }

    /// <summary>Moves a gain one sample's way towards its target.</summary>
    internal static float Glide(float gain, float target)
    {
        const float STEP = 1 / (GLIDE_SECONDS * SAMPLE_RATE);
        return Math.Clamp(target, gain - STEP, gain + STEP);
    }
}
