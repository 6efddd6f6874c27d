namespace Pexmoor.Engine;

/// <summary>Something that a frame task can yield. It is polled once a frame, from the next frame on.</summary>
public interface IWait
{
    bool keepWaiting { get; }
}

/// <summary>The engine's own waits. A task may also yield null for a frame, a routine to nest it, or a task.</summary>
public static class Wait
{
    /// <summary>Resumes after the next physics step and its contacts.</summary>
    public static readonly object physicsStep = new();

    /// <summary>Resumes after the late updates.</summary>
    public static readonly object endOfFrame = new();

    /// <summary>Scaled seconds, counted from each yield, so one wait can be kept and used again.</summary>
    public static TimedWait Seconds(float seconds) => new(seconds, isRealTime: false);

    public static TimedWait RealSeconds(float seconds) => new(seconds, isRealTime: true);
    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, waitsWhile: false);
    public static IWait While(Func<bool> condition) => new ConditionWait(condition, waitsWhile: true);

    private sealed class ConditionWait(Func<bool> condition, bool waitsWhile) : IWait
    {
        public bool keepWaiting => condition() == waitsWhile;
    }
}

/// <summary>A length of time to wait. It takes at least a frame and carries no remainder over.</summary>
public sealed record TimedWait(float seconds, bool isRealTime)
{
    internal double now => isRealTime ? Clock.preciseUnscaledTime : Clock.preciseTime;
}
