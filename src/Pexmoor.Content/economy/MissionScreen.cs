/*
 * Builds the mission window with its daily and achievement pages, and adds it to the lobby with a
 * button and a red dot. AddTo is the entry: it calls Build, which makes the controller first and
 * then the pages, tabs and frame that fill its fields. Points and Chest make the bar of daily
 * rewards, List the scrolling lists and Row the pattern of a mission. The state shown, such as the
 * chosen tab or a claimable reward, is not settled here; the controllers receive the nodes for it.
 */
namespace Pexmoor.Content;

/// <summary>The missions, the achievements and the daily chests, and the lobby's button that opens them.</summary>
public static class MissionScreen
{
    private const float WIDTH = 680, HEIGHT = 1010, INNER = 632, ROW_WIDTH = 608;
    /// <summary>
    /// Both the length of the gauge and the measure by which Chest spaces the chests. They must
    /// agree, or the chests would not stand at their marks.
    /// </summary>
    private const float BAR_WIDTH = 476;
    private const string POINT = "missions/point";

    /// <summary>
    /// The two patterns differ only in tone and reward picture. They are kept and handed to the
    /// controller as templates.
    /// </summary>
    public static MissionButton DailyRow => field ??= Row(Tone.Blue, POINT);
    public static MissionButton AchievementRow => field ??= Row(Tone.Violet, "gem");
    /// <summary>
    /// A single effect, which both patterns hold in _dailyCoinEffect.
    /// </summary>
    public static UIGetMoveEffect FlyingPoint => field ??= Ui.Icon(POINT, 84).Attach(new UIGetMoveEffect());

    public static void AddTo(LobbyLayout lobby)
    {
        var screen = lobby.Panel(Build());
        // The dot is put on the button but switched by the tab's controller, which is why it is
        // kept in a variable.
        var dot = Ui.RedDot().Hidden();
        lobby.SideButton(Side.RightOfPlay, "Missions", "missions/board", "MISSIONS").Add(dot).OnClick(screen.Show);

        // On an object that stays active, so that the tab also lights up while another page is in view.
        lobby.entry.With(new ChapterTabNotiController { _missionButtonNoti = dot.sceneObject, _currentTabGroup = lobby.play });
    }

    private static MissionPopupController Build()
    {
        var view = new MissionPopupController
        {
            _dailyButtonTemplate = DailyRow,
            _achievementButtonTemplate = AchievementRow,
            _tabOnSprite = Sprites.Get(Tone.Blue.Art("card")),
            _tabOffSprite = Sprites.Get(Tone.Grey.Art("card")),
        };
        // Under the points and the clock the daily list has 680 of height and starts at 292; the
        // achievement list has 892 and starts at 80. Both end at 972, so the pages fill the frame
        // of 1010 alike.
        var daily = Ui.Area("Daily",
            Points(view).Top(80),
            Ui.Row(8, Ui.Icon("clock", 32), view._leftTimeText = Ui.Note("", 22).Fit(560)).Top(250),
            List("DailyList", 680, out view._dailyContainer).Top(292));
        var achievements = Ui.Area("Achievements", List("AchievementList", 892, out view._achievementContainer).Top(80));
        (view._dailyGroup, view._achievementGroup) = (daily.sceneObject, achievements.sceneObject);

        // The tabs hang out from under the frame, the chosen one the further.
        var tabs = Ui.Node("Tabs",
            Tab("DailyTab", "MISSIONS_DAILY", -154, out view._dailyTabImage, out view._dailyMissionNoti)
                .OnClick(view.OnClickDailyMissionTab),
            Tab("AchievementTab", "MISSIONS_ACHIEVEMENTS", 154, out view._achievementTabImage, out view._achievementNoti)
                .OnClick(view.OnClickAchievementTab)).At(0, -HEIGHT / 2 - 84);
        var frame = Ui.Frame("MISSIONS", WIDTH, HEIGHT,
            daily, achievements, Ui.CloseButton("CloseMissions").OnClick(view.OnClickClose));
        // The button that forces a new day is added only for a developer, and sits above the
        // frame, clear of the pages.
        if (App.isDeveloper) frame.Add(DevKit.Button("New Day", view.OnClickDailyRefresh, width: 130).TopLeft(0, -70));

        // The shared clip is copied under another name and gets the closing event at its very end,
        // so that the window has faded before the event is sent. The broadcaster on the same root
        // passes the event on.
        var closing = UiClips.Disappear("Body").Copy("Dissapear");
        // The tabs come before the frame in the window, so that the frame covers their upper edge.
        var root = Ui.Area("MissionScreen", Ui.Dim(), Ui.Group("Body", Ui.Node("Window", tabs, frame).At(0, 10)))
            .Animated(new StateMachine(UiClips.Appear("Body"))
                .Trigger(closing.Event(closing.length, MissionPopupController.CLOSE_EVENT)))
            .With(new AnimationEventBroadcaster())
            .With(new BackKeyEventBinder { _onDownBack = view.OnClickClose });
        view._animator = root.Require<Animator>();
        return root.Hidden().Attach(view);
    }

    private static Image Points(MissionPopupController view)
    {
        // The chests must exist before the gauge takes them as children below. They are numbered
        // from 1, as Chest multiplies by the number and a 0 would put a chest at the empty end of
        // the bar.
        view._rewardButtons = [.. Enumerable.Range(1, MissionManager.DAILY_REWARD_COUNT).Select(Chest)];
        view._dailyPointSlider = Ui.Gauge(Palette.Gold, BAR_WIDTH, 30).Left(100, -42);
        var medal = Ui.Icon(POINT, 96).Left(14, 14).Add(view._dailyPointText = Ui.Number("", 40).At(0, -54));
        // The medal is the place to which gained points fly, so the view keeps its transform.
        view.dailyCoinDestTransform = medal.transform;
        return Ui.Inset(INNER, 160, view._dailyPointSlider.Add(view._rewardButtons), medal).With(new UIDailyReward());
    }

    /// <summary>
    /// Makes the chest for one mark of the bar. It needs as many points as its number times the
    /// interval, so the third needs three intervals, and the last one looks grander. Closed,
    /// waiting and opened are three nodes on the same spot; only the closed one starts visible, and
    /// the component gets all three to switch between.
    /// </summary>
    private static UIDailyRewardButton Chest(int index1)
    {
        bool isLast = index1 == MissionManager.DAILY_REWARD_COUNT;
        string art = isLast ? "missions/grand-chest" : "missions/chest";
        // The last mark is at the bar's end, so its figures end there rather than spill past it.
        var figures = Ui.Number("", 22);
        if (isLast) figures.Size(90, 30).Align(Alignment.Right).At(-48, -62);
        else figures.At(0, -62);
        var closed = Ui.Icon(art, 92);
        var waiting = Ui.Node("Waiting", Ui.Glow(Palette.Gold, 170), Ui.Icon(art, 96).Pulses()).Hidden();
        var done = Ui.Icon($"{art}-open", 92).Add(Ui.Icon("check", 40).BottomRight()).Hidden();
        var chest = new UIDailyRewardButton
        {
            index1 = index1,
            point = index1 * MissionManager.DAILY_REWARD_INTERVAL,
            pointText = figures,
            closeGroup = closed.sceneObject,
            openGroup = waiting.sceneObject,
            doneGroup = done.sceneObject,
        };
        // The position is the chest's share of the bar: halfway through the count it is 238, and
        // for the last chest the full 476. The width is a float and is multiplied first, so the
        // division does not round down.
        return Ui.Node("Chest", closed, waiting, done, chest.pointText).Size(90)
            .On(Alignment.Left, BAR_WIDTH * index1 / MissionManager.DAILY_REWARD_COUNT, 62)
            .Pressable($"DailyChest{index1}").OnClick(chest.OnClick).With(new DailyRewardButton()).Attach(chest);
    }

    private static Image List(string name, float height, out Transform rows)
    {
        // The generator sits on the column itself, whose transform goes to the caller, so rows
        // added there are laid out by the column.
        var column = Ui.Column(8).Padded(8).With(new UIMissionListGenerator());
        rows = column.transform;
        return Ui.Inset(INNER, height, Ui.Scroll(name, column).Fill(4));
    }

    /// <summary>
    /// Both tabs are built grey and at the height of a tab that is not chosen; the face and the dot
    /// go out to the controller, which can then mark one. With a width of 296 and centres at -154
    /// and 154 there is a gap of 12 between them.
    /// </summary>
    private static Button Tab(string name, Words caption, float x, out Image face, out SceneObject notice)
    {
        var dot = Ui.RedDot().On(Alignment.BottomRight, -12, 20);
        notice = dot.sceneObject;
        face = Ui.Picture(Tone.Grey.Art("card")).Fill();
        return Ui.Node(name, face, Ui.Label(caption, 27).Size(250, 38).Bottom(20), dot).Size(296, 112)
            .At(x, MissionPopupController.TAB_OFF_Y).Pressable(name);
    }

    private static MissionButton Row(Tone tone, string rewardIcon)
    {
        // The text column ends at 448. The claim button, 138 wide and 16 from the right edge of a
        // row of 608, begins at 454, so a wider text would run under it.
        const float TEXT_LEFT = 118, TEXT_WIDTH = 330;
        var row = new MissionButton { _dailyCoinEffect = FlyingPoint };
        var proceeding = Ui.Patch(134, 60, Ui.Note("MISSIONS_UNDER_WAY", 19).Fill(8, 4, 8, 4)).Tint(tone.deep).Right(18, 4);
        var claim = Ui.Button("Claim", "MISSIONS_CLAIM", Tone.Gold, 138, 76).Right(16, 4).OnClick(row.OnClickReward);
        // The note, the button and the tick take the same place at the right of the row. All three
        // are handed to the component as its groups for a mission under way, completed and done,
        // as only one of them makes sense at a time.
        var done = Ui.Icon("check", 68).Right(50, 4);
        (row._buttonProceedingGroup, row._buttonSucessGroup, row._buttonDoneGroup) =
            (proceeding.sceneObject, claim.sceneObject, done.sceneObject);
        // The canvas group goes into the row's own field, so that the whole card can be faded as
        // one.
        return Ui.Card(tone, ROW_WIDTH, 132,
                Ui.Patch(92, 98,
                    Ui.Icon(rewardIcon, 62).At(0, 13),
                    row._rewardAmountText = Ui.Number("", 23).Bottom(4)).Left(16, 4),
                row._contentText = Ui.Label("", 24).Ink(tone.ink).Size(TEXT_WIDTH, 34).Align(Alignment.Left).TopLeft(TEXT_LEFT, 13),
                row._subContentText = Ui.Body("", TEXT_WIDTH, 17).Height(38).Align(Alignment.Left).TopLeft(TEXT_LEFT, 45),
                row._slider = Ui.Gauge(Palette.HeroGauge, TEXT_WIDTH, 28).TopLeft(TEXT_LEFT, 84)
                    .Add(row._sliderText = Ui.Number("", 18)),
                proceeding, claim, done)
            .With(out row._canvasGroup).Attach(row);
    }
}
