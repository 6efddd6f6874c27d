/*
 * Keeps one menu button chosen, widens it with a tween while the others go back to the even share,
 * and tells the linked tab group to move. OnButtonClick is the way in; it turns away the lab while
 * that is locked, and a click on the button already chosen. Wake must have sized the tween array
 * before the first click.
 */
namespace Lobby;

/// <summary>The lobby's bottom menu, whose chosen button is wider than the others.</summary>
public sealed class FlexButtonGroup : Component
{
    private const float PUNCH = 0.1f, PUNCH_SECONDS = 0.5f;

    internal LayoutElement[] _layoutElements = [];
    internal float _flexTweenDuration = 0.2f;
    internal Ease _easeType = Ease.InOutQuad;
    internal float _selectedButtonSizeMultiplier = 1.5f;
    internal TabGroupController? _linkedTabGroupController;

    private Tween?[] _prevFlexTween = [];

    /// <summary>The chosen button, or -1 before the first choice.</summary>
    public int prevActivateButton { get; private set; } = -1;

    private static bool isLabOpen => ProfileManager.inst.profile.exStageInfo.unlock;

    /// <summary>
    /// Looked up on first use and kept, since Update asks for it every frame.
    /// </summary>
    private UIBottomMenuButton labButton => field ??= _layoutElements[TabGroup.LAB].Require<UIBottomMenuButton>();

    private float buttonSize => this.uiRect.size.x / _layoutElements.Length;

    public void OnButtonClick(int button)
    {
        if (button == TabGroup.LAB && !isLabOpen)
        {
            ToastMessageController.ShowMessageRaw(
                string.Format(Localizer.Get("UNLOCK_AFTER_CHPATER_PLAY"), ExLabManager.UNLOCK_CHAPTER));
            return;
        }
        if (button == prevActivateButton) return;

        // The first choice has no button to shrink, and makes no sound.
        if (prevActivateButton >= 0)
        {
            Sound.Clip.MenuMove.PlaySfx();
            _layoutElements[prevActivateButton].Require<Animator>().SwitchTo("Disappear");
        }
        prevActivateButton = button;
        var chosen = _layoutElements[button];
        // Finishes a punch still running, so that the next one starts from the resting scale and
        // not from a swollen one.
        chosen.transform.CompleteTweens();
        chosen.transform.PunchScale(Vector3.one * PUNCH, PUNCH_SECONDS);
        chosen.Require<Animator>().SwitchTo("Appear");
        // Every button gets a target, not just the two that change: in a menu 1000 wide with five
        // buttons, the chosen one goes to 300 and the others to 200.
        for (int i = 0; i < _layoutElements.Length; i++) Flex(i, i == button ? _selectedButtonSizeMultiplier : 1);
        _linkedTabGroupController?.MoveToTab(button);
    }

    protected override void Wake()
    {
        _prevFlexTween = new Tween?[_layoutElements.Length];
        foreach (var element in _layoutElements) element.preferredWidth = buttonSize;
    }

    protected override void OnEnable() => labButton.ActiveChange(isLabOpen);

    // The lab may open while the menu is shown, as the walkthrough that points at it or a developer's unlock does.
    protected override void Update()
    {
        // Acts only on a difference, so ActiveChange is not called each frame.
        if (labButton.active != isLabOpen) labButton.ActiveChange(isLabOpen);
    }

    private void Flex(int button, float share)
    {
        var element = _layoutElements[button];
        // Two tweens on one button would fight over its width. The new one starts from the present
        // width, so a quick change of mind does not jump.
        _prevFlexTween[button]?.Kill();
        _prevFlexTween[button] = Tween
            .Value(element.preferredWidth, buttonSize * share, _flexTweenDuration, SetWidth, element)
            .SetEase(_easeType).RealTime();

        void SetWidth(float width)
        {
            element.preferredWidth = width;
            Layout.Mark(this.uiRect);
        }
    }
}
