/// <summary>The game's clock, which a perk can stop while the engine and the player keep going.</summary>
public static class Time
{
    /// <summary>Multiplies <see cref="deltaTime"/> and <see cref="fixedDeltaTime"/>, and nothing else.</summary>
    public static float customScale { get; set; } = 1;

    public static float deltaTime => Clock.deltaTime * customScale;
    public static float fixedDeltaTime => Clock.fixedDeltaTime * customScale;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => Clock.time;
    public static float unscaledTime => Clock.unscaledTime;
    public static float timeSinceLevelLoad => Clock.timeSinceSceneLoad;
    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = value; }
}
