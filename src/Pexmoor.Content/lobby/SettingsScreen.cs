/*
 * Builds the settings panel: three tab pages in one frame, with the credits and the web view
 * beside it. AddTo finds the chapter selector, calls Build and wires the gear button to show the
 * result. Build creates one UIConfig and passes it to the page methods, which store their controls
 * in its fields and bind their clicks to its methods. Choice, Tile and Line are the shared shapes
 * that the pages are made of, and SettingsPopups uses Choice as well.
 */
namespace Pexmoor.Content;

/// <summary>The settings panel, with the credits and the web view that it opens.</summary>
public static class SettingsScreen
{
    /// <summary>
    /// INNER comes to 600.
    /// </summary>
    private const float WIDTH = 660, INNER = WIDTH - 60;
    /// <summary>
    /// Two halves and the gap fill INNER exactly: 293 + 14 + 293 = 600.
    /// </summary>
    private const float GAP = 14, HALF = (INNER - GAP) / 2;

    /// <summary>What a tab's page has of the panel, below the tabs.</summary>
    private const float PAGE_HEIGHT = 638;
    private const int MAX_SENSITIVITY = 8;

    /// <summary>
    /// Built once and shared. The closing callback fires at 0.15 seconds, as the dimming reaches
    /// zero, and takes the panel as its argument, so no panel is captured.
    /// </summary>
    private static StateMachine Motion => field ??=
        new StateMachine(UiClips.Appear("Body").Alpha("Dim", (0, 0), (0.2f, 0.75f))).On("appear", "Appear")
            .State(UiClips.Disappear("Body").Alpha("Dim", (0, 0.75f), (0.15f, 0))
                .Call<UIConfig>(0.15f, panel => panel.OnDisappearAnimationEnd()))
            .On("disappear", "Disappear");

    /// <summary>
    /// PlayPage.AddTo has to run before this, since it is what puts the selector under lobby.play.
    /// Inactive objects are searched too, because the page may be switched off at this point.
    /// </summary>
    public static void AddTo(LobbyLayout lobby)
    {
        var panel = lobby.Panel(Build(lobby.play.GetComponentInChildren<ChapterSelector>(includeInactive: true)));
        lobby.SideButton(Side.Left, "Settings", "gear", "CONFIG_TITLE").OnClick(panel.Show);
    }

    /// <summary>
    /// The selector may be null, so the panel can also be built without a lobby.
    /// </summary>
    public static UIConfig Build(ChapterSelector? chapterSelector = null)
    {
        var view = new UIConfig { _chapterSelector = chapterSelector };
        ColumnLayout[] pages = [GamePage(view), ControlsPage(view), AccountPage(view)];
        // The order must match the tab buttons below, whose index goes to OnClickTab. All the
        // pages share one place: the tabs end at 84 + 84 = 168, and the pages start 18 below.
        view._tabPages = [.. pages.Select(page => page.Top(186).sceneObject)];
        view._tabButtons =
        [
            Tab("GameTab", "CONFIG_TAB_GAME", 0),
            Tab("ControlsTab", "CONFIG_TAB_CONTROLS", 1),
            Tab("AccountTab", "CONFIG_TAB_ACCOUNT", 2),
        ];

        // The credits and the web view are siblings of "Body", so the clips that move the body
        // leave them alone.
        var screen = Ui.Area("SettingsScreen",
                Ui.Dim(),
                Ui.Group("Body", Ui.Frame("CONFIG_TITLE", WIDTH, 860,
                    Ui.Inset(INNER, 84, Ui.Row(6, view._tabButtons)).Top(84),
                    Ui.CloseButton().OnClick(view.Close)).Add(pages).At(0, -10)),
                view._credit = CreditsScreen.Build(),
                view._webViewHandler = WebViewScreen.Build())
            .With(new BackKeyEventBinder { _onDownBack = view.Close }).Animated(Motion);
        view._animator = screen.Require<Animator>();
        return screen.Hidden().Attach(view);

        // Three tabs of 192 with two gaps of 6 take 588 of the 600 available.
        ToggleButton Tab(string name, Words caption, int index) =>
            Choice(name, caption, 192, 70, () => view.OnClickTab(index));
    }

    /// <summary>Dresses a toggle button as a card that lights up while it is chosen.</summary>
    internal static T Choice<T>(T choice, string name, Text caption, float width, float height, Action onClick)
        where T : ToggleButton
    {
        // The picture becomes both the button's background and the parent of its caption. The
        // colours are only stored here, for the toggle to apply.
        choice._buttonImage = Ui.Picture("ui/card").Size(width, height).Set(card => card.borderScale = 0.7f)
            .Add(choice._buttonText = caption.Fill(14, 0, 14, 6));
        (choice._activeButtonColor, choice._deactiveButtonColor) = (Palette.Blue, Color.Hex("#3b3594"));
        choice._deactiveTextColor = Palette.SoftText;
        // Attach comes last so that the result is the choice itself, in its own type. Callers can
        // then store it or adjust it further, as OnOff and Scheme do.
        return choice._buttonImage.Pressable(name).OnClick(onClick).Attach(choice);
    }

    private static ToggleButton Choice(string name, Words caption, float width, float height, Action onClick) =>
        Choice(new ToggleButton(), name, Ui.Label(caption, 25), width, height, onClick);

    /// <summary>
    /// The tiles and lines come to 188 + 4 × 96 = 572. Four spacers at their preferred 14 add 56,
    /// making 628 of the page's 638, so the spacers have 10 more to share.
    /// </summary>
    private static ColumnLayout GamePage(UIConfig view)
    {
        view._notificationToggle = OnOff("Notifications", view.OnClickNotification);
        view._idfaToggle = OnOff("AdTracking", view.OnClickIDFATrack);

        // Where there is no ad tracking to ask about, the rows spread over its room rather than leave it empty.
        return Ui.Column(0,
            Ui.Inset(INNER, 188, Ui.Row(GAP,
                view._bgmGroup = Tile("Music", "music", "CONFIG_MUSIC", view.OnClickBgm),
                view._sfxGroup = Tile("Effects", "sound", "CONFIG_EFFECTS", view.OnClickSfx),
                view._vibrationGroup =
                    Tile("Vibration", "settings/vibration", "CONFIG_VIBRATION", view.OnClickVibration)
                        .With(new VibrateNotSupportDeactivator()))),
            Gap(),
            Line("globe", "CONFIG_LANGUAGE",
                Ui.Button("Language", "CONFIG_LANGUAGE_NAME", Tone.Blue, 220, 72).OnClick(view.OnClickLanguage)),
            Gap(),
            Line("bell", "CONFIG_NOTIFICATIONS", view._notificationToggle),
            Gap(),
            Line("info", "HELP_TITLE",
                Ui.Button("Help", "CONFIG_HELP", Tone.Violet, 220, 72).OnClick(view.OnClickConfigHelp)),
            Gap(),
            Line("shield", "CONFIG_AD_TRACKING", view._idfaToggle).With(new ConfigIDFAToggleButton()))
            .Height(PAGE_HEIGHT);

        // Green replaces the blue that Choice has just set, so the order matters.
        static ToggleButton OnOff(string name, Action onClick) =>
            Choice(name, "", 220, 68, onClick).Set(toggle => toggle._activeButtonColor = Palette.Green);

        static UIRect Gap() => Ui.Spacer().Set(gap => gap.Require<LayoutElement>().preferredHeight = GAP);
    }

    /// <summary>
    /// The controls are made and stored in the view first, then laid out. The rows take 300 + 96 +
    /// 132 + 44, and three gaps of 14 bring the page to 614, within PAGE_HEIGHT.
    /// </summary>
    private static ColumnLayout ControlsPage(UIConfig view)
    {
        view._dashType1Toggle = Scheme("SwipeDash", "scheme-swipe", "CONFIG_DASH_SWIPE", UIConfig.SWIPE_DASH);
        view._dashType2Toggle = Scheme("ButtonDash", "scheme-button", "CONFIG_DASH_BUTTON", UIConfig.BUTTON_DASH);
        view._leftHandToggle = Hand("LeftHand", "CONFIG_HAND_LEFT", UIConfig.LEFT_HAND);
        view._rightHandToggle = Hand("RightHand", "CONFIG_HAND_RIGHT", UIConfig.RIGHT_HAND);
        // The handler is added once the slider is built, so setting up its range cannot call the
        // view.
        view._swipeSensitiveSlider = Ui.Slider("Sensitivity", 330, max: MAX_SENSITIVITY, wholeNumbers: true)
            .Set(slider => slider.onValueChanged += view.OnSwipeSensitiveChange);

        var sensitivity = Ui.Inset(INNER, 132,
            Ui.Label("CONFIG_SWIPE", 26).Fit(INNER - 40).Top(16),
            Ui.Note("CONFIG_SWIPE_LIGHT", 21).Size(110, 56).BottomLeft(14, 16),
            Ui.Note("CONFIG_SWIPE_FIRM", 21).Size(110, 56).BottomRight(14, 16),
            view._swipeSensitiveSlider.Bottom(16));
        // The slider and its labels are kept as one object, so the view can switch the whole
        // block.
        view._swipeSensitiveGroup = sensitivity.sceneObject;
        return Ui.Column(GAP,
            Ui.Row(GAP, view._dashType1Toggle, view._dashType2Toggle),
            Line("hand", "CONFIG_HAND", Ui.Row(8, view._leftHandToggle, view._rightHandToggle)),
            sensitivity,
            Ui.Note("CONFIG_KEYS", 21).Size(INNER, 44));

        // Replaces the caption's margins from Choice: 226 from the top and 18 from the bottom
        // leave 56 of the 300 for the words, below the picture.
        ToggleButton Scheme(string name, string picture, Words caption, int type) =>
            Choice(name, caption, HALF, 300, () => view.OnClickDashType(type))
                .Add(Ui.Picture($"settings/{picture}").Top(20))
                .Set(choice => choice._buttonText.Fill(14, 226, 14, 18));

        ToggleButton Hand(string name, Words caption, int hand) =>
            Choice(name, caption, 150, 68, () => view.OnClickHandInterface(hand));
    }

    private static ColumnLayout AccountPage(UIConfig view)
    {
        // Held in a local because the view needs the line's object, to switch the whole row and
        // not just its button.
        var coupon = Line("gift", "COUPON_TITLE",
            Ui.Button("Coupon", "CONFIG_COUPON", Tone.Green, 220, 72).OnClick(view.OnClickCoupon));
        view._couponGroup = coupon.sceneObject;
        return Ui.Column(GAP,
            Line("services/cloud", "CONFIG_ACCOUNT",
                Ui.Button("Account", "CONFIG_ACCOUNT_LINK", Tone.Blue, 220, 72).OnClick(view.OnClickConnectAccount)),
            coupon,
            Ui.Node("Mascot", Ui.Glow(Palette.Violet, 260), Ui.Icon("character/illust/img_cha_3", 150).Bobs())
                .Size(INNER, 150),
            Ui.Grid(2, (HALF, 80), GAP,
                Link("Support", "mail", "SITE_SUPPORT", view.OnClickQna),
                Link("Credits", "star", "CREDITS_TITLE", view.OnClickCredit),
                Link("Terms", "copy", "SITE_TERMS", view.OnClickTos),
                Link("Privacy", "lock", "SITE_PRIVACY", view.OnClickPrivacy)),
            Ui.Note("").Set(version => version.With(new VersionCodeText { _text = version })));

        // The smaller letters are for captions that share a button only 293 wide with an icon.
        static Button Link(string name, string icon, Words caption, Action onClick) =>
            Ui.Button(name, icon, caption, Tone.Violet, HALF, 80).OnClick(onClick)
                .Set(button => button.label!.fontSize = 23);
    }

    /// <summary>
    /// Returns the canvas group and not the button, since that is what the view keeps for each
    /// tile. Three tiles and two gaps take 556 of INNER.
    /// </summary>
    private static CanvasGroup Tile(string name, string icon, Words caption, Action onClick) =>
        Ui.Button(name, Tone.Green, 176, 152, Ui.Icon(icon, 72).Top(8), Ui.Label(caption, 24).Fit(150).Bottom(8))
            .OnClick(onClick).Attach(new CanvasGroup());

    /// <summary>
    /// The caption starts at 90 and its width depends on the control. The pair of hand buttons is
    /// 308 wide and begins at 278, so 176 ends 12 short of it. A control of 220 begins at 366, so
    /// 262 ends 14 short.
    /// </summary>
    private static Image Line(string icon, Words caption, Component control) =>
        Ui.Inset(INNER, 96,
            Ui.Icon(icon, 56).Left(20),
            Ui.Label(caption, 26).Fit(control is RowLayout ? 176 : 262).Left(90),
            control.Right(14));
}
