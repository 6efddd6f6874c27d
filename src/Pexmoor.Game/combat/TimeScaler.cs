namespace InGame.System;

/// <summary>Pause and slow motion. The time scale is a global factor times the product of the live tokens.</summary>
public static class TimeScaler
{
    /// <summary>A claim on the time scale, given back through <see cref="RemoveScale"/>.</summary>
    public sealed class Token(float scale)
    {
        public float id { get; } = scale;
    }

    private static readonly List<float> _scales = [];

    /// <summary>Takes effect the next time that the scale is applied.</summary>
    public static float globalTimeScale { get; set; } = 1;

    public static bool isPause { get; private set; }

    /// <summary>The tokens not yet given back.</summary>
    public static int tokenCount => _scales.Count;

    public static void AddScale(float scale, out Token token)
    {
        token = new Token(MathF.Max(scale, 0));
        _scales.Add(token.id);
        ApplyTimeScale();
    }

    public static void RemoveScale(ref Token? token)
    {
        ArgumentNullException.ThrowIfNull(token);
        _scales.Remove(token.id);
        ApplyTimeScale();
        token = null;
    }

    public static void ClearTimeScale()
    {
        _scales.Clear();
        ApplyTimeScale();
    }

    public static void ForceApplyTimeScale() => ApplyTimeScale();

    public static void ApplyTimeScale()
    {
        float scale = globalTimeScale * _scales.Aggregate(1f, (product, factor) => product * factor);
        Time.timeScale = scale;
        isPause = Maths.Approximately(scale, 0);
    }
}
