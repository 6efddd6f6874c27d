/*
 * Walks at the player, sets off the attack clip, stands through the wind-up and then runs the next
 * entry of ATTACK_PATTERN. The clip's attack event fires the default attack by itself, while the
 * patterns shoot from coroutines, mostly through Whirl. The event override skips the base's
 * counting, so WaitForEvent cannot be used here.
 */
namespace InGame.Actors;

/// <summary>The Spore Cellar's boss. She shuffles closer, then plays the next of a fixed round of bullet patterns.</summary>
[AwaitsEvents("attack")]
public sealed class BossMushroom2Actor : BossActorBase
{
    private const float WALK_SECONDS = 0.7f, WIND_UP_SECONDS = 1.4f, REST_SECONDS = 0.7f;

    /// <summary>
    /// Read in order, with 0 for APattern, 1 for BPattern and 2 for CPattern; after the eighth
    /// entry it starts over.
    /// </summary>
    private static readonly int[] ATTACK_PATTERN = [0, 1, 2, 0, 1, 1, 0, 2];

    internal AttackController _attackController_normal = null!;
    internal AttackController _attackController_mush = null!;
    internal AttackController _attackController_chain = null!;

    protected override string deathTrigger => "Die4";

    public override void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName == "attack") _defaultAttack?.Attack(target: null);
    }

    protected override IEnumerator ActionPattern()
    {
        yield return Wait.Seconds(Random.Range(0f, 1f));
        for (int step = 0; ; step = (step + 1) % ATTACK_PATTERN.Length)
        {
            move!.MoveDirection(towardsPlayer);
            yield return Wait.Seconds(WALK_SECONDS);
            Play("Attack");
            yield return StopRoutine(WIND_UP_SECONDS);
            yield return ATTACK_PATTERN[step] switch { 0 => APattern(), 1 => BPattern(), _ => CPattern() };
            yield return StopRoutine(REST_SECONDS);
        }
    }

    /// <summary>A four-armed pinwheel.</summary>
    private IEnumerator APattern() => Whirl(_attackController_normal, from: 0, turn: 25, arms: 4, interval: 0.12f, seconds: 5);

    /// <summary>Two quick sweeps of spores, a quarter turn apart.</summary>
    private IEnumerator BPattern()
    {
        float from = Random.Range(0f, 360f);
        yield return Sweep(from);
        yield return Wait.Seconds(0.25f);
        // A sweep makes about 20 steps (0.5 / 0.025) of 4.5 degrees, so each arm turns some 90
        // degrees and this one carries on near where the first left off.
        yield return Sweep(from + 90);

        IEnumerator Sweep(float start) => Whirl(_attackController_mush, start, turn: 4.5f, arms: 2, interval: 0.025f, seconds: 0.5f);
    }

    /// <summary>Eight chains, then a scattering spin.</summary>
    private IEnumerator CPattern()
    {
        for (float angle = 0; angle < 360; angle += 45)
        {
            _attackController_chain.Attack(angle);
            yield return Wait.Seconds(0.2f);
        }
        yield return Whirl(_attackController_normal, from: 0, turn: 75, arms: 2, interval: 0.08f, seconds: 3);
    }

    /// <summary>
    /// Fires a volley of evenly spaced arms, turns and repeats. From 0 with a turn of 25 and 4
    /// arms, the first volley goes to 25, 115, 205 and 295 degrees, the next to 50, 140, 230 and
    /// 320.
    /// </summary>
    private static IEnumerator Whirl(AttackController gun, float from, float turn, int arms, float interval, float seconds)
    {
        // Bounded by the clock and not by a count, so slow frames give fewer volleys rather than a
        // longer pattern.
        float end = Time.time + seconds;
        for (float angle = from + turn; Time.time < end; angle += turn)
        {
            for (int arm = 0; arm < arms; arm++) gun.Attack(angle + arm * 360f / arms);
            yield return Wait.Seconds(interval);
        }
    }
}
