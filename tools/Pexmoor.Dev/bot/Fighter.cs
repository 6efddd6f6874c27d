using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>Plays a room with the keys: it stands to fire, steps out of harm's way, dashes when cornered, and moves on.</summary>
internal sealed class Fighter(GameDriver game)
{
    /// <summary>It looks and decides this seldom, which stands in for a person's reactions.</summary>
    public const int FRAMES_PER_LOOK = 6;

    private const float RADIUS = Hero.RADIUS + 0.03f;
    private const float FORESIGHT = 0.6f, FORESIGHT_STEP = 0.05f;

    /// <summary>A sidestep is judged as this long a walk, followed by standing.</summary>
    private const float SIDESTEP_SECONDS = 0.35f;

    private const float DASH_DANGER = 2.5f;
    private const float WISH_WEIGHT = 0.25f;

    /// <summary>With nothing hurt for this long, its shots must be falling short or wide, and it goes closer.</summary>
    private const float PATIENCE = 3f;

    private const float FAR_RANGE = 9f, NEAR_RANGE = 2.5f;

    private static readonly Vector2[] _moves = [Vector2.zero, .. Enumerable.Range(0, 8).Select(i => Vector2.FromAngle(i * 45))];

    private readonly Lookout _lookout = new();
    private int _enemyHealth;
    private float _lastProgress;

    public void Act()
    {
        if (InstanceContainer.player.OrNull() is not { health.isDie: false } hero) return;
        Vector2 place = hero.transform.position;
        var threats = _lookout.Look(hero);
        var wish = Wish(hero, place);
        float speed = hero.move!.moveSpeed;

        var (best, danger) = _moves.Select(move => (move, danger: Danger(place, move, speed, threats)))
            .MinBy(option => option.danger + WISH_WEIGHT * Vector2.Distance(option.move, wish));
        bool isCornered = danger > DASH_DANGER && hero.dashTimer.dashAvailableCount > 0 && !hero.isDashing;
        if (isCornered) best = _moves.Skip(1).MinBy(move => Danger(Reach(place, move, hero.dashDistance), default, 0, threats));

        game.HoldDirection(best);
        if (!isCornered) return;
        game.Step(2);
        game.PressKey(Key.Space);
    }

    public void Rest() => game.HoldDirection(Vector2.zero);

    private static Vector2 Reach(Vector2 from, Vector2 move, float distance) =>
        Physics.CircleCast(from, RADIUS * 0.8f, move, distance, Pathfinder.WALLS)?.centroid ?? from + move * distance;

    /// <summary>How badly a move ends: near misses count a little and hits a lot, and the sooner the worse.</summary>
    private static float Danger(Vector2 from, Vector2 move, float speed, List<Threat> threats)
    {
        if (threats.Count == 0) return 0;
        var end = move == Vector2.zero ? from : Reach(from, move, speed * SIDESTEP_SECONDS);
        float total = 0;
        foreach (var threat in threats)
        {
            float worst = 0;
            for (float ahead = FORESIGHT_STEP; ahead <= FORESIGHT; ahead += FORESIGHT_STEP)
            {
                float gap = threat.Gap(Vector2.MoveTowards(from, end, speed * ahead), ahead) - RADIUS;
                float harm = gap < 0 ? 4 - gap : Maths.InverseLerp(threat.berth, 0, gap);
                worst = MathF.Max(worst, harm * (1 - ahead));
            }
            total += worst;
        }
        return total;
    }

    /// <summary>Where it would go if nothing were in the air; zero to stand and fire.</summary>
    private Vector2 Wish(PlayerActor hero, Vector2 place)
    {
        var foes = Team.GetActors(Team.EType.Enemy | Team.EType.Neutral).FindAll(foe => foe.Exists());
        int health = foes.Sum(foe => foe.health.value);
        if (health != _enemyHealth) (_enemyHealth, _lastProgress) = (health, Clock.time);

        if (Exit() is { } exit) return Towards(place, spot => Vector2.Distance(spot, exit.ClosestPoint(spot)) < 0.2f, exit.bounds.center);
        if (hero.nearestTarget.OrNull() is not { } target) return Vector2.zero;

        Vector2 aim = target.transform.position;
        bool isGettingNowhere = Clock.time - _lastProgress > PATIENCE;
        float range = isGettingNowhere ? NEAR_RANGE : FAR_RANGE;
        return CanHit(place, 0.1f) ? Vector2.zero : Towards(place, spot => CanHit(spot, 0.3f), null);

        bool CanHit(Vector2 from, float width) => Vector2.Distance(from, aim) < range + target.unitScale
            && Physics.CircleCast(from, width, aim - from, Vector2.Distance(from, aim) - 0.6f, Layer.Mask(Layer.Block)) is null;
    }

    private static Collider? Exit() =>
        (Scenes.Find<SupplyBox>() is { isTriggered: false } box ? box
            : (Component?)Scenes.FindAll<StageDoor>().FirstOrDefault(door => door.isOpened)
                ?? Scenes.FindAll<TutorialDoor>().FirstOrDefault(door => door.isOpened))
        ?.GetComponentInChildren<Collider>();

    private static Vector2 Towards(Vector2 place, Func<Vector2, bool> isGoal, Vector2? beyond)
    {
        var way = Pathfinder.Way(place, RADIUS, isGoal);
        if (way.Count <= 1 && beyond is { } mark) return (mark - place).normalized;
        if (way.Count == 0) return Vector2.zero;
        var next = way.Take(4).LastOrDefault(
            spot => Physics.CircleCast(place, RADIUS * 0.9f, spot - place, Vector2.Distance(place, spot), Pathfinder.WALLS) is null,
            way[0]);
        return (next - place).normalized;
    }
}
