/*
 * Turns a generation-0 hit into a poison buff scaled from the shot's damage.
 */
namespace InGame.Actors;

/// <summary>A hit poisons its target.</summary>
public sealed class BulletPoisonModule : ModuleBase
{
    private const float SECONDS = 2.5f;
    private const float TICK_SHARE = 0.5f;
    private const int TICK_COUNT = 3;

    public override void OnPrePlayerProjectileTriggerByActor(ProjectileBase bullet, Actor actor)
    {
        if (bullet.generation != 0) return;
        var attack = bullet.attackInfo;
        // Rounds up once, after multiplying by the tick count: damage 15 gives 15 * 0.5 * 3 =
        // 22.5, passed as 23.
        actor.buffSystem?.CreateBuff<BuffPoison>(SECONDS)
            ?.SetDamageAndTick(Maths.CeilToInt(attack.damageMultiplied * TICK_SHARE * TICK_COUNT), TICK_COUNT)
            .SetCaster(attack.owner)
            .Start();
    }
}
