using Vector4 = System.Numerics.Vector4;

namespace Pexmoor.Engine;

/// <summary>The keys of one property of one object in a clip. A key without an ease is jumped to.</summary>
internal sealed record Track(string path, AnimatedProperty property, (float time, Vector4 value, Ease? ease)[] keys)
{
    /// <summary>Seconds by which the track runs behind its clip.</summary>
    public float lag { get; init; }

    public Vector4 Sample(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].time <= time)
        {
            next++;
        }
        if (next == 0 || next == keys.Length || keys[next].ease is not { } ease)
        {
            return keys[Math.Max(next - 1, 0)].value;
        }
        var (from, to) = (keys[next - 1], keys[next]);
        return from.value + (to.value - from.value) * ease.Evaluate((time - from.time) / (to.time - from.time));
    }
}
