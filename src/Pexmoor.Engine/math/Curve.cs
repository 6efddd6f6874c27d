namespace Pexmoor.Engine;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float time, float value, float inTangent = 0f, float outTangent = 0f);

/// <summary>A cubic curve through keys, level outside them. A curve without keys is 0.</summary>
public sealed class Curve(params CurveKey[] points) : Asset
{
    private readonly CurveKey[] _keys = [.. points.OrderBy(key => key.time)];

    public IReadOnlyList<CurveKey> keys => _keys;

    public static Curve Constant(float value) => new(new(0f, value), new(1f, value));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new(startTime, startValue), new(endTime, endValue));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float time, float value)[] points) => new([.. points.Select((point, i) =>
        new CurveKey(point.time, point.value, Slope(points, i - 1, i), Slope(points, i, i + 1)))]);

    /// <summary>A smooth line through the points.</summary>
    public static Curve Smooth(params (float time, float value)[] points) => new([.. points.Select((point, i) =>
        new CurveKey(point.time, point.value, Slope(points, i - 1, i + 1), Slope(points, i - 1, i + 1)))]);

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (!(time > _keys[0].time)) return _keys[0].value;
        if (time >= _keys[^1].time) return _keys[^1].value;

        int next = 1;
        while (_keys[next].time <= time) next++;
        var (a, b) = (_keys[next - 1], _keys[next]);
        float span = b.time - a.time;
        float t = (time - a.time) / span;
        return Maths.SmoothStep(a.value, b.value, t)
            + span * t * (1f - t) * (a.outTangent * (1f - t) - b.inTangent * t);
    }

    private static float Slope((float time, float value)[] points, int from, int to)
    {
        var (a, b) = (points[Math.Max(from, 0)], points[Math.Min(to, points.Length - 1)]);
        return a.time == b.time ? 0f : (b.value - a.value) / (b.time - a.time);
    }
}
