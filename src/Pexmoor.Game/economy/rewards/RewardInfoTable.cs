namespace Lobby;

/// <summary>A row of rewards, such as the five daily chests.</summary>
public sealed class RewardInfoTable : Asset
{
    internal List<RewardInfoRow> rewardInfos = [];

    public RewardInfoRow GetRandomReward(int index) => rewardInfos[index];
}
