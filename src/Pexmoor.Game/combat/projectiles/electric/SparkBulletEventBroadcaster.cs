namespace InGame.Actors;

/// <summary>Passes the contacts of a spark orb's electrified area on to the orb.</summary>
public sealed class SparkBulletEventBroadcaster : Component
{
    internal SparkBulletProjectile _observer = null!;

    protected override void OnTriggerEnter(Collider other) => _observer.OnTriggerEnter2DFromChildRigidBody(other);
}
