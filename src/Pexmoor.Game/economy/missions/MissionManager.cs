/*
 * Keeps the profile's mission records in step with the definition tables and moves them from
 * Proceeding to Sucess as game events arrive. Event and EventForceValueSet both go through
 * Progress, which updates the matching records and hands each one that reaches its goal to Clear.
 * Clear updates the marks, reports to analytics and may raise a further event. Paying out, the
 * step to Done, is left to MissionClaims. The tables come from the instance set in Wake.
 */
using static Common.ProfileData;

namespace Lobby;

/// <summary>Turns what the player does into progress in the daily missions and achievements.</summary>
public sealed class MissionManager : Component
{
    /// <summary>
    /// The full bar: five chests, 20 points apart. A total of 40 reaches chests 1 and 2.
    /// </summary>
    public const int MAX_DAILY_POINT = 100;
    public const int DAILY_REWARD_COUNT = 5;
    public const int DAILY_REWARD_INTERVAL = 20;

    internal MissionInfoTable _dailyMissionInfoTable = null!;
    internal MissionInfoTable _achievementInfoTable = null!;
    internal RewardInfoTable _dailyRewardInfoTable = null!;
    internal InGameMissionNoti _ingameMissionNoti = null!;

    /// <summary>
    /// Until Wake has set it the table properties are null, and MatchTable then leaves the records
    /// alone.
    /// </summary>
    public static MissionManager? inst { get; private set; }
    public static MissionInfoTable? dailyMissionInfoTable => inst?._dailyMissionInfoTable;
    public static MissionInfoTable? achievementInfoTable => inst?._achievementInfoTable;
    public static RewardInfoTable? dailyRewardInfoTable => inst?._dailyRewardInfoTable;

    /// <summary>Whether the event being processed shows no banners.</summary>
    public static bool doNotShowCompleteMessageAtCurrentFrame { get; private set; }

    public InGameMissionNoti ingameMissionNoti => _ingameMissionNoti;

    private static ProfileData profile => ProfileManager.inst.profile;

    protected override void Wake()
    {
        inst = this;
        sceneObject.Persist();
    }

    /// <summary>Adds to the progress of every mission of this type and sub type.</summary>
    public static void Event(MissionType type, int type2 = 0, int value = 1, bool notShowCompletePopup = false) =>
        Progress(type, type2, value, isTotal: false, notShowCompletePopup);

    /// <summary>Sets the progress of every mission of this type and sub type.</summary>
    public static void EventForceValueSet(MissionType type, int type2, int value, bool notShowCompletePopup = false) =>
        Progress(type, type2, value, isTotal: true, notShowCompletePopup);

    /// <summary>
    /// A mission that waits to be claimed counts as cleared, and an empty list gives true.
    /// </summary>
    public static bool IsDailyMissionAllCleared() =>
        profile.dailyMissions.All(mission => mission.process != Mission.Process.Proceeding);

    /// <summary>Starts a new day: the points, the unclaimed chests and the missions of the last one lapse.</summary>
    public static void RefreshDailyMissions()
    {
        profile.dailyPoint = 0;
        for (var chest1 = 1; chest1 <= DAILY_REWARD_COUNT; chest1++)
            profile.eventSet.Remove(MissionClaims.ChestMarker(chest1));

        // Emptying the list first makes MatchTable create every record anew, with fresh sub types
        // and no progress.
        profile.dailyMissions.Clear();
        MatchTable(profile.dailyMissions, dailyMissionInfoTable, Mission.MissionClass.dailyMission);
        ChapterTabNotiController.UpdateRedDot();
    }

    public static void InitOrCheckAchievements() =>
        MatchTable(profile.achievements, achievementInfoTable, Mission.MissionClass.achievement);

    /// <summary>
    /// Drops records without a definition and adds the missing ones. Records that stay keep their
    /// progress, sub type and goal, so a changed goal in the table reaches new records only.
    /// </summary>
    private static void MatchTable(List<Mission> missions, MissionInfoTable? table, Mission.MissionClass missionClass)
    {
        if (table is null)
            return;

        missions.RemoveAll(mission => !table.missionInfos.ContainsKey(mission.missionId));
        foreach (var (key, row) in table.missionInfos)
        {
            if (missions.Any(mission => mission.missionId == key))
                continue;

            missions.Add(new Mission
            {
                missionId = key,
                missionClass = missionClass,
                missionType = (int)row.missionType,
                missionSubType = row.GetSubTypeBySelectMethod(),
                missionGoalValue = row.eventGoalCount,
                process = Mission.Process.Proceeding,
            });
        }
    }

    private static void Progress(MissionType type, int subType, int value, bool isTotal, bool hideBanners)
    {
        // While the tutorial runs, no event but its completion counts.
        if (!ProfileManager.inst.Exists() || (InGameTutorial.isWorking && type != MissionType.CompleteTutorial))
            return;

        // Clearing a mission can raise another event from inside this one.
        var outerEventHides = doNotShowCompleteMessageAtCurrentFrame;
        // Or-ing lets an inner event inherit the hiding of the outer one; the finally block
        // restores the outer value even after an exception.
        doNotShowCompleteMessageAtCurrentFrame |= hideBanners;
        try
        {
            // The lists are enumerated live, and Clear can come back here for an inner event.
            // Records may change during this loop, but adding or removing one would make the
            // enumeration throw.
            foreach (var mission in profile.dailyMissions.Concat(profile.achievements))
            {
                var matches = mission.missionType == (int)type && mission.missionSubType == subType;
                if (!matches || mission.process != Mission.Process.Proceeding)
                    continue;

                // With a goal of 10 and a value of 8, an event of 3 gives 11 and clears the
                // mission; a forced value of 3 replaces the 8 and does not.
                mission.missionValue = isTotal ? value : mission.missionValue + value;
                if (mission.missionValue >= mission.missionGoalValue)
                    Clear(mission);
            }
        }
        finally
        {
            doNotShowCompleteMessageAtCurrentFrame = outerEventHides;
        }
    }

    private static void Clear(Mission mission)
    {
        // Set before anything else, so that an inner event skips this mission and the all-cleared
        // test below counts it.
        mission.process = Mission.Process.Sucess;
        ChapterTabNotiController.UpdateRedDot();

        // A saved record can outlive its definition until the next refresh drops it.
        var isAchievement = mission.missionClass == Mission.MissionClass.achievement;
        var table = isAchievement ? achievementInfoTable : dailyMissionInfoTable;
        if (table?.missionInfos.GetValueOrDefault(mission.missionId) is { } row)
        {
            if (isAchievement)
                AnalyticsManager.Event_MissionAchieve(row.missionId);
            else
                AnalyticsManager.Event_MissionDaily(row.missionId);

            // The instance can't be null here, as the table was read through it.
            if (isAchievement && !doNotShowCompleteMessageAtCurrentFrame)
                inst!._ingameMissionNoti.ShowCompleteMission(mission);
        }

        // Raised when the last proceeding daily mission clears. It adds 1 to missions of that type
        // with sub type 0; achievements never get here, so clearing one ends the chain.
        if (!isAchievement && IsDailyMissionAllCleared())
            Event(MissionType.CompleteAllDailyMission);
    }
}
