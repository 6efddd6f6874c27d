/*
 * Checks the mission rules without the screen: how events move missions, how a day is completed
 * and renewed, and what claims and daily chests pay. Most tests load a profile, send events
 * through MissionManager and compare a mission's value and process through StateOf. Find picks a
 * mission by type and subtype, and Complete sends the event that fulfils one.
 */
using static Common.ProfileData;
using static Common.ProfileData.Mission.Process;
using static Lobby.MissionType;

namespace Pexmoor.Game.Tests;

public class MissionTests
{
    [Fact]
    public void EventsAreHarmlessBeforeTheManagersExist() => Scenario.Run(game =>
    {
        // Nothing is loaded yet, so this call only has to return without throwing.
        MissionManager.Event(KillMonster);
        ProfileManager.InitializeOnStartup();
        game.Profile.achievements.Add(new Mission
        {
            missionClass = Mission.MissionClass.achievement,
            missionType = (int)KillMonster,
            missionGoalValue = 1,
            process = Proceeding,
        });
        // By now the profile exists, and one kill meets the goal of 1 in the hand-made
        // achievement.
        MissionManager.Event(KillMonster);

        Assert.Equal(Sucess, game.Profile.achievements[0].process);
    });

    [Fact]
    public void ProgressGoesToMatchingMissionsUntilTheirGoal() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        MissionManager.Event(NoMissClearStage, 0, 2);
        MissionManager.Event(NoMissClearStage, 0, 5);
        // The daily mission reached its goal with 2 + 5 = 7 and takes no more. This call adds 1 to
        // the achievement, which goes on to 8.
        MissionManager.Event(NoMissClearStage);
        Assert.Equal((7, Sucess), StateOf(Find(profile.dailyMissions, NoMissClearStage)));
        Assert.Equal((8, Proceeding), StateOf(Find(profile.achievements, NoMissClearStage)));

        MissionManager.EventForceValueSet(WeaponLevelReachedAt, 5, 6);
        // The forced value replaces the old one: after 6 and 7 the mission stands at 7, not 13.
        // The subtype keeps the missions for 5 and 6 apart.
        MissionManager.EventForceValueSet(WeaponLevelReachedAt, 5, 7);
        MissionManager.EventForceValueSet(WeaponLevelReachedAt, 6, 10);
        Assert.Equal((7, Proceeding), StateOf(Find(profile.achievements, WeaponLevelReachedAt, 5)));
        Assert.Equal((10, Sucess), StateOf(Find(profile.achievements, WeaponLevelReachedAt, 6)));
    });

    [Fact]
    public void TheLastDailyMissionCompletesTheDayAndANewDayStartsAfresh() => Scenario.Run(game =>
    {
        var profile = game.LoadProfile();
        var allDone = Find(profile.achievements, CompleteAllDailyMission);
        Assert.Equal(0, profile.dailyMissions.Single(mission => mission.missionType == (int)WeaponUse).missionSubType);
        foreach (var mission in profile.dailyMissions)
        {
            // Checked before each completion, so the achievement may not be fulfilled until the
            // last daily mission is.
            Assert.Equal(Proceeding, allDone.process);
            Complete(mission);
        }

        Assert.Equal((1, Sucess), StateOf(allDone));

        // Leaves points and a chest marker behind for the refresh to clear, and unlocks weapon 3
        // so that the new weapon mission can name it instead of subtype 0.
        profile.dailyPoint = 45;
        profile.eventSet.Add(MissionClaims.ChestMarker(2));
        profile.weaponInfos[3].weaponState = ProfileData.WeaponInfo.WeaponState.Unlocked;
        MissionManager.RefreshDailyMissions();

        Assert.Equal((0, 0), (profile.dailyPoint, profile.eventSet.Count));
        Assert.Equal(MissionManager.dailyMissionInfoTable!.missionInfos.Keys, profile.dailyMissions.Select(m => m.missionId));
        Assert.All(profile.dailyMissions, mission => Assert.Equal((0, Proceeding), StateOf(mission)));
        Assert.Contains(Localizer.Get("WEAPON_NAME_3"), Find(profile.dailyMissions, WeaponUse, 3).missionContent);
    });

    [Fact]
    public void AnAchievementPaysOnceAndOutlivesChangesToTheTable() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        var profile = game.LoadProfile();
        var firstClear = Find(profile.achievements, ChapterFirstClear, 3);
        Assert.Equal("Clear Chapter 3", firstClear.missionContent);
        Assert.False(MissionClaims.TryClaim(firstClear));

        Complete(firstClear);
        Assert.True(MissionClaims.TryClaim(firstClear));
        Assert.False(MissionClaims.TryClaim(firstClear));
        Assert.Equal(firstClear.missionDataRow.rewardAmount, profile.gem);

        // An id that the table does not have stands for an outdated achievement. The check must
        // drop it and add the missing one, while the claimed mission stays Done.
        profile.achievements[0].missionId = -1;
        MissionManager.InitOrCheckAchievements();
        Assert.Equal(
            MissionManager.achievementInfoTable!.missionInfos.Keys.Order(),
            profile.achievements.Select(mission => mission.missionId).Order());
        Assert.Equal(Done, Find(profile.achievements, ChapterFirstClear, 3).process);
    });

    [Fact]
    public void TheBannerAnnouncesAchievementsInTurnUnlessTheEventAsksForNone() => Scenario.Run(game =>
    {
        game.LoadProfile();
        var banner = MissionManager.inst!.ingameMissionNoti._misisonContentText;
        // This completes a boss achievement silently, so the banner must not mention it.
        MissionManager.Event(KillBoss, 0, 3, notShowCompletePopup: true);
        Assert.DoesNotContain("boss", banner.text);

        // 1500 kills fulfil several achievements at once. The banner shows the one for 300
        // immediately and comes to the one for 1500 later.
        MissionManager.Event(KillMonster, 0, 1500);
        Assert.Equal("Defeat 300 enemies", banner.text);
        game.RunUntil(() => banner.text == "Defeat 1500 enemies");
    });

    /// <summary>
    /// A chest pays when the points move past its mark, not for standing above it. From 15 to 45
    /// passes the gold and play point chests; from 20 to 39 passes none, as the gold mark was
    /// already reached; from 95 to 105 passes the gem chest; and from 100 to 120 nothing is left.
    /// </summary>
    [Theory]
    [InlineData(15, 30, true, true, false)]
    [InlineData(20, 19, false, false, false)]
    [InlineData(95, 10, false, false, true)]
    [InlineData(100, 20, false, false, false)]
    public void DailyPointsOpenTheChestsThatTheyPass(int before, int worth, bool gold, bool playPoints, bool gems) =>
        Scenario.Run(game =>
        {
            game.OpenFoundation();
            var profile = game.LoadProfile();
            var mission = profile.dailyMissions[0];
            // Makes the claim worth the points of this row, whatever the table gives for the
            // mission.
            mission.missionDataRow.rewardAmount = worth;
            profile.dailyPoint = before;
            Complete(mission);
            MissionClaims.TryClaim(mission);

            Assert.Equal(before + worth, profile.dailyPoint);
            Assert.Equal((gold, playPoints, gems), (profile.gold > 0, profile.playPoint > 20, profile.gem > 0));
            Assert.False(MissionClaims.TryClaimDailyChest(1));
        });

    private static Mission Find(List<Mission> missions, MissionType type, int subType = 0) =>
        missions.First(mission => mission.missionType == (int)type && mission.missionSubType == subType);

    private static (int, Mission.Process) StateOf(Mission mission) => (mission.missionValue, mission.process);

    /// <summary>
    /// Sends the mission's whole goal as one event. The event goes by type and subtype, so other
    /// missions that match, achievements included, move as well.
    /// </summary>
    private static void Complete(Mission mission) =>
        MissionManager.Event((MissionType)mission.missionType, mission.missionSubType, mission.missionGoalValue);
}
