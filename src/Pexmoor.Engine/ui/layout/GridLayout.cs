namespace Pexmoor.Engine;

/// <summary>Gives its children cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public int columns = 1;

    /// <summary>Aligns a last row that is not full by itself, not under the first cells of the row above.</summary>
    public bool alignsLastRow;

    protected override int settings => HashCode.Combine(cellSize, spacing, columns, alignsLastRow);

    protected override float ContentSize(List<UIRect> items, Axis axis) =>
        Span(axis == Axis.Horizontal ? columns : (items.Count + columns - 1) / columns, axis);

    protected override void Place(List<UIRect> items, Axis axis, float room)
    {
        float pitch = (cellSize + spacing).Along(axis);
        for (int i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            float span = axis == Axis.Horizontal && alignsLastRow
                ? Span(Math.Min(columns, items.Count - row * columns), axis)
                : ContentSize(items, axis);
            float start = Indent(axis, room - span) + pitch * (axis == Axis.Horizontal ? column : row);
            Put(items[i], axis, start, cellSize.Along(axis));
        }
    }

    private float Span(int cells, Axis axis) =>
        cells * cellSize.Along(axis) + Math.Max(0, cells - 1) * spacing.Along(axis);
}
