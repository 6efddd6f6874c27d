namespace InGame.Actors;

/// <summary>Puts its projectile on the target, or as near to it as its reach allows.</summary>
public sealed class MeleeAttackController : AttackController
{
    public float maxRange = 1;

    protected override void Wake() => onProjectileAwake += PlaceOnTarget;

    private void PlaceOnTarget(ProjectileBase projectile)
    {
        if (projectile.attackInfo.target.OrNull() is { } target)
        {
            projectile.transform.position =
                Vector3.MoveTowards(transform.position, target.transform.position, maxRange);
        }
    }
}
