namespace InGame.Actors;

/// <summary>The hero's bullets fly A times as fast.</summary>
public sealed class BulletSpeedUpModule : ModuleBase
{
    public override void OnPlayerProjectileAwake(ProjectileBase bullet) =>
        (bullet as BulletProjectile)?.additionalMultiplySpeed *= valueA01;
}
