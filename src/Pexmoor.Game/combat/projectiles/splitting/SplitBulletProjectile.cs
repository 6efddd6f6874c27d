/*
 * Starts a coast and a fuse of equal length through Roll, on initialization as well as on
 * reappearance, and lets the fuse spawn the shards and then end the bullet.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Rolls to a stop and bursts into a ring of shards.</summary>
public sealed class SplitBulletProjectile : RoamingBullet
{
    /// <summary>
    /// Shared by the coast and the fuse, so that the burst falls at the end of the coast.
    /// </summary>
    private const float FLIGHT_SECONDS = 3.5f;

    internal BulletProjectile _splitProjectile = null!;
    internal int _projectileCount = 5;

    protected override void InitializeInternal(AttackInfo attack)
    {
        RiseToFlightHeight();
        Roll();
    }

    protected override void OnReappear() => Roll();

    private void Roll()
    {
        Coast(1, FLIGHT_SECONDS);
        StartTask(FuseRoutine());
    }

    private IEnumerator FuseRoutine()
    {
        yield return Wait.Seconds(FLIGHT_SECONDS);
        Explode();
        ReturnDestroy();
    }

    public void Explode() => SpawnRing(_splitProjectile, _projectileCount);
}
