/*
 * Passes each generation-0 hit to BulletFireProjectile.Ignite along with the shot's own attack
 * info.
 */
namespace InGame.Actors;

/// <summary>A hit sets its target alight.</summary>
public sealed class BulletFlameModule : ModuleBase
{
    private const float SECONDS = 3f;
    private const float TICK_SHARE = 0.2f;
    private const int TICK_COUNT = 6;

    public override void OnPrePlayerProjectileTriggerByActor(ProjectileBase bullet, Actor actor)
    {
        // Blasts from BulletExplosionModule carry int.MaxValue, so they stop here.
        if (bullet.generation != 0) return;
        BulletFireProjectile.Ignite(actor, bullet.attackInfo, SECONDS, TICK_SHARE, TICK_COUNT);
    }
}
