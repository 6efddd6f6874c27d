namespace InGame.System;

/// <summary>Rolls the camera so that a point far up the room stays straight ahead.</summary>
public sealed class CameraAngleAdjuster : Component
{
    internal Transform? worldCenterTransform;
    internal float focusDistance = 100f;

    protected override void Update()
    {
        var focus = (worldCenterTransform?.position ?? Vector3.zero) + Vector3.up * focusDistance;
        transform.rotation = Quaternion.LookRotation(Vector3.forward, focus - transform.position);
    }
}
