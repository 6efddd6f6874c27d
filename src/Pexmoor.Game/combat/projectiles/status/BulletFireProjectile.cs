/*
 * Adds a burn after the ordinary bullet hit and then ends as if at a wall, with the burn built in
 * a static helper that the chasing variant also calls.
 */
namespace InGame.Actors;

/// <summary>A bullet that sets its target alight and never pierces.</summary>
public sealed class BulletFireProjectile : BulletProjectile
{
    internal float _fireDuration = 3;
    internal float _tickDamageCoefficient = 0.1f;
    internal int _tickCount = 5;

    /// <summary>
    /// The tick count multiplies the damage before rounding up: 0.1 * 25 * 5 = 12.5 becomes 13.
    /// Without a buff system or a created buff nothing happens.
    /// </summary>
    internal static void Ignite(Actor target, AttackInfo attack, float seconds, float tickShare, int ticks) =>
        target.buffSystem?.CreateBuff<BuffBurn>(seconds)
            ?.SetTickDamage(Maths.CeilToInt(tickShare * attack.damageMultiplied * ticks), ticks)
            .SetCaster(attack.owner)
            .Start();

    protected override void OnTriggerInternal(Actor other)
    {
        base.OnTriggerInternal(other);
        Ignite(other, attackInfo, _fireDuration, _tickDamageCoefficient, _tickCount);
        OnHitBlock();
    }

    protected override void OnChangeAvailableState(bool availableTo)
    {
    }
}
