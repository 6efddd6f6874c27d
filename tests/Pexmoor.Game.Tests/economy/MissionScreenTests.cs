/*
 * Checks the mission screen from the player's side: play and mission events move the daily
 * missions, and the screen's rows, chests, red dot and countdown must follow. The tests open the
 * lobby or play through to it, cause progress by real runs or MissionManager.Event, then claim by
 * button and compare the profile with what is shown.
 */
using static Common.ProfileData.Mission;

namespace Pexmoor.Game.Tests;

public class MissionScreenTests
{
    /// <summary>
    /// Ids in the mission tables, also used in the names of the rows as "Mission" plus the id. The
    /// first four are daily missions, while THREE_BOSSES is claimed on the achievement tab.
    /// </summary>
    private const int LOG_IN = 1, PLAY_TWICE = 2, KILLS = 3, BOSS = 4, THREE_BOSSES = 140;

    /// <summary>
    /// Looks the mission up afresh on each call, so a caller sees the current list after a new day.
    /// Single throws if the id is missing or doubled.
    /// </summary>
    private static ProfileData.Mission Daily(GameDriver game, int id) =>
        game.Profile.dailyMissions.Single(mission => mission.missionId == id);

    [Fact]
    public void PlayedRunsCountAndTheirMissionPaysOnceWithItsChest() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        for (int run = 0; run < 2; run++)
        {
            game.EnterRun();
            int kills = Daily(game, KILLS).missionValue;
            // Waits for a kill in each run, so that both runs see real play before the hero is
            // made to die.
            game.RunUntil(() => Daily(game, KILLS).missionValue > kills);
            InstanceContainer.player.health.ImmediateDie();
            game.Press("GiveUp");
            game.RunUntil(() => game.CanPress("Back"));
            game.Press("Back");
            game.RunUntil(() => game.CanPress("Missions"));
        }

        string hero = Localizer.Get("CHAR_0_NAME", Localizer.Language.EN_US);
        Assert.Equal(2, Reports.Of("f_chp1_flr1_enter").Length);
        Assert.Equal(["""{"chapter":1,"stage":1,"gameMode":"Normal"}"""], Reports.Of("f_stage_enter").Distinct());
        Assert.Equal([$$"""{"charName":"{{hero}}"}"""], Reports.Of("char_use").Distinct());
        Assert.Contains(Reports.Of("mission_daily"), reported => reported == $$"""{"type":"{{PLAY_TWICE}}"}""");

        int gold = game.Profile.gold;
        game.Press("Missions");
        game.Press($"Mission{PLAY_TWICE}/Claim");
        game.Press("OK");
        game.Run(3);
        var screen = MissionPopupController.inst!;
        // The slider is read only after a pause, since it has to have reached the new total of 20
        // by then. Of the five chests, 20 points open just the first.
        Assert.Equal((20, 20f), (game.Profile.dailyPoint, screen._dailyPointSlider.value));
        Assert.Equal([true, false, false, false, false], screen._rewardButtons.Select(chest => chest.doneGroup.activeSelf));
        Assert.False(game.CanPress($"Mission{PLAY_TWICE}/Claim"));
        // The chest already shows as done. Gold is compared with the amount before the claim, so a
        // second payment would break the sum.
        game.Press("DailyChest1");
        Assert.Equal(gold + 400, game.Profile.gold);
        Assert.Null(Scenes.Find<UIGetMoveEffect>());
    });

    [Fact]
    public void RowsRunFromClaimableByProgressToDone() => Scenario.Run(game =>
    {
        game.OpenLobby();
        // Sets up one row for each state: log-in done, boss kill claimable, kills and plays still
        // in progress.
        Daily(game, LOG_IN).process = Process.Done;
        MissionManager.Event(MissionType.ChapterPlay);
        MissionManager.Event(MissionType.KillMonster, value: 150);
        MissionManager.Event(MissionType.KillBoss);
        game.Press("Missions");
        string[] rows = [.. MissionPopupController.inst!.dailyMissionButtonList.Select(row => row.name)];
        Assert.Equal([$"Mission{BOSS}", $"Mission{KILLS}", $"Mission{PLAY_TWICE}"], rows[..3]);
        Assert.Equal($"Mission{LOG_IN}", rows[^1]);
        Assert.False(game.CanPress("NewDay"));
    });

    [Fact]
    public void TheRedDotLightsAtOnceAndGoesWithTheLastClaim() => Scenario.Run(game =>
    {
        game.OpenLobby();
        var dot = game.Find<ChapterTabNotiController>()._missionButtonNoti;
        Assert.False(dot.activeSelf);
        // Three bosses in one event complete both the daily boss mission and the achievement, so
        // the dot has to outlast the first of the two claims.
        MissionManager.Event(MissionType.KillBoss, value: 3, notShowCompletePopup: true);
        Assert.True(dot.activeSelf && ProfileManager.inst.ChapterNoti.HasNoti());

        int gems = game.Profile.gem;
        foreach (string button in (string[])["Missions", $"Mission{BOSS}/Claim", "AchievementTab"]) game.Press(button);
        Assert.True(dot.activeSelf);
        game.Press($"Mission{THREE_BOSSES}/Claim");
        // The 15 gems cover both claims, as the amount was read before either.
        Assert.Equal(gems + 15, game.Profile.gem);
        Assert.False(dot.activeSelf || ProfileManager.inst.ChapterNoti.HasNoti());
    });

    [Fact]
    public void TheLastMinuteIsShownAndTheNewDayWaitsForTheScreenToClose() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        game.RunUntil(() => game.CanPress("Missions"));
        var record = game.Profile.dailyRecord;
        // Jumps to 20 seconds before the next day, so that the countdown is in its last minute.
        game.SkipTime(record.nextUtcDate - TimeManager.inst.currentTimeSyncedUTC - TimeSpan.FromSeconds(20));
        game.Press("Missions");
        Assert.StartsWith("New missions in", MissionPopupController.inst!._leftTimeText.text);
        game.Press($"Mission{LOG_IN}/Claim");

        int day = record.dayCount;
        // 25 seconds take the clock past the change of day with the screen still open. The day
        // count rises at once, but the 10 points from the claim stay until the screen is closed.
        game.Run(25);
        Assert.Equal((day + 1, 10), (record.dayCount, game.Profile.dailyPoint));
        game.Press("CloseMissions");
        game.Run(1);
        Assert.Equal(0, game.Profile.dailyPoint);
        // The log-in mission was claimed yesterday and is claimable again, so it was renewed and
        // then completed by the new day.
        Assert.Equal(Process.Sucess, Daily(game, LOG_IN).process);
    });
}
