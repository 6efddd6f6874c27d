namespace InGame.Actors;

/// <summary>Travels to a point at an even pace, and ends there as at a wall.</summary>
public class DestinationProjectile : BulletProjectile
{
    private float _time;

    public Vector3 destPosition { get; set; }
    public Vector3 startPosition { get; private set; }
    public float distance => Vector3.Distance(startPosition, destPosition);
    public float durationSec => distance / bulletSpeed;

    /// <summary>The share of the way that is behind it. A throw of no distance has arrived.</summary>
    public float process => distance > 0 ? _time / durationSec : 1;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        startPosition = transform.position;
        _time = 0;
    }

    protected override void PhysicsStep()
    {
        if (hasEnded)
        {
            return;
        }

        var place = Vector3.Lerp(startPosition, destPosition, process);
        MoveBy(place - transform.position);
        transform.position = place;
        _time += Time.fixedDeltaTime;
        if (process >= 1)
        {
            OnHitBlock();
        }
    }
}
