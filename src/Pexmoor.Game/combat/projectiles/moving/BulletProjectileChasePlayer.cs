namespace InGame.Actors;

/// <summary>A bullet that keeps turning towards the player.</summary>
public class BulletProjectileChasePlayer : BulletProjectile
{
    /// <summary>The share of the angle to the player that it turns in each physics step.</summary>
    internal float _inChaseTransFactor = 0.1f;

    protected override void PhysicsStep()
    {
        if (!Maths.Approximately(bulletSpeed, 0) && InstanceContainer.player is { } player)
        {
            float angle = Vector2.SignedAngle(heading, player.transform.position - transform.position);
            SetForward(heading.Rotated(angle * _inChaseTransFactor));
        }

        base.PhysicsStep();
    }
}
