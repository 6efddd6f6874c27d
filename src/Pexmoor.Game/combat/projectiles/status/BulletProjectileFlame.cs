namespace InGame.Actors;

/// <summary>A bullet whose burn deals a third of its damage in every tick.</summary>
public sealed class BulletProjectileFlame : BulletProjectile
{
    public float durationSecond = 2;
    internal int _tickCount = 4;

    protected override void OnTriggerInternal(Actor other)
    {
        base.OnTriggerInternal(other);
        other.buffSystem?.CreateBuff<BuffBurn>(durationSecond)
            ?.SetTickDamage(_tickCount * (attackInfo.damageMultiplied / 3), _tickCount)
            .SetCaster(attackInfo.owner)
            .Start();
    }
}
