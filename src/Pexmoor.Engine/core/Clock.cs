namespace Pexmoor.Engine;

/// <summary>The engine's time, in seconds.</summary>
public static class Clock
{
    /// <summary>The length of a physics step.</summary>
    public const float STEP = 0.02f;

    /// <summary>Absorbs rounding, so that sixty frames of a sixtieth make a second.</summary>
    internal const double TOLERANCE = 1e-5;

    private static float _frameDelta;
    private static double _steppedTime;
    private static double _sceneLoadTime;
    private static DateTime? _simulatedStart;

    /// <summary>The pace of scaled time, from the next frame on.</summary>
    public static float timeScale { get; set => field = MathF.Max(value, 0f); } = 1f;

    /// <summary>The scaled length of this frame; inside a physics step, the step's length.</summary>
    public static float deltaTime => isInPhysicsStep ? STEP : _frameDelta;

    public static float fixedDeltaTime => STEP;
    public static float unscaledDeltaTime { get; private set; }
    public static float time => (float)preciseTime;
    public static float unscaledTime => (float)preciseUnscaledTime;
    public static float timeSinceSceneLoad => (float)(preciseTime - _sceneLoadTime);
    public static int frameCount { get; private set; }
    public static bool isInPhysicsStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, 0 to 1.</summary>
    public static float stepBlend => Maths.Clamp01((float)(preciseTime - _steppedTime) / STEP);

    /// <summary>Frames are stepped by a test or a tool rather than by a window.</summary>
    public static bool isSimulated => _simulatedStart is not null;

    /// <summary>The calendar time. When simulated it follows the frames, and may be read from any thread.</summary>
    public static DateTime utcNow => _simulatedStart?.AddSeconds(preciseUnscaledTime) ?? DateTime.UtcNow;

    internal static double preciseTime { get; private set; }
    internal static double preciseUnscaledTime { get; private set; }

    /// <summary>Cuts the calendar loose from the machine's and sets it.</summary>
    public static void Simulate(DateTime utc) => _simulatedStart = utc.AddSeconds(-preciseUnscaledTime);

    internal static void BeginFrame(float realSeconds)
    {
        frameCount++;
        unscaledDeltaTime = realSeconds;
        _frameDelta = realSeconds * timeScale;
        preciseUnscaledTime += realSeconds;
        preciseTime += _frameDelta;
    }

    /// <summary>Enters the next physics step if one is due, and otherwise leaves the steps.</summary>
    internal static bool NextStep()
    {
        isInPhysicsStep = _steppedTime + STEP <= preciseTime + TOLERANCE;
        if (isInPhysicsStep) _steppedTime += STEP;
        return isInPhysicsStep;
    }

    internal static void MarkSceneLoad() => _sceneLoadTime = preciseTime;
}
