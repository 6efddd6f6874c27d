/*
 * Lets the action sync choose between halting, wandering and the attack trigger, while the shots
 * come only when the animation sends its "attack" event back. Such an event starts a puff that
 * runs as a task beside the movement.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>The mushroom, which puffs spores in all directions without stopping for it.</summary>
[AwaitsEvents(ATTACK_EVENT)]
public sealed class MushroomActor : MobActor
{
    private const int SPORE_COUNT = 10;
    private const float SPORE_PAUSE = 0.04f;

    public override void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName == ATTACK_EVENT && _defaultAttack != null) StartTask(PuffSpores(_defaultAttack));
    }

    protected override void Start()
    {
        base.Start();
        Arm();
        // Without an action sync the mob is still armed, but is given no actions.
        if (actionSync == null) return;
        actionSync.InitSync();
        actionSync.AddAction(ActionSync.ActionState.Stop, Halt);
        actionSync.AddAction(ActionSync.ActionState.Move, Wander);
        actionSync.AddAction(ActionSync.ActionState.Attack, () => Trigger(ATTACK_TRIGGER));
    }

    protected override void Update() => ShowMovement();

    private IEnumerator PuffSpores(AttackController gun)
    {
        // Ten spores with 0.04 seconds after each take about 0.4 seconds, each at a newly drawn
        // angle.
        for (int i = 0; i < SPORE_COUNT; i++)
        {
            gun.Attack(degree: Random.Range(0, 360));
            yield return WaitSecondsForActor(SPORE_PAUSE);
        }
    }
}
