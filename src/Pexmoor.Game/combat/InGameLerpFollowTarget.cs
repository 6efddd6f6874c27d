namespace InGame.System;

/// <summary>Eases after a target, covering a share of the way in each physics step.</summary>
public sealed class InGameLerpFollowTarget : Component
{
    public Transform? targetTransform;
    internal float _lerpFollowValue = 0.1f;

    protected override void Start() => Approach(1);

    protected override void PhysicsStep() => Approach(_lerpFollowValue);

    private void Approach(float share)
    {
        if (targetTransform.Exists())
        {
            transform.position = Vector3.Lerp(transform.position, targetTransform.position, share);
        }
    }
}
