/*
 * Shows the settings in tabs and writes choices straight into the profile's config. Click handlers
 * change the config, apply the change where sound or vibration needs it, and call Refresh, which
 * redraws the controls from the stored values rather than from the click. Show opens the panel on
 * its first tab. Close only starts the closing animation, whose end deactivates the object through
 * OnDisappearAnimationEnd.
 */
using static InGame.System.InputController;

namespace Lobby;

/// <summary>The settings panel of the lobby and of the pause screen. Choices go into the profile at once.</summary>
public sealed class UIConfig : Component
{
    public const int RIGHT_HAND = 1, LEFT_HAND = 0;
    public const int SWIPE_DASH = 1, BUTTON_DASH = 2;

    private const float OFF_ALPHA = 0.5f;
    private const string DEVICE_SETTINGS_ADDRESS = "app-settings://root=General";

    internal Animator _animator = null!;
    internal SceneObject[] _tabPages = [];
    internal ToggleButton[] _tabButtons = [];
    internal CanvasGroup _bgmGroup = null!;
    internal CanvasGroup _sfxGroup = null!;
    internal CanvasGroup _vibrationGroup = null!;
    internal ToggleButton _notificationToggle = null!;
    internal ToggleButton? _idfaToggle;
    internal ToggleButton _leftHandToggle = null!;
    internal ToggleButton _rightHandToggle = null!;
    internal ToggleButton _dashType1Toggle = null!;
    internal ToggleButton _dashType2Toggle = null!;
    internal SceneObject _swipeSensitiveGroup = null!;
    internal Slider _swipeSensitiveSlider = null!;
    internal SceneObject _couponGroup = null!;
    internal UICredit _credit = null!;
    internal WebViewHandler _webViewHandler = null!;

    /// <summary>The pause screen's panel has none.</summary>
    internal ChapterSelector? _chapterSelector;

    /// <summary>
    /// Holds the analytics report of the last dash choice until the panel closes.
    /// </summary>
    private Action? _onChangedDashType;
    private bool _isClosing;

    private static ProfileData.Config config => ProfileManager.inst.profile.config;

    /// <summary>
    /// Tracking counts as on only if the advertising id parses as a GUID and is not the empty one;
    /// a missing or malformed id means off.
    /// </summary>
    private static bool isTracked =>
        Guid.TryParse(AdTracking.Instance.GetAdvertisingId(), out var id) && id != Guid.Empty;

    /// <summary>
    /// Subscribed only while enabled, so a hidden panel is not redrawn when the application regains
    /// focus.
    /// </summary>
    protected override void OnEnable() => App.onFocus += OnFocus;

    protected override void OnDisable() => App.onFocus -= OnFocus;

    public void Show()
    {
        Sound.Clip.PopupOpen.PlaySfx();
        sceneObject.SetActive(true);
        _animator.SetTrigger("appear");
        _isClosing = false;
        // Close leaves the action in place, so without this the next closing would report an old
        // choice again.
        _onChangedDashType = null;
        ShowTab(0);
    }

    public void Refresh()
    {
        _bgmGroup.alpha = config.isPlayBgm ? 1 : OFF_ALPHA;
        _sfxGroup.alpha = config.isPlaySfx ? 1 : OFF_ALPHA;
        _vibrationGroup.alpha = config.isPlayHaptic ? 1 : OFF_ALPHA;
        _leftHandToggle.toggle = !config.rightHanded;
        _rightHandToggle.toggle = config.rightHanded;
        _dashType1Toggle.toggle = config.inputType == InputType.Legacy;
        _dashType2Toggle.toggle = config.inputType == InputType.New;

        ShowState(_notificationToggle, config.isAcceptNotification);
        if (Infra.allowShowIDFA && _idfaToggle.Exists()) ShowState(_idfaToggle, isTracked);

        // Sensitivity matters to the swipe dash alone, which is stored as Legacy.
        _swipeSensitiveGroup.SetActive(config.inputType == InputType.Legacy);
        // Set silently, so that drawing the stored value is not taken for a change by the player.
        _swipeSensitiveSlider.SetSilently(config.snstv08);
        _couponGroup.SetActive(!Infra.isReviewState);
    }

    public void OnClickTab(int tab)
    {
        // The button's toggle doubles as the record of the open tab, so tapping that tab again
        // does nothing.
        if (!_tabButtons[tab].toggle) ShowTab(tab);
    }

    public void OnClickBgm()
    {
        config.isPlayBgm = !config.isPlayBgm;
        Sound.InitializeSound();
        Refresh();
    }

    public void OnClickSfx()
    {
        config.isPlaySfx = !config.isPlaySfx;
        Sound.InitializeSound();
        Refresh();
    }

    public void OnClickVibration()
    {
        config.isPlayHaptic = !config.isPlayHaptic;
        AnalyticsManager.Event_ConfigVibSetting(config.isPlayHaptic);
        if (config.isPlayHaptic)
            HapticManager.Active();
        else
            HapticManager.Deactive();
        Refresh();
    }

    public void OnClickNotification()
    {
        config.isAcceptNotification = !config.isAcceptNotification;
        Refresh();
    }

    public void OnClickIDFATrack()
    {
        // The player has changed nothing yet when this returns; the new state is picked up by
        // OnFocus on coming back.
        Device.openAddress(DEVICE_SETTINGS_ADDRESS);
        Refresh();
    }

    public void OnClickHandInterface(int hand)
    {
        config.rightHanded = hand == RIGHT_HAND;
        Refresh();
    }

    public void OnClickDashType(int type)
    {
        bool isSwipe = type == SWIPE_DASH;
        config.inputType = isSwipe ? InputType.Legacy : InputType.New;
        // Assigned, not added: switching back and forth several times still sends one event, for
        // the last choice.
        _onChangedDashType = () => AnalyticsManager.Event_ConfigControlSetting(isSwipe ? "swipe" : "fix_joystick");
        Refresh();
    }

    /// <summary>
    /// The cast drops the fraction, so 7.9 is stored as 7. No Refresh is needed, as the slider
    /// already stands where it was dragged.
    /// </summary>
    public void OnSwipeSensitiveChange(float value) => config.snstv08 = (int)value;

    /// <summary>
    /// The popup gets this panel so that it can refresh it after a change of language: the on and
    /// off labels are set by code and would otherwise keep the old words.
    /// </summary>
    public void OnClickLanguage() => Dialog.Show<DialogLanguageSetting>()!.LinkComponent(this, _chapterSelector);

    public void OnClickConnectAccount() => Dialog.Show<DialogAccountConnect>();

    public void OnClickCoupon() => GameManager.SessionCheck(() => Dialog.Show<DialogCoupon>());

    public void OnClickConfigHelp() => Dialog.Show<DialogConfigHelp>();

    public void OnClickCredit() => _credit.Show();

    public void OnClickQna() => _webViewHandler.OpenURL(SupportPortalConnector.MakeUrl());

    public void OnClickTos() => _webViewHandler.OpenURL(NetworkConfig.AGREEMENT_URL);

    public void OnClickPrivacy() => _webViewHandler.OpenURL(NetworkConfig.PRIVACY_URL);

    public void Close()
    {
        // Further calls during the closing animation are ignored, so the report, the sound and the
        // trigger happen once per opening.
        if (_isClosing) return;
        _isClosing = true;
        _onChangedDashType?.Invoke();
        Sound.Clip.PopupClose.PlaySfx();
        _animator.SetTrigger("disappear");
    }

    public void OnDisappearAnimationEnd() => sceneObject.SetActive(false);

    private static void ShowState(ToggleButton button, bool isOn)
    {
        button.toggle = isOn;
        button.text = isOn ? Localizer.Get("OPTION_STATE_ON") : Localizer.Get("OPTION_STATE_OFF");
    }

    /// <summary>
    /// Buttons and pages are matched by index, so there must be at least as many buttons as pages.
    /// </summary>
    private void ShowTab(int tab)
    {
        for (int i = 0; i < _tabPages.Length; i++)
        {
            _tabButtons[i].toggle = i == tab;
            _tabPages[i].SetActive(i == tab);
        }
        Refresh();
    }

    // Ad tracking is switched in the device's own settings.
    private void OnFocus(bool hasFocus)
    {
        if (hasFocus) Refresh();
    }
}
