namespace Lobby;

/// <summary>One coin or gem, which curves towards its counter and gathers speed.</summary>
public sealed class RewardEffect : Component
{
    private const float ACCELERATION = 0.2f;
    private const float ARRIVAL_DISTANCE = 0.05f * Screen.WIDTH;

    public UIRect? targetTransform;
    public float speedDivision = 22;

    /// <summary>How many degrees beside the target it heads.</summary>
    public float drift = 30;

    protected override void PhysicsStep()
    {
        if (targetTransform is null) return;
        var target = ((UIRect)transform.parent!).ScreenToLocal(targetTransform.screenCenter);
        var way = target - (Vector2)transform.localPosition;
        if (way.magnitude < ARRIVAL_DISTANCE)
        {
            targetTransform.localScale = new Vector3(1.4f, 1.4f, 1);
            Sound.Clip.Coin.PlaySfx();
            Destroy(sceneObject);
            return;
        }

        if (speedDivision > 1) speedDivision -= ACCELERATION;
        transform.localPosition += (Vector3)(way.Rotated(-drift) / speedDivision);
    }
}
