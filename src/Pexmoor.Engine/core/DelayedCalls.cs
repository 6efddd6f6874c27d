/*
 * Keeps delayed calls in one list: Add appends, Cancel only marks, and FireDue, run each frame
 * after the updates, invokes those due in the order added, then sweeps.
 */
namespace Pexmoor.Engine;

/// <summary>Calls that fire after scaled seconds, for as long as their owner exists.</summary>
internal static class DelayedCalls
{
    private static readonly List<Entry> _entries = [];

    public static void Add(EngineObject owner, float seconds, Action call) =>
        _entries.Add(new Entry(owner, Clock.preciseTime + seconds - Clock.TOLERANCE, call));

    public static void Cancel(EngineObject owner, Action? call)
    {
        foreach (var entry in _entries)
        {
            // Marking instead of removing keeps FireDue's indexes valid when a callback cancels.
            if (entry.owner == owner && (call is null || entry.call == call)) entry.isSpent = true;
        }
    }

    public static void FireDue()
    {
        // The count is fixed first, so a call added by a callback waits for the next frame.
        for (int i = 0, count = _entries.Count; i < count; i++)
        {
            var entry = _entries[i];
            if (entry.isSpent || entry.owner.isDestroyed || Clock.preciseTime < entry.due) continue;
            entry.isSpent = true;
            Log.Guard(entry.call, entry.owner);
        }
        _entries.RemoveAll(static entry => entry.isSpent || entry.owner.isDestroyed);
    }

    private sealed record Entry(EngineObject owner, double due, Action call)
    {
        public bool isSpent;
    }
}
