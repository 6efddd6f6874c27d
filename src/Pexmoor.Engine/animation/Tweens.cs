namespace Pexmoor.Engine;

/// <summary>Who moves a scaled-time tween on: the frame loop, or calls of <see cref="Tweens.Step"/>.</summary>
public enum TweenClock
{
    Normal,
    Manual,
}

/// <summary>Runs the live tweens, and stops them by target.</summary>
public static class Tweens
{
    private static readonly List<Tween> _running = [];
    private static readonly Predicate<Tween> _hasLeft = tween => !tween.isActive || tween.isInSequence;

    static Tweens() => Loop.Add(LoopPhase.Animation, Update);

    /// <summary>The clock of new tweens. Going back to Normal also hands the manual ones back to the frame loop.</summary>
    public static TweenClock defaultClock { get; set; }

    /// <summary>Moves the manual tweens on. Real-time tweens never need this.</summary>
    public static void Step(float seconds) => Advance(TweenClock.Manual, seconds, 0);

    /// <summary>Stops the tweens of a component, or of all the components of a scene object.</summary>
    public static void KillTweens(this Component target) => Stop(target, complete: false);

    public static void KillTweens(this SceneObject target) => Stop(target, complete: false);

    public static void CompleteTweens(this Component target) => Stop(target, complete: true);

    public static void CompleteTweens(this SceneObject target) => Stop(target, complete: true);

    public static void Stop(object target, bool complete)
    {
        // Tweens that a completion callback starts are not among those being stopped.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            var tween = _running[i];
            if (_hasLeft(tween) || (tween.target != target && (tween.target as Component)?.sceneObject != target))
            {
                continue;
            }
            if (complete)
            {
                tween.Complete();
            }
            else
            {
                tween.Kill();
            }
        }
    }

    internal static void Add(Tween tween) => _running.Add(tween);

    private static void Update()
    {
        Advance(TweenClock.Normal, Clock.deltaTime, Clock.unscaledDeltaTime);
        _running.RemoveAll(_hasLeft);
    }

    private static void Advance(TweenClock clock, float scaled, float real)
    {
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            var tween = _running[i];
            var itsClock = tween.realTime || defaultClock == TweenClock.Normal ? TweenClock.Normal : tween.clock;
            if (_hasLeft(tween) || itsClock != clock)
            {
                continue;
            }
            try
            {
                tween.Advance(tween.realTime ? real : scaled);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception, tween.target);
            }
        }
    }
}
