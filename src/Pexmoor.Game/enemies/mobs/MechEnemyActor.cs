/*
 * Turns the Stop, Move and Attack states of an action sync into halting or wandering, and keeps
 * the separate leg animator in step through its "move" float, 1 while walking and 0 while
 * standing.
 */
namespace InGame.Actors;

/// <summary>A beat mob whose legs have an animator of their own.</summary>
[AwaitsEvents(ATTACK_EVENT)]
public class MechEnemyActor : BasicAttackActor
{
    public const string ATTACK = "attack";
    public const string MOVE = "move";

    internal Animator _legAnimator = null!;

    protected override void InitializeActionSync(ActionSync actionSync)
    {
        base.InitializeActionSync(actionSync);
        actionSync.AddAction(ActionSync.ActionState.Stop, Idle);
        actionSync.AddAction(ActionSync.ActionState.Move, Move);
        actionSync.AddAction(ActionSync.ActionState.Attack, Attack);
    }

    private void Idle()
    {
        Halt();
        _legAnimator.SetFloat(MOVE, 0);
    }

    private void Move()
    {
        Wander();
        _legAnimator.SetFloat(MOVE, 1);
    }

    private void Attack()
    {
        FacePlayer();
        // Idle rather than a bare Halt, so that the legs stop together with the body.
        Idle();
        Trigger(ATTACK);
    }
}
