/*
 * Repeats a fixed round of three WalkAndStamp calls, each with a different attack to run when the
 * stamp lands. The flag _attackAnimationEnd links the routine to the animation: the "attack" event
 * sets it and the routine waits for it. Falling and rolling stones run as tasks of their own, so
 * they keep coming while the boss walks on, and "step" events summon slimes alongside.
 */
namespace InGame.Actors;

/// <summary>The Quarry's boss: its steps summon slimes, and its stamps bring falling stones, rolling stones or a burst.</summary>
[AwaitsEvents("attack", "step")]
public sealed class BossGolemActor : BossActorBase
{
    private const float WALK_SECONDS = 3, REST_SECONDS = 0.5f;
    private const int FALLING_STONES = 17, AIMED_STONES = 2, ROLLING_STONES = 7, BURST_WAYS = 22;
    private const float FALL_INTERVAL = 0.2f, ROLL_INTERVAL = 0.3f;
    private const int CROWD = 20;
    private const float SUMMON_REACH = 4;

    internal SpawnWarn _golemSpawnWarnTemplate = null!;
    internal FallStoneAtttack _fallStoneTemplate = null!;
    internal RollingStoneAttack _rollingStoneTemplate = null!;

    private bool _attackAnimationEnd;

    public override void OnReceiveAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case "attack":
                Shake(force: 2, timeScale: 2);
                _attackAnimationEnd = true;
                break;
            case "step":
                SpawnGolemSlime();
                break;
        }
    }

    protected override IEnumerator ActionPattern()
    {
        yield return Wait.Seconds(Random.Range(0f, 1f));
        while (true)
        {
            // 17 stones at 0.2 seconds take 3.4 seconds, while rest and walk take 3.5, so the rain
            // is over just before the next stamp.
            yield return WalkAndStamp(() => StartTask(SpawnFallStone()));
            yield return WalkAndStamp(() => StartTask(SpawnRollingStone()));
            yield return WalkAndStamp(() => FireRing(_defaultAttack!, BURST_WAYS));
        }
    }

    protected override void OnBossDie()
    {
        base.OnBossDie();
        DestroyAllSlimeActor();
    }

    private IEnumerator WalkAndStamp(Action attack)
    {
        Play("Walk");
        move!.MoveDirection(Random.Bool() ? Random.insideUnitCircle.normalized : towardsPlayer);
        yield return Wait.Seconds(WALK_SECONDS);

        move.Stop();
        Play("Attack");
        // Clears the mark of the previous stamp, which would otherwise end the wait at once.
        _attackAnimationEnd = false;
        yield return Wait.Until(() => _attackAnimationEnd);
        attack();
        yield return Wait.Seconds(REST_SECONDS);
    }

    private IEnumerator SpawnFallStone()
    {
        // Draws two different turns out of the 17. The stones of those turns fall where the player
        // stands at that moment, the others at random spots.
        var aimed = Enumerable.Range(0, FALLING_STONES).ToList().Shuffle()[..AIMED_STONES];
        for (int stone = 0; stone < FALLING_STONES; stone++)
        {
            var spot = aimed.Contains(stone)
                ? player.transform.position.xy
                : RandomSpot((int)roomSize.x / 2, (int)roomSize.y / 2);
            Instantiate(_fallStoneTemplate, spot, Quaternion.identity).damage = statSystem.damage;
            yield return Wait.Seconds(FALL_INTERVAL);
        }
    }

    private IEnumerator SpawnRollingStone()
    {
        for (int count = 0; count < ROLLING_STONES; count++)
        {
            int way = Random.GetNegativePositive();
            // The division by 2 applies to both parts: in a room of 30 by 20, way 1 starts at x
            // -15 with y between -10 and 10.
            var start = new Vector2(-way * roomSize.x, Random.Range(-roomSize.y, roomSize.y)) / 2;
            var stone = Instantiate(_rollingStoneTemplate, start, Quaternion.identity);
            stone._damage = statSystem.damage;
            stone.dire = way;
            yield return Wait.Seconds(ROLL_INTERVAL);
        }
    }

    private void SpawnGolemSlime()
    {
        // At a count of 20 one more is still summoned, at 21 none.
        if (Team.GetActors(Team.EType.Enemy).Count > CROWD) return;
        Instantiate(_golemSpawnWarnTemplate, RandomSpot(SUMMON_REACH, SUMMON_REACH), Quaternion.identity);
    }

    private static Vector2 RandomSpot(float halfWidth, float halfHeight) =>
        new(Random.Range(-halfWidth, halfWidth), Random.Range(-halfHeight, halfHeight));

    private static void DestroyAllSlimeActor()
    {
        // Summons still pending are removed along with the slimes already there.
        foreach (var warning in Scenes.FindAll<SpawnWarn>()) Destroy(warning.sceneObject);
        foreach (var slime in Scenes.FindAll<SlimeActor>()) slime.health.ForceDie();
    }
}
