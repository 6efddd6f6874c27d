/*
 * Casts one of three spells at random, over and over. ActionPattern only sets the animator's
 * trigger and waits out a fixed time; the shots and the warp happen in OnReceiveAnimationEvent, as
 * the clip reaches its events. That override does not count events for the base, so a WaitForEvent
 * here would not return.
 */
namespace InGame.Actors;

/// <summary>The Archive's boss. He never walks: he casts one of three spells, and one of them takes him to the player.</summary>
[AwaitsEvents("attack1", "attack2", "attack3", "warp")]
public sealed class BossMagicianActor : BossActorBase
{
    private const float PAUSE_SECONDS = 0.6f;

    /// <summary>
    /// The seconds have to cover the clip, since the loop waits for them and not for the clip's
    /// end.
    /// </summary>
    private static readonly (string trigger, float seconds)[] SPELLS = [("Attack1", 1.7f), ("Attack2", 3f), ("Attack3", 2.5f)];

    internal AttackController[] _attackControllers = [];
    internal AttackController[] _attackControllers2 = [];
    internal AttackController[] _attackControllers3 = [];

    public override void OnReceiveAnimationEvent(string eventName)
    {
        if (!this.Exists()) return;
        switch (eventName)
        {
            case "attack1": Fire(_attackControllers, at: null); break;
            case "attack2": Fire(_attackControllers2, at: player); break;
            case "attack3": Fire(_attackControllers3, at: player); break;
            case "warp": transform.position = player.transform.position; break;
        }
    }

    protected override IEnumerator ActionPattern()
    {
        yield return Wait.Seconds(Random.Range(0f, 1f));
        while (true)
        {
            yield return Wait.Seconds(PAUSE_SECONDS);
            var (trigger, seconds) = SPELLS.GetRandomize();
            Play(trigger);
            yield return Wait.Seconds(seconds);
        }
    }
}
