/*
 * Grants rewards and shows their popups. The profile is paid before any popup opens, so closing or
 * missing a popup costs the player nothing, and several rewards are shown in turn by a coroutine.
 */
namespace Lobby;

public static partial class Shop
{
    public static void GetReward(RewardInfo reward)
    {
        reward.GetReward();
        reward.ShowDialog();
    }

    /// <summary>Grants every reward at once, then shows them one after another.</summary>
    public static void GetRewards(params RewardInfo[] rewards)
    {
        foreach (var reward in rewards)
            reward.GetReward();

        MainThreadDispatcher.StartCoroutine(CoPurchaseCompleteDisplayRoutine(rewards));
    }

    /// <summary>
    /// The gold grows with the number of chests opened, so a ten-draw gets one popup with ten times
    /// the single bonus.
    /// </summary>
    public static void GetBonusGoldForChestOpen(bool isEpicBox, int count, Action? onClose)
    {
        var bonus = new RewardInfo(RewardType.Gold, count * Formulas.ComputeBonusGoldValue(isEpicBox));
        bonus.GetReward();
        bonus.ShowDialog(onClose);
    }

    private static IEnumerator CoPurchaseCompleteDisplayRoutine(RewardInfo[] rewards)
    {
        // Rewards of type None get no popup, though GetRewards has called GetReward on them too.
        foreach (var reward in rewards.Where(reward => reward.rewardType != RewardType.None))
        {
            yield return reward.ShowAndWait();

            // The press that closed one popup must not reach the next.
            UIEventBlocker.On();
            // The blocker stays up for two frames before the next popup may open.
            yield return null;
            yield return null;
            UIEventBlocker.Off();
        }
    }
}
