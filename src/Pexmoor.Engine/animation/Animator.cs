/*
 * Plays layered states on an object, with one playhead for each layer. In the loop's animation
 * phase TickAll ticks the listed animators: each layer follows at most one transition, then
 * advances and raises the events it passes, and at the end the Poser applies all playheads. The
 * parameter setters only store numbers, which transitions test at the next tick. Every change of
 * state goes through Enter. Event receivers can call back into the animator in the middle of a
 * tick, so the code checks again after each event whether it may go on.
 */
namespace Pexmoor.Engine;

/// <summary>Plays a state machine on its object and the objects under it.</summary>
public sealed class Animator : Component
{
    private static readonly List<Animator> _playing = [];

    public float speed = 1;

    /// <summary>Runs on through pauses and slow motion.</summary>
    public bool realTime;

    /// <summary>Goes on where it was when its object is activated again, instead of starting over.</summary>
    public bool keepState;

    /// <summary>Starts looping first states anywhere, so that a crowd does not move in step.</summary>
    public bool startsOutOfPhase;

    private StateMachine _machine = null!;
    private float[] _values = [];
    private Playhead[] _playheads = [];
    [Cloned] private Poser? _poser;
    /// <summary>
    /// Leaving the list waits for the end of TickAll, so this keeps an animator that is disabled
    /// and enabled in between from being listed twice.
    /// </summary>
    private bool _isListed;

    // Counts the changes of state, so that playing can tell when an event's receiver has made one.
    private int _changes;

    static Animator() => Loop.Add(LoopPhase.Animation, TickAll);

    public StateMachine machine
    {
        get => _machine;
        set
        {
            // Parameters, playheads and poser are sized or built for one machine, so all are
            // dropped here and made again when next needed.
            _machine = value;
            _values = [];
            _playheads = [];
            _poser = null;
        }
    }

    public IReadOnlyList<string> parameters => machine.parameters;

    /// <summary>The clip that the first layer is playing.</summary>
    public Clip clip => machine.layers[0].states[playheads[0].state].clip;
    public string stateName => clip.name;
    public float stateLength => clip.length;
    public float stateTime01 => playheads[0].time / clip.length;

    private float[] values => _values.Length > 0 ? _values : _values = new float[machine.parameters.Count];
    private Playhead[] playheads => _playheads.Length > 0 ? _playheads : _playheads = new Playhead[machine.layers.Count];

    public bool HasParameter(string name) => machine.IndexOf(name) >= 0;

    /// <summary>Stays set until a transition uses it. Like all the setters, ignores a name that the machine lacks.</summary>
    public void SetTrigger(string name) => SetFloat(name, 1);

    public void ResetTrigger(string name) => SetFloat(name, 0);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        if (machine.IndexOf(name) is >= 0 and var index)
        {
            values[index] = value;
        }
    }

    public float GetFloat(string name) => machine.IndexOf(name) is >= 0 and var index ? values[index] : 0;

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>Jumps into a state. Its events before that point are not raised.</summary>
    public void Play(string state, float time01 = 0)
    {
        // The first layer that has the state is taken; if none has it, -1 becomes layer 0.
        int layer = Math.Max(machine.layers.FindIndex(candidate => candidate.Find(state) >= 0), 0);
        Enter(layer, machine.layers[layer].IndexOf(state), time01, blend: false);
    }

    /// <summary>What the clips key or call that is not there.</summary>
    public IEnumerable<string> FindProblems()
    {
        var tracks = machine.channels
            .Where(channel => Poser.Find(sceneObject, channel.path, channel.property) == null)
            .Select(channel => $"a clip keys the {channel.property.name} of \"{channel.path}\", which is not there");
        var events = machine.clips.SelectMany(clip => clip.events)
            .Where(moment => !moment.Reaches(sceneObject))
            .Select(moment => $"the animation event {moment.name} reaches no {moment.receiver.Name}");
        return tracks.Concat(events);
    }

    protected override void OnEnable()
    {
        if (!_isListed)
        {
            _isListed = true;
            _playing.Add(this);
        }
        if (_machine == null)
        {
            return;
        }
        for (int layer = 0; startsOutOfPhase && layer < playheads.Length; layer++)
        {
            // Only a layer still at the very start of its first state is moved, so one that kept
            // its place is left alone.
            if (playheads[layer] is { state: 0, time: 0 } && machine.layers[layer].states[0].clip.isLooping)
            {
                Enter(layer, 0, Rng.value, blend: false);
            }
        }
        // Poses at once, so that the object does not wait for the next tick to take its pose.
        Pose();
    }

    protected override void OnDisable()
    {
        // If the object is still active, only the component was switched off, and the state is
        // kept.
        if (_machine == null || keepState || sceneObject.activeInHierarchy)
        {
            return;
        }
        for (int layer = 0; layer < playheads.Length; layer++)
        {
            Enter(layer, 0, 0, blend: false);
        }
        for (int i = 0; i < values.Length; i++)
        {
            // Only triggers are cleared; other parameters outlast the deactivation.
            values[i] = machine.isTrigger[i] ? 0 : values[i];
        }
    }

    private static void TickAll()
    {
        // The count is read again each round, so an animator enabled by an event is still ticked
        // in this pass. Nothing is removed until the loop ends, so the indices hold.
        for (int i = 0; i < _playing.Count; i++)
        {
            if (i + 6 < _playing.Count) Ahead.Fetch(_playing[i + 6]);
            var animator = _playing[i];
            try
            {
                animator.Tick();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
        // The predicate also updates the flag, so that flag and list agree and OnEnable can list
        // the animator again.
        _playing.RemoveAll(static animator => !(animator._isListed = animator.isActiveAndEnabled));
    }

    private void Tick()
    {
        if (_machine == null || !isActiveAndEnabled)
        {
            return;
        }
        // Time never runs backwards: a negative speed holds the clip still.
        float seconds = MathF.Max((realTime ? Clock.unscaledDeltaTime : Clock.deltaTime) * speed, 0);
        for (int layer = 0; layer < playheads.Length && isActiveAndEnabled; layer++)
        {
            FollowTransition(layer);
            Advance(layer, seconds);
        }
        // Asks only about the object, so a receiver that disables just the component still gets
        // this last pose.
        if (sceneObject.activeInHierarchy)
        {
            Pose();
        }
    }

    private void FollowTransition(int layer)
    {
        var state = machine.layers[layer].states[playheads[layer].state];
        string name = state.clip.name;
        foreach (var way in machine.layers[layer].transitions)
        {
            bool isTrigger = machine.isTrigger[way.parameter];
            // A transition without a source starts from any state that is not final. Unless it has
            // a trigger, it may not lead to the state already playing: a bool that stays true
            // would restart that state every tick.
            bool leadsFromHere = way.from == null ? !state.isFinal && (isTrigger || way.to != name) : way.from == name;
            if (leadsFromHere && way.test(values[way.parameter]))
            {
                values[way.parameter] = isTrigger ? 0 : values[way.parameter];
                Enter(layer, machine.layers[layer].IndexOf(way.to), 0, blend: true);
                return;
            }
            // A final state discards these triggers, so they do not lie in wait until it is left.
            if (state.isFinal && isTrigger && way.from == null)
            {
                values[way.parameter] = 0;
            }
        }
    }

    private void Advance(int layer, float seconds)
    {
        ref var playhead = ref playheads[layer];
        if (machine.layers[layer].states[playhead.state] is { timeParameter: { } parameter } posed)
        {
            // The parameter sets the place directly: 0.25 in a clip of 2 seconds gives 0.5. No
            // events are raised on this path.
            playhead.time = Math.Clamp(values[parameter], 0, 1) * posed.clip.length;
            return;
        }
        playhead.blendLeft -= seconds;
        while (seconds > 0)
        {
            var state = machine.layers[layer].states[playhead.state];
            // What remains is the time beyond the clip's end, negative if the end is not reached.
            // At 0.9 of a looping 1-second clip, a step of 0.25 leaves 0.15 and puts the playhead
            // at 1; the next round puts it at 0.15.
            seconds -= state.clip.length - playhead.time;
            playhead.time = state.clip.length + MathF.Min(seconds, 0);
            // After a receiver's change the playhead belongs to another state, so the rest of the
            // step is dropped.
            if (!RaiseEvents(ref playhead, state.clip) || seconds < 0)
            {
                return;
            }
            // Comes before the looping test, so a looping clip with a successor plays through
            // once.
            if (state.then != null)
            {
                Enter(layer, machine.layers[layer].IndexOf(state.then), 0, blend: true);
            }
            else if (state.clip.isLooping)
            {
                (playhead.time, playhead.nextEvent) = (0, 0);
            }
            else
            {
                return;
            }
        }
    }

    /// <returns>False when a receiver has changed the state or stopped the animator.</returns>
    private bool RaiseEvents(ref Playhead playhead, Clip playing)
    {
        int changes = _changes;
        while (playhead.nextEvent < playing.events.Count && playing.events[playhead.nextEvent].time <= playhead.time)
        {
            // The index moves on before the call, so an event whose receiver throws is not raised
            // again, and a state entered by the receiver keeps its own count.
            playing.events[playhead.nextEvent++].Raise(sceneObject);
            if (changes != _changes || !isActiveAndEnabled)
            {
                return false;
            }
        }
        return true;
    }

    private void Enter(int layer, int index, float time01, bool blend)
    {
        var state = machine.layers[layer].states[index];
        var playhead = new Playhead
        {
            state = index,
            time = Math.Clamp(time01, 0, 1) * state.clip.length,
            blendLeft = blend ? machine.blendSeconds : 0,
        };
        // An event exactly at the starting point is not skipped, so one at 0 is raised by the
        // first advance.
        while (playhead.nextEvent < state.clip.events.Count && state.clip.events[playhead.nextEvent].time < playhead.time)
        {
            playhead.nextEvent++;
        }
        playheads[layer] = playhead;
        _poser?.Enter(layer, state);
        // Entering the same state again counts too, which comparing state indices would miss.
        _changes++;
    }

    private void Pose()
    {
        if (_poser == null)
        {
            _poser = new Poser(machine, sceneObject);
            for (int layer = 0; layer < playheads.Length; layer++)
            {
                // States entered before the poser existed were not passed to it, so it is told
                // each layer's current one here.
                _poser.Enter(layer, machine.layers[layer].states[playheads[layer].state]);
            }
        }
        _poser.Apply(playheads);
    }
}
