/*
 * Pays one gold price into the reward hub, or without a hub counts one coin for a running
 * tutorial.
 */
namespace InGame.Chapter;

/// <summary>A coin, worth the chapter's gold price.</summary>
public sealed class GoldItem : MagneticItemObject
{
    protected override void OnAbsorbed()
    {
        Sound.Clip.Coin.PlaySfx();
        if (ChapterRewardHub.instance is { } ledger) ledger.AddGold(ledger.goldPrice);
        else if (InGameTutorial.isWorking) InGameTutorial.inst!.storedGold++;
    }
}
