/*
 * Builds two templates, a warning and the hole it leads to, each made on first use and then kept.
 * The warning carries the hole as its template, so reading Warning first builds both.
 */
namespace Pexmoor.Content;

/// <summary>The Observatory's black holes, and the mark that announces one.</summary>
public static class BlackHoles
{
    /// <summary>
    /// The trigger has this radius and the hole's swirl spans twice as much, 4.4, so the drawing
    /// matches the area.
    /// </summary>
    private const float PULL_RADIUS = 2.2f;
    /// <summary>
    /// Also the spawn delay, so the mark finishes shrinking just as the delay ends.
    /// </summary>
    private const float WARNING_SECONDS = 1;

    public static BlackHoleSpawnWarn Warning => field ??= BuildWarning();

    public static BlackHoleObstacle Hole => field ??= BuildHole();

    private static BlackHoleSpawnWarn BuildWarning()
    {
        var warning = new SceneObject("Black hole warning");
        warning.Decal("Swirl", "rooms/black-hole-swirl", DrawOrder.FLOOR_MARK).Spanning(PULL_RADIUS, PULL_RADIUS);
        // The warning's swirl spans 2.2, so it starts at 4.4, the size of the hole's own, and
        // shrinks to 0.44.
        warning.Animate(new StateMachine(new Clip("Warn", WARNING_SECONDS)
            .Scale("Swirl", (0, 2), (WARNING_SECONDS, 0.2f, Ease.InQuad))
            .Alpha("Swirl", (0, 0), (0.3f, 0.8f))
            .Turn("Swirl", (0, 0), (WARNING_SECONDS, -300, Ease.InQuad))));
        return warning.AddComponent(
            new BlackHoleSpawnWarn { _spawnDelayTime = WARNING_SECONDS, _blackHoleTemplate = Hole });
    }

    private static BlackHoleObstacle BuildHole()
    {
        var hole = new SceneObject("Black hole") { layer = Layer.BlackHole };
        hole.Decal("Swirl", "rooms/black-hole-swirl", DrawOrder.FLOOR_MARK).Spanning(PULL_RADIUS * 2, PULL_RADIUS * 2)
            .With(new AutoRotator { rotateSpeed = Vector3.back * 140 });
        hole.Decal("Core", "rooms/black-hole", DrawOrder.FLOOR_MARK + 1)
            .With(new AutoRotator { rotateSpeed = Vector3.back * 320 });
        var area = hole.AddComponent(new CircleCollider { radius = PULL_RADIUS, isTrigger = true });
        return hole.AddComponent(new BlackHoleObstacle { _collider = area });
    }
}
