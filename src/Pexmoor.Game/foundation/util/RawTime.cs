/// <summary>The engine's clock without <see cref="Time.customScale"/>. The player and the camera move on it.</summary>
public static class RawTime
{
    public static float deltaTime => Clock.deltaTime;
    public static float fixedDeltaTime => Clock.fixedDeltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => Clock.time;
    public static float unscaledTime => Clock.unscaledTime;
    public static float timeSinceLevelLoad => Clock.timeSinceSceneLoad;
}
