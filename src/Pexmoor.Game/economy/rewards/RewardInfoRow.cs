namespace Lobby;

/// <summary>A reward whose amount follows the player's level.</summary>
public sealed class RewardInfoRow : Asset
{
    /// <summary>What the row gives, numbered like <see cref="RewardType"/>.</summary>
    public enum ItemType { Gold, Gem, PlayPoint, Material, Exp }

    private const int GOLD_STEP = 50;
    private const int MATERIAL_STEP = 5;

    internal ItemType itemType;

    /// <summary>The kinds of material to draw from.</summary>
    internal List<int> subTypeList = [];

    /// <summary>For experience, the share of what the current level needs.</summary>
    internal Curve _amountByLevel = null!;

    public int amount
    {
        get
        {
            var level = ProfileManager.inst.profile.level;
            var value = _amountByLevel.Evaluate(level);
            var whole = (int)MathF.Floor(value);
            return itemType switch
            {
                ItemType.Gold => whole / GOLD_STEP * GOLD_STEP,
                ItemType.Material => whole / MATERIAL_STEP * MATERIAL_STEP,
                ItemType.Exp => (int)MathF.Ceiling(value * ExpNeededAt(level)),
                _ => whole,
            };
        }
    }

    public RewardInfo MakeReward()
    {
        var material = itemType == ItemType.Material ? subTypeList[Random.Range(0, subTypeList.Count)] : 0;
        return new RewardInfo((RewardType)itemType, amount, material);
    }

    // The top level is marked by a negative need.
    private static int ExpNeededAt(int level) => Math.Max(TableManager.GetTable<PlayerLevelInfoTable>()[level].exp, 0);
}
