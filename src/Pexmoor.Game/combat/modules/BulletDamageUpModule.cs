namespace InGame.Actors;

/// <summary>Every shot and blast of the hero's does the share A more damage.</summary>
public sealed class BulletDamageUpModule : ModuleBase
{
    public override void OnPlayerProjectileAwake(ProjectileBase bullet) => bullet.attackInfo.damageMultiply += valueA01;
}
