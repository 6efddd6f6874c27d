namespace Pexmoor.Content;

/// <summary>The shapes of attacks. Shots that leave "at once" are a frame apart.</summary>
public static class Patterns
{
    private const float AT_ONCE = 0.001f;

    /// <summary>Shots side by side, all flying along the aim.</summary>
    public static AttackPattern Row(int count, float spacing = 0.5f) =>
        new() { onceShotCount = count, onceShotRange = spacing * (count - 1) / 2 };

    /// <summary>Shots one after another, each straying by up to so many degrees.</summary>
    public static AttackPattern Burst(int count, float seconds, float stray = 0) =>
        new() { chainShotCount = count, chainShotDuration = seconds, recoil = stray };

    /// <summary>A handful of shots at once, at random within so many degrees of the aim.</summary>
    public static AttackPattern Scatter(int count, float degrees) =>
        new() { onceShotCount = count, onceShotRange = 0, recoil = degrees };

    /// <summary>Shots spread evenly over an angle about the aim.</summary>
    public static AttackPattern Fan(int count, float degrees, float seconds = AT_ONCE) =>
        Sweep(count, -degrees / 2, degrees / 2, seconds);

    /// <summary>Shots all around, the first along the aim.</summary>
    public static AttackPattern Circle(int count, float seconds = AT_ONCE) => Spiral(count, turns: 1, seconds);

    public static AttackPattern Spiral(int count, float turns, float seconds) =>
        Sweep(count, 0, 360 * turns * (count - 1) / count, seconds);

    /// <summary>Shots from one angle off the aim to another, both included.</summary>
    public static AttackPattern Sweep(int count, float from, float to, float seconds) =>
        Aimed(count, seconds, shot => count == 1 ? (from + to) / 2 : float.Lerp(from, to, shot / (count - 1f)));

    /// <summary>A stream that swings to either side of the aim.</summary>
    public static AttackPattern Weave(int count, float degrees, float swings, float seconds) =>
        Aimed(count, seconds, shot => degrees * MathF.Sin(MathF.Tau * swings * shot / count));

    /// <summary>A chain in which each shot has its own angle off the aim.</summary>
    public static AttackPattern Aimed(int count, float seconds, Func<int, float> degreesOf) => new()
    {
        chainShotCount = count,
        chainShotDuration = seconds,
        rotationGraph =
            Curve.Linear([.. Enumerable.Range(0, count + 1).Select(shot => ((float)shot, degreesOf(shot)))]),
    };
}
