/*
 * Stateless scalar arithmetic that the vector, rotation and colour code builds on. The angle
 * blends measure their turn with DeltaAngle, which wraps it through Repeat, so they cross 0 the
 * short way. Blends are limited by Clamp01 except in LerpUnclamped, which callers use for
 * overshoot or when t is already limited.
 */
namespace Pexmoor.Engine;

/// <summary>Single-precision helpers. Angles are degrees unless a name says otherwise; halves round to even.</summary>
public static class Maths
{
    public const float PI = MathF.PI;
    public const float DEG_TO_RAD = PI / 180f;
    public const float RAD_TO_DEG = 180f / PI;

    /// <summary>Lengths below this count as zero.</summary>
    public const float TINY = 1e-5f;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>The sign of 0 is +1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static int RoundToInt(float value) => (int)MathF.Round(value);
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// The result isn't wrapped: halfway from 350 to 10 the turn is 20, which gives 360 and not 0.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);
    /// <summary>
    /// Equal ends give 0 instead of a division by zero. Descending ends work: 3 between 10 and 0 is
    /// -7 / -10 = 0.7.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        // The curve is flat at both ends; t = 0.25 becomes 0.0625 * 2.5 = 0.15625.
        return LerpUnclamped(a, b, t * t * (3f - 2f * t));
    }

    /// <summary>
    /// Lands exactly on the target once it is in reach, so it can't swing around it. A negative
    /// maxDelta moves away.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    public static float MoveTowardsAngle(float current, float target, float maxDelta) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxDelta);

    /// <summary>Wraps a value into 0 to length.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>
    /// With length 3, the value 4 is 1 past the peak and gives 3 - 1 = 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest turn from one angle to another, -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = Repeat(to - from, 360f);
        // Exactly 180 is kept, so a half turn comes out positive in either direction.
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>
    /// The tolerance scales with the larger value, so nothing but 0 itself is approximately 0.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
