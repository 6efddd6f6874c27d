/*
 * Builds the pause and continue screens, and supplies the blurred ground and the light that other
 * screens reuse. Both builders follow one path: create the view, build the parts that need its
 * handlers, store the parts that it has to change, then join all of it into a hidden screen with
 * the view attached. The group names "Ground" and "Light" matter beyond this class, since clips
 * address them by name.
 */
namespace Pexmoor.Content;

/// <summary>The pause and continue screens, and the ground that every screen over a fight stands on.</summary>
public static class RunScreens
{
    /// <summary>The fight, blurred, under rays in a colour. It is a group named "Ground".</summary>
    public static CanvasGroup Ground(Color color, float y) => Ui.Group("Ground", Ui.Blur(dim: 0.88f), Light(color, y));

    /// <summary>Rays and sparkles around a point above the middle, in a group named "Light".</summary>
    public static CanvasGroup Light(Color color, float y) =>
        Ui.Group("Light",
            Ui.Glow(color, 1200).At(0, y),
            Ui.Rays(Color.Lerp(color, Color.white, 0.5f).WithAlpha(0.45f), 1400).At(0, y),
            Ui.Sparkles(680, 300, 8).At(0, y));

    public static UIPause Pause(int order, UIConfig config)
    {
        // COLUMNS is a float because it shares the declaration, hence the casts below. Five slots
        // of 96, four gaps of 14 and twice 24 of padding come to 584, exactly INSET.
        const float WIDTH = 640, INSET = WIDTH - 56, COLUMNS = 5, GAP = 14;
        // TRAY is two rows of slots, one gap and the padding: 192 + 14 + 36 = 242. PERKS adds 32
        // for the margins, giving 274, and the frame and the reward box below are placed from it.
        const float TRAY = 2 * PerkWidgets.SLOT_SIZE + GAP + 2 * 18, PERKS = TRAY + 32;

        var viewer = PerkWidgets.Viewer();
        var view = new UIPause
        {
            _moduleImages = PerkWidgets.Slots(viewer),
            _rewardBoxTemplate = RewardBoxes.RunReward,
        };
        // The hollows below repeat this grid's columns, sizes, gap and padding. Change both alike,
        // or the slots no longer sit in them.
        var perks = Ui.Grid((int)COLUMNS, (PerkWidgets.SLOT_SIZE, PerkWidgets.SLOT_SIZE), GAP, view._moduleImages)
            .Padded(new Padding(24, 18)).Align(Alignment.TopLeft);
        // Two rows of hollows under the slots, so that the first perks of a run sit in a tray and not in a void.
        var hollows = Ui.Grid((int)COLUMNS, (PerkWidgets.SLOT_SIZE, PerkWidgets.SLOT_SIZE), GAP,
                [.. Enumerable.Range(0, 2 * (int)COLUMNS).Select(_ => PerkWidgets.Hollow())])
            .Padded(new Padding(24, 18)).Align(Alignment.TopLeft).Named("Hollows");
        // The row starts empty; the view gets it along with the box template and the note for a
        // run without rewards.
        var rewards = Ui.Row(10).Padded(new Padding(16, 0));
        var noReward = Ui.Note("PAUSE_NO_REWARD", 22).Fit(INSET - 40);
        var settings = Ui.Button("Settings", "gear", "CONFIG_TITLE", Tone.Violet, 280, 88).OnClick(view.OnClickConfig);
        view._config = config;
        var leave = Ui.Button("Leave", "home", "GAME_STOP_BUTTON", Tone.Red, 280, 88).OnClick(view.OnClickBackToLobby);
        (view._rewardListLayout, view._noRewardNote, view._lobbyButton) =
            (rewards.uiRect, noReward.sceneObject, leave.sceneObject);

        // The hollows are added before the scroll and outside it, so they lie underneath and stay
        // put while the slots move. Both have the same margins, which lines them up at rest. The
        // back key resumes, just as the button does.
        return Ui.Screen("PauseScreen", order,
                Ui.Blur(),
                Ui.Frame("PAUSE_TITLE", WIDTH, 350 + PERKS,
                    Ui.Inset(INSET, PERKS,
                        hollows.Fill(4, 14, 4, 4),
                        Ui.Scroll("Perks", perks).Fill(4, 14, 4, 4),
                        PerkWidgets.Heading("MODULE_OWNED")).Top(104),
                    Ui.Inset(INSET, 164,
                        noReward,
                        Ui.Scroll("Rewards", rewards, Axis.Horizontal).Fill(4, 18, 4, 4),
                        PerkWidgets.Heading("RESULT_REWARDS")).Top(146 + PERKS)).Top(236).Pops(),
                Ui.Column(22,
                    Ui.MainButton("Resume", "PAUSE_RESUME").OnClick(view.OnClickResume)
                        .With(new BackKeyEventBinder { _onDownBack = view.OnClickResume }),
                    Ui.Row(20, settings, leave)).Top(930).Slides(0, -120, delay: 0.06f),
                viewer.Top(96))
            .Hidden().Attach(view);
    }

    public static UIContinue Continue(int order)
    {
        var view = new UIContinue();
        // Both captions go into the one revive button, and the view gets the object of each to
        // choose between the ad and the free revival.
        var byAd = Ui.Row(12, Ui.Icon("ad", 62), Ui.Label("CONTINUE_REVIVE", 40).Fit(260));
        var free = Ui.Column(2,
            Ui.Label("CONTINUE_REVIVE_FREE", 36).Fit(360),
            view._freeRevivalLeftCountText = Ui.Label("", 20).Fit(360));
        (view._adButtonTextObject, view._freeRevivalButtonTextObject) = (byAd.sceneObject, free.sceneObject);

        // Two beats, the second weaker, are over by 0.6; the rest of the clip's length of 1 is the
        // pause before it loops.
        var heartbeat = new Clip("Beat", 1)
            .Scale("", (0, 1), (0.1f, 1.1f), (0.25f, 1), (0.35f, 1.05f), (0.6f, 1)).Loop();
        // The ring lies over the dial and is filled clockwise, so the view can show the time left
        // by its fill. The "5" is a starting text that the view can replace.
        var timer = Ui.Node("Timer",
            Ui.Picture("hud/timer-dial").Size(360),
            view._timerCircle = Ui.Picture("hud/timer-ring").Size(360)
                .Set(ring => ring.fillMethod = FillMethod.Clockwise),
            Ui.Picture("hud/broken-heart").Size(220).At(0, -6).Plays(heartbeat),
            view._timerText = Ui.Number("5", 104).Ink(Tone.Red.ink).At(0, 2));

        // Entrance and exit both move "Body" and fade "Ground", so these names must stay as they
        // are in the screen below. The exit is a trigger and waits to be set off.
        var motion = new StateMachine(UiClips.Appear("Body").Alpha("Ground", (0, 0), (0.2f, 1))).On("Appear", "Appear")
            .Trigger(UiClips.Disappear("Body").Alpha("Ground", (0, 1), (0.15f, 0)));
        // The ground's light is centred at 110, the same height as the timer, so the rays spread
        // from behind the heart.
        var screen = Ui.Screen("ContinueScreen", order,
                Ground(Color.Hex("#c2274f"), y: 110),
                Ui.Group("Body",
                    Ui.Ribbon("CONTINUE_TITLE").Top(170),
                    timer.At(0, 110),
                    Ui.Body("CONTINUE_DESC", 560, 26).At(0, -140),
                    Ui.Button("Revive", Tone.Gold, 420, 128, byAd, free).At(0, -280).OnClick(view.OnClickContinue),
                    Ui.Button("GiveUp", "CONTINUE_SKIP", Tone.Violet, 280, 80).At(0, -410).OnClick(view.OnClickSkip))
                    .With(new BannerArea()))
            .With(out view._canvasGroup).Animated(motion);
        view._animator = screen.Require<Animator>();
        return screen.Hidden().Attach(view);
    }
}
