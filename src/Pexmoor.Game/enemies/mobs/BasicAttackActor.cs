using System.Collections;

namespace InGame.Actors;

/// <summary>A mob that acts on the beat or by a pattern of its own, and shoots when its clip says "attack".</summary>
public abstract class BasicAttackActor : MobActor
{
    public sealed override void OnReceiveAnimationEvent(string eventName) => OnReceiveAnimationEventInternal(eventName);

    protected override void Start()
    {
        base.Start();
        if (actionSync != null) InitializeActionSync(actionSync);
        Arm();
        StartTask(ActionPattern());
    }

    /// <summary>Joins the beat. An override calls this first and then adds its handlers.</summary>
    protected virtual void InitializeActionSync(ActionSync actionSync) => actionSync.InitSync();

    protected virtual IEnumerator ActionPattern()
    {
        yield return null;
    }

    protected virtual void OnReceiveAnimationEventInternal(string eventName)
    {
        if (eventName != ATTACK_EVENT) return;
        FacePlayer();
        FireAtPlayer();
    }

    /// <summary>The usual handlers: wander on Move, stand on Stop, and stand and wind up on Attack.</summary>
    protected void AddUsualActions(ActionSync actionSync)
    {
        actionSync.AddAction(ActionSync.ActionState.Stop, Halt);
        actionSync.AddAction(ActionSync.ActionState.Move, Wander);
        actionSync.AddAction(ActionSync.ActionState.Attack, WindUp);
    }

    protected void WindUp()
    {
        Halt();
        Trigger(ATTACK_TRIGGER);
    }
}
