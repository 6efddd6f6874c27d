/*
 * Passes each attack on to its children in list order, having attached them to its own actor when
 * it was initialized.
 */
namespace InGame.Actors;

/// <summary>Fires several controllers at one target.</summary>
public sealed class MultiAttackController : AttackController
{
    internal List<AttackController> _childAttackControllers = [];

    protected override void Initialize() => _childAttackControllers.ForEach(child => child.AttachTo(actor));

    public override void Attack(Actor? target) => _childAttackControllers.ForEach(child => child.Attack(target));
}
