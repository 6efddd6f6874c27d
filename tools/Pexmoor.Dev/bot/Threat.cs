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

/// <summary>Watches the room as a player does. It knows where things are and were, not what they mean to do.</summary>
internal sealed class Lookout
{
    private const float SIGHT = 7f;
    private const float SHOT_BERTH = 0.25f, HAZARD_BERTH = 0.15f, ENEMY_BERTH = 0.7f;

    /// <summary>What seems to move faster than this has only just appeared, or jumped.</summary>
    private const float TOP_SPEED = 30f;

    private static readonly int _layers = Layer.Mask(Layer.Projectile, Layer.Actor, Layer.ActorLavitation, Layer.Interactive);

    private Dictionary<Collider, Vector2> _seen = [];
    private float _lastLook;

    public List<Threat> Look(PlayerActor hero)
    {
        float elapsed = MathF.Max(Clock.time - _lastLook, Loop.FRAME);
        var (before, threats) = (_seen, new List<Threat>());
        (_seen, _lastLook) = ([], Clock.time);
        foreach (var shape in Physics.OverlapCircleAll(hero.transform.position, SIGHT, _layers))
        {
            if (BerthFor(shape) is not { } berth) continue;
            var place = _seen[shape] = shape.bounds.center;
            var velocity = (place - before.GetValueOrDefault(shape, place)) / elapsed;
            threats.Add(new Threat(shape, velocity.magnitude > TOP_SPEED ? Vector2.zero : velocity, berth));
        }
        return threats;
    }

    private static float? BerthFor(Collider shape)
    {
        if (shape.GetComponentInParent<ProjectileBase>() is { } shot)
            return shot.attackInfo?.team == Team.EType.Player ? null : SHOT_BERTH;
        if (shape.GetComponentInParent<Actor>() is { } actor)
            return actor.team == Team.EType.Enemy && !actor.health.isDie ? ENEMY_BERTH : null;
        return shape.GetComponentInParent<ColliderObstacle>() is null ? null : HAZARD_BERTH;
    }
}
