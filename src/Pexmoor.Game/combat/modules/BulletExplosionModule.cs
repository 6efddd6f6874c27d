namespace InGame.Actors;

/// <summary>A shot that kills sets off a blast of A times its damage, and so does a blast that kills.</summary>
public sealed class BulletExplosionModule : ModuleBase
{
    private const float SHAKE_FORCE = 0.7f;
    private const float SHAKE_SPEED = 3.5f;

    public override void OnPostPlayerProjectileTriggerByActor(ProjectileBase bullet, Actor actor)
    {
        if (!actor.health.isDie) return;
        (bullet as BulletProjectile)?.Shake(SHAKE_FORCE, SHAKE_SPEED, haptic: true);

        var attack = new AttackInfo(bullet.attackInfo);
        attack.damageMultiply *= valueA01;

        // Only the first generation burns, poisons, stuns and splits.
        InstanceContainer.moduleExplosionPrefab.Detonate(actor.transform.position, attack).generation = int.MaxValue;
    }
}
