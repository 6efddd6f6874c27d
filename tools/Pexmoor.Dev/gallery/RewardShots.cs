/*
 * Shows the reward dialog for four currencies over a plain backdrop, closing each dialog before
 * the next one opens.
 */
using Pexmoor.Content;

namespace Pexmoor.Dev;

internal static class RewardShots
{
    [GalleryShot]
    private static void CurrencyRewards(GameDriver game)
    {
        game.OpenFoundation();
        Scenes.active.Add(Ui.Screen("Behind", 0, Ui.Backdrop(Palette.Violet)));
        foreach (var type in new[] { RewardType.Gold, RewardType.Gem, RewardType.PlayPoint, RewardType.RewardAdTicket })
        {
            // Gold gets a four-digit amount, the others 5.
            new RewardInfo(type, type == RewardType.Gold ? 1250 : 5).ShowDialog();
            game.Run(0.6f);
            game.Shot($"reward-{type}".ToLowerInvariant());
            Dialog.CloseDialog();
        }
    }
}
