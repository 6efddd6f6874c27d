namespace Lobby;

/// <summary>Announces the bonus that the first purchase has paid.</summary>
public sealed class DialogFirstPurchaseReward : DialogBase
{
    public DialogFirstPurchaseReward SetData(int goldValue, int gemValue)
    {
        Sound.Clip.Reward.PlaySfx();
        RewardEffectSpawner.EffectStart(RewardEffectSpawner.Type.Gold, goldValue, this.uiRect);
        RewardEffectSpawner.EffectStart(RewardEffectSpawner.Type.Gem, gemValue, this.uiRect);
        return this;
    }
}
