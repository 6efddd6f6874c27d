/*
 * Builds the popup that shows a received reward, once, on first access. The dialog object comes
 * first, so that the widgets can be stored in its fields as the frame is put together.
 */
namespace Pexmoor.Content;

/// <summary>The popups that show what the player has received.</summary>
public static class RewardPopups
{
    [Resource("Popups/DialogMoneyGet")]
    public static DialogMoneyGet Money => field ??= BuildMoney();

    private static DialogMoneyGet BuildMoney()
    {
        // The dialog gets four reward sprites from the shared icons; the coin set on the image
        // below is just its starting picture.
        var icons = SharedData.RewardIcons.dic;
        var dialog = new DialogMoneyGet
        {
            _goldSprite = icons[RewardType.Gold],
            _gemSprite = icons[RewardType.Gem],
            _playPointSprite = icons[RewardType.PlayPoint],
            _rewardAdTicketSprite = icons[RewardType.RewardAdTicket],
        };
        var prize = Ui.Node("Prize",
            Ui.Rays(Palette.Gold.WithAlpha(0.4f), 380),
            Ui.Glow(Palette.Gold.WithAlpha(0.5f), 260),
            (dialog._itemImage = Ui.Icon("coin", 160)).Pops(delay: 0.1f),
            Ui.Sparkles(380, 220));

        // The count, name and message start empty, to be filled by the dialog.
        return Popups.Popup(dialog, Ui.Frame("REWARD_TITLE", Popups.WIDTH, 660,
            prize.Top(210),
            (dialog._countText = Ui.Number("", 56)).Top(305),
            (dialog._itemName = Ui.Note("", 24)).Top(378),
            Ui.Inset(Popups.WIDTH - 60, 84, dialog.mainText = Ui.Body("", Popups.WIDTH - 100, 26).Height(70)).Top(424),
            Popups.Ok(dialog, "OK").Bottom(40)));
    }
}
