namespace Pexmoor.Engine;

/// <summary>The chained settings that every kind of tween shares.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = MathF.Max(seconds, 0);
        return tween;
    }

    /// <param name="loops">Rounds in all, or <see cref="Tween.FOREVER"/>.</param>
    public static T SetLoops<T>(this T tween, int loops) where T : Tween
    {
        tween.loops = loops < 0 ? Tween.FOREVER : Math.Max(loops, 1);
        return tween;
    }

    /// <summary>Runs on through pauses and slow motion.</summary>
    public static T RealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.realTime = realTime;
        return tween;
    }

    public static T SetClock<T>(this T tween, TweenClock clock) where T : Tween
    {
        tween.clock = clock;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action call) where T : Tween
    {
        tween.onUpdate += call;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action call) where T : Tween
    {
        tween.onComplete += call;
        return tween;
    }

    /// <summary>Starts from a scale that is the same on every axis.</summary>
    public static Tween<Vector3> From(this Tween<Vector3> tween, float scale) => tween.From(Vector3.one * scale);
}
