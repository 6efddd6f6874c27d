namespace Lobby;

/// <summary>Opens the shop and scrolls to one of its entries. Its own object must stay active meanwhile.</summary>
public sealed class ShopNavigateButton : Component
{
    internal FlexButtonGroup _flexButtonGroup = null!;
    internal ScrollView? _scrollRect;

    /// <summary>Anything inside the scroll view's content.</summary>
    internal Transform? _target;

    /// <summary>How far above the middle of the view the target comes to rest.</summary>
    internal float _offset = 300;

    internal float _scrollDuration = 0.6f;
    internal Ease _scrollEaseType = Ease.OutQuad;
    internal float _tabMoveDelayedTime = 0.2f;

    private Tween? _prevTween;
    private FrameTask? _scrolling;

    /// <summary>Whatever covers the pages closes itself on this.</summary>
    public static event Action? onGotoShop;

    public void GotoShopAndTarget()
    {
        bool isTabMoved = _flexButtonGroup.prevActivateButton != TabGroup.SHOP;
        Sound.Clip.Click3.PlaySfx();
        onGotoShop?.Invoke();
        _flexButtonGroup.OnButtonClick(TabGroup.SHOP);
        StopTask(_scrolling);
        _prevTween?.Kill();
        if (_scrollRect != null && _target != null) _scrolling = StartTask(Scroll(_scrollRect, _target, isTabMoved));
    }

    private IEnumerator Scroll(ScrollView view, Transform target, bool isTabMoved)
    {
        if (isTabMoved) yield return Wait.Seconds(_tabMoveDelayedTime);
        view.StopMovement();
        float shift = _offset - view.viewport.InverseTransformPoint(target.position).y;
        float end = MathF.Max(view.content.size.y - view.viewport.size.y, 0);
        _prevTween = view.content
            .TweenAnchoredPositionY(Maths.Clamp(view.content.anchoredPosition.y + shift, 0, end), _scrollDuration)
            .SetEase(_scrollEaseType).RealTime();
    }
}
