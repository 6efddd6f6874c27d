/*
 * Samples the current clip of every layer, combines the results and writes them to the objects
 * found under one owner. The constructor looks up a target and a rest value for each machine
 * channel, and that channel's index then addresses the targets, the channel records and the layer
 * poses alike. Enter keeps a layer's last pose as the start of a blend, so it has to run before
 * the Apply that first samples the new state. Apply clears the channels, samples the layers in
 * order and writes what has changed.
 */
using Vector4 = System.Numerics.Vector4;

namespace Pexmoor.Engine;

/// <summary>Where one layer of one animator stands.</summary>
internal struct Playhead
{
    public int state;
    public float time;
    public int nextEvent;
    /// <summary>
    /// Seconds of the blend still to run, counting down from the machine's blendSeconds; zero means
    /// no blend.
    /// </summary>
    public float blendLeft;
}

/// <summary>Puts the objects under one animator into the pose that its layers give.</summary>
internal sealed class Poser
{
    private readonly StateMachine _machine;
    private readonly object?[] _targets;
    private readonly Channel[] _channels;
    private readonly Vector4[][] _layerPoses;
    private readonly Vector4[][] _blendFrom;

    private struct Channel
    {
        public Vector4 rest;
        public Vector4 value;
        /// <summary>
        /// The last value written, or the rest value before the first write. Write compares with it
        /// to skip unchanged values and to notice moves made by others.
        /// </summary>
        public Vector4 written;
        public bool isKeyed;
        /// <summary>
        /// Set by Enter so that a new state's channels are written once even when their value
        /// equals the last one written, over anything other code has put there since.
        /// </summary>
        public bool mustWrite;
    }

    public Poser(StateMachine machine, SceneObject owner)
    {
        _machine = machine;
        // Asking for machine.channels links the machine, which fills the state.channels that Enter
        // and Sample rely on. A target that is not found is null, and Apply passes over it.
        _targets = [.. machine.channels.Select(channel => Find(owner, channel.path, channel.property))];
        _channels = new Channel[_targets.Length];
        _layerPoses = [.. machine.layers.Select(_ => machine.channels.Select(c => c.property.neutral).ToArray())];
        _blendFrom = [.. machine.layers.Select(_ => new Vector4[_targets.Length])];
        for (int i = 0; i < _targets.Length; i++)
        {
            if (_targets[i] is { } target && machine.channels[i].property.read is { } read)
            {
                _channels[i].written = _channels[i].rest = read(target);
            }
        }
    }

    public static object? Find(SceneObject owner, string path, AnimatedProperty property) =>
        (path == "" ? owner : owner.transform.Find(path)?.sceneObject) is { } found ? property.find(found) : null;

    public void Enter(int layer, MachineState state)
    {
        // The kept pose already includes any unfinished blend, so entering a state in mid-blend
        // carries on from there without a jump.
        _layerPoses[layer].CopyTo(_blendFrom[layer], 0);
        foreach (int channel in state.channels)
        {
            _channels[channel].mustWrite = true;
        }
    }

    public void Apply(Playhead[] playheads)
    {
        for (int i = 0; i < _channels.Length; i++)
        {
            _channels[i].value = _machine.channels[i].property.neutral;
            _channels[i].isKeyed = false;
        }
        for (int layer = 0; layer < playheads.Length; layer++)
        {
            Sample(layer, playheads[layer]);
        }
        for (int i = 0; i < _channels.Length; i++)
        {
            if (_targets[i].OrNull() is { } target)
            {
                Write(ref _channels[i], _machine.channels[i].property, target);
            }
        }
    }

    private void Sample(int layer, Playhead playhead)
    {
        var channels = _machine.channels;
        var state = _machine.layers[layer].states[playhead.state];
        var clip = state.clip;
        var pose = _layerPoses[layer];
        for (int i = 0; i < pose.Length; i++)
        {
            pose[i] = channels[i].property.neutral;
        }
        for (int i = 0; i < state.channels.Length; i++)
        {
            var track = clip.tracks[i];
            int channel = state.channels[i];
            float time = playhead.time - track.lag;
            // A lagging track of a looping clip wraps round: at 0.1 s, with a lag of 0.3 s and a
            // length of 1 s, it is sampled at 0.8 s. In other clips a time before the first key
            // gives that key's value.
            pose[channel] = track.property.Combine(
                pose[channel], track.Sample(time < 0 && clip.isLooping ? time + clip.length : time));
            // These values go straight to the channel and are not blended, so the last layer that
            // keys one wins.
            if (track.property.mix == Mix.Replace)
            {
                (_channels[channel].value, _channels[channel].isKeyed) = (pose[channel], true);
            }
        }
        // The old pose's share falls from 1 to 0: with 0.05 s left of 0.2 s it is 0.25. The test
        // also avoids dividing by a blendSeconds of zero.
        float oldShare = playhead.blendLeft > 0 ? playhead.blendLeft / _machine.blendSeconds : 0;
        // Runs over all channels, not only those of the state, so that what only the old state
        // keyed fades back to neutral.
        for (int i = 0; i < pose.Length; i++)
        {
            if (channels[i].property is { mix: not Mix.Replace } property)
            {
                pose[i] += (_blendFrom[layer][i] - pose[i]) * oldShare;
                _channels[i].value = property.Combine(_channels[i].value, pose[i]);
            }
        }
    }

    // Only changes are written, so code and tweens are free to work on whatever the clips leave still.
    private static void Write(ref Channel channel, AnimatedProperty property, object target)
    {
        bool isResting = property.mix == Mix.Replace && !channel.isKeyed;
        // Without a way to read the property its rest value is unknown, so the last written value
        // stays.
        if (isResting && property.read == null)
        {
            return;
        }
        var value = isResting ? channel.rest : property.Combine(channel.rest, channel.value);
        if (value == channel.written && !channel.mustWrite)
        {
            return;
        }
        // Reached only when a write is due, so a move made by others while the clips hold still is
        // left alone until then. Rest is taken over by component: with rest (2, 1), written (3, 1)
        // and found (3, 5), it becomes (2, 5), because x still holds what was written here.
        if (property.isPlacedByOthers && property.read!(target) is var found && found != channel.written)
        {
            // A layout or a spawner has moved the object: that is where it rests from now on.
            channel.rest = Vector4.ConditionalSelect(Vector4.Equals(found, channel.written), channel.rest, found);
            value = property.Combine(channel.rest, channel.value);
        }
        (channel.written, channel.mustWrite) = (value, false);
        property.write(target, value);
    }
}
