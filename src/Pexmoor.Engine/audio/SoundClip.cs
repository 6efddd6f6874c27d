namespace Pexmoor.Engine;

/// <summary>A packaged sound. Its samples are read only when it is first heard.</summary>
public sealed class SoundClip : Asset
{
    /// <summary>Where the clips lie among the packaged files.</summary>
    public const string FOLDER = "sound";

    private readonly Lazy<(int channels, int frames)> _layout;
    private readonly Lazy<short[]> _samples;

    /// <summary>The packaged clip at a path such as "sfx/coin".</summary>
    public SoundClip(string path)
    {
        name = path;
        string file = PackagedFiles.Require($"{FOLDER}/{path}");
        _layout = new(() => WavFile.ReadLayout(file));
        _samples = new(() => WavFile.ReadSamples(file));
    }

    internal SoundClip(short[] samples, int channels)
    {
        name = "";
        _layout = new((channels, samples.Length / channels));
        _samples = new(samples);
    }

    /// <summary>The path of every packaged clip.</summary>
    public static IEnumerable<string> paths => PackagedFiles.List(FOLDER).Select(path => path[(FOLDER.Length + 1)..]);

    public string name { get; }

    public int channels => _layout.Value.channels;

    /// <summary>In seconds, at pitch 1.</summary>
    public float length => (float)_layout.Value.frames / Speaker.SAMPLE_RATE;

    /// <summary>The channels in turn.</summary>
    public short[] samples => _samples.Value;
}
