namespace Pexmoor.Engine;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>A change over time that runs by itself and dies with its target. A frame task can yield it.</summary>
[NotCloned]
public abstract class Tween : IWait
{
    /// <summary>For <c>SetLoops</c>.</summary>
    public const int FOREVER = -1;

    internal float delay;
    internal int loops = 1;
    internal Ease ease = Ease.OutQuad;
    internal bool realTime;
    internal TweenClock clock = Tweens.defaultClock;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal bool isInSequence;

    private float _elapsed;
    private bool _hasBegun;

    private protected Tween(object? target, float duration)
    {
        this.target = target;
        this.duration = MathF.Max(duration, 0);
        Tweens.Add(this);
    }

    public object? target { get; internal set; }

    /// <summary>Seconds of one round, without the delay.</summary>
    public float duration { get; private protected set; }

    /// <summary>False once it has completed or been killed.</summary>
    public bool isActive { get; private set; } = true;

    bool IWait.keepWaiting => isActive;

    internal float fullLength => loops == FOREVER ? float.PositiveInfinity : delay + duration * loops;

    /// <summary>Hands a number on its way from one value to another to <paramref name="apply"/>.</summary>
    /// <param name="target">What it dies with and is killed by.</param>
    public static Tween<float> Value(float from, float to, float seconds, Action<float> apply, object? target = null) =>
        Value(() => from, apply, to, seconds, target);

    /// <summary>Starts from whatever <paramref name="read"/> gives when the delay is over.</summary>
    public static Tween<float> Value(
        Func<float> read, Action<float> write, float to, float seconds, object? target = null) =>
        new(target, read, write, to, seconds, static (a, b, t) => a + (b - a) * t);

    public static Tween<Vector2> Value(
        Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds, object? target = null) =>
        new(target, read, write, to, seconds, static (a, b, t) => a + (b - a) * t);

    public static Tween<Vector3> Value(
        Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds, object? target = null) =>
        new(target, read, write, to, seconds, static (a, b, t) => a + (b - a) * t);

    public static Tween<Color> Value(
        Func<Color> read, Action<Color> write, Color to, float seconds, object? target = null) =>
        new(target, read, write, to, seconds, Color.LerpUnclamped);

    public static TweenSequence Sequence(object? target = null) => new(target);

    /// <summary>Stops where it stands; the completion callback does not run.</summary>
    public void Kill() => isActive = false;

    /// <summary>Jumps to the end and runs the completion callback. An endless tween has no end, and is killed.</summary>
    public void Complete()
    {
        if (loops == FOREVER)
        {
            Kill();
        }
        Seek(float.PositiveInfinity);
    }

    internal void Advance(float seconds) => Seek(_elapsed += seconds);

    internal void Seek(float time)
    {
        if (target is EngineObject { isDestroyed: true })
        {
            Kill();
        }
        if (!isActive || time < delay)
        {
            return;
        }
        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }
        bool isOver = time >= fullLength;
        float rounds = duration > 0 ? (time - delay) / duration : 0;
        int round = isOver ? loops - 1 : (int)rounds;
        Show(round, isOver ? 1 : rounds - round);
        onUpdate?.Invoke();
        if (isOver && isActive)
        {
            isActive = false;
            onComplete?.Invoke();
        }
    }

    internal virtual void Rewind() => isActive = true;

    private protected virtual void Begin()
    {
    }

    private protected abstract void Show(int round, float time01);
}

/// <summary>A tween of one value.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    private readonly Func<T> _read;
    private readonly Action<T> _write;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _to;
    private T? _from;
    private LoopType _loopType;

    internal Tween(object? target, Func<T> read, Action<T> write, T to, float seconds, Func<T, T, float, T> blend)
        : base(target, seconds)
    {
        (_read, _write, _to, _blend) = (read, write, to, blend);
    }

    /// <summary>Sets the value now, and starts from there.</summary>
    public Tween<T> From(T value)
    {
        _from = value;
        _write(value);
        return this;
    }

    public Tween<T> SetEase(Ease ease)
    {
        this.ease = ease;
        return this;
    }

    public Tween<T> SetLoops(int loops, LoopType type)
    {
        _loopType = type;
        return this.SetLoops(loops);
    }

    private protected override void Begin() => _from ??= _read();

    private protected override void Show(int round, float time01)
    {
        bool isReturning = _loopType == LoopType.Yoyo && round % 2 == 1;
        _write(_blend(_from.GetValueOrDefault(), _to, ease.Evaluate(isReturning ? 1 - time01 : time01)));
    }
}
