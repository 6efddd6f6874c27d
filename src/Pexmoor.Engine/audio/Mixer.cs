namespace Pexmoor.Engine;

/// <summary>The settings of mixer groups that a game may change, each under a name.</summary>
public sealed class Mixer : Asset
{
    private readonly Dictionary<string, (Func<float> get, Action<float> set)> _parameters = [];

    public Mixer ExposeVolume(string name, MixerGroup group)
    {
        _parameters.Add(name, (() => group.volume, value => group.volume = value));
        return this;
    }

    public Mixer ExposeHighpass(string name, MixerGroup group)
    {
        _parameters.Add(name, (() => group.highpass, value => group.highpass = value));
        return this;
    }

    /// <summary>The parameter's value, or null when the mixer has none of that name.</summary>
    public float? Get(string name) => _parameters.TryGetValue(name, out var parameter) ? parameter.get() : null;

    public void Set(string name, float value)
    {
        if (_parameters.TryGetValue(name, out var parameter))
            parameter.set(value);
        else
            Log.Error($"The mixer has no parameter \"{name}\".");
    }
}
