/*
 * Wanders and fires on the action sync's states, while a separate endless task switches the orbs
 * between charged and harmless-looking phases. Each orb reports itself through the default
 * controller's callback, is remembered in a list and is tethered to this mob. Pulses and death
 * both reach the orbs through ForOwnBullets, which prunes that list first.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>A mob that never stands still, lets out orbs on tethers and electrifies them in pulses.</summary>
public sealed class SparkEnemyActor : BasicAttackActor
{
    public const string IDLE_TRIGGER = "Idle";

    private const int BURST_COUNT = 2;
    private const float BURST_PAUSE = 0.2f;

    /// <summary>Seconds between two pulses.</summary>
    internal float _sparkDelay = 0.7f;

    internal float _sparkStateDuration = 0.3f;

    private readonly List<SparkBulletProjectile> _sparkBullets = [];

    protected override void InitializeActionSync(ActionSync actionSync)
    {
        base.InitializeActionSync(actionSync);
        // Zero overrides the usual 0.2 chance of heading for the player.
        actionSync.AddAction(ActionSync.ActionState.Move, () => Wander(chanceTowardsPlayer: 0));
        actionSync.AddAction(ActionSync.ActionState.Attack, () => StartTask(BurstBullets()));
        // Set before any burst can fire, since an orb that wakes without this callback gets no
        // tether and no pulses.
        _defaultAttack?.onProjectileAwake = OnMyBulletInitialized;
        StartTask(CoSparkRoutine());
        health.onDie += DestroyOwnBullets;
    }

    private IEnumerator BurstBullets()
    {
        for (int i = 0; i < BURST_COUNT; i++)
        {
            _defaultAttack?.Attack(Random.Range(0f, 360f));
            yield return WaitSecondsForActor(BURST_PAUSE);
        }
    }

    private void OnMyBulletInitialized(ProjectileBase projectile)
    {
        if (projectile is not SparkBulletProjectile bullet) return;
        // An orb that is reused may still be listed from its earlier flight; a second entry would
        // make each action run on it twice.
        if (!_sparkBullets.Contains(bullet)) _sparkBullets.Add(bullet);
        bullet.SetLineDestination(transform);
    }

    private IEnumerator CoSparkRoutine()
    {
        while (true)
        {
            // With the default values a cycle lasts one second: 0.7 seconds off, then 0.3 seconds
            // on.
            yield return WaitSecondsForActor(_sparkDelay);
            Trigger(ATTACK_TRIGGER);
            ForOwnBullets(bullet => bullet.SetSparkState(true));
            yield return WaitSecondsForActor(_sparkStateDuration);
            Trigger(IDLE_TRIGGER);
            ForOwnBullets(bullet => bullet.SetSparkState(false));
        }
    }

    private void DestroyOwnBullets() => ForOwnBullets(bullet => bullet.DestroyThis());

    private void ForOwnBullets(Action<SparkBulletProjectile> action)
    {
        // A spent orb goes back to a pool, from which another mob may already have taken it.
        _sparkBullets.RemoveAll(bullet => !bullet.Exists() || bullet.hasEnded || bullet.attackInfo.owner != this);
        // The action must not add to or remove from the list, because List.ForEach throws when the
        // list changes under it.
        _sparkBullets.ForEach(action);
    }
}
