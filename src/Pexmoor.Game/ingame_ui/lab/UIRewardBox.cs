/*
 * Fills a reward's frame from a RewardInfo: Init writes the quantity, shows either the experience
 * group or the default one, and picks the sprite by reward type.
 */
namespace InGame.System;

/// <summary>One reward of a lab floor, in a frame.</summary>
public sealed class UIRewardBox : Component
{
    internal Image image = null!;
    internal Text text = null!;
    internal Sprite goldSprite = null!;
    internal Sprite gemSprite = null!;
    internal Sprite materialSprite = null!;
    internal Sprite playPointSprite = null!;
    internal SceneObject defaultGroup = null!;
    internal SceneObject expGroup = null!;

    public RewardInfo? rewardInfo { get; private set; }

    public void Init(RewardInfo reward)
    {
        rewardInfo = reward;
        text.text = $"x{reward.quantity}";
        defaultGroup.SetActive(reward.rewardType != RewardType.Exp);
        expGroup.SetActive(reward.rewardType == RewardType.Exp);
        // Exp, and any other type not listed, falls to the last arm, which assigns the image its
        // present sprite and so changes nothing.
        image.sprite = reward.rewardType switch
        {
            RewardType.Gold => goldSprite,
            RewardType.Gem => gemSprite,
            RewardType.PlayPoint => playPointSprite,
            RewardType.Material => materialSprite,
            _ => image.sprite,
        };
    }
}
