namespace InGame.Actors;

/// <summary>
/// Owns the attack controllers that a bullet carries. It joins no team's list and cannot be targeted.
/// </summary>
public sealed class BulletActor : Actor
{
    protected override void Wake() => health.ableToTargeting = false;

    protected override void Start()
    {
    }
}
