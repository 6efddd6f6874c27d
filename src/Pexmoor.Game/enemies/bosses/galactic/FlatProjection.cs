namespace InGame.Actors;

/// <summary>Keeps its object on a level plane, where a raised target appears to be as the camera sees it.</summary>
public sealed class FlatProjection : Component
{
    internal Transform _target = null!;

    /// <summary>A point of the plane.</summary>
    internal Vector3 offset = Vector3.zero;

    protected override void Update()
    {
        if (Camera.main is not { } camera) return;
        var eye = camera.transform.position;
        var sight = _target.position - eye;
        float reach = (offset.z - eye.z) / sight.z;
        if (float.IsFinite(reach) && reach > 0) transform.position = eye + sight * reach;
    }
}
