namespace Pexmoor.Engine;

/// <summary>
/// Clips as states, named after them, and the ways between them; shared by every animator that runs it. The first state
/// of a layer is where it starts. A clip that ends with nowhere to go holds its last pose.
/// </summary>
public sealed class StateMachine : Asset
{
    private readonly List<string> _parameters = [];

    internal readonly List<bool> isTrigger = [];
    internal readonly List<MachineLayer> layers = [];

    public StateMachine(Clip entry) => Layer(entry);

    /// <summary>Seconds over which moves, turns and scales pass from one state into the next.</summary>
    public float blendSeconds { get; init; }

    /// <summary>The parameters' names, in the order in which they were first used.</summary>
    public IReadOnlyList<string> parameters => _parameters;

    public IEnumerable<Clip> clips => layers.SelectMany(layer => layer.states).Select(state => state.clip);

    /// <summary>Everything that any clip keys. A machine is complete once an animator has asked for this.</summary>
    internal (string path, AnimatedProperty property)[] channels => field ??= Link();

    private MachineLayer current => layers[^1];

    /// <summary>Whether a clip raises the named event, in any case, or calls the method of that name.</summary>
    public bool Raises(string name) =>
        clips.SelectMany(clip => clip.events).Any(e => e.name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Begins a layer, which plays on top of the earlier ones. What follows belongs to it.</summary>
    public StateMachine Layer(Clip entry)
    {
        layers.Add(new MachineLayer());
        return State(entry);
    }

    /// <summary>Adds a state, or replaces the clip of the one with that name.</summary>
    /// <param name="then">The state that follows when the clip ends.</param>
    public StateMachine State(Clip clip, string? then = null)
    {
        var state = current.states.Find(other => other.clip.name == clip.name);
        if (state == null)
        {
            current.states.Add(state = new MachineState());
        }
        state.clip = clip;
        state.then = then ?? state.then;
        return this;
    }

    /// <summary>Adds a state that the trigger of the same name starts, or starts again, from any state.</summary>
    public StateMachine Trigger(Clip clip, string? then = null) => State(clip, then).On(clip.name, clip.name);

    /// <summary>A trigger leads to a state: from any, or only from one, for which it then waits.</summary>
    public StateMachine On(string trigger, string to, string? from = null) =>
        Add(new Transition(Declare(trigger, asTrigger: true), value => value > 0, from, to));

    /// <summary>A bool, float or int leads to a state while it passes a test. A bool is 0 or 1.</summary>
    public StateMachine When(string parameter, Func<float, bool> test, string to, string? from = null) =>
        Add(new Transition(Declare(parameter, asTrigger: false), test, from, to));

    /// <summary>A bool, or a float from 0 to 1, switches back and forth between two states.</summary>
    public StateMachine Toggle(string parameter, string off, string on) =>
        When(parameter, value => value >= 0.5f, on, off).When(parameter, value => value < 0.5f, off, on);

    /// <summary>Only the ways that name this state lead out of it: the dead do not get up to attack.</summary>
    public StateMachine Final(string state)
    {
        current.states[current.IndexOf(state)].isFinal = true;
        return this;
    }

    /// <summary>A layer of one clip that does not run: a float from 0 to 1 says where in it the pose is taken.</summary>
    public StateMachine Blend(string parameter, Clip clip)
    {
        Layer(clip);
        current.states[0].timeParameter = Declare(parameter, asTrigger: false);
        return this;
    }

    internal int IndexOf(string parameter) => _parameters.IndexOf(parameter);

    private StateMachine Add(Transition transition)
    {
        current.transitions.Add(transition);
        return this;
    }

    private int Declare(string parameter, bool asTrigger)
    {
        if (!_parameters.Contains(parameter))
        {
            _parameters.Add(parameter);
            isTrigger.Add(asTrigger);
        }
        return IndexOf(parameter);
    }

    private (string, AnimatedProperty)[] Link()
    {
        var keyed = clips.SelectMany(clip => clip.tracks).Select(t => (t.path, t.property)).Distinct().ToArray();
        foreach (var layer in layers)
        {
            var named = layer.transitions.SelectMany(way => new[] { way.from, way.to });
            foreach (string name in named.Concat(layer.states.Select(state => state.then)).OfType<string>())
            {
                layer.IndexOf(name);
            }
            foreach (var state in layer.states)
            {
                state.channels = [.. state.clip.tracks.Select(t => Array.IndexOf(keyed, (t.path, t.property)))];
            }
        }
        return keyed;
    }
}
