namespace InGame.Actors;

/// <summary>One more bullet in every volley, each a little weaker unless the blaster makes up for it.</summary>
public sealed class DualShotModule : ModuleBase
{
    public const int ID = 100;

    private const float DAMAGE_FACTOR = 0.8f;

    public override void OnActive() => player?.customAttackPatternAdjuster?.additionalShotCount += 1;

    public override void OnDeactive() => player?.customAttackPatternAdjuster?.additionalShotCount -= 1;

    public override void OnPlayerProjectileAwake(ProjectileBase bullet)
    {
        if (!BlasterAbilityApplier.dualShotDamageReduceIgnore) bullet.attackInfo.damageMultiply *= DAMAGE_FACTOR;
    }
}
