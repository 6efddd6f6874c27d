namespace Lobby;

/// <summary>The content of a carousel: a row of entries, of which the selected one is brought to the centre.</summary>
public class SelectItemController : Component
{
    public const int NONE = -1;

    internal Action? onSelectedItem;
    internal Transform _centerTransform = null!;
    internal float _autoScrollDuration = 0.3f;

    private readonly List<SelectableItem> _scrollItems = [];

    /// <summary>Setting it to <see cref="NONE"/> lets the same entry be selected anew.</summary>
    public int selectedItemIndex { get; set; } = NONE;

    public Transform layoutCenter => _centerTransform;

    public IReadOnlyList<SelectableItem> items => _scrollItems;

    public T AddItem<T>(T template) where T : SelectableItem
    {
        var item = Instantiate(template, transform);
        item.Initialize(this, _scrollItems.Count);
        _scrollItems.Add(item);
        return item;
    }

    public void SelectItem(int itemIndex, bool immediateMove)
    {
        if (itemIndex == selectedItemIndex) return;
        Choose(itemIndex);
        MoveToSelected(immediateMove);
    }

    public void Refresh()
    {
        foreach (var (index, item) in _scrollItems.Index()) item.Initialize(this, index);
        ShowSelection();
    }

    protected virtual void OnImmediatedMoved()
    {
    }

    protected void Choose(int itemIndex)
    {
        selectedItemIndex = itemIndex;
        onSelectedItem?.Invoke();
        ShowSelection();
    }

    protected void MoveToSelected(bool immediate)
    {
        if (selectedItemIndex == NONE) return;

        // Reckoned inside the content, because the page around it may be sliding.
        var content = this.uiRect;
        float centre = content.InverseTransformPoint(_centerTransform.position).x;
        float x = content.anchoredPosition.x + centre - _scrollItems[selectedItemIndex].transform.localPosition.x;
        content.KillTweens();
        if (immediate)
        {
            content.anchoredPosition = (x, content.anchoredPosition.y);
            OnImmediatedMoved();
        }
        else
        {
            content.TweenAnchoredPositionX(x, _autoScrollDuration);
        }
    }

    private void ShowSelection()
    {
        foreach (var item in _scrollItems) item.Deactive();
        if (selectedItemIndex != NONE) _scrollItems[selectedItemIndex].Active();
    }
}
