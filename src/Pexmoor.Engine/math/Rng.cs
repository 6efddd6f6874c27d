namespace Pexmoor.Engine;

/// <summary>The one random generator. The same seed gives the same run.</summary>
public static class Rng
{
    private const int FLOAT_STEPS = 1 << 24;

    private static Random _generator = new();

    public static void Seed(int seed) => _generator = new Random(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public static float value => _generator.Next(FLOAT_STEPS + 1) / (float)FLOAT_STEPS;

    public static Vector2 insideUnitCircle => Vector2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(value);

    public static Vector3 insideUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            var onSphere = (Vector2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(1f - z * z)).WithZ(z);
            return onSphere * MathF.Cbrt(value);
        }
    }

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>The top is excluded; an empty range gives its bottom.</summary>
    public static int Range(int min, int max) => max <= min ? min : _generator.Next(min, max);
}
