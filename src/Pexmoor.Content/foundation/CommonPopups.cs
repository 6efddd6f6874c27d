/*
 * Builds five shared dialogs, each on the first read of its property and then kept in the backing
 * field, so later reads return the same object. The three plain ones come straight from the Popups
 * helpers. The other two carry extra content, so a private builder takes the new dialog, prepares
 * its parts and passes it on to be framed.
 */
namespace Pexmoor.Content;

/// <summary>The popups that any part of the game fills with its own words.</summary>
public static class CommonPopups
{
    [Resource("Popups/DialogConfirm")]
    public static DialogConfirm Confirm => field ??= Popups.Message(new DialogConfirm(), "POPUP_NOTICE", canClose: true);

    [Resource("Popups/DialogMessage")]
    public static DialogMessage Message => field ??= Popups.Message(new DialogMessage(), "POPUP_NOTICE");

    [Resource("Popups/DialogQuestion")]
    public static DialogQuestion Question => field ??= Popups.Question(new DialogQuestion(), "CONFIRM");

    [Resource("Popups/DialogQuestionAds")]
    public static DialogQuestionAds QuestionAds => field ??= MakeQuestionAds(new DialogQuestionAds());

    [Resource("Popups/DialogExPlayPointBuy")]
    public static DialogExPlayPointBuy ExPlayPointBuy => field ??= MakeExPlayPointBuy(new DialogExPlayPointBuy());

    private static DialogQuestionAds MakeQuestionAds(DialogQuestionAds dialog)
    {
        var watch = Popups.Ok(dialog, Ui.AdButton("OK", "OK", width: 330, height: 92));
        var gift = Ui.Node("Gift", Ui.Rays(Palette.Gold.WithAlpha(0.6f), 210), Ui.Icon("gift", 112).Bobs()).Height(130);
        var buttons = Ui.Row(14, Popups.No(dialog, "CANCEL", width: 220), watch);
        return Popups.Popup(dialog, Popups.Framed(dialog, "POPUP_BONUS", gift, buttons));
    }

    private static DialogExPlayPointBuy MakeExPlayPointBuy(DialogExPlayPointBuy dialog)
    {
        // The label must exist before the pill is built, because the pill takes the same object as
        // its last child. The dialog can then write the remaining time into a label already on
        // screen.
        dialog.leftTimeText = Ui.Number("", 28).Tint(Palette.Gold);
        var countdown = Ui.Pill(56, Ui.Icon("clock", 40), Ui.Note("POPUP_NEXT_CHARGE", 22), dialog.leftTimeText);
        return Popups.Message(dialog, "POPUP_NOTICE", canClose: true, Ui.Node("Countdown", countdown).Height(68));
    }
}
