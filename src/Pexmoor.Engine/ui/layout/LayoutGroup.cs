namespace Pexmoor.Engine;

/// <summary>
/// Places its active children. It does so only when they or their sizes change, so a tween may move them meanwhile.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding padding;
    public Alignment alignment = Alignment.Center;

    [NotCloned] private readonly List<UIRect> _items = [];
    [NotCloned] private int? _placedAcross;
    [NotCloned] private int? _placedDown;

    /// <summary>Everything but the children that the result depends on, as a hash.</summary>
    protected abstract int settings { get; }

    internal static bool TakesPart(UIRect child) =>
        child.sceneObject.activeSelf && child.parts.element is not { enabled: true, ignoreLayout: true };

    internal void Forget() => (_placedAcross, _placedDown) = (null, null);

    internal float PreferredSize(Axis axis) => ContentSize(CollectItems(), axis) + padding.Total(axis);

    internal void Refresh(Axis axis)
    {
        ref int? placed = ref axis == Axis.Horizontal ? ref _placedAcross : ref _placedDown;
        var items = CollectItems();
        if (placed != Fingerprint(items, axis))
        {
            Place(items, axis, this.uiRect.size.Along(axis) - padding.Total(axis));
            placed = Fingerprint(items, axis);
        }
    }

    protected abstract float ContentSize(List<UIRect> items, Axis axis);

    /// <param name="room">The size inside the padding.</param>
    protected abstract void Place(List<UIRect> items, Axis axis, float room);

    /// <summary>How far from the left or the top the alignment puts something that leaves room to spare.</summary>
    protected float Indent(Axis axis, float spare) =>
        spare * (axis == Axis.Horizontal ? alignment.Fraction().x : 1 - alignment.Fraction().y);

    /// <param name="start">From the left or the top, inside the padding.</param>
    protected void Put(UIRect item, Axis axis, float start, float size)
    {
        start += padding.Start(axis);
        item.anchorMin = item.anchorMin.With(axis, axis == Axis.Horizontal ? 0 : 1);
        item.anchorMax = item.anchorMax.With(axis, axis == Axis.Horizontal ? 0 : 1);
        item.sizeDelta = item.sizeDelta.With(axis, size);
        float position = axis == Axis.Horizontal ? start + size * item.pivot.x : -start - size * (1 - item.pivot.y);
        item.anchoredPosition = item.anchoredPosition.With(axis, position);
    }

    private List<UIRect> CollectItems()
    {
        _items.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is UIRect child && TakesPart(child))
            {
                _items.Add(child);
            }
        }
        return _items;
    }

    private int Fingerprint(List<UIRect> items, Axis axis)
    {
        int hash = HashCode.Combine(settings, padding, (int)alignment, this.uiRect.size);
        foreach (var item in items)
        {
            float flexible = item.parts.element?.flexible ?? 0;
            hash = HashCode.Combine(hash, item.instanceId, Layout.PreferredSize(item, axis), flexible);
        }
        return hash;
    }
}
