/*
 * Tests the lab, a series of floors reached from its own lobby tab: when it opens, how a floor is
 * played and claimed, and what survives death or quitting. OpenLab prepares a profile at a given
 * floor and shows the page, where LabButton enters, claims or descends according to the floor's
 * state. Tests about quitting run two scenarios over one data folder, so that the second knows
 * only what the first had saved.
 */
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

public class LabTests
{
    private static void OpenLab(GameDriver game, int floor)
    {
        game.OpenLobby(profile =>
        {
            // The order matters: the lab is unlocked and the level set before the content is
            // created, so that the content is made for the floor asked for.
            ExLabManager.UnlockExLab();
            profile.exStageInfo.level = floor;
            ExLabManager.CreateStageContent();
        });
        game.Press("TabLab");
    }

    /// <summary>
    /// Presses OK until no dialog is left. The second of waiting before each check gives a dialog
    /// that follows another time to appear.
    /// </summary>
    private static void Dismiss(GameDriver game)
    {
        for (game.Run(1); Dialog.isDialogActived; game.Run(1)) game.Press("OK");
    }

    [Fact]
    public void TheShareExploredCountsTheFirstFloor() => Scenario.Run(game =>
    {
        OpenLab(game, 1);
        game.Run(1);
        Assert.True(game.Shows("1% explored"));
        var panel = game.Find<ExLabProgressPannel>();
        // The share is not linear: it follows the floor number up to 10, then slows down, with 35%
        // at floor 50 and 70% at floor 200, and reaches 100% at floor 999.
        Assert.Equal([1, 2, 10, 35, 70, 100], new[] { 1, 2, 10, 50, 200, 999 }.Select(panel.ExploredPercent));
    });

    [Theory]
    [InlineData(2, ChapterSystem.GameMode.Normal, true, false)]
    [InlineData(3, ChapterSystem.GameMode.Hard, true, false)]
    [InlineData(3, ChapterSystem.GameMode.Normal, false, true)]
    [InlineData(4, ChapterSystem.GameMode.Normal, true, true)]
    public void TheLabOpensAtTheResultOfANormalRunFromChapterThree(
        int chapter1, ChapterSystem.GameMode mode, bool isWon, bool opens) => Scenario.Run(game =>
    {
        // The cases differ in one condition at a time: a won run of chapter 2 is too early, and a
        // hard run does not count. A normal run of chapter 3 opens the lab even when it is given
        // up.
        var run = new StagedRun(game, chapter1, mode);
        if (isWon) run.SkipToBoss();
        Assert.False(game.Profile.exStageInfo.unlock);

        if (isWon) run.NextRoom();
        else run.GiveUp();
        game.RunUntil(() => InstanceContainer.uiResult.isShown);
        Assert.Equal(opens, game.Profile.exStageInfo.unlock);
    });

    [Theory]
    [InlineData(1, ExLabManager.StageType.NormalStage)]
    [InlineData(2, ExLabManager.StageType.SurviveStage)]
    [InlineData(21, ExLabManager.StageType.BossStage)]
    public void AFloorIsPlayedClaimedAndLeftForTheNext(int floor, ExLabManager.StageType type) => Scenario.Run(game =>
    {
        // The bot plays with the best profile, so that a floor lost for want of power does not
        // hide what is tested here. Floors 1, 2 and 21 stand for the three stage types.
        Assert.Equal(Verdict.CLEAR, new Bot(game, new Loadout(PowerProfile.BEST)).PlayLab(floor));
        var (profile, lab) = (game.Profile, game.Profile.exStageInfo);
        Assert.Equal(type, lab.type);
        game.RunUntil(() => game.CanPress("Back"));
        game.Press("Back");
        game.RunUntil(() => game.CanPress("LabButton"));
        Assert.Null(ExLabSystem.inst);

        // Worked out before the button is pressed, since the claim and the descent change the
        // profile and the floor in place.
        var expected = (profile.gold + lab.rewardList[0].quantity, profile.playPoint - 2, floor + 1);
        game.Press("LabButton");
        Dismiss(game);
        // The first press claims the reward and the second goes down to the next floor. Together
        // they add the gold and cost two play points.
        game.Press("LabButton");
        game.Run(2);
        Assert.Equal(expected, (profile.gold, profile.playPoint, lab.level));
        Assert.True(game.CanPress("LabButton"));
    });

    [Fact]
    public void ASurvivalFloorShowsItsTimeRunningOut() => Scenario.Run(game =>
    {
        OpenLab(game, floor: 2);
        game.Press("LabButton");
        game.RunUntil(() => game.CanPress("LabPerk0"));
        // The floor's clock is expected to start only after the perks are taken, so the tenth of
        // the time that runs next leaves the bar at 0.9.
        for (int perk = 0; perk < 4; perk++) game.Press($"LabPerk{perk}");
        game.Press("TakePerks");
        game.Run(ExLabData.GetLevelData(2).surviveTime / 10);

        var timer = InstanceContainer.indicatorController._timerSlider;
        Assert.True(timer.isActiveAndEnabled);
        Assert.Equal(0.9, timer.fillAmount, tolerance: 0.03);
    });

    [Fact]
    public void AFloorEnteredAgainAfterDeathKeepsItsRoomsEnemiesAndOffer() => Scenario.Run(game =>
    {
        OpenLab(game, floor: 1001);
        var lab = game.Profile.exStageInfo;
        // The type is forced, so that the test does not depend on what kind of stage was created
        // for floor 1001.
        lab.type = ExLabManager.StageType.NormalStage;
        // Puts the stage, the number of stages in the sequence, the set of enemies and the perks
        // on offer into one text, so that a single comparison covers them all.
        string Plan() => $"{InstanceContainer.stage.name} {lab.stageSequence.Count} {lab.mobSet} {string.Join(',', lab.rndModu)}";

        game.Press("LabButton");
        game.RunUntil(() => game.CanPress("LabPerk0"));
        game.Press("Unlock");
        game.WatchAd();
        foreach (int perk in (int[])[0, 1, 5, 6, 7]) game.Press($"LabPerk{perk}");
        // With five perks chosen, one that was not chosen can no longer be pressed.
        Assert.False(game.CanPress("LabPerk2"));
        game.Press("TakePerks");
        Assert.Equal(5, ModuleSystem.inst!.moduleIds.Count(id => id != 0));
        RoomTransition.GoOn();
        game.Run(2);
        // Taken after the step onwards, so entering again must bring back the stage in play at
        // that moment. The 2 in the last check also pins the length of the sequence.
        string plan = Plan();

        InstanceContainer.player.health.ForceDie();
        game.RunUntil(() => game.CanPress("Back"));
        game.Press("Back");
        game.RunUntil(() => game.CanPress("LabButton"));
        game.Press("LabButton");
        game.RunUntil(() => game.CanPress("LabPerk0"));
        Assert.Equal((plan, 2), (Plan(), lab.stageSequence.Count));
    });

    [Fact]
    public void ABonusFloorPaysForAnAdAndQuittingOnItsPopupDoesNotPayTwice()
    {
        using var folder = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = folder.path };
        Scenario.Run(game =>
        {
            OpenLab(game, floor: 9);
            game.Run(2);
            TakeBonus(game);
            // The scenario ends with the popup still open, which stands for quitting on it.
            game.Run(3);
        }, device);

        Scenario.Run(game =>
        {
            game.OpenLobby();
            // Nothing was paid or moved on by the first session, so the bonus is still there to be
            // taken, once.
            Assert.Equal((9, 0), (game.Profile.exStageInfo.level, game.Profile.gem));
            game.Press("TabLab");
            TakeBonus(game);
            Dismiss(game);
            Assert.InRange(game.Profile.gem, 24, 46);
            Assert.Equal((10, 20), (game.Profile.exStageInfo.level, game.Profile.playPoint));
        }, device);
    }

    [Fact]
    public void QuittingOnAFloorsRewardPopupPaysOnce()
    {
        using var folder = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = folder.path };
        Scenario.Run(game =>
        {
            OpenLab(game, floor: 1);
            (game.Profile.gold, game.Profile.exStageInfo.state) = (0, ExLabManager.State.Cleared);
            game.Run(2);
            game.Press("LabButton");
            game.Run(3);
            Assert.True(Dialog.isDialogActived);
        }, device);

        Scenario.Run(game =>
        {
            game.OpenLobby();
            var lab = game.Profile.exStageInfo;
            game.Press("TabLab");
            // Both ways of saving pass: the reward may have been booked before the popup or may
            // still be waiting. What counts is that the two sessions together pay one reward and
            // leave the floor locked.
            if (lab.state == ExLabManager.State.Cleared) game.Press("LabButton");
            Dismiss(game);
            Assert.Equal((ExLabManager.State.Locked, lab.rewardList[0].quantity), (lab.state, game.Profile.gold));
        }, device);
    }

    [Fact]
    public void LeavingThePageDuringTheDescentDoesNotLeaveItBlocked() => Scenario.Run(game =>
    {
        OpenLab(game, floor: 1);
        game.Profile.exStageInfo.state = ExLabManager.State.Locked;
        game.Press("LabButton");
        // No time passes between the two presses, so the page is left while the descent is still
        // under way.
        game.Press("TabPlay");
        game.Run(3);
        game.Press("TabLab");
        game.Run(2);
        Assert.True(game.CanPress("LabButton"));
        Assert.Equal(2, game.Profile.exStageInfo.level);
    });

    [Fact]
    public void TheLiftCarriesTheChosenCharacter() => Scenario.Run(game =>
    {
        game.OpenLobby(profile =>
        {
            ExLabManager.UnlockExLab();
            profile.defaultCharacter = 4;
        });
        game.Press("TabLab");
        var rider = Scenes.FindByName("Lift")!.GetComponentInChildren<CharacterPreview>()!;
        Assert.Equal(Content.Characters.All.characterInfoList[4].equipmentTabPreview, rider._characterImage.sprite);
    });

    /// <summary>
    /// Accepts the bonus and watches the ad but leaves the resulting popup open, so that the caller
    /// can either dismiss it or quit on it.
    /// </summary>
    private static void TakeBonus(GameDriver game)
    {
        game.Press("LabButton");
        game.Press("OK");
        game.WatchAd();
    }
}
