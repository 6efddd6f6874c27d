/*
 * Builds the end screen of a run and the weapon unlock panel that lies on top of it, both hidden.
 * Build creates the UIResult with two animated headings, one per outcome, then the summary window
 * and the buttons, and stacks them in drawing order. Summary writes the list, gauge and text
 * fields into the view that it is given, so the view has to exist before it. WeaponUnlock is
 * complete in itself, with its own view and animator.
 */
namespace Pexmoor.Content;

/// <summary>The screen that ends a run, and the panel for a weapon that a new level unlocks.</summary>
public static class ResultScreen
{
    private const float WIDTH = 640, INSET = WIDTH - 56;

    /// <summary>
    /// The pause button and the faded groups belong to the caller's screen; they are passed on to
    /// the view and not added here.
    /// </summary>
    public static UIResult Build(int order, SceneObject pauseButton, params CanvasGroup[] faded)
    {
        // The headings are listed as cleared, then game over. The view's array is by clear type,
        // so keep this order in step with that type.
        var view = new UIResult
        {
            _pauseButton = pauseButton,
            _deactiveOnGameEndCGs = faded,
            _rewardItemBoxTemplate = RewardBoxes.RunReward,
            _screenAnimatorByClearType =
            [
                Heading("Cleared", "RESULT_CLEAR", Tone.Gold, Color.Hex("#e8901a")),
                Heading("GameOver", "RESULT_GAME_OVER", Tone.Red, Color.Hex("#5a3bd0")),
            ],
        };
        var window = Ui.Group("Window",
            view._chapterTitle = ChapterTitles.Build().On(Alignment.Top, 0, -304),
            Summary(view).Top(420));
        // The back key and the button lead to the same handler.
        var back = Ui.MainButton("Back", "RESULT_BACK").Bottom(56).OnClick(view.OnClickBack).Pops()
            .With(new BackKeyEventBinder { _onDownBack = view.OnClickBack });
        (view._resultWindowGroup, view._backButton) = (window.sceneObject, back.sceneObject);
        var buttons = Ui.Area("Buttons",
            view._adGoldDoubleButton = Ui.AdButton("DoubleRewards", "RESULT_DOUBLE", 376, 92).Bottom(182)
                .OnClick(view.OnClickWatchAdAndTakeDoubleGold).Pops(),
            back);

        var appear = new Clip("Appear", 0.7f).Alpha("Ground", (0, 0), (0.3f, 1))
            .With(UiClips.SlideIn((0, -160), "Window", delay: 0.35f));
        // A short swell of the window, from 1 to 1.02 and back within 0.25. It is registered as a
        // trigger, apart from the entrance clip, and refers to the window by name.
        var end = new Clip("ResultEnd", 0.25f).Scale("Window", (0, 1), (0.1f, 1.02f), (0.25f, 1));
        // The ground is blur alone, because each heading brings its own coloured light. The buy
        // button is built from the button area, so that area has to exist by now. The weapon panel
        // is added last and covers everything else.
        var screen = Ui.Screen("ResultScreen", order, Ui.Group("Ground", Ui.Blur(dim: 0.88f)))
            .Add(view._screenAnimatorByClearType)
            .Add(
                window,
                view._exLabProgressPannel = RewardBoxes.LabProgress().At(0, -20)
                    .Add(Ui.Icon("tab-lab", 220).On(Alignment.Top, 0, 130).Bobs()).Pops(delay: 0.3f).Hidden(),
                buttons,
                view._triedWeaponBuyButton = WeaponOffers.BuyButton(buttons),
                view._tip = Toasts.Tip().On(Alignment.Bottom, 0, 344),
                view._uiWeaponUnlock = WeaponUnlock())
            .With(new CanvasGroup())
            .Animated(new StateMachine(appear).On("Appear", "Appear").Layer(Clip.Rest()).Trigger(end));
        view._animator = screen.Require<Animator>();
        return screen.Hidden().Attach(view);
    }

    /// <summary>Fills its screen, and is hidden until a weapon is shown.</summary>
    public static UILevelUp WeaponUnlock()
    {
        // The clip turns and scales the outer "Weapon" node, while the icon inside keeps its own
        // tilt of 12 and its bobbing. The turn ends at 0, so the weapon comes to rest at that
        // tilt. Backdrop and weapon share the height 130, which keeps the rays centred behind it;
        // move them together.
        var view = new UILevelUp();
        var appear = new Clip("appear", 0.7f)
            .Alpha("Ground", (0, 0), (0.15f, 1))
            .MoveY("Ribbon", (0, 320), (0.35f, 0, Ease.OutBack))
            .Scale("Weapon", (0.1f, 0), (0.5f, 1, Ease.OutBack))
            .Turn("Weapon", (0.1f, -120), (0.5f, 0, Ease.OutBack))
            .Alpha("Details", (0.4f, 0), (0.7f, 1));
        return Ui.Area("WeaponUnlock",
                Ui.Group("Ground", Ui.Backdrop(Palette.Blue, y: 130)),
                Ui.Ribbon("WEAPON_UNLOCK_TITLE", Tone.Blue).Top(44),
                Ui.Node("Weapon", view._weaponImage = Ui.Icon(null, 420).Turned(12).Bobs()).At(0, 130),
                Ui.Group("Details",
                    view._weaponText = Ui.Title("", 52).Size(620, 70).At(0, -90),
                    Ui.Body("WEAPON_UNLOCK_DESC", 560, 25).Tint(Palette.SoftText).At(0, -160),
                    Ui.Pill(76, Ui.Icon("gem", 60), view._gemRewardText = Ui.Number("", 38))
                        .Tint(Palette.Panel).At(0, -260),
                    Ui.Row(20,
                        Ui.Button("ShareUnlock", "share", "SHARE", Tone.Blue, 300, 104).OnClick(view.OnClickShare),
                        Ui.Button("CloseUnlock", "OK", Tone.Gold, 300, 104).OnClick(view.OnClickClose))
                        .Bottom(150)))
            .Animated(new StateMachine(appear).On("appear", "appear")).Hidden().Attach(view);
    }

    private static Animator Heading(string name, Words title, Tone tone, Color light)
    {
        var appear = new Clip("Appear", 0.6f)
            .Alpha("Light", (0, 0), (0.6f, 1))
            .Scale("Ribbon", (0, 2.2f), (0.25f, 0.94f, Ease.InQuad), (0.4f, 1))
            .Alpha("Ribbon", (0, 0), (0.15f, 1));
        // The ribbon is given a canvas group because the clip fades it by alpha. "Light" is the
        // name that RunScreens.Light gives its group. The animator is returned rather than the
        // area, as the view stores animators.
        return Ui.Area(name,
                RunScreens.Light(light, y: 400),
                Ui.Ribbon(title, tone, 644).With(new CanvasGroup()).Top(44))
            .Animated(new StateMachine(appear).On("Appear", "Appear")).Hidden().Require<Animator>();
    }

    private static Image Summary(UIResult view)
    {
        const int COLUMNS = 6, SPACING = 4;
        // BOX_SIDE is (640 - 584) / 2 = 28, which centres the reward box. Its top margin of 456 -
        // 232 - 32 = 192 leaves exactly BOX_HEIGHT between the margins.
        const float HEIGHT = 456, BOX_HEIGHT = 232, BOX_BOTTOM = 32, BOX_SIDE = (WIDTH - INSET) / 2;
        // Six boxes of 90 with five gaps of 4 take 560, which fits the 576 left inside the box
        // after the scroll's side margins.
        var rewards = Ui.Grid(COLUMNS, (RewardBoxes.SIZE, RewardBoxes.SIZE), SPACING).Padded(new Padding(0, 12));
        // The view gets the same measures as the grid, with a row pitch of 90 + 4 = 94. A change
        // to the grid must go through these constants, or the view would reckon with the wrong
        // rows.
        view._rewardListLayout = rewards.uiRect;
        (view._rewardsInARow, view._rewardRowHeight) = (COLUMNS, RewardBoxes.SIZE + SPACING);
        var panel = Ui.Panel(WIDTH, HEIGHT,
            Ui.Picture("ui/frame-light").Wide(4).Top(8),
            Ui.Picture("hud/laurel").Size(190, 150).TopLeft(20, 10).Add(
                view._stageClearedText = Ui.Number("0", 62).Size(104, 80).At(0, 8)),
            Ui.Label("RESULT_STAGES", 28).Tint(Palette.Gold).Size(380, 40).TopLeft(226, 26).Align(Alignment.Left),
            Ui.Bar(Palette.HeroGauge, 356, 36, out view._expGauge).TopRight(30, 92).Add(
                Ui.Label("RESULT_EXP", 19),
                Ui.LevelBadge(out view._levelText).On(Alignment.Left, 0)),
            Ui.Inset(INSET, BOX_HEIGHT, Ui.Scroll("Rewards", rewards).Fill(4, 16, 4, 4), PerkWidgets.Heading("RESULT_REWARDS"))
                .Fill(BOX_SIDE, HEIGHT - BOX_HEIGHT - BOX_BOTTOM, BOX_SIDE, BOX_BOTTOM));
        view._rewardPanel = panel.uiRect;
        return panel;
    }
}
