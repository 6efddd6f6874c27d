/*
 * Builds the lobby's middle page around one ChapterSelector, which must exist before the helpers
 * run because Sky, Carousel and Recommendation capture it. AddTo is the entry: each helper builds
 * one piece, and AddTo stores most of them in the selector's fields while it adds them to
 * lobby.play. The carousel reports its centred item to selector.OnSelected, while the sky's light
 * and the banner listen to onSelectedChapterChange. The Play button sits in a group whose animator
 * is handed to DoorHall, so the doors and the button can move together.
 */
namespace Pexmoor.Content;

/// <summary>The lobby's middle page: a sky of islands, the hall of doors and the Play button.</summary>
internal static class PlayPage
{
    /// <summary>
    /// Shared by the recommendation on the left and the hard mode switch on the right, which keeps
    /// the two on one line.
    /// </summary>
    private const float PILL_TOP = 664;
    private const float SKY_SECONDS = 0.4f;

    public static void AddTo(LobbyLayout lobby)
    {
        var selector = new ChapterSelector
        {
            _chapterButtonPrefab = Islands.Item,
            _playPointController = lobby.playPoints,
            _playPointDisplayer = lobby.playPointDisplay,
            _buyWindow = lobby.playPoints._buyWindow,
        };
        // One indicator is held by the play point display and by this local, so whatever the
        // display writes appears on the Play button. Its text does not exist yet: PriceButton
        // supplies it through the out argument below. The format turns 5 into "x5".
        var cost = lobby.playPointDisplay._playPointUse = new ImageValuePairIndicator { format = "x{0}" };
        selector._playButton = Ui.PriceButton("Play", "PLAY", "play-point", out cost.text)
            .OnClick(selector.TryChapterStart).Identified(ButtonId.CHAPTER_PLAY)
            .Set(button => button.image!.With(new Shine()));
        // Has to follow PriceButton, which is what fills cost.text.
        cost.text.With(cost);
        // The animator belongs to the group around the button, so the clips of StartMotion, with
        // their empty path, scale and disable the group as a whole.
        var start = Ui.Group("Start", selector._playButton).Size(376, 112).Bottom(LobbyLayout.FOOTER_HEIGHT + 34)
            .Animated(StartMotion()).Require<Animator>();

        // The sky is added first and the side columns last, with the start button after the doors.
        // Arguments are evaluated in this order too, so the selector's fields are filled by the
        // time Add runs.
        lobby.play.With(selector).Clipped().Add(
            Sky(selector),
            Carousel(selector).Height(450).Top(220),
            selector._chapterTitle = Banner().Top(LobbyLayout.HEADER_HEIGHT + 10),
            selector._statPowerRecommend = Recommendation(selector).TopLeft(Ui.MARGIN, PILL_TOP),
            selector._hardModeToggle = HardMode().TopRight(Ui.MARGIN, PILL_TOP),
            Ui.Glow(Palette.Violet.WithAlpha(0.5f), 700).Height(300).Bottom(60),
            selector._subChapterSelector = DoorHall.Build(lobby.cursor, start).Top(720),
            start).Add(lobby.sideColumns);
        lobby.play._onEnable += selector.OnEnableByTabGroup;
        // Binds to the banner that the field holds at this moment, so it must come after the
        // assignment above.
        selector.onSelectedChapterChange += selector._chapterTitle.Appear;
    }

    /// <summary>Its light takes the colour of the selected chapter.</summary>
    private static UIRect Sky(ChapterSelector selector)
    {
        // Starts in the light of chapter index 0. Islands.LightOf takes the zero-based index,
        // whereas the banners' sprite names count from 1.
        var light = Ui.Glow(Islands.LightOf(0), 1150).At(0, 220);
        selector.onSelectedChapterChange += () =>
        {
            // Two quick chapter changes would otherwise leave two tweens pulling the light towards
            // different colours.
            light.KillTweens();
            light.TweenColor(Islands.LightOf(selector.selectedChapter0), SKY_SECONDS);
        };
        return Ui.Area("Sky",
            Ui.Picture("lobby/sky").Fill(),
            light,
            Ui.Rays(Color.white.WithAlpha(0.3f), 1150).At(0, 210),
            Ui.Sparkles(680, 400, 12).At(0, 270),
            Clouds("lobby/clouds-far", top: 470, drift: 16),
            Clouds("lobby/clouds-near", top: 520, drift: -26));
    }

    /// <summary>
    /// The first and last keys are equal, so the loop has no jump: a drift of 16 goes from -16 to
    /// 16 in 8 seconds and back by 16. A negative drift starts on the other side, which is how the
    /// two layers move against each other.
    /// </summary>
    private static Image Clouds(string sprite, float top, float drift) => Ui.Picture(sprite).Top(top)
        .Plays(new Clip("Drift", 16).MoveX("", (0, -drift), (8, drift), (16, -drift)).Loop());

    private static ScrollView Carousel(ChapterSelector selector)
    {
        // Half an island's width on either side of the centre makes one island's width in all, so
        // neighbours in the gapless row do not both count as centred.
        var islands = new AutoItemSelectController
        {
            onSelectedItem = selector.OnSelected,
            _centerTransform = Ui.Node("Centre"),
            _centerPositionThreshold = Islands.WIDTH / 2,
            // A fling stops on the first chapter that it brings to the centre, and a quick flick still gets there.
            _scrollDampOnValueChange = 0,
            _scrollVelocityThreshold = 250,
            _checkIfNotCenterInStart = true,
        };
        selector._selectItemController = islands;
        // The padding at the ends lets the first and the last island reach the middle. With a
        // screen of 720 and an island of 400, it would be 160 on each side.
        var row = Ui.Row(0).Padded(new Padding((Screen.WIDTH - Islands.WIDTH) / 2, 0));
        var view = islands._scrollRect = Ui.Scroll("Chapters", row.With(islands), Axis.Horizontal);
        view.wheelStep = Islands.WIDTH;
        (view.onScrolled, view.onDragBegin, view.onDragEnd) =
            (islands.OnValueChanged, islands.OnDragBegin, islands.OnDragEnd);
        // The marker goes on the view and not in the row, so it is not laid out as one of the
        // islands.
        return view.Add(islands._centerTransform);
    }

    /// <summary>
    /// Two levels of animation work here: the root's animator scales the banner in and out and
    /// tells the ChapterTitle when each has ended, while each ribbon has its own animator to unfurl
    /// it. Both answer to a trigger named "Appear".
    /// </summary>
    private static ChapterTitle Banner()
    {
        const float SECONDS = 0.25f;
        var unfurl = new Clip("Appear", SECONDS).Squash("", (0, 0.85f, 1), (SECONDS, 1, 1, Ease.OutBack));
        var appear = new Clip("Appear", SECONDS).Scale("Title", (0, 0.85f), (SECONDS, 1, Ease.OutBack))
            .Call<ChapterTitle>(SECONDS, title => title.OnAppearEnd());
        var disappear = new Clip("Disappear", SECONDS).Scale("", (0, 1), (SECONDS, 0))
            .Call<ChapterTitle>(SECONDS, title => title.OnDisappearEnd());

        var view = new ChapterTitle();
        // One hidden ribbon for each chapter. Chapters count from 1 but the array from 0, so
        // chapter 1 is at index 0.
        view._chapterAnimators = [.. Enumerable.Range(1, Islands.COUNT).Select(chapter1 =>
            Ui.Picture($"lobby/{chapter1}/banner").Top(14)
                .Add(Ui.Icon($"chapters/emblem-{chapter1}", 46).On(Alignment.Top, 0, 2))
                .Animated(new StateMachine(Clip.Rest()).Trigger(unfurl)).Hidden().Require<Animator>())];
        var hardMode = Ui.Pill(34, view._hardModeMarkText = Ui.Label("", 18)).Tint(Palette.Alert)
            .On(Alignment.Top, 130, -14).Hidden();
        view._hardModeMark = hardMode.sceneObject;

        // The "Enable" blend moves the ribbons' opacity between 0.55 and 1. It addresses them by
        // the name "Ribbons", which must match the group's.
        var root = Ui.Node("Banner",
                Ui.Group("Ribbons", view._chapterAnimators),
                view._mainText = Ui.Title("", 44).Size(400, 56).Top(36),
                view._subText = Ui.Label("", 22).Size(320, 32).Top(110),
                hardMode)
            .Size(540, 150).Animated(new StateMachine(Clip.Rest()).Trigger(appear).Trigger(disappear)
                .Blend("Enable", new Clip("Enable", 1).Alpha("Ribbons", (0, 0.55f), (1, 1))));
        view._mainAnimator = root.Require<Animator>();
        return root.Attach(view);
    }

    /// <summary>
    /// Starts fully transparent, with the canvas group handed to the view so that it can set the
    /// opacity.
    /// </summary>
    private static StatPowerRecommend Recommendation(ChapterSelector selector)
    {
        var view = new StatPowerRecommend { _chapterSelector = selector, notReachedColor = Palette.Drawback };
        return Ui.Pill(48, Ui.Icon("tab-weapons", 42), view.statPowerText = Ui.Label("", 21).Fit(330))
            .Padded(new Padding(14, 0, 22, 0)).With(out view._canvasGroup).Alpha(0).Attach(view);
    }

    /// <summary>
    /// The whole pill takes the press, not just the box. Its canvas group leaves out the help
    /// button, so dimming or disabling the pill does not touch the help, while hiding the row
    /// removes both.
    /// </summary>
    private static HardModeToggle HardMode()
    {
        var view = new HardModeToggle { _checkMark = Ui.Icon("check", 42).At(3, 4).sceneObject };
        view._disableBgImage = Ui.Icon("lock", 26);
        var box = Ui.Pill(48,
                Ui.Picture("ui/checkbox").Size(34).Add(view._checkMark.transform, view._disableBgImage),
                Ui.Label("HARD_MODE", 22).Tint(Palette.Drawback).Fit(110))
            .Padded(new Padding(14, 0, 22, 0)).With(out view._cg).Pressable("HardMode").OnClick(view.OnClickCheckbox);
        return Ui.Row(12, Ui.IconButton("HardModeHelp", "question", size: 48).OnClick(view.OnClickHelpIcon), box)
            .Named("Difficulty").Hidden().Attach(view);
    }

    /// <summary>The button ducks, and takes no presses, while the doors change and before a locked chapter.</summary>
    private static StateMachine StartMotion()
    {
        const float DUCKED = 0.92f, SECONDS = 0.2f;
        var closed = Sizing(SubChapterSelector.CLOSED, DUCKED, DUCKED);
        return new StateMachine(closed).Trigger(closed)
            .Trigger(Sizing(SubChapterSelector.CLOSE, 1, DUCKED))
            .Trigger(Sizing(SubChapterSelector.OPEN, DUCKED, 1));

        // A clip that ends above DUCKED turns presses on and the others turn them off: OPEN ends
        // at 1, CLOSE and CLOSED at 0.92. The switch is at time 0, so presses stop as the button
        // starts to shrink, not once it has.
        static Clip Sizing(string name, float from, float to) => new Clip(name, SECONDS)
            .Scale("", (0, from), (SECONDS, to, Ease.OutBack))
            .Switch<CanvasGroup, bool>("", SetInteractable, (0, to > DUCKED));

        static void SetInteractable(CanvasGroup group, bool isOn) => group.interactable = isOn;
    }
}
