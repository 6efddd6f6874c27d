namespace Common;

/// <summary>The icon of each kind of reward.</summary>
public sealed class RewardSpriteSet : Asset
{
    internal Dictionary<RewardType, Sprite> dic = [];
}
