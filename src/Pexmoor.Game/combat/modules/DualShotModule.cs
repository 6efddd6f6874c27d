namespace InGame.Actors;

/// <summary>One more bullet in every volley, each a little weaker unless the blaster makes up for it.</summary>
public sealed class DualShotModule : ModuleBase
{
    public const int ID = 100;

    private const float DAMAGE_FACTOR = 0.8f;

    public override void OnActive() => AddShots(1);

    public override void OnDeactive() => AddShots(-1);

    public override void OnPlayerProjectileAwake(ProjectileBase bullet)
    {
        if (!BlasterAbilityApplier.dualShotDamageReduceIgnore) bullet.attackInfo.damageMultiply *= DAMAGE_FACTOR;
    }

    private static void AddShots(int count)
    {
        if (InstanceContainer.isEnable)
            InstanceContainer.player.customAttackPatternAdjuster!.additionalShotCount += count;
    }
}
