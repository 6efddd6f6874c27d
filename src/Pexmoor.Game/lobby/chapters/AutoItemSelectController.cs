namespace Lobby;

/// <summary>A carousel that selects whatever is scrolled across its centre, and snaps to it after a drag.</summary>
public sealed class AutoItemSelectController : SelectItemController
{
    private const int SETTLING_FRAMES = 3;

    internal ScrollView _scrollRect = null!;

    /// <summary>Pixels a second, below which a fling gives way to the snap.</summary>
    internal float _scrollVelocityThreshold = 500;

    /// <summary>Pixels from the centre within which an entry is selected.</summary>
    internal float _centerPositionThreshold = 1.2f;

    internal float _scrollDampOnValueChange = 0.4f;

    /// <summary>Pixels that a drag must carry the content for its release to go on to the next entry.</summary>
    internal float _swipeDistance = 40;
    internal bool _checkIfNotCenterInStart;

    private FrameTask? _dragEndRoutine;

    // While the content slides to a tapped entry, the entry that it leaves must not take the selection back.
    private bool _isPlayerScrolling;

    private int _selectedOnDragBegin = NONE;
    private float _contentXOnDragBegin;

    public void OnDragBegin()
    {
        StopTask(_dragEndRoutine);
        transform.KillTweens();
        _isPlayerScrolling = true;
        (_selectedOnDragBegin, _contentXOnDragBegin) = (selectedItemIndex, this.uiRect.anchoredPosition.x);
    }

    public void OnValueChanged()
    {
        if (!_isPlayerScrolling) return;

        int nearest = Enumerable.Range(0, items.Count).MinBy(DistanceFromCentre);
        if (nearest == selectedItemIndex || DistanceFromCentre(nearest) >= _centerPositionThreshold) return;
        _scrollRect.velocity = (_scrollRect.velocity.x * _scrollDampOnValueChange, 0);
        Choose(nearest);
    }

    public void OnDragEnd()
    {
        StopTask(_dragEndRoutine);
        _dragEndRoutine = StartTask(CoDragEndRoutine());
    }

    protected override void Start()
    {
        if (_checkIfNotCenterInStart) MainThreadDispatcher.StartCoroutine(SnapOnceShown());
    }

    protected override void OnImmediatedMoved()
    {
        _scrollRect.StopMovement();
        _isPlayerScrolling = false;
    }

    private float DistanceFromCentre(int index) =>
        MathF.Abs(items[index].uiRect.screenCenter.x - layoutCenter.uiRect.screenCenter.x);

    private IEnumerator CoDragEndRoutine()
    {
        // The scroll view reports the drag's last move at the end of this frame.
        yield return null;
        // One swipe moves one entry: a drag that left the selection where it was goes on to the next entry, and one
        // that has already brought another to the centre ends there rather than fling on past the next few.
        float travel = this.uiRect.anchoredPosition.x - _contentXOnDragBegin, speed = _scrollRect.velocity.x;
        bool isSwipe = MathF.Abs(travel) >= _swipeDistance
            || (MathF.Abs(speed) >= _scrollVelocityThreshold && MathF.Sign(speed) == MathF.Sign(travel));
        _scrollRect.StopMovement();
        _isPlayerScrolling = false;
        if (selectedItemIndex == _selectedOnDragBegin && selectedItemIndex != NONE && isSwipe && travel != 0)
        {
            // The content moves left to bring the entries on the right to the centre.
            int next = Math.Clamp(selectedItemIndex - MathF.Sign(travel), 0, items.Count - 1);
            if (next != selectedItemIndex) Choose(next);
        }
        // The snap when first shown is no swipe.
        _selectedOnDragBegin = NONE;
        MoveToSelected(immediate: false);
    }

    private IEnumerator SnapOnceShown()
    {
        _scrollRect.StopMovement();
        for (int frame = 0; frame < SETTLING_FRAMES; frame++) yield return null;
        while (this.Exists() && !sceneObject.activeInHierarchy) yield return null;
        if (this.Exists()) OnDragEnd();
    }
}
