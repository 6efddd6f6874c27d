namespace InGame.Actors;

/// <summary>Hops at the player and now and then attacks, by turns in two ways and, when badly hurt, in a third.</summary>
[AwaitsEvents("attack")]
public sealed class BossSlimeActor : BossActorBase
{
    private const float HOP_SECONDS = 0.5f, REST_SECONDS = 0.7f, ATTACK_SECONDS = 2;
    private const float DESPERATE_HEALTH = 0.4f;

    internal AttackController[] _attackControllers = [];

    /// <summary>Used only by a slime without a default attack.</summary>
    internal AttackController[] _attackControllers2 = [];

    internal AttackController[] _attackControllers3 = [];

    /// <summary>One hop in so many ends in an attack.</summary>
    internal int _attackChance = 4;

    /// <summary>0 is the first set; anything else the default attack or the second set.</summary>
    internal int[] _patternRoutine = [0, 1];

    private int _attackIndex;

    public override void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName != "attack" || !this.Exists()) return;
        if (health.value01 < DESPERATE_HEALTH)
        {
            Fire(_attackControllers3, at: null);
            return;
        }

        _attackIndex = (_attackIndex + 1) % _patternRoutine.Length;
        if (_patternRoutine[_attackIndex] == 0) Fire(_attackControllers, at: null);
        else if (_defaultAttack is not null) _defaultAttack.Attack(player);
        else Fire(_attackControllers2, at: null);
    }

    protected override IEnumerator ActionPattern()
    {
        yield return Wait.Seconds(Random.Range(0f, 1f));
        while (true)
        {
            move!.MoveDirection(towardsPlayer);
            yield return Wait.Seconds(HOP_SECONDS);
            if (Random.Range(0, _attackChance) != 0)
            {
                yield return StopRoutine(REST_SECONDS);
                continue;
            }
            Play("Attack");
            yield return Wait.Seconds(ATTACK_SECONDS);
        }
    }
}
