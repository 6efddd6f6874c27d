/*
 * At launch the inner actor takes on the owner's stats and the attack controller is attached to
 * it, so that when the shell is spent, Attack can fire once along each axis through that
 * controller.
 */
namespace InGame.Actors;

/// <summary>A lobbed shell that bursts into a cross of bullets.</summary>
public sealed class BulletProjectileGravityAttack : LobbedShell
{
    internal Actor _bulletActor = null!;
    internal AttackController _attackController = null!;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        if (attack.owner != null)
        {
            _bulletActor.statSystem = attack.owner.statSystem;
        }

        _attackController.AttachTo(_bulletActor);
    }

    protected override void OnSpent() => Attack();

    public void Attack()
    {
        foreach (var axis in Heading.AXES)
        {
            _attackController.Attack(axis.angle);
        }
    }
}
