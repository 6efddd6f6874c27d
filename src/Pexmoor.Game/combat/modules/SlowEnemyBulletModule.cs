namespace InGame.Actors;

/// <summary>The enemies' bullets fly A times as fast.</summary>
public sealed class SlowEnemyBulletModule : ModuleBase
{
    public override void OnEnemyProjectileAwake(ProjectileBase bullet) =>
        (bullet as BulletProjectile)?.additionalMultiplySpeed *= valueA01;
}
