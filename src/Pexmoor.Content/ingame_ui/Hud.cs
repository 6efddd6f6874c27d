/*
 * Builds the display for a run around one UIIndicatorController. Indicator creates that view first
 * and passes it to the helpers for the gold, the room bar and the weapon, which store their parts
 * in its fields while they lay them out. The map strip is a component of its own, with an icon
 * template that it receives. Banner stands apart: its caller passes in the canvas groups that the
 * banner is to fade.
 */
using ColorSet = InGame.System.MapIconColorInfo.ColorSet;

namespace Pexmoor.Content;

/// <summary>The top bar with the map strip, the weapon in hand and the sub-chapter's banner.</summary>
public static class Hud
{
    /// <summary>
    /// An icon and its gap make a step of 46 + 18 = 64, and the boss's icon is 46 + 44 = 90 wide.
    /// </summary>
    private const float ICON = 46, ICON_GAP = 18, BOSS_EXTRA_WIDTH = 44;
    private const float BANNER_TOP = 20;
    private const float BAR_WIDTH = 520, BAR_HEIGHT = 40, TAG_WIDTH = 150;
    private const float IN_RUN_SCALE = 0.62f, IN_RUN_HOLD = 1;

    /// <summary>
    /// The two lists go by sub-chapter, four entries each, so a further sub-chapter needs a colour
    /// in both.
    /// </summary>
    private static MapIconColorInfo MapColors => field ??= new MapIconColorInfo
    {
        colorBySubChapter = [.. new[] { "#2f83f5", "#12b5d6", "#5a6bff", "#e0569f" }.Select(Tones)],
        rewardStageColorBySubChapter = [.. new[] { "#2fc46a", "#7ccb2a", "#e8b418", "#ff8a24" }.Select(Tones)],
        bossStageColor = Tones("#f03a5c"),
        encountEventStageColor = Tones("#a24df5"),
    };

    public static UIIndicatorController Indicator(UIPause pause)
    {
        var view = new UIIndicatorController { _uiPause = pause };
        // The button and the back key call the same method, so either can undo what the other did.
        var pauseButton = Ui.IconButton("Pause", "pause", Tone.Violet, 72).OnClick(view.OnTogglePauseState)
            .With(new BackKeyEventBinder { _onDownBack = view.OnTogglePauseState });
        view._pauseButtonGO = pauseButton.sceneObject;
        // The out canvas groups are assigned while the children are being built, before the
        // TutorialUIHider that uses them is created. Moving that call ahead of the children would
        // not compile.
        return Ui.Group("UI Indicator",
                Ui.Picture("hud/top-shade").Wide().Height(170).Top(),
                view._rightGroup = Ui.Group("Right",
                    view._mapSequenceController = MapStrip().Top(8, x: -14),
                    Gold(view).TopRight(12, 30)),
                RoomBar(view).Top(104).With(out CanvasGroup roomBar),
                pauseButton.TopLeft(Ui.MARGIN, 18),
                Weapon(view).Bottom(12).With(out CanvasGroup weapon),
                view._tip = Toasts.Tip().On(Alignment.Top, 0, -206))
            .With(new TutorialUIHider { hideTarget = [view._rightGroup, roomBar, weapon], _weaponView = weapon })
            .Attach(view);
    }

    public static ChapterCheckPointDisplayer Banner(params CanvasGroup[] faded)
    {
        // The clip takes its name from the displayer's constant, since the trigger is found by
        // that name. It moves the node called Title, which is named just below.
        var appear = new Clip(ChapterCheckPointDisplayer.APPEAR, 0.3f)
            .MoveY("Title", (0, 40), (0.3f, 0, Ease.OutCubic));
        var title = ChapterTitles.Build().Named("Title");
        title._appearWaitDuration = IN_RUN_HOLD;
        // Smaller and briefer than on the lobby's page, and up over the faded top bar, so that the fight that has
        // just begun stays in sight below it.
        var (width, height) = (ChapterTitles.WIDTH, ChapterTitles.HEIGHT);
        // Scaling about the centre leaves an empty strip of height * (1 - 0.62) / 2 above the
        // visible banner, so the top is raised by that much. With a height of 200 the strip is 38
        // and the node goes to 20 - 38 = -18, which puts the visible edge at 20.
        var banner = Ui.Node("Banner", title).Size(width, height).Top(BANNER_TOP - height * (1 - IN_RUN_SCALE) / 2)
            .Scaled(IN_RUN_SCALE)
            .Attach(new Animator { machine = new StateMachine(Clip.Rest()).Trigger(appear) });
        return Ui.Area("CheckPoint", banner).Attach(new ChapterCheckPointDisplayer
        {
            _mainAnimator = banner,
            _chapterTitle = title,
            _delayTime = 0.2f,
            _indicatorCanvasGroups = [.. faded],
        });
    }

    private static MapSequenceController MapStrip()
    {
        const float WIDTH = 372, LEAD_IN = 10, MARGIN = 23;

        // Four rooms and the boss's wider icon fit whole, and nothing else is shown cut.
        const float SHOWN = 4 * (ICON + ICON_GAP) + ICON + BOSS_EXTRA_WIDTH + 2;

        // The row sits in a box one icon wide, fixed 10 from the window's left, so the row's own
        // zero position is where the first room belongs. SHOWN comes to 4 * 64 + 46 + 44 + 2 = 348
        // and is also given to the controller, so window and controller agree on the width.
        var row = Ui.Row(ICON_GAP).Named("Rooms").Size(ICON).Align(Alignment.Left);
        return Ui.Node("MapStrip",
                Ui.Label("", 18).Tint(Palette.SoftText).Size(WIDTH + 30, 26).Top().As(out var title),
                Ui.Node("Window", Ui.Node("Start", row).Size(ICON).Left(LEAD_IN))
                    .Size(LEAD_IN + SHOWN, 64).BottomLeft(MARGIN, 0).Clipped())
            .Size(WIDTH, 88)
            .Attach(new MapSequenceController
            {
                _mapIconTemplate = MapIcon(),
                _content = row.uiRect,
                _horizontalLayout = row,
                _subChapterName = title,
                _shownWidth = SHOWN,
            });
    }

    private static MapIcon MapIcon()
    {
        var icon = new MapIcon { _mapIconColorInfo = MapColors, _bossExtraWidth = BOSS_EXTRA_WIDTH };
        // The negative margins reach beyond the icon: gold by 7, then ink by 3 on top, which
        // leaves a gold ring 4 wide. Margins, not sizes, let the shapes follow when the boss's
        // icon is widened.
        var mark = Ui.Area("Mark", Capsule(Palette.Gold, -7), Capsule(Palette.Ink, -3)).Pops();
        // As long as the gap and pushed out by the same amount, so it exactly bridges the space to
        // the next icon.
        var link = Ui.Solid(Palette.Rim).Named("Link").Size(ICON_GAP, 5).Right(-ICON_GAP).Hidden();
        (icon._highlightMark, icon._link) = (mark.sceneObject, link.sceneObject);
        icon._body = Ui.Area("Body",
            mark,
            Capsule(Palette.Ink, 0),
            icon._fillImage = Capsule(Color.white, 3),
            icon._outlineImage = Ui.Picture("hud/map-ring").Fill(3),
            icon._stageText = Ui.Number("", 21).Fill(6, 0, 6, 0));
        return Ui.Node("MapIcon", link, icon._body).Size(ICON).Attach(icon);
    }

    private static Image Gold(UIIndicatorController view)
    {
        var counter = Ui.Counter("coin", out view._goldIndicatorText, width: 136);
        view._goldTextTransformGroup = counter.transform;
        // Laid over the counter's own number and coloured gold throughout, ink included, so it can
        // serve as a glowing copy of it.
        return counter.Add(view._goldIndicatorEffectText =
            Ui.Number(size: 23).Tint(Palette.Gold).Ink(Palette.Gold).Fill(38, 0, 15, 0).Align(Alignment.Right));
    }

    /// <summary>The room's name on a tag, and beside it the wave's timer or the boss's health.</summary>
    private static UIRect RoomBar(UIIndicatorController view)
    {
        // The bars start at 150 - 28 = 122, while the tag reaches from -4 to 146, so 24 of each
        // bar lie beneath the tag and no gap shows.
        const float INDENT = TAG_WIDTH - 28;

        view._waveTimerGroup = Ui.Group("WaveTimer",
            Ui.Bar(Palette.Blue, 0, BAR_HEIGHT, out view._timerSlider).Fill(INDENT, 0, 0, 0)).Hidden();
        var bossBar = Ui.Bar(Palette.BossGauge, 0, BAR_HEIGHT, out view._bossHpSliderFore).Fill(INDENT, 0, 0, 0)
            .Add(view._bossHpSliderBack = Capsule(Palette.RecentLoss, 4));
        view._bossHpSliderBack.fillMethod = FillMethod.FromLeft;
        // Add placed the trailing fill last, on top of the front one. This lifts the front fill
        // over it again, or the loss colour would cover the boss's health.
        view._bossHpSliderFore.transform.SetAsLastSibling();

        // It comes out from under the tag, once the boss's entrance has let the game go on.
        var bossBarPlace = bossBar.uiRect.anchoredPosition;
        // The final place is read before this shift. Read afterwards, the setter's destination
        // would be the starting point, and the bar would stay 122 too far left.
        bossBar.uiRect.anchoredPosition += (-INDENT, 0);
        view._bossHpGroup = Ui.Group("BossHealth", bossBar)
            .With(new UIPositionSetter { targetTransform = bossBar.uiRect, destAnchoredPosition = bossBarPlace })
            .Hidden();

        // Stage is the starting state and can also be called back by its own trigger, while Boss
        // and Bonus are reached by trigger only.
        var looks = new StateMachine(Look("Stage", "#1c4fc0", Color.white, hasPlate: true)).On("Stage", "Stage")
            .Trigger(Look("Boss", "#7a1038", Palette.Gold, hasPlate: false))
            .Trigger(Look("Bonus", "#1f8f38", Color.white, hasPlate: false));
        var bar = Ui.Node("RoomBar",
                Capsule(Palette.Ink, 2).Named("Plate"),
                view._waveTimerGroup,
                view._bossHpGroup,
                view._subText = Ui.Label("", 24).Fill(TAG_WIDTH, 0, 20, 0),
                Ui.Picture("hud/room-tag").Named("Tag").Size(TAG_WIDTH, 48).Left(-4)
                    .Add(view._mainText = Ui.Label("", 25).Named("Main").Fill(12, 0, 18, 2)))
            .Size(BAR_WIDTH, BAR_HEIGHT).Animated(looks);
        // The animator exists only once Animated has run, so it is fetched from the finished bar.
        view._stateAnimator = bar.Require<Animator>();
        return bar;

        // Each look sets the same four properties, so nothing of the previous look remains after a
        // change. A single key at time 0 sets a value at once, and only the tag's scale takes the
        // full 0.25. The path "Tag/Main" relies on the label being a child of the tag.
        static Clip Look(string name, string tag, Color text, bool hasPlate) => new Clip(name, 0.25f)
            .Color("Tag", (0, Color.Hex(tag)))
            .Color("Tag/Main", (0, text))
            .Scale("Tag", (0, 1.25f), (0.25f, 1, Ease.OutBack))
            .Alpha("Plate", (0, hasPlate ? 0.85f : 0));
    }

    /// <summary>
    /// The panel is 316 wide in a box of 368, so it begins at 52, the middle of the disc 104 wide
    /// that is drawn over its left end.
    /// </summary>
    private static UIRect Weapon(UIIndicatorController view) =>
        Ui.Node("Weapon",
                Ui.Picture("ui/panel").Size(316, 86).BottomRight().Add(
                    view._playerMagazineIndicator = Gauges.Magazine(226).BottomRight(20, 18),
                    view._currentWeaponNameTagImage = Ui.Picture("ui/pill").Tint(Palette.Blue).Size(214, 38)
                        .On(Alignment.Top, 24, 0)
                        .Add(view._currentWeaponName = Ui.Label("", 20).Fill(14, 0, 14, 0))),
                Ui.Picture("hud/weapon-disc").Size(104).BottomLeft(0, -4).Add(
                    view._weaponBacklightImage = Ui.Picture("ui/circle").Tint(Color.clear).Size(80),
                    Ui.Glow(Color.white.WithAlpha(0.5f), 96),
                    view._currentWeaponImage = Ui.Icon("weapons/blaster-0", 112).Turned(20)))
            .Size(368, 104);

    private static Image Capsule(Color color, float margin) => Ui.Picture("ui/capsule").Tint(color).Fill(margin);

    /// <summary>
    /// The first colour is the fill taken nine tenths of the way to white, the second the fill
    /// itself. "#2f83f5" gives a light tone of about "#eaf3fe".
    /// </summary>
    private static ColorSet Tones(string fill) => new(Color.Lerp(Color.Hex(fill), Color.white, 0.9f), Color.Hex(fill));
}
