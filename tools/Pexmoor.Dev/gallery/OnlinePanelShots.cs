/*
 * Opens the online panels and review dialogs one after another and captures each through Take.
 * Every panel is closed or cleared before an unrelated one opens, while the review shots continue
 * one conversation.
 */
namespace Pexmoor.Dev;

internal static class OnlinePanelShots
{
    [GalleryShot]
    private static void OnlinePanels(GameDriver game)
    {
        game.PassTitle(skipTutorial: true);
        // Posted before the mailbox opens, so that there is a mail to list and to press.
        game.server.PostMail(
            LoginManager.instance.pid, "Tower Security", "Patrol notes: the slimes are back in the vents.", "", 0);
        Take("mailbox", () => game.Press("OpenMail"));
        Take("mail", () => game.Press(game.Find<MailBox>()));
        Dialog.Clear();
        game.Press("Mailbox/Close");
        Take("promotion", () => game.Press("OpenPromotions"));
        game.Press("Promotions/Close");
        Take("referral", () => game.Press("OpenReferral"));
        Dialog.Clear();

        game.Profile.reviewFlowShownCount = 1;
        Take("review", ReviewFlowController.ReviewFlow);
        // "No" and then "OK" answer the dialogs left open by the previous shot.
        Take("review-sorry", () => game.Press("No"));
        Take("review-thanks", () => game.Press("OK"));
        Dialog.Clear();
        Take("tracking", () => Dialog.Show<DialogQuestionIDFA>());

        void Take(string name, Action open)
        {
            open();
            game.Run(1.8f);
            game.Shot($"online-{name}");
        }
    }
}
