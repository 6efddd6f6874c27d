// Outside the namespaces that everyone sees, because the game pauses through a TimeScaler of its own.
namespace Vornhale.Stoneware.Libraries;

/// <summary>A time scale with a counted pause.</summary>
public static class TimeScaler
{
    static TimeScaler() => scale = Clock.timeScale;

    public static float scale { get; private set; }

    public static int disableRefCount { get; private set; }

    public static bool isEnabled => disableRefCount <= 0;

    public static void SetScale(float value)
    {
        scale = value;
        if (isEnabled)
            Clock.timeScale = value;
    }

    public static void Disable()
    {
        if (disableRefCount++ == 0)
            Clock.timeScale = 0;
    }

    public static void Enable()
    {
        if (disableRefCount-- == 1)
            Clock.timeScale = scale;
    }
}
