using System.Runtime.CompilerServices;
using Vector4 = System.Numerics.Vector4;

namespace Pexmoor.Engine;

/// <summary>
/// Keyed motion and events, shared by everything that plays it. Paths lead down from the animator's object ("" is that
/// object) and times are seconds. Moves and turns add to the object's rest pose and scales multiply it, so a clip suits
/// any figure, and several tracks can work on one object.
/// </summary>
public sealed class Clip(string name, float length) : Asset
{
    private readonly List<ClipEvent> _events = [];

    internal readonly List<Track> tracks = [];

    public string name { get; } = name;
    public float length { get; } = length > 0 ? length : throw new ArgumentException($"Clip {name} has no length.");
    public bool isLooping { get; private set; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> events => _events;

    /// <summary>A clip that keys nothing: a state in which everything is at rest.</summary>
    public static Clip Rest(string name = "Idle") => new Clip(name, 1).Loop();

    public Clip Loop()
    {
        isLooping = true;
        return this;
    }

    /// <summary>A copy under another name, to which more can be added.</summary>
    public Clip Copy(string newName) => new Clip(newName, length) { isLooping = isLooping }.With(this);

    /// <summary>Adds the tracks and events of another clip, which start <paramref name="at"/> seconds in.</summary>
    public Clip With(Clip other, float at = 0)
    {
        tracks.AddRange(other.tracks.Select(track =>
            track with { keys = [.. track.keys.Select(key => key with { time = key.time + at })] }));
        other._events.ForEach(moment => Add(moment.At(moment.time + at)));
        return this;
    }

    public Clip Move(string path, params PairKeyframe[] keys) =>
        Add(path, AnimatedProperty.POSITION, keys, key => new Vector4(key.x, key.y, 0, 0));

    public Clip MoveX(string path, params Keyframe[] keys) =>
        Add(path, AnimatedProperty.POSITION, keys, x => new Vector4(x, 0, 0, 0));

    public Clip MoveY(string path, params Keyframe[] keys) =>
        Add(path, AnimatedProperty.POSITION, keys, y => new Vector4(0, y, 0, 0));

    public Clip MoveZ(string path, params Keyframe[] keys) =>
        Add(path, AnimatedProperty.POSITION, keys, z => new Vector4(0, 0, z, 0));

    public Clip Scale(string path, params Keyframe[] keys) =>
        Add(path, AnimatedProperty.SCALE, keys, scale => new Vector4(scale, scale, 1, 1));

    /// <summary>Scales width and height apart.</summary>
    public Clip Squash(string path, params PairKeyframe[] keys) =>
        Add(path, AnimatedProperty.SCALE, keys, key => new Vector4(key.x, key.y, 1, 1));

    /// <summary>Degrees about z, counter-clockwise.</summary>
    public Clip Turn(string path, params Keyframe[] keys) =>
        Add(path, AnimatedProperty.ANGLES, keys, degrees => new Vector4(0, 0, degrees, 0));

    /// <summary>The alpha of the object's group, or else of its sprite, image or text.</summary>
    public Clip Alpha(string path, params Keyframe[] keys) =>
        Add(path, AnimatedProperty.ALPHA, keys, alpha => new Vector4(alpha));

    /// <summary>Red, green and blue only; <see cref="Alpha"/> keys the rest.</summary>
    public Clip Color(string path, params (float time, Color color)[] keys) =>
        Add(path, AnimatedProperty.COLOR,
            keys.Select(key => (key.time, new Vector4(key.color.r, key.color.g, key.color.b, 0), (Ease?)Ease.Linear)));

    /// <summary>Multiplies the colour and alpha of every sprite on and under the object; above 1 it brightens.</summary>
    public Clip Shade(string path, params (float time, Color color)[] keys) =>
        Add(path, AnimatedProperty.SHADE, keys.Select(key =>
            (key.time, new Vector4(key.color.r, key.color.g, key.color.b, key.color.a), (Ease?)Ease.Linear)));

    public Clip Active(string path, params (float time, bool isOn)[] keys) => Add(path, AnimatedProperty.ACTIVE, keys);

    public Clip Enabled<T>(string path, params (float time, bool isOn)[] keys) where T : Component =>
        Add(path, AnimatedProperty.Enabled<T>.PROPERTY, keys);

    /// <summary>Keys any number. It keeps its last value when the clip is left.</summary>
    public Clip Value<T>(string path, Action<T, float> set, params Keyframe[] keys) where T : class =>
        Add(path, AnimatedProperty.Of<T>(typeof(T).Name, Mix.Replace, null, (target, value) => set(target, value.X)),
            keys, value => new Vector4(value));

    /// <summary>Keys anything that changes in jumps, such as a sprite. It keeps its last value when the clip is left.</summary>
    public Clip Switch<T, TValue>(string path, Action<T, TValue> set, params (float time, TValue value)[] keys)
        where T : class =>
        Add(path,
            AnimatedProperty.Of<T>(typeof(T).Name, Mix.Replace, null, (target, i) => set(target, keys[(int)i.X].value)),
            keys.Select((key, index) => (key.time, new Vector4(index), (Ease?)null)));

    /// <summary>Trembles sideways between two times.</summary>
    public Clip Shiver(string path, float from, float to, float distance)
    {
        const float SWING_SECONDS = 0.035f;
        int swings = Math.Max((int)((to - from) / SWING_SECONDS), 2);
        return MoveX(path, [.. Enumerable.Range(0, swings + 1).Select(i =>
            new Keyframe(from + (to - from) * i / swings, i % swings == 0 ? 0 : i % 2 == 0 ? distance : -distance))]);
    }

    /// <summary>Makes the track added last run behind the rest.</summary>
    public Clip Lag(float seconds)
    {
        tracks[^1] = tracks[^1] with { lag = seconds };
        return this;
    }

    /// <summary>Tells the <see cref="IAnimationEventListener"/> on the animator's object a name.</summary>
    public Clip Event(float time, string eventName) =>
        Add(new ClipEvent(time, eventName, typeof(IAnimationEventListener),
            owner => owner.GetComponent<IAnimationEventListener>(),
            listener => ((IAnimationEventListener)listener).Trigger(eventName)));

    /// <summary>Calls a component of the animator's object or of a parent: <c>Call&lt;Bomb&gt;(1, b => b.Burst())</c>.</summary>
    public Clip Call<T>(float time, Action<T> call, [CallerArgumentExpression(nameof(call))] string source = "")
        where T : class =>
        Add(new ClipEvent(time, source.Split('(')[0].Split('.')[^1], typeof(T),
            owner => owner.GetComponentInParent<T>(), found => call((T)found)));

    private Clip Add(ClipEvent moment)
    {
        // Sums of seconds can miss the clip's end by a rounding error.
        if (moment.time < 0 || moment.time > length + 1e-4f)
        {
            throw new ArgumentException($"Event {moment.name} lies outside clip {name}.");
        }
        moment = moment.At(MathF.Min(moment.time, length));
        _events.Insert(_events.FindLastIndex(other => other.time <= moment.time) + 1, moment);
        return this;
    }

    private Clip Add(string path, AnimatedProperty property, Keyframe[] keys, Func<float, Vector4> pack) =>
        Add(path, property, keys.Select(key => (key.time, pack(key.value), (Ease?)key.ease)));

    private Clip Add(string path, AnimatedProperty property, PairKeyframe[] keys, Func<PairKeyframe, Vector4> pack) =>
        Add(path, property, keys.Select(key => (key.time, pack(key), (Ease?)key.ease)));

    private Clip Add(string path, AnimatedProperty property, (float time, bool isOn)[] keys) =>
        Add(path, property, keys.Select(key => (key.time, AnimatedProperty.Pack(key.isOn), (Ease?)null)));

    private Clip Add(string path, AnimatedProperty property, IEnumerable<(float time, Vector4, Ease?)> keys)
    {
        var track = new Track(path, property, [.. keys.OrderBy(key => key.time)]);
        tracks.Add(track.keys.Length > 0 ? track : throw new ArgumentException($"A track of clip {name} has no keys."));
        return this;
    }
}
