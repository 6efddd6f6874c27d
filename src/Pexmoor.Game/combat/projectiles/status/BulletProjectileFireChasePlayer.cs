/*
 * Runs the chasing bullet's own hit, sets the target alight through BulletFireProjectile.Ignite
 * with its own numbers, and then takes the path of a wall hit.
 */
namespace InGame.Actors;

/// <summary>A chasing bullet that sets its target alight.</summary>
public sealed class BulletProjectileFireChasePlayer : BulletProjectileChasePlayer
{
    internal float _fireDuration = 3;
    internal float _tickDamageCoefficient = 0.1f;
    internal int _tickCount = 5;

    protected override void OnTriggerInternal(Actor other)
    {
        base.OnTriggerInternal(other);
        BulletFireProjectile.Ignite(other, attackInfo, _fireDuration, _tickDamageCoefficient, _tickCount);
        OnHitBlock();
    }

    /// <summary>
    /// The empty body keeps the inherited reaction from running.
    /// </summary>
    protected override void OnChangeAvailableState(bool availableTo)
    {
    }
}
