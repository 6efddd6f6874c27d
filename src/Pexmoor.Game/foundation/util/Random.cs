/// <summary>The game's source of random numbers.</summary>
public static class Random
{
    private const int RANDOM_VALUES_CAPACITY = 1;

    private static Queue<float> _values = new();

    public static Vector2 insideUnitCircle => Rng.insideUnitCircle;

    public static Vector3 insideUnitSphere => Rng.insideUnitSphere;

    /// <summary>The values that a saved run carries. No draw takes from them.</summary>
    public static float[] Values
    {
        get
        {
            TryFillRandomValues();
            return [.. _values];
        }
    }

    /// <summary>Always false: every draw comes from the engine's generator, whatever a run asks for.</summary>
    public static bool UseManagedRandom { get => false; set { } }

    /// <summary>Both ends are possible.</summary>
    public static float Range(float min, float max) => Rng.Range(min, max);

    /// <summary>The top is excluded.</summary>
    public static int Range(int min, int max) => Rng.Range(min, max);

    public static bool Bool() => Range(0, 2) == 0;

    public static int GetNegativePositive() => Bool() ? 1 : -1;

    public static void Initialize(float[] values) => _values = new Queue<float>(values);

    public static void TryFillRandomValues()
    {
        while (_values.Count < RANDOM_VALUES_CAPACITY)
            _values.Enqueue(Range(0f, 1f));
    }
}
