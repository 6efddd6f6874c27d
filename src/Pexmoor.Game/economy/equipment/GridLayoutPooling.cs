namespace Lobby;

/// <summary>Keeps a few rows of cells under a scrolling view, and reports which row of the data is their first.</summary>
public sealed class GridLayoutPooling : Component
{
    public const int COLUMNS = 5;
    public const float ANIMATION_OFFSET = 0.045f;

    public Action<int>? onUpdate;

    internal GridLayout _gridLayoutGroup = null!;
    internal UIRect _content = null!;

    public int index { get; private set; }
    public float space => _gridLayoutGroup.cellSize.y + _gridLayoutGroup.spacing.y;

    public List<T> MakeCells<T>(T template, int rows) where T : Component
    {
        List<T> cells = [];
        for (var i = 0; i < rows * COLUMNS; i++)
        {
            cells.Add(Instantiate(template, transform));
            cells[i].sceneObject.name = $"item {i}";
        }

        return cells;
    }

    /// <summary>Makes the view scroll over this many items, and staggers the cells' idle animations.</summary>
    public void SetCount(int count)
    {
        var padding = _gridLayoutGroup.padding;
        _content.size = new Vector2(_content.size.x, space * ((count - 1) / COLUMNS + 1) + padding.top + padding.bottom);
        foreach (var (i, cell) in GetComponentsInChildren<AnimationOffsetAdjuster>().Index())
        {
            cell.offset = -ANIMATION_OFFSET * i;
            cell.ResetOffset();
        }
    }

    protected override void LateUpdate()
    {
        var firstRowInView = Math.Max(0, (int)(_content.anchoredPosition.y / space));
        while (index != firstRowInView)
        {
            index += Math.Sign(firstRowInView - index);
            ((UIRect)transform).anchoredPosition = new Vector2(0, -index * space);
            onUpdate?.Invoke(index);
        }
    }
}
