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

    private Transform? board => _board ??= _target.GetComponentInParent<BillboardBase>()?.transform;

    private Transform? _board;

    protected override void Update()
    {
        if (Camera.main is not { } camera) return;

        // The beam is aimed from the lens as it stood with the border that the fight was tuned with, so that
        // retuning the view does not move the beam. A target on a billboard is turned back with it.
        var (eye, target) = (camera.transform.position, _target.position);
        if (CameraPositionController.instance is { } rig)
        {
            eye = rig.TunedLensPosition(camera.transform);
            if (board is { } upright) target = upright.position + rig.tunedTurn * (target - upright.position);
        }
        var sight = target - eye;
        float reach = (offset.z - eye.z) / sight.z;
        if (float.IsFinite(reach) && reach > 0) transform.position = eye + sight * reach;
    }
}
