/*
 * Plays through the screen on which the player picks a perk, by way of TryShowModuleReward or the
 * tutorial's pickup. The screen offers perks from the run's ledger, the driver presses an offer
 * and then TakePerk, and the chosen id lands in a slot of ModuleSystem. Several tests also follow
 * the closing callback, the pause and the screen state, which have to be back to normal once the
 * last pick is done. The helpers at the end of the second test measure where parts stand.
 */
using static InGame.Chapter.ChapterSystem;

namespace Pexmoor.Game.Tests;

public class PerkChoiceTests
{
    /// <summary>
    /// Fetched on each use, so it belongs to the scene that the current test has opened.
    /// </summary>
    private static UIModuleReward screen => InstanceContainer.uiRandomReward;

    [Fact]
    public void TheAdUnlocksTheLastTwoOffersAndChangesNone() => Scenario.Run(game =>
    {
        var run = new StagedRun(game);
        TryShowModuleReward(ModuleRewardType.Normal);
        // A copy, so that the comparison after the ad is made with the offers as they first stood.
        int[] offered = [.. screen.offer];
        game.Press("Offer1");
        Assert.Equal(run.ledger.randomModuleList, offered);
        Assert.False(game.CanPress("Offer3") || game.CanPress("Offer4"));
        float[] heights = [.. new[] { "Offer3", "Offer4", "UnlockPanel" }.Select(Height)];
        // The unlock panel is centred midway between the two offers it covers.
        Assert.Equal((heights[0] + heights[1]) / 2, heights[2], tolerance: 0.5f);
        var viewer = screen.GetComponentInChildren<ModuleDescriptionViewer>(includeInactive: true)!;
        viewer.Show(offered[0]);
        game.Step();
        // The description must end 20 to 80 units above the slots, near them but not over them.
        Assert.InRange(Bottom("PerkDescription") - Top("Slots"), 20, 80);
        viewer.Close();

        game.Press("Unlock");
        game.WatchAd();
        Assert.Equal(offered, screen.offer);
        // Unlocking drops the earlier choice of Offer1, so nothing can be taken until an offer is
        // pressed again.
        Assert.False(game.CanPress("TakePerk"));
        game.Press("Offer4");
        game.Press("TakePerk");

        // The perk goes into the first slot and the second stays empty. The next line checks that
        // it also left the ledger's list, so it isn't offered again from there.
        Assert.Equal([offered[4], 0], ModuleSystem.inst!.moduleIds[..2]);
        Assert.DoesNotContain(offered[4], run.ledger.randomModuleList);
        Assert.True(UIModuleReward.adWatchedFlag);
        Assert.False(TimeScaler.isPause);
    });

    [Fact]
    public void ALockedOfferShowsNothingOfItsPerkUntilTheAdUnlocksIt() => Scenario.Run(game =>
    {
        _ = new StagedRun(game);
        TryShowModuleReward(ModuleRewardType.Normal);
        string[] names = [.. screen.offer.Select(id => Localizer.Get(ModuleImage.RowOf(id).nameKey))];
        // Looks at every one of the first 30 frames, so that a locked name can't flash up
        // unnoticed while the screen opens.
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            Assert.False(game.Shows(names[3]) || game.Shows(names[4]));
        }
        Assert.True(game.Shows(names[0]));

        game.Press("Unlock");
        game.WatchAd();
        Assert.True(game.Shows(names[3]) && game.Shows(names[4]));
    });

    private static float Height(string name) => Part(name).position.y;

    /// <summary>
    /// Inactive parts are searched too, since a hidden panel still has a place to measure.
    /// </summary>
    private static UIRect Part(string name) =>
        screen.GetComponentsInChildren<UIRect>(includeInactive: true).First(part => part.name == name);

    private static float Top(string name) => Edge(name, 1);

    private static float Bottom(string name) => Edge(name, -1);

    /// <summary>
    /// Takes the position as the part's centre and goes half its scaled height up (side 1) or down
    /// (side -1). With a centre at 300, a height of 100 and a scale of 1, the edges are 350 and
    /// 250.
    /// </summary>
    private static float Edge(string name, int side)
    {
        var rect = Part(name);
        return rect.position.y + side * rect.size.y / 2 * rect.lossyScale.y;
    }

    [Fact]
    public void AShortOfferHidesItsSpareButtonsAndFullSlotsCloseTheScreen() => Scenario.Run(game =>
    {
        var run = new StagedRun(game);
        int closed = 0;
        // Fills every slot but the last, so one more pick makes the set full.
        Array.Fill(ModuleSystem.inst!.moduleIds, 201, 0, ModuleSystem.MODULE_CAPACITY - 1);
        // Sets the list that the screen will offer. With two perks, Offer1 is 204, and there is
        // neither a third button nor anything to unlock.
        run.ledger.randomModuleList = [202, 204];
        TryShowModuleReward(ModuleRewardType.Normal, () => closed++);
        game.Press("Offer1");
        Assert.False(game.CanPress("Offer2") || game.CanPress("Unlock"));
        game.Press("TakePerk");
        Assert.Equal(204, ModuleSystem.inst.moduleIds[^1]);

        TryShowModuleReward(ModuleRewardType.Normal, () => closed++);
        game.Step();
        // With no free slot the second request still runs its callback, bringing the count to 2,
        // but leaves no screen and no pause behind.
        Assert.Equal((2, ScreenState.Default), (closed, currentScreenState));
        Assert.False(screen.isShown || TimeScaler.isPause);
    });

    [Fact]
    public void ThePerksBelowFollowTheLastOfferShown() => Scenario.Run(game =>
    {
        _ = new StagedRun(game);
        TryShowModuleReward(ModuleRewardType.Normal);
        game.Run(1);
        // The distance from the last of five offers to the slots, which has to be the same when
        // only three are shown.
        float gap = Bottom("Offer4") - Top("Slots");

        // As the tutorial offers them: three, and nothing to unlock.
        screen.CustomRefresh([.. screen.offer.Take(3)]);
        game.Run(1);
        Assert.False(game.CanPress("Offer3") || game.CanPress("Unlock"));
        Assert.Equal(gap, Bottom("Offer2") - Top("Slots"), tolerance: 0.5f);
    });

    [Fact]
    public void TwoPicksAtOnceComeOneAfterTheOther() => Scenario.Run(game =>
    {
        _ = new StagedRun(game);
        List<int> closed = [];
        TryShowModuleReward(ModuleRewardType.Normal, () => closed.Add(1));
        // Requested while the first pick is still open, so it has to wait. The loop then presses
        // the same two buttons for each pick in turn.
        TryShowModuleReward(ModuleRewardType.Normal, () => closed.Add(2));
        for (int pick = 0; pick < 2; pick++)
        {
            game.Press("Offer0");
            game.Press("TakePerk");
        }

        Assert.Equal([1, 2], closed);
        Assert.Equal(2, ModuleSystem.inst!.moduleIds.Count(id => id != 0));
        Assert.Equal(ScreenState.Default, currentScreenState);
    });

    [Fact]
    public void APickThatOutlastsTheRoomCoverDoesNotBringTheLoadingStateBack() => Scenario.Run(game =>
    {
        _ = new StagedRun(game);
        // Moving on with the loading cover puts the screen state into loading while the pick opens
        // on top.
        inst!.GotoNextStage(isClearStage: true, withoutLoading: false);
        TryShowModuleReward(ModuleRewardType.Normal);
        // Lets the cover finish first, so that the pick closes after it. Closing must lead to the
        // default state and not to the loading state in force when the pick opened.
        game.Run(4);
        game.Press("Offer0");
        game.Press("TakePerk");
        game.RunUntil(() => currentScreenState == ScreenState.Default);
    });

    [Fact]
    public void TheTutorialsPickupOffersItsOwnPerksUnlocked() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        var pickup = Content.Pickups.PerkChip(new CustomModuleRewardItem { moduleIds = [201, 224, 100, 213] });
        // Placed where the hero stands, so it is collected without any steering.
        EngineObject.Instantiate(pickup, arena.heroPosition);
        game.RunUntil(() => screen.isShown);
        // The fourth offer would need an ad in a normal pick. Here it can be pressed at once and
        // holds 213, the last of the pickup's own ids.
        game.Press("Offer3");
        game.Press("TakePerk");
        Assert.Equal(213, ModuleSystem.GetModuleAt(0));
    });
}
