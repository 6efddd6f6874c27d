namespace Lobby;

/// <summary>The credits. They roll by themselves, can be dragged, and close on a tap.</summary>
public sealed class UICredit : Component
{
    internal float autoScrollWaitTime = 0.5f;

    /// <summary>Pixels a second.</summary>
    internal float autoScrollSpeed = 8;

    internal Animator _animator = null!;
    internal ScrollView _scroll = null!;

    private bool _exitQueue;
    private bool _autoScroll;

    private UIRect content => _scroll.content;

    public void Show()
    {
        sceneObject.SetActive(true);
        _animator.SetTrigger("in");
        content.anchoredPosition = Vector2.zero;
        _autoScroll = false;
        StartTask(CoAutoScrollRoutine());
    }

    protected override void Update()
    {
        bool isAtEnd = content.anchoredPosition.y >= content.size.y - _scroll.viewport.size.y;
        if (_autoScroll && !isAtEnd)
            content.anchoredPosition += Vector2.up * (autoScrollSpeed * Clock.unscaledDeltaTime);
    }

    public void OnDragStart()
    {
        StopAllTasks();
        _autoScroll = false;
    }

    public void OnDragEnd() => StartTask(CoAutoScrollRoutine());

    /// <summary>The release that ends a drag is no click, so it never arrives here.</summary>
    public void TryExit()
    {
        if (_exitQueue) return;
        _exitQueue = true;
        StopAllTasks();
        _animator.SetTrigger("out");
    }

    public void OnOutAnimationEnd()
    {
        _exitQueue = false;
        sceneObject.SetActive(false);
    }

    private IEnumerator CoAutoScrollRoutine()
    {
        yield return Wait.RealSeconds(autoScrollWaitTime);
        _autoScroll = true;
    }
}
