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
    internal bool _checkIfNotCenterInStart;

    private FrameTask? _dragEndRoutine;

    // While the content slides to a tapped entry, the entry that it leaves must not take the selection back.
    private bool _isPlayerScrolling;

    public void OnDragBegin()
    {
        StopTask(_dragEndRoutine);
        transform.KillTweens();
        _isPlayerScrolling = true;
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
        while (MathF.Abs(_scrollRect.velocity.x) >= _scrollVelocityThreshold) yield return null;
        _scrollRect.StopMovement();
        _isPlayerScrolling = false;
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
