namespace Pexmoor.Dev;

/// <summary>Something that hurts, as it is seen: a shape, and how it has been moving.</summary>
internal readonly record struct Threat(Collider shape, Vector2 velocity, float berth)
{
    /// <summary>How far a point will be from it after some seconds, if it goes on as it has.</summary>
    public float Gap(Vector2 point, float seconds)
    {
        point -= velocity * seconds;
        return Vector2.Distance(point, shape.ClosestPoint(point));
    }
}

/// <summary>
/// Watches the room as a player does. It knows where things are and were, not what they mean to do; it needs a moment
/// to notice a shot, and some it notices too late.
/// </summary>
internal sealed class Lookout
{
    private const float SIGHT = 7f;
    private const float SHOT_BERTH = 0.25f, HAZARD_BERTH = 0.15f, ENEMY_BERTH = 0.7f;

    /// <summary>What seems to move faster than this has only just appeared, or jumped.</summary>
    private const float TOP_SPEED = 30f;

    private static readonly int _layers = Layer.Mask(Layer.Projectile, Layer.Actor, Layer.ActorLavitation, Layer.Interactive);

    private const float NOTICE_SECONDS = 0.25f, LATE_NOTICE_SECONDS = 2f, LATE_SHARE = 0.2f;

    // Its own generator, so that its lapses do not disturb the game's draws.
    private readonly System.Random _attention = new(Rng.Range(0, int.MaxValue));
    private Dictionary<Collider, (Vector2 place, float noticedAt)> _seen = [];
    private float _lastLook;

    public List<Threat> Look(PlayerActor hero)
    {
        float elapsed = MathF.Max(Clock.time - _lastLook, Loop.FRAME);
        var (before, threats) = (_seen, new List<Threat>());
        (_seen, _lastLook) = ([], Clock.time);
        foreach (var shape in Physics.OverlapCircleAll(hero.transform.position, SIGHT, _layers))
        {
            if (BerthFor(shape) is not { } berth) continue;
            var place = shape.bounds.center;
            if (!before.TryGetValue(shape, out var last)) last = (place, Clock.time + Delay(shape));
            _seen[shape] = (place, last.noticedAt);
            if (Clock.time < last.noticedAt) continue;
            var velocity = (place - last.place) / elapsed;
            threats.Add(new Threat(shape, velocity.magnitude > TOP_SPEED ? Vector2.zero : velocity, berth));
        }
        return threats;
    }

    private float Delay(Collider shape) => shape.sceneObject.layer != Layer.Projectile ? 0
        : _attention.NextSingle() < LATE_SHARE ? LATE_NOTICE_SECONDS
        : NOTICE_SECONDS;

    private static float? BerthFor(Collider shape)
    {
        if (shape.GetComponentInParent<ProjectileBase>() is { } shot)
            return shot.attackInfo?.team == Team.EType.Player ? null : SHOT_BERTH;
        if (shape.GetComponentInParent<Actor>() is { } actor)
            return actor.team == Team.EType.Enemy && !actor.health.isDie ? ENEMY_BERTH : null;
        bool isHazard = shape.GetComponentInParent<ColliderObstacle>() is not null || shape.GetComponentInParent<Blade>() is not null;
        return isHazard ? HAZARD_BERTH : null;
    }
}
