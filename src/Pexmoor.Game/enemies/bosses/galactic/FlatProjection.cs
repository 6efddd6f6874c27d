namespace InGame.Actors;

/// <summary>
/// Keeps its object on a level plane, where a raised target appears to be as the camera sees it from the lens as the
/// fight was tuned with (see <see cref="CameraPositionController.tunedPosition"/>).
/// </summary>
public sealed class FlatProjection : Component
{
    internal Transform _target = null!;

    /// <summary>A point of the plane.</summary>
    internal Vector3 offset = Vector3.zero;

    protected override void Update()
    {
        if (Camera.main is not { } camera) return;

        // The beam is aimed from the lens as it stood with the border that the fight was tuned with, so that
        // retuning the view does not move the beam.
        var eye = CameraPositionController.instance is { } rig
            ? rig.TunedLensPosition(camera.transform)
            : camera.transform.position;
        var sight = _target.position - eye;
        float reach = (offset.z - eye.z) / sight.z;
        if (float.IsFinite(reach) && reach > 0) transform.position = eye + sight * reach;
    }
}
