namespace InGame.Actors;

/// <summary>A coasting bullet that nothing stops: it bounces off walls and hurts every actor that it enters.</summary>
public abstract class RoamingBullet : CoastingBullet
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.layer == Layer.Actor)
        {
            OnHitActor(other);
        }
        else if (Walls.IsBlock(other))
        {
            BouncingBullet();
        }
    }

    public void BouncingBullet() => BounceOffWall();

    protected override void OnChangeAvailableState(bool availableTo)
    {
        lastCollideActor = null;
        if (!availableTo && !hasEnded)
        {
            triggerEventAvailable = true;
        }
    }
}
