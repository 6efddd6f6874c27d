/*
 * Turns towards a floor point and launches one projectile at it, at once or when the telegraph
 * calls back. The heading is stored when the attack begins, while the damage, the critical stats
 * and the launch position are read at the moment of firing.
 */
namespace InGame.Actors;

/// <summary>Throws a projectile at a point on the floor, after a telegraph if it has one.</summary>
public class DestinationAttackController : AttackControllerBase
{
    internal DestinationProjectile _projectilePrefab = null!;

    private Vector2 _storedForward;

    public virtual void Attack(Vector3 destPosition)
    {
        _storedForward = (destPosition - actor.transform.position).xy.normalized;
        transform.SetHeading(_storedForward);
        if (_attackDisplayerPrefab == null)
        {
            AttackInternal(destPosition);
        }
        else
        {
            ShowTelegraph(_attackDisplayerPrefab, _storedForward, () => AttackInternal(destPosition));
        }
    }

    private void AttackInternal(Vector3 destPosition)
    {
        // The object may have been switched off while the telegraph was showing; then nothing is
        // fired.
        if (!sceneObject.activeInHierarchy)
        {
            return;
        }

        // The critical stat counts as an extra on top of 1, so 0.5 gives a value of 1.5.
        var attack = ApplyFirstAttackInfo(new AttackInfo
        {
            owner = actor,
            damage = Maths.CeilToInt(_damageMultiply * attackDamage),
            criticalChance01 = actor.statSystem.ComputeStat(Stat.EType.CriticalChance01),
            criticalValue01 = 1 + actor.statSystem.ComputeStat(Stat.EType.CriticalValue01),
        });
        var projectile = Instantiate(_projectilePrefab);
        // Set ahead of Launch, so that the projectile already knows its goal when it starts.
        projectile.destPosition = destPosition;
        projectile.Launch(actor.transform.position + _storedForward * _projectileStartDistance, _storedForward, attack);
        onProjectileAwake?.Invoke(projectile);
    }
}
