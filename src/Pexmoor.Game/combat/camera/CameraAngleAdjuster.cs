namespace InGame.System;

/// <summary>Rolls the camera so that a point far up the room stays straight ahead.</summary>
public sealed class CameraAngleAdjuster : Component
{
    internal Transform? worldCenterTransform;
    internal float focusDistance = 100f;

    protected override void Update() => transform.rotation = RollAt(transform.position);

    /// <summary>How it would roll standing at a point.</summary>
    public Quaternion RollAt(Vector3 position)
    {
        var focus = (worldCenterTransform?.position ?? Vector3.zero) + Vector3.up * focusDistance;
        return Quaternion.LookRotation(Vector3.forward, focus - position);
    }
}
