/*
 * Lays the pages out in a row, one screen width apart, and shows one by moving the whole strip the
 * other way: at a width of 1000, page 2 lies at 2000 and the strip goes to -2000. Start places the
 * pages, jumps to the first one without a slide and then passes it to the button group.
 */
namespace Lobby;

/// <summary>Holds the lobby's pages side by side and slides between them. Only the current page is active.</summary>
public sealed class TabGroupController : Component
{
    private const int NONE = -1;

    internal TabGroup[] _tabs = [];
    internal int _startTabIndex = TabGroup.PLAY;
    internal float _tabTweenDuration = 0.2f;
    internal Ease _tabTweenEaseType = Ease.OutQuad;
    internal FlexButtonGroup _flexButtonGroup = null!;

    private Tween? _tabMoveTween;
    private int _prevActiveTabIndex = NONE;

    /// <summary>The page on which the next lobby opens, that once; -1 for the usual one.</summary>
    public static int onceStartTabIndex { get; set; } = NONE;

    public float tabWidth => Screen.WIDTH;

    public void MoveToTabImmediate(int tabIndex) => PlaceAt(this.uiRect, -tabWidth * tabIndex);

    public void MoveToTab(int tabIndex)
    {
        // Choosing the current page again ends here, so its callbacks do not run twice.
        if (tabIndex == _prevActiveTabIndex) return;

        foreach (var tab in _tabs) tab.sceneObject.SetActive(false);
        if (_prevActiveTabIndex != NONE) _tabs[_prevActiveTabIndex].OnDisableByGroupController();
        _prevActiveTabIndex = tabIndex;
        _tabs[tabIndex].sceneObject.SetActive(true);
        _tabs[tabIndex].OnEnableByGroupController();

        // The old slide is completed before the new one is stored, because its callback clears the
        // field and would otherwise drop the new tween.
        _tabMoveTween?.Complete();
        _tabMoveTween = this.uiRect.TweenAnchoredPositionX(-tabWidth * tabIndex, _tabTweenDuration)
            .SetEase(_tabTweenEaseType).RealTime().OnComplete(() => _tabMoveTween = null);
    }

    protected override void Start()
    {
        foreach (var (index, tab) in _tabs.Index()) PlaceAt(tab.uiRect, index * tabWidth);
        int first = onceStartTabIndex == NONE ? _startTabIndex : onceStartTabIndex;
        onceStartTabIndex = NONE;
        MoveToTabImmediate(first);
        _flexButtonGroup.OnButtonClick(first);
    }

    private static void PlaceAt(UIRect rect, float x) => rect.anchoredPosition = (x, rect.anchoredPosition.y);
}
