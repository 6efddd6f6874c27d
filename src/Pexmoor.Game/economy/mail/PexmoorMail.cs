namespace Lobby;

/// <summary>A mail as the game holds it. One whose reward makes no sense is a mail without a reward.</summary>
public sealed class PexmoorMail : Mailbox
{
    public RewardType rewardType => item_quantity < 0 ? RewardType.None : ParseType(item_type);
    public bool hasReward => rewardType != RewardType.None;
    public bool isClaimable => hasReward && !received;

    /// <summary>A reward type by its name or number; None for anything else.</summary>
    public static RewardType ParseType(string? text) => Enum.GetValues<RewardType>()
        .FirstOrDefault(type => text == type.ToString() || text == type.ToString("D"), RewardType.None);

    public RewardInfo GetRewardInfo() => new(rewardType, item_quantity);

    /// <summary>The description, with its written line breaks replaced.</summary>
    public string Describe(string lineBreak) => (description ?? "").Replace("\\n", lineBreak);
}
