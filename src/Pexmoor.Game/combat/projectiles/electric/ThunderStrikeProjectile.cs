/*
 * Adds a ring of pooled bullets to the normal explosion at each launch, every bullet carrying a
 * copy of the attack record.
 */
namespace InGame.Actors;

/// <summary>An explosion that also fires bullets all around.</summary>
public sealed class ThunderStrikeProjectile : ExplosionProjectile
{
    internal BulletProjectile _bulletPrefab = null!;
    internal int _bulletCount = 4;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        Explode();
    }

    /// <summary>
    /// Four bullets leave 90 degrees apart.
    /// </summary>
    public void Explode() => SpawnRing(_bulletPrefab, _bulletCount);
}
