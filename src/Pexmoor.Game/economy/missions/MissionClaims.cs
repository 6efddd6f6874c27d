using static Common.ProfileData;
using static Lobby.MissionManager;

namespace Lobby;

/// <summary>Pays out finished missions and the chests that the daily points open.</summary>
public static class MissionClaims
{
    private static ProfileData profile => ProfileManager.inst.profile;

    /// <summary>The marker that the profile holds while a daily chest is reached but not claimed.</summary>
    public static string ChestMarker(int chest1) => $"daily_reward{chest1}";

    public static bool AnyClaimable(IEnumerable<Mission> missions) =>
        missions.Any(mission => mission.process == Mission.Process.Sucess);

    /// <summary>Claims a mission whose goal is reached, and with it every daily chest that its points reach.</summary>
    public static bool TryClaim(Mission mission)
    {
        if (mission.process != Mission.Process.Sucess)
            return false;

        switch (mission.missionClass)
        {
            case Mission.MissionClass.achievement:
                Shop.GetReward(new RewardInfo(RewardType.Gem, mission.missionDataRow.rewardAmount));
                break;
            case Mission.MissionClass.dailyMission:
                AddDailyPoints(mission.missionDataRow.rewardAmount);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mission), mission.missionClass, null);
        }

        mission.process = Mission.Process.Done;
        return true;
    }

    public static bool TryClaimDailyChest(int chest1)
    {
        if (!profile.eventSet.Remove(ChestMarker(chest1)))
            return false;

        Shop.GetReward(dailyRewardInfoTable!.GetRandomReward(chest1 - 1).MakeReward());
        return true;
    }

    private static void AddDailyPoints(int points)
    {
        var nextChest1 = profile.dailyPoint / DAILY_REWARD_INTERVAL + 1;
        profile.dailyPoint += points;

        var lastReached1 = Math.Min(profile.dailyPoint / DAILY_REWARD_INTERVAL, DAILY_REWARD_COUNT);
        for (var chest1 = nextChest1; chest1 <= lastReached1; chest1++)
        {
            profile.eventSet.Add(ChestMarker(chest1));
            TryClaimDailyChest(chest1);
        }
    }
}
