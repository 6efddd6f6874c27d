/*
 * Runs the ordinary bullet hit first, then starts a poison on the target in the name of the
 * attack's owner.
 */
namespace InGame.Actors;

/// <summary>A bullet that poisons its target.</summary>
public sealed class BulletPoisonProjectile : BulletProjectile
{
    private const float SECONDS = 5;
    private const float TICK_DAMAGE_FACTOR = 1.5f;

    public int tickCount = 5;

    protected override void OnTriggerInternal(Actor other)
    {
        base.OnTriggerInternal(other);
        // A damage of 10 gives 10 * 1.5 * 5 = 75 over five ticks.
        other.buffSystem?.CreateBuff<BuffPoison>(SECONDS)
            ?.SetDamageAndTick(Maths.CeilToInt(attackInfo.damageMultiplied * TICK_DAMAGE_FACTOR * tickCount), tickCount)
            .SetCaster(attackInfo.owner)
            .Start();
    }
}
