namespace InGame.Actors;

/// <summary>A hit stuns anything but a boss for A seconds.</summary>
public sealed class BulletStunModule : ModuleBase
{
    public override void OnPrePlayerProjectileTriggerByActor(ProjectileBase bullet, Actor actor)
    {
        if (bullet.generation != 0 || actor.isBoss) return;
        if (actor.buffSystem?.CreateBuff<BuffStun>(valueA01) is not { } stun) return;
        stun.SetCaster(player).Start();
        InstanceContainer.toastProvider?.ActorOnStun(actor, valueA01);
    }
}
