namespace InGame.Actors;

/// <summary>A lobbed shell that explodes where it comes down.</summary>
public sealed class BulletProjectileGravityExplosion : LobbedShell
{
    internal ExplosionProjectile _explosionProjectilePrefab = null!;

    protected override void OnSpent() => Explode();

    public void Explode() => _explosionProjectilePrefab.Detonate(transform.position, new AttackInfo(attackInfo));
}
