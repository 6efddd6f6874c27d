/*
 * Plays scripted runs to each way they can end here: death with its continue offer, a clear,
 * giving up, leaving from the pause screen and a killed process. A test gets a GameDriver from
 * Scenario.Run, builds a StagedRun on it, and then moves game time itself with Run, Step or
 * RunUntil between button presses, so nothing happens between two such calls unless a press causes
 * it. Tests about a restart call Scenario.Run several times over one data folder, which is all
 * that the games share. Earning and AssertPaid belong together: one books the rewards, the other
 * checks what reached the profile.
 */
using Pexmoor.Desktop;
using static Common.ProfileData.WeaponInfo;

namespace Pexmoor.Game.Tests;

public class RunEndTests
{
    /// <summary>
    /// Earning books these amounts and AssertPaid multiplies them, so both sides change together.
    /// The resume test also looks for GOLD on the screen.
    /// </summary>
    private const int GOLD = 120, GEMS = 3, MATERIALS = 4;

    /// <summary>
    /// A property and not a field, since each scenario has its own screens and a stored reference
    /// would outlive its game.
    /// </summary>
    private static UIContinue offer => InstanceContainer.uiContinue;
    private static UIResult result => InstanceContainer.uiResult;

    /// <summary>
    /// With no free revival the count stays at 0 and an ad pays instead; with 2, one is spent and 1
    /// is left.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void DyingOffersOneContinue(int freeRevivals, int left) => Scenario.Run(game =>
    {
        var run = new StagedRun(game);
        game.Profile.freeRevivalCount = freeRevivals;
        run.Die();
        game.Press("Revive");
        if (freeRevivals == 0) game.WatchAd();
        // Reviving leads through a reward pick, and the run goes on only after a perk has been
        // taken.
        game.RunUntil(() => InstanceContainer.uiRandomReward.isShown);
        game.Press("Offer0");
        game.Press("TakePerk");

        var health = run.hero.health;
        Assert.Equal(left, game.Profile.freeRevivalCount);
        Assert.False(TimeScaler.isPause || health.isDie || offer.isShown);
        Assert.Equal(health.maxValue, health.value);
        Assert.Equal(Vector3.zero, InstanceContainer.cameraPositionController.offsetPosition);
        // The hero is still invincible 3.8 seconds after the pick, so the death below also shows
        // that Die works in spite of it.
        game.Run(3.8f);
        Assert.True(health.isInvincible);

        // One continue per run: in the second row a free revival is still left, yet this death
        // goes straight to the result.
        run.Die();
        Assert.True(result.isShown);
        Assert.False(offer.isShown);
    });

    [Fact]
    public void TheCountdownStartsOverAfterABrokenAdAndEndsInTheResult() => Scenario.Run(game =>
    {
        new StagedRun(game).Die();
        game.Run(3);
        game.Press("Revive");
        game.AnswerPrompt("Cancel");
        // 3 seconds had passed before the ad was cancelled. If the countdown went on from there,
        // it would stand at 7.4 seconds now and be over; started afresh, it ends between 4.4 and
        // 5.4.
        game.Run(4.4f);
        Assert.False(result.isShown);
        game.Run(1);
        Assert.True(result.isShown);

        // Both ways into the result are taken again after it has opened. The run must still count
        // as one play.
        offer.OnClickSkip();
        result.ShowResult();
        Assert.Equal(1, game.Profile.playCount);
    });

    [Fact]
    public void APopupOverTheOfferHoldsItsCountdown() => Scenario.Run(game =>
    {
        new StagedRun(game).Die();
        // Free revivals are at hand, so the check at the end shows that a countdown that runs out
        // does not spend one.
        game.Profile.freeRevivalCount = 5;
        game.Run(3);
        Dialog.Show<DialogMessage>()!.SetMainText("").SetOkButtonText(Localizer.Get("OK"));
        // Ten seconds is more than a full countdown, so only the popup can be keeping the offer
        // open.
        game.Run(10);
        Assert.True(offer.isShown);
        Assert.False(result.isShown);

        game.Press("OK");
        // With the 3 seconds from before the popup this makes 7.4, and the offer is still there:
        // closing the popup starts the countdown from full, not from where it stopped.
        game.Run(4.4f);
        Assert.True(offer.isShown);
        game.Run(1);
        Assert.True(result.isShown);
        Assert.Equal(5, game.Profile.freeRevivalCount);
    });

    /// <summary>A hit can kill the hero in the frame that a perk pick opens, which then stands over the offer.</summary>
    [Fact]
    public void APerkPickOverTheOfferHoldsItsCountdown() => Scenario.Run(game =>
    {
        var run = new StagedRun(game);
        // Opened before the death, so that the offer comes up underneath it.
        ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal);
        run.Die();
        game.Run(10);
        Assert.True(offer.isShown);
        Assert.False(result.isShown);

        game.Press("Offer0");
        game.Press("TakePerk");
        // As with the popup, a full countdown follows the pick: open at 4.4 seconds, over by 5.4.
        game.Run(4.4f);
        Assert.True(offer.isShown);
        game.Run(1);
        Assert.True(result.isShown);
    });

    /// <summary>
    /// The first scenario leaves a save behind and the later ones start on the same folder. What
    /// was set before NextRoom must come back, and what was set after it must not.
    /// </summary>
    [Fact]
    public void AKilledRunResumesAsItEnteredItsRoom()
    {
        using var data = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = data.path };
        Scenario.Run(game =>
        {
            var run = new StagedRun(game);
            ChapterSystem.inst!.ChangePlayerWeapon(WeaponId.CROSSBOW, customLevel: 3);
            ModuleSystem.inst!.AddModule(224);
            ModuleSystem.inst.AddModule(100);
            run.ledger.AddGold(GOLD);
            run.hero.health.ForceChangeValue(77);
            // Entering the room is what records the run, so weapon, modules, gold and health have
            // to be set before this call.
            run.NextRoom();
            Assert.Equal(325, run.hero.health.maxValue);

            // What happens inside the room is not kept.
            run.ledger.AddGold(500);
            run.hero.health.ForceChangeValue(5);
        }, device);

        // Twice, since a resume must not spoil the record that it started from.
        for (int start = 0; start < 2; start++) Scenario.Run(Resume, device);

        static void Resume(GameDriver game)
        {
            // Nothing asks for the resume: a StagedRun built over a folder with a saved run takes
            // that run up.
            var run = new StagedRun(game);
            game.Step(2);
            var weapon = run.hero.weaponChanger.currentWeapon!;
            Assert.Equal((77, 325), (run.hero.health.value, run.hero.health.maxValue));
            Assert.Equal((WeaponId.CROSSBOW, 3), (weapon.weaponId, weapon.weaponLevel));
            // The order of adding is kept, and the 0 in the third place shows that the resume did
            // not add a module twice.
            Assert.Equal([224, 100, 0], ModuleSystem.inst!.moduleIds[..3]);
            // 120 and not 620, as the 500 came after the record was made.
            Assert.Equal(GOLD, run.ledger.storedGold);
            Assert.True(game.Shows("STAGE 2") && game.Shows($"{GOLD}") && game.Shows("Crossbow"));
        }
    }

    /// <summary>
    /// The process ends as soon as the result is open, so the second scenario finds only what was
    /// on disk by then. Rewards and progress must be written before the player presses anything.
    /// </summary>
    [Fact]
    public void ClosingTheGameOnTheResultNeitherLosesNorRepeatsTheRun()
    {
        using var data = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = data.path };
        Scenario.Run(game =>
        {
            var run = Earning(game);
            run.SkipToBoss();
            run.NextRoom();
            Assert.True(result.isShown);

            // No frame runs and nothing is told that the game ends.
            Environment.Exit(0);
        }, device);

        Scenario.Run(game =>
        {
            var profile = game.LoadProfile();
            // A run left here could be resumed and paid a second time.
            Assert.Null(SessionSaveManager.GetLastSaveData());
            AssertPaid(profile, times: 1);
            // Earning starts the player at 55 exp, and the run carries them over the level with 15
            // to spare.
            Assert.Equal((2, 15, 1), (profile.level, profile.exp, profile.playCount));
            Assert.Equal(WeaponState.Unlocked, profile.weaponInfos[WeaponId.BUBBLE_GUN].weaponState);
            Assert.Equal(10, profile.stageInfos[0].clearedStage);
            Assert.False(profile.stageInfos[1].isLocked);
        }, device);
    }

    /// <summary>
    /// The number is both the row's way of leaving and the factor on the rewards: 1 goes straight
    /// back, 2 watches the ad first.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void OnlyTheAdPaysMoreAfterTheResultHasOpened(int times) => Scenario.Run(game =>
    {
        // An empty scene is enough here, since leaving the run only needs a lobby to load.
        Scenes.Register("Lobby", _ => { });
        var run = Earning(game);
        run.NextRoom();
        run.GiveUp();
        game.Run(2.5f);
        // The unlock screen has to be closed before the buttons of the result are used.
        game.Press("CloseUnlock");
        if (times == 2)
        {
            game.Press("DoubleRewards");
            game.WatchAd();
            Assert.True(game.Shows($"x{GOLD * 2}"));
            // The button is spent after one ad, so the rewards cannot go beyond double.
            Assert.False(game.CanPress("DoubleRewards"));
        }

        game.Press("Back");
        // Waits until the run has been torn down, so that a payment made on the way out would be
        // counted too.
        game.RunUntil(() => !InstanceContainer.isEnable);
        AssertPaid(game.Profile, times);
        // One room was passed before giving up: that is recorded, but it does not open the next
        // chapter.
        Assert.Equal(1, game.Profile.stageInfos[0].clearedStage);
        Assert.True(game.Profile.stageInfos[1].isLocked);
        Assert.False(TimeScaler.isPause);
    });

    [Fact]
    public void AHardClearLeavesTheNormalRecordsAlone() => Scenario.Run(game =>
    {
        var run = new StagedRun(game, mode: ChapterSystem.GameMode.Hard);
        run.SkipToBoss();
        run.NextRoom();
        // Normal and hard keep separate lists, so the 10 cleared rooms and the opened second
        // chapter show up in the hard one alone.
        Assert.Equal((10, 0), (game.Profile.hardStageInfos[0].clearedStage, game.Profile.stageInfos[0].clearedStage));
        Assert.Equal((false, true), (game.Profile.hardStageInfos[1].isLocked, game.Profile.stageInfos[1].isLocked));
    });

    [Fact]
    public void LeavingFromThePauseScreenPaysNothingAndLeavesNothingBehind() => Scenario.Run(game =>
    {
        Scenes.Register("Lobby", _ => { });
        Earning(game);
        game.PressKey(Key.Escape);
        Assert.True(ChapterCheckPointDisplayer.activated);
        game.Press("Leave");
        game.Press("DialogQuestion/OK");
        game.RunUntil(() => !InstanceContainer.isEnable);

        // Earning set gold and gems to zero, so any payment would show here.
        Assert.Equal((0, 0, 0), (game.Profile.gold, game.Profile.gem, game.Profile.playCount));
        Assert.Null(SessionSaveManager.GetLastSaveData());
        // Both flags are static and outlive the run; one left on would carry over into the next.
        Assert.False(ChapterCheckPointDisplayer.activated || TimeScaler.isPause);
    });

    /// <summary>Gold and five finds fill the box's one row; a sixth find starts a second row.</summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void TheRewardBoxIsAsTallAsItsRows(int finds, int rows) => Scenario.Run(game =>
    {
        var run = new StagedRun(game);
        // Equal finds are not stacked, so each takes a box of its own. With the gold, 5 finds make
        // 6 boxes and 6 make 7.
        for (int i = 0; i < finds; i++) run.ledger.AddReward(new RewardItem(RewardItemType.Equipment, id: 302, Equipment.Grade.Common));
        run.Die();
        offer.OnClickSkip();
        game.Run(3);

        var boxes = result.GetComponentsInChildren<UIRewardItemBox>().Select(box => box.uiRect.worldCorners).ToArray();
        var panel = result._rewardPanel.worldCorners;
        float lowest = boxes.Min(corners => corners[0].y);
        // Boxes in one row share their lower edge, so the number of different rounded heights is
        // the number of rows.
        Assert.Equal(rows, boxes.Select(corners => MathF.Round(corners[0].y)).Distinct().Count());
        // The gap below the lowest row stays in the same range for one row and for two, which
        // holds only if the panel grows with them.
        Assert.InRange(lowest - panel[0].y, 40, 70);
    });

    /// <summary>A run with one of each reward, of a player who has nothing and is about to reach level 2.</summary>
    private static StagedRun Earning(GameDriver game)
    {
        var run = new StagedRun(game);
        (game.Profile.gold, game.Profile.gem, game.Profile.exp) = (0, 0, 55);
        run.ledger.AddGold(GOLD);
        run.ledger.AddReward(new RewardItem(RewardItemType.Gem, GEMS, id: -1));
        run.ledger.AddReward(new RewardItem(RewardItemType.EquipmentMaterial, MATERIALS, (int)Equipment.Type.Ring));
        run.ledger.AddReward(new RewardItem(RewardItemType.Equipment, id: 302, Equipment.Grade.Rare));
        return run;
    }

    /// <summary>
    /// The gems for the weapon unlock are added once and not multiplied. For times 2 that makes 240
    /// gold, 6 gems plus the unlock's, 8 materials and two separate items.
    /// </summary>
    private static void AssertPaid(ProfileData profile, int times)
    {
        Assert.Equal(GOLD * times, profile.gold);
        Assert.Equal(GEMS * times + TableManager.ConstValue.weaponUnlockRewardGem, profile.gem);
        Assert.Equal(MATERIALS * times, profile.materials[Equipment.Type.Ring]);
        Assert.Equal(times, profile.inventory.Values.Count(item => item is { id: 302, grade: Equipment.Grade.Rare }));
    }
}
