namespace Pexmoor.Engine;

/// <summary>Lines its children up along one axis, each at its preferred size.</summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    public float spacing;

    /// <summary>Makes every child as tall as a row, or as wide as a column.</summary>
    public bool stretchesChildren;

    protected override int settings => HashCode.Combine(spacing, stretchesChildren);

    protected override float ContentSize(List<UIRect> items, Axis axis)
    {
        float size = axis == direction ? spacing * Math.Max(0, items.Count - 1) : 0;
        foreach (var item in items)
        {
            size = axis == direction ? size + BaseSize(item, axis) : MathF.Max(size, BaseSize(item, axis));
        }
        return size;
    }

    protected override void Place(List<UIRect> items, Axis axis, float room)
    {
        if (axis == direction)
        {
            PlaceAlong(items, room);
            return;
        }
        foreach (var item in items)
        {
            float size = stretchesChildren ? room : BaseSize(item, axis);
            Put(item, axis, Indent(axis, room - size), size);
        }
    }

    private static float Share(UIRect item) => item.parts.element is { enabled: true } element ? element.flexible : 0;

    private void PlaceAlong(List<UIRect> items, float room)
    {
        float spare = room - ContentSize(items, direction);
        float shares = 0;
        foreach (var item in items)
        {
            shares += Share(item);
        }
        float start = shares > 0 ? 0 : Indent(direction, spare);
        foreach (var item in items)
        {
            float size = MathF.Max(0, BaseSize(item, direction) + (shares > 0 ? spare * Share(item) / shares : 0));
            Put(item, direction, start, size);
            start += size + spacing;
        }
    }

    // The size that a flexible child has is the last share that it was given, not a wish.
    private float BaseSize(UIRect item, Axis axis) =>
        axis == direction && Share(item) > 0 && item.parts.fitter?.Fits(axis) != true
            ? MathF.Max(0, axis == Axis.Horizontal
                ? item.parts.element!.preferredWidth
                : item.parts.element!.preferredHeight)
            : Layout.PreferredSize(item, axis);
}

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);
