namespace Pexmoor.Engine;

/// <summary>A way into a state, open while a parameter passes a test.</summary>
internal sealed record Transition(int parameter, Func<float, bool> test, string? from, string to);

/// <summary>A clip's place in a state machine.</summary>
internal sealed class MachineState
{
    public Clip clip = null!;
    public string? then;
    public bool isFinal;
    public int? timeParameter;

    /// <summary>For each track of the clip, its place among the machine's channels.</summary>
    public int[] channels = [];
}

/// <summary>States of which one plays at a time.</summary>
internal sealed class MachineLayer
{
    public readonly List<MachineState> states = [];
    public readonly List<Transition> transitions = [];

    public int Find(string name)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].clip.name == name)
            {
                return i;
            }
        }
        return -1;
    }

    public int IndexOf(string name) =>
        Find(name) is >= 0 and var index ? index : throw new InvalidOperationException($"There is no state {name}.");
}
