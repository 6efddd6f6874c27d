/*
 * Builds a small and a big floor mark, each once on first read. Warning derives the pictures from
 * size and the animation from seconds. SpawnWarn gets the same seconds as its delay, so the mark
 * finishes moving just as the delay runs out.
 */
namespace Pexmoor.Content;

/// <summary>The marks on the floor where enemies are about to appear.</summary>
public static class SpawnWarnings
{
    public static SpawnWarn Mob => field ??= Warning("Spawn warning", "rooms/spawn", size: 1.35f, seconds: 1);
    public static SpawnWarn Boss => field ??=
        Warning("Big spawn warning", "rooms/spawn-boss", size: 4.2f, seconds: 1.5f);

    private static SpawnWarn Warning(string name, string sprite, float size, float seconds)
    {
        var warning = new SceneObject(name);
        warning.Decal("Fill", "fx/glow", DrawOrder.TELEGRAPH).Spanning(size * 1.5f, size * 1.5f).Colored(Glow.Enemy);
        warning.Decal("Ring", "rooms/spawn-ring", DrawOrder.TELEGRAPH + 1).Spanning(size, size);
        warning.Decal("Mark", sprite, DrawOrder.TELEGRAPH + 2).Spanning(size / 2, size / 2);
        // The spark number grows with size: 12.15 for the mob's mark, 37.8 for the boss's.
        warning.AddChild("Sparks")
            .AddComponent(EffectKit.Rising("fx/dot", 9 * size, 0.16f, size * 0.4f, 0.5f, Glow.EnemyLight));
        // With one second, the ring holds from 0.3 to 0.88, then shrinks as the mark swells.
        // Seconds must stay above 0.48, or the key at seconds - 0.12 would come before 0.36.
        warning.Animate(new StateMachine(new Clip("Warn", seconds)
            .Scale("Ring", (0, 0), (0.18f, 1.15f), (0.3f, 1), (seconds - 0.12f, 1), (seconds, 0.6f))
            .Turn("Ring", (0, 0), (seconds, -200, Ease.InQuad))
            .Scale("Mark", (0.08f, 0), (0.26f, 1.2f), (0.36f, 1), (seconds - 0.12f, 1), (seconds, 1.4f))
            .Scale("Fill", (0, 0), (seconds, 1))));
        return warning.AddComponent(new SpawnWarn { _spawnDelayTime = seconds });
    }
}
