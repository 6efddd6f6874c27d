namespace Common;

/// <summary>Keeps its object first or last among siblings that come and go.</summary>
public sealed class HierarchyOrder : Component
{
    public enum EType
    {
        First,
        Last,
    }

    internal EType type;

    private int _childCount;

    protected override void LateUpdate()
    {
        if (transform.parent is { } parent && parent.childCount != _childCount)
        {
            _childCount = parent.childCount;
            transform.SetSiblingIndex(type == EType.First ? 0 : _childCount - 1);
        }
    }
}
