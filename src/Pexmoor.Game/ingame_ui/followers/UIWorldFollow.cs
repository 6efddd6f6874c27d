namespace InGame.System;

/// <summary>
/// An element built under an object of the world: it moves to the overlay, follows that object and ends with it.
/// </summary>
public sealed class UIWorldFollow : Component
{
    /// <summary>In world units.</summary>
    internal Vector3 _offset;

    private Transform? _followTarget;

    protected override void Start()
    {
        _followTarget = transform.parent;
        transform.SetParent(InstanceContainer.uiOverlayGroup, keepWorldPlacement: false);
        transform.localScale = Vector3.one;
    }

    protected override void LateUpdate()
    {
        if (_followTarget.Exists()) transform.StandOver(_followTarget.position + _offset);
        else Destroy(sceneObject);
    }
}
