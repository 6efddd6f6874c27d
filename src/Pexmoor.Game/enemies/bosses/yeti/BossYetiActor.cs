/*
 * Runs a boss that, after two seconds, carries out one of six attacks at a time, each to its end
 * before the next is drawn. All but CoAttack, which goes by the clock, start a clip and wait for
 * its named events before they act, so clips and code must agree on those names. A charge also
 * depends on the collision callbacks: CoRunAttack raises _isMoving and waits, and they lower it at
 * a wall. CoSnowAttack1 finishes with a charge of its own.
 */
namespace InGame.Actors;

/// <summary>The Cold Store's boss: it charges, jumps, builds snowmen, lobs snowballs and sprays ice in a spiral.</summary>
[AwaitsEvents("run", "hitwallend", "attack2start", "attack2end", "spawn", "spawnend", "attack", "attackend")]
public sealed class BossYetiActor : BossActorBase
{
    public const float JUMP_SECONDS = 1;

    private const int LANDING_WAYS = 16;
    private const int SNOWMAN_TRIES = 10, ANOTHER_SNOWMAN_PERCENT = 26;
    private const float SNOWMAN_REACH = 5;
    private const int CAGE_BALLS = 8, RAYS = 10, BALLS_PER_RAY = 10;
    private const float CAGE_RADIUS = 3, RAY_SPACING = 2.2f;
    private const int SPIRAL_WAYS = 10;
    private const float SPIRAL_SECONDS = 4, SPIRAL_INTERVAL = 0.5f, SPIRAL_TURN = 15;

    internal DestinationAttackController _destAttackController = null!;
    internal ParticleObject _particleTemplate = null!;
    internal SpawnWarn _snowManTemplate = null!;
    internal SceneObject _chargeWarning = null!;
    internal SceneObject _landingWarningTemplate = null!;

    /// <summary>From the start of a charge until it meets a wall.</summary>
    private bool _isMoving;

    private Vector2 position => transform.position;

    protected override IEnumerator ActionPattern()
    {
        yield return Wait.Seconds(2);
        while (true)
        {
            yield return Random.Range(0, 6) switch
            {
                0 => CoRunAttack(),
                1 => CoJumpAttack(),
                2 => CoSpawnChildren(),
                3 => CoSnowAttack1(),
                4 => CoSnowAttack2(),
                _ => CoAttack(),
            };
        }
    }

    protected override void OnBossDie()
    {
        base.OnBossDie();
        DestroyAllChildActor();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!_isMoving) return;
        var other = collision.collider;
        // A wall ends the charge. An actor whose team is among the boss's own flags is killed in
        // passing, and the charge goes on.
        if (Walls.IsBlock(other))
            _isMoving = false;
        else if (other.sceneObject.layer == Layer.Actor && other.GetMyActor() is { } ally && team.HasFlag(ally.team))
            ally.health.ImmediateDie();
    }

    // No contact begins with a wall that it already leans on.
    protected override void OnCollisionStay(Collision collision)
    {
        if (!_isMoving || !Walls.IsBlock(collision.collider)) return;
        var toWall = collision.collider.ClosestPoint(position) - position;
        // Only a wall ahead counts. Moving right, a wall to the right gives a positive product and
        // stops it, while one above gives 0 and one behind a negative, so it can slide along or
        // leave a wall.
        if (Vector2.Dot(toWall, move!.lastMoveDirection) > 0) _isMoving = false;
    }

    internal IEnumerator CoRunAttack()
    {
        _chargeWarning.SetActive(true);
        yield return WindUp("BeforeRun", "run");
        _chargeWarning.SetActive(false);

        // Without a direction it would meet no wall and the wait below would not end, so the flag
        // stays false and the charge is over at once.
        _isMoving = towardsPlayer != Vector2.zero;
        Play("Run");
        // The direction is taken once, after the wind-up; the charge does not steer after the
        // player.
        move!.MoveDirection(towardsPlayer);
        yield return Wait.While(() => _isMoving);

        Shake(force: 5, timeScale: 2);
        move.Stop();
        Play("HitWall");
        yield return WaitForEvent("hitwallend");
    }

    internal IEnumerator CoJumpAttack()
    {
        yield return WindUp("Attack2", "attack2start");
        // The landing point is fixed as the jump starts, so the player can walk out of it, and the
        // warning lasts as long as the flight.
        var landing = player.transform.position.xy;
        Destroy(Instantiate(_landingWarningTemplate, landing, Quaternion.identity), JUMP_SECONDS);
        transform.KillTweens();
        transform.TweenPosition(landing, JUMP_SECONDS).SetEase(Ease.OutQuad);
        // The shake and the ring wait for the clip and not for the tween, so the event should come
        // about JUMP_SECONDS after the start.
        yield return WaitForEvent("attack2end");

        Shake(force: 5, timeScale: 2);
        _particleTemplate.GetInstance(this).Play();
        FireRing(_defaultAttack!, LANDING_WAYS);
        yield return Wait.Seconds(0.5f);
    }

    internal IEnumerator CoSpawnChildren()
    {
        // One snowman is tried for at least; each round then has a 26 in 100 chance of another,
        // about 1.35 rounds on average.
        do
        {
            yield return WindUp("SpawnSkill", "spawn");
            SpawnSnowman();
            yield return WaitForEvent("spawnend");
        }
        while (Random.Range(0, 100) < ANOTHER_SNOWMAN_PERCENT);
    }

    /// <summary>Cages the player in a ring of snowballs, and charges into it.</summary>
    internal IEnumerator CoSnowAttack1()
    {
        yield return WindUp("Attack", "attack");
        // Nothing yields in this loop, so all eight balls surround the same player position, 45
        // degrees apart and about 2.3 units from one another.
        for (int ball = 0; ball < CAGE_BALLS; ball++)
        {
            var offset = Vector2.FromAngle(ball * 360f / CAGE_BALLS) * CAGE_RADIUS;
            _destAttackController.Attack(player.transform.position.xy + offset);
        }
        yield return WaitForEvent("attackend");
        yield return CoRunAttack();
    }

    /// <summary>Lobs snowballs in rays that reach the walls.</summary>
    internal IEnumerator CoSnowAttack2()
    {
        yield return WindUp("Attack", "attack");
        int first = Random.Range(0, 180);
        for (int ray = 0; ray < RAYS; ray++)
        {
            // The rays lie 36 degrees apart from a random first angle. Each starts at the boss and
            // steps 2.2 units at a time, up to 19.8, and ends at its first spot outside the room.
            var stride = Vector2.FromAngle(first + ray * 360f / RAYS) * RAY_SPACING;
            var spots = Enumerable.Range(0, BALLS_PER_RAY).Select(ball => position + stride * ball);
            foreach (var spot in spots.TakeWhile(IsInRoom)) _destAttackController.Attack(spot);
        }
        yield return WaitForEvent("attackend");
        Play("Idle");
        yield return Wait.Seconds(1.5f);
    }

    /// <summary>The spiral.</summary>
    internal IEnumerator CoAttack()
    {
        FacePlayer();
        Play("Attack3");
        float end = Time.time + SPIRAL_SECONDS;
        for (float degree = Random.Range(0, 180); ; degree += SPIRAL_TURN)
        {
            FireRing(_defaultAttack!, SPIRAL_WAYS, degree);
            // Tested after the shot, so the spiral leaves without a last idle interval. Rings at
            // 0, 0.5 and so on up to 4 seconds make about nine.
            if (Time.time > end) break;
            yield return Wait.Seconds(SPIRAL_INTERVAL);
        }
    }

    private WaitForCountTrigger WindUp(string trigger, string eventName)
    {
        Play(trigger);
        FacePlayer();
        return WaitForEvent(eventName);
    }

    /// <summary>
    /// When all ten tries fall outside the room no snowman appears, and the caller still waits for
    /// the end of the clip.
    /// </summary>
    private void SpawnSnowman()
    {
        for (int attempt = 0; attempt < SNOWMAN_TRIES; attempt++)
        {
            var spot = position + Random.insideUnitCircle * SNOWMAN_REACH;
            if (!IsInRoom(spot)) continue;
            Instantiate(_snowManTemplate, spot, Quaternion.identity);
            return;
        }
    }

    /// <summary>
    /// The room is centred on the origin and its edge counts as inside: a width of 20 admits x from
    /// -10 to 10.
    /// </summary>
    private static bool IsInRoom(Vector2 spot) =>
        2 * MathF.Abs(spot.x) <= roomSize.x && 2 * MathF.Abs(spot.y) <= roomSize.y;

    /// <summary>
    /// Not only snowmen die: so does each actor found in the scene that is neither this boss nor
    /// tagged as the player, whoever made it.
    /// </summary>
    private void DestroyAllChildActor()
    {
        foreach (var other in Scenes.FindAll<Actor>())
        {
            if (other != this && other.sceneObject.tag != "Player") other.health.ImmediateDie();
        }
    }
}
