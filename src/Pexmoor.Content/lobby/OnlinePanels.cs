namespace Pexmoor.Content;

/// <summary>The lobby's side buttons that lead to the server: mail, referral and promotions.</summary>
internal static class OnlinePanels
{
    public static void AddTo(LobbyLayout lobby)
    {
        lobby.Panel(MailScreens.Panel(lobby.SideButton(Side.Left, "OpenMail", "icons/mail", "MAIL_TITLE")));
        ReferralScreens.Opener(lobby.SideButton(Side.Right, "OpenReferral", "icons/share", "REFERRAL_BUTTON"));
        lobby.Panel(PromotionScreens.Panel(
            lobby.SideButton(Side.Right, "OpenPromotions", "icons/bell", "PROMOTION_TITLE")));
        lobby.entry._reviewFlowController = lobby.entry.Attach(new ReviewFlowController());
    }
}
