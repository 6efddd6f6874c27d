namespace InGame.Chapter;

/// <summary>Lets a room's <see cref="ObjectSmallerController"/> shrink a mob or a shot.</summary>
public sealed class ObjectSmallerAttacher : Component
{
    internal ObjectSmallerController.ObjectType objectType;
    internal List<Transform> managedScaleTransformList = [];

    [NotCloned] private ObjectSmallerController? _controller;
    private bool _isShrunk;

    public void ChangeProgress(float value)
    {
        float smallest = objectType == ObjectSmallerController.ObjectType.Actor
            ? ObjectSmallerController.ACTOR_MIN_SCALE
            : ObjectSmallerController.PROJECTILE_MIN_SCALE;
        var scale = Vector3.one * Maths.Lerp(1, smallest, Maths.Clamp01(value));
        foreach (var managed in managedScaleTransformList) managed.localScale = scale;
        _isShrunk = value > 0;
    }

    protected override void OnEnable()
    {
        _controller = ObjectSmallerController.inst;
        _controller?.objectSmallerList.Add(this);

        // A pooled shot may have been put away small in an earlier room.
        if (_controller is not null || _isShrunk) ChangeProgress(_controller?.progress ?? 0);
    }

    protected override void OnDisable() => _controller?.objectSmallerList.Remove(this);
}
