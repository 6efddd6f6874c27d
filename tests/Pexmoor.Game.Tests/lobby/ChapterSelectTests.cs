/*
 * Drives the chapter page of the lobby: picking a chapter, door and mode, paying play points to
 * start, and what becomes of points and save when a start or run is interrupted. OpenLobby takes a
 * callback that prepares the profile, and most starts end in AssertEnters, which waits for the run
 * and compares where it landed. Names ending in 0 count from zero and those ending in 1 from one,
 * so chapter 2 is selectedChapter0 == 1 and stageInfos[1]. A start costs 5 points, which takes the
 * 20 of a new profile to 15.
 */
using Pexmoor.Desktop;
using GameMode = InGame.Chapter.ChapterSystem.GameMode;

namespace Pexmoor.Game.Tests;

public sealed class ChapterSelectTests
{
    [Fact]
    public void PlaySpendsWhatItsLabelSaysAndStartsAtTheChosenDoor() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        var page = game.OpenLobby(profile =>
        {
            game.UnlockChapter(2);
            profile.stageInfos[1].clearedStage = 9;
        });
        Assert.True(game.Shows("2. Quarry") && game.Shows("Best room 9 / 15") && game.Shows("x5"));

        game.Press("Door2");
        // Nine cleared rooms open the second door but not the third, so this press changes nothing
        // and the selection stays at index 1.
        game.Press("Door3");
        Assert.Equal(1, page.selectedSubChapter0);
        game.Press("Play");
        game.RunUntil(() => SceneChanger.inst.isChanging);
        // A second start while the scene is already changing must not be paid again; 15 points
        // below means one payment.
        page.TryChapterStart();
        AssertEnters(game, chapter1: 2, subChapter1: 2, GameMode.Normal);
        Assert.Equal((15, 1), (game.Profile.playPoint, ChapterSelector.lastPlayedChapter0));
    });

    [Fact]
    public void TheCarouselFollowsDragsTapsAndTheWheelAndLockedChaptersDoNotStart() => Scenario.Run(game =>
    {
        var page = game.OpenLobby();
        // Dragging to the left pulls in the chapter on the right, so 300 pixels lead from index 0
        // to 1.
        game.Drag((560, 820), (260, 820), seconds: 1);
        AssertRestsOn(1);
        Assert.True(game.Shows("Finish chapter 1"));
        Assert.False(game.CanPress("Play") || game.CanPress("Door1") || game.Shows("Suggested power"));
        // Called directly because the button cannot be pressed. The refused start must cost
        // nothing and must not leave the touch blocker up.
        page.TryChapterStart();
        game.Run(1);
        Assert.Equal((20, false), (game.Profile.playPoint, LobbyEntry.IsTouchEventBlockerActive()));

        // The wheel acts where the pointer is, so it is placed over the carousel first; one notch
        // down moves on from 1 to 2.
        Input.MovePointer((360, 820));
        Input.Scroll(-1);
        AssertRestsOn(2);

        // Twice while the hall is still closing.
        game.Tap((20, 760));
        game.Step(2);
        // Two frames after the tap its move is still under way. The later choice has to win, and a
        // start tried in between must not be paid.
        page._selectItemController.SelectItem(0, immediateMove: false);
        page.TryChapterStart();
        AssertRestsOn(0);
        // The wall has to be that of the final choice and not of the chapter tapped on the way.
        Assert.Equal("lobby/1/wall", page._subChapterSelector._wallImage.sprite!.path);
        Assert.True(game.CanPress("Play"));
        Assert.Equal(20, game.Profile.playPoint);

        // Checks the index and the position on screen, since the carousel could report one chapter
        // while another stands in the middle.
        void AssertRestsOn(int chapter0)
        {
            game.Run(2);
            Assert.Equal(chapter0, page.selectedChapter0);
            Assert.Equal(360, page._selectItemController.items[chapter0].uiRect.screenCenter.x, tolerance: 1);
        }
    });

    /// <summary>A quick swipe brings the next chapter to the centre; a slow one that does not snaps back.</summary>
    [Fact]
    public void AQuickSwipeMovesOneChapter() => Scenario.Run(game =>
    {
        var page = game.OpenLobby(_ => game.UnlockChapter(10));
        (float pixels, float seconds, int moved)[] swipes =
        [
            (100, 0.05f, 1), (100, 0.1f, 1), (100, 0.2f, 1), (150, 0.05f, 1), (150, 0.1f, 1), (150, 0.2f, 1),
            (-100, 0.1f, -1), (-150, 0.1f, -1), (100, 0.5f, 0), (600, 1.2f, 2),
        ];
        // In the first row the finger goes from 410 to 310 in 0.05 seconds, and index 4 becomes 5.
        // The same 100 pixels in half a second fall back to 4, while 600 slow pixels pass two
        // chapters by distance alone.
        foreach (var (pixels, seconds, moved) in swipes)
        {
            // Every swipe starts from rest at index 4, so one row cannot influence the next.
            page._selectItemController.SelectItem(4, immediateMove: true);
            game.Run(1);
            game.Drag((360 + pixels / 2, 820), (360 - pixels / 2, 820), seconds);
            game.Run(2);
            // Pixels and seconds stand on both sides only so that a failure names its swipe.
            Assert.Equal((pixels, seconds, 4 + moved), (pixels, seconds, page.selectedChapter0));
            Assert.Equal(360, page._selectItemController.items[4 + moved].uiRect.screenCenter.x, tolerance: 1);
        }
    });

    [Fact]
    public void HardModeNeedsAClearedChapterAndTheHardClearBeforeIt() => Scenario.Run(game =>
    {
        // Having chapters up to 3 open is not enough for the hard mode button on chapter 2. It can
        // be pressed once chapter 4 is open as well.
        var page = game.OpenLobby(_ => game.UnlockChapter(3));
        Select(2);
        Assert.False(game.CanPress("HardMode"));

        game.UnlockChapter(4);
        Select(1);
        game.Press("Door2");
        game.Press("HardMode");
        game.Run(1);
        // Hard mode counts its own cleared rooms, so the record drops to 0 and the second door,
        // open in normal mode, closes again.
        Assert.True(game.Shows("Best room 0 / 10") && game.Shows("[HARD]"));
        Assert.False(game.CanPress("Door2"));

        Select(2);
        game.Press("HardMode");
        game.Step(2);
        Assert.True(game.Shows("Clear Greenhouse in hard mode first."));
        // The toggle holds what the player wants and currentSelectedMode what the chapter allows.
        // Here they differ: the toggle is on, but chapter 2 stays in normal mode.
        Assert.Equal((GameMode.Normal, true), (page.currentSelectedMode, HardModeToggle.checkState));

        // The choice outlives the lobby.
        page = game.OpenLobby();
        // A reopened lobby starts on the newest chapter, index 3, where hard mode is not to be
        // had.
        Assert.Equal((3, GameMode.Normal), (page.selectedChapter0, page.currentSelectedMode));
        // Passes through chapters that refuse hard mode on the way to 1. The run is then entered
        // in hard mode without another press, so the wish survived them.
        for (int chapter1 = 3; chapter1 >= 1; chapter1--) Select(chapter1);
        game.Press("Play");
        AssertEnters(game, chapter1: 1, subChapter1: 1, GameMode.Hard);

        void Select(int chapter1)
        {
            game.Press($"Chapter{chapter1}");
            game.Run(1);
        }
    });

    [Fact]
    public void AStartThatWasCutShortOrTurnedDownLeavesPlayWorking() => Scenario.Run(game =>
    {
        // With no room in the inventory, Play asks a question before it starts, which gives the
        // test a place to say no.
        game.OpenLobby(profile => profile.inventoryCapacity = 0);
        // The loading image holds the start up before its question appears. Going to the shop
        // meanwhile cuts that start short, and Play must work again afterwards.
        Dialog.SetAsyncLoadingImage(true);
        game.Find<ChapterSelector>().TryChapterStart();
        game.Run(0.5f);
        Assert.False(Dialog.isDialogActived);
        game.Find<FlexButtonGroup>().OnButtonClick(TabGroup.SHOP);
        Dialog.SetAsyncLoadingImage(false);

        game.Press("TabPlay");
        game.Press("Play");
        game.Press("DialogQuestion/No");
        game.Run(1);
        // Answering no costs nothing, so payment comes after the question.
        Assert.Equal(20, game.Profile.playPoint);
        game.Press("Play");
        game.Press("DialogQuestion/OK");
        AssertEnters(game, chapter1: 1, subChapter1: 1, GameMode.Normal);
    });

    /// <summary>The weapon offer holds the run between its payment and its first save.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillBeforeARunCanBeTakenUpGivesItsPointsBack(bool isOfferAnswered)
    {
        using var data = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = data.path };
        Scenario.Run(game =>
        {
            game.PassTitle(skipTutorial: true);
            game.OpenLobby(profile =>
            {
                game.UnlockChapter(2);
                // Prepares the player for the weapon offer awaited below: earlier tries, the
                // tutorial's bit set and three weapons unlocked.
                profile.stageInfos[1].tryCount = 5;
                profile.tutorialFlag |= 1 << (int)ProfileData.TutorialFlag.InGame;
                for (int weapon = 1; weapon <= 3; weapon++)
                    profile.weaponInfos[weapon].weaponState = ProfileData.WeaponInfo.WeaponState.Unlocked;
            });
            game.Press("Play");
            game.RunUntil(() => game.CanPress("SkipWeapon"));
            // This is the gap under test: the points are already gone, but there is no save to
            // resume from.
            Assert.Null(SessionSaveManager.GetLastSaveData());
            if (isOfferAnswered)
            {
                game.Press("SkipWeapon");
                game.RunUntil(() => SessionSaveManager.GetLastSaveData() is not null);
            }
            // 15 in both rows; they differ only in whether a save exists when the process ends.
            Assert.Equal(15, game.Profile.playPoint);
            Environment.Exit(0);
        }, device);

        Scenario.Run(game =>
        {
            game.PassTitle();
            game.Run(1);
            Assert.Equal(isOfferAnswered, game.Shows(Localizer.Get("EXISTS_LAST_PLAY_SESSION_DATA")));
            // With a save the run is offered again and stays paid for; without one the 5 points
            // return.
            Assert.Equal(isOfferAnswered ? 15 : 20, game.Profile.playPoint);
        }, device);

        // Given back once, for good.
        Scenario.Run(game =>
        {
            // A third start on the same folder would show it if the points were given back again.
            game.PassTitle();
            game.Run(1);
            Assert.Equal(isOfferAnswered ? 15 : 20, game.Profile.playPoint);
        }, device);
    }

    /// <summary>A run whose first save failed stays paid for once it saves later, is left, or ends.</summary>
    [Theory]
    [InlineData("saves later")]
    [InlineData("is left")]
    [InlineData("ends")]
    public void ARunThatWasPlayedKeepsItsPointsSpent(string way) => Scenario.Run(game =>
    {
        game.OpenLobby();
        string draft = SaveFiles.PathOf(SessionSaveManager.SAVE_DATA_FILENAME) + ".new";
        // A folder standing where the save's draft file should go makes the write fail, so the run
        // begins without a save.
        Directory.CreateDirectory(draft);
        var run = StagedRun.Play(game);
        Assert.Null(SessionSaveManager.GetLastSaveData());
        // From here on saving works again, but only the first row goes on to another room and
        // makes a save.
        Directory.Delete(draft);
        if (way == "saves later")
        {
            run.NextRoom();
            Assert.NotNull(SessionSaveManager.GetLastSaveData());
        }

        if (way == "ends")
        {
            run.GiveUp();
        }
        else
        {
            game.Press("Pause");
            game.Press("Leave");
        }
        // A run that ended is left from the result screen, one that is left midway through the
        // question of the pause screen.
        string button = way == "ends" ? "Back" : "DialogQuestion/OK";
        game.RunUntil(() => game.CanPress(button));
        game.Press(button);
        game.RunUntil(() => !ChapterSystem.isPlayingNow && game.CanPress("Play"));
        game.Run(1);
        // Still 15 back in the lobby: a run that was really played gets no refund, even if it
        // never had a save.
        Assert.Equal(15, game.Profile.playPoint);
        Assert.DoesNotContain(game.log, line => line.Contains("cut short"));
    });

    [Theory]
    [InlineData("OK")]
    [InlineData("No")]
    public void ARunLeftMidWayIsOfferedAgain(string answer) => Scenario.Run(game =>
    {
        game.OpenLobby(_ => game.UnlockChapter(2));
        game.Press("Chapter1");
        game.Run(1);
        game.Press("Play");
        // Presses the button in any frame where it exists, as the boost screen would otherwise
        // hold the run up; while it is absent the line does nothing.
        game.onFrame += () => Scenes.FindByName("SkipBoosts")?.GetComponent<Button>()?.Press();
        game.RunUntil(() => SessionSaveManager.GetLastSaveData() != null && !SceneChanger.inst.isChanging);
        // Copied, because the sequence is compared after another run has been set up.
        var rooms = ChapterSequencer.instance!.sequence.ToList();

        // As after a crash: the run is gone, and its save is not.
        ChapterSystem.SetChapter(2, 1, GameMode.Hard);
        // The static state is filled with wrong values on purpose. The right chapter, mode and
        // rooms can then only come from the save.
        ChapterSelector.lastPlayedChapter0 = -1;
        Team.TeamReset();
        game.OpenLobby();
        game.Press($"DialogQuestion/{answer}");
        if (answer == "OK")
        {
            AssertEnters(game, chapter1: 1, subChapter1: 1, GameMode.Normal);
            game.RunUntil(() => !SceneChanger.inst.isChanging);
            Assert.Equal(rooms, ChapterSequencer.instance!.sequence);
            // Taking the run up again is not charged a second time.
            Assert.Equal((15, 0), (game.Profile.playPoint, ChapterSelector.lastPlayedChapter0));
        }
        else
        {
            // Saying no drops the save for good, so the next lobby asks nothing.
            game.OpenLobby();
            Assert.False(Dialog.isDialogActived);
        }
    });

    /// <summary>
    /// The same mobs and rooms give a higher number in hard mode. Huge values end at 20000, and a
    /// chapter without rooms gives 0 and does not fail.
    /// </summary>
    [Theory]
    [InlineData(160, 10, new[] { 10, 20 }, GameMode.Normal, 156)]
    [InlineData(160, 10, new[] { 10, 20 }, GameMode.Hard, 253)]
    [InlineData(9_000_000, 9_000_000, new[] { 15 }, GameMode.Normal, 20000)]
    [InlineData(160, 10, new int[0], GameMode.Normal, 0)]
    public void PowerIsSuggestedFromTheMobsAndTheirNumber(int health, int attack, int[] rooms, GameMode mode, int power) =>
        Assert.Equal(power, StatPowerRecommend.PowerAgainst(health, attack, [.. rooms], mode));

    /// <summary>
    /// Waits until the run is up and the lobby scene is gone, because the static chapter values are
    /// only worth comparing once the change is complete.
    /// </summary>
    private static void AssertEnters(GameDriver game, int chapter1, int subChapter1, GameMode mode)
    {
        game.RunUntil(() => InstanceContainer.isEnable && Scenes.Get(LobbyEntry.SCENE_NAME) == null);
        Assert.Equal((chapter1, subChapter1, mode),
            (ChapterSystem.currentChapter1, ChapterSystem.currentSubChapter1, ChapterSystem.gameMode));
    }
}
