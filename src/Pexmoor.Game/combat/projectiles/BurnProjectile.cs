/*
 * Each hit of the carrying projectile gives the target a timed burn, sized as a share of that
 * hit's damage.
 */
namespace InGame.Actors;

/// <summary>Makes the projectile that it rides on set its target alight.</summary>
public sealed class BurnProjectile : ProjectileEffectBase
{
    internal int _tickCount = 4;
    internal float _tickFrequency = 0.3f;
    internal float _totalDamageFactor = 0.5f;

    public override void EffectTo(Actor hitTarget)
    {
        var attack = parent!.attackInfo;
        // With 4 ticks at 0.3 s the buff lasts 1.2 s; a hit of 25 passes on CeilToInt(12.5) = 13
        // damage.
        hitTarget.buffSystem?.CreateBuff<BuffBurn>(_tickFrequency * _tickCount)
            ?.SetTickDamage(Maths.CeilToInt(_totalDamageFactor * attack.damageMultiplied), _tickCount)
            .SetCaster(attack.owner)
            .Start();
    }
}
