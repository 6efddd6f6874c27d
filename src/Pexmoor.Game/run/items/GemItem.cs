/*
 * Rolls its gems on readying, from the chapter's range with both ends included, and pays them into
 * the reward hub when caught. Outside a chapter run the amount is 0.
 */
namespace InGame.Chapter;

/// <summary>A few gems.</summary>
public sealed class GemItem : MagneticItemObject
{
    public int gemAmount { get; private set; }

    protected override void OnInitialize() => gemAmount = ChapterSystem.isPlayingNow
        ? Random.Range(ChapterSystem.chapterInfo.gemDropMinMax[0], ChapterSystem.chapterInfo.gemDropMinMax[1] + 1)
        : 0;

    protected override void OnAbsorbed()
    {
        Sound.Clip.Coin.PlaySfx();
        if (ChapterRewardHub.instance is not { } ledger) return;
        Toast(InGameToastMessage.ToastType.Gem, gemAmount);
        ledger.AddReward(new RewardItem(RewardItemType.Gem, gemAmount, -1));
    }
}
