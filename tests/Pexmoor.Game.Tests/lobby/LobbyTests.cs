/*
 * Drives the lobby through a scripted game and checks which page its tabs show, when the lab tab
 * opens, and when the ticket compensation is paid. The tests run inside Scenario.Run, open the
 * lobby with an optional change to the profile, press buttons by name and let time pass before
 * they look. ShownPage is their shared probe: it reads the page from the scene and not from the
 * tab that was pressed, so a refused press shows up as the old page.
 */
namespace Pexmoor.Game.Tests;

public sealed class LobbyTests
{
    [Fact]
    public void TabsShowOnePageAtATimeAndTheLabWaitsForItsUnlock() => Scenario.Run(game =>
    {
        game.OpenLobby();
        game.Press("TabLab");
        game.Run(0.5f);
        Assert.True(game.Shows("Finish a run of chapter 3, won or lost, to unlock this."));
        Assert.Equal("PlayPage", ShownPage());

        game.Press("TabWeapons");
        game.Run(3);
        Assert.Equal("WeaponsPage", ShownPage());
        Assert.Null(Scenes.Find<ToastMessage>());

        var dot = game.Find<TabGroupController>()._tabs[TabGroup.SHOP]._redDotNotificationGO;
        // No frame runs between the switch and the check, so the dot has to react to On and Off at
        // once and not in a later update.
        ProfileManager.inst.ShopNoti.On();
        Assert.True(dot.activeInHierarchy);
        ProfileManager.inst.ShopNoti.Off();
        Assert.False(dot.activeInHierarchy);
    });

    [Fact]
    public void TheLabTabSaysWhatOpensItAndDropsItsPadlockAsItOpens() => Scenario.Run(game =>
    {
        game.OpenLobby(_ => game.UnlockChapter(3))._selectItemController.SelectItem(2, immediateMove: true);
        game.Run(1);
        StagedRun.Play(game);
        game.PressKey(Key.Escape);
        game.Press("Leave");
        game.Press("DialogQuestion/OK");
        game.RunUntil(() => game.CanPress("TabLab"));
        game.Press("TabLab");
        game.Run(0.5f);
        Assert.True(game.Shows("Finish a run of chapter 3, won or lost, to unlock this."));
        // Leaving from the pause menu does not count as finishing the run: the same message comes
        // back and the profile still says locked.
        Assert.False(game.Profile.exStageInfo.unlock);

        var tab = game.Find<FlexButtonGroup>()._layoutElements[TabGroup.LAB];
        var padlock = tab.Require<UIBottomMenuButton>()._lockMark;
        Assert.True(padlock.activeInHierarchy);
        ExLabManager.UnlockExLab();
        // One frame is enough for the padlock to go, with the lobby still open and nothing
        // pressed.
        game.Step();
        Assert.False(padlock.activeInHierarchy);
        game.Press("TabLab");
        game.Run(0.5f);
        Assert.Equal("LabPage", ShownPage());
    });

    [Fact]
    public void ALobbyOpenedOnTheLabHasNoChapterSelectedUntilThePlayPageShows() => Scenario.Run(game =>
    {
        // Must be set before the lobby opens and holds for that one opening: the plain OpenLobby
        // at the end lands on the play page again.
        TabGroupController.onceStartTabIndex = TabGroup.LAB;
        var page = game.OpenLobby(profile => profile.exStageInfo.unlock = true);
        Assert.Equal("LabPage", ShownPage());
        // Both calls have to cope with the index -1, and neither may pick a chapter by itself.
        page.Refresh();
        page.SetHardMode(true);
        Assert.Equal(-1, page.selectedChapter0);

        game.Press("TabPlay");
        game.Run(1);
        Assert.True(game.CanPress("Play"));
        game.OpenLobby();
        Assert.Equal("PlayPage", ShownPage());
    });

    [Fact]
    public void TheTicketCompensationWaitsForAdsToBeRemovedAndIsPaidOnce() => Scenario.Run(game =>
    {
        game.OpenLobby(profile => profile.eventSet.Add(MigrationManager.COMPENSATION_MARKER));
        Assert.Equal(0, game.Profile.rewardAdTicket);
        game.OpenLobby(profile => profile.adRemoved = true);
        game.Press("OK");
        // Putting the marker back must not pay a second time: the tickets stay at 100 and no
        // dialog is open.
        game.OpenLobby(profile => profile.eventSet.Add(MigrationManager.COMPENSATION_MARKER));
        Assert.Equal((100, false), (game.Profile.rewardAdTicket, Dialog.isDialogActived));
    });

    private static string ShownPage()
    {
        // Fails on no page as well as on two, and the centre must lie within 1 of x = 360, so a
        // page caught halfway through a slide fails too.
        var page = Assert.Single(Scenes.FindAll<TabGroup>());
        Assert.Equal(360, page.uiRect.screenCenter.x, tolerance: 1);
        return page.name;
    }
}
