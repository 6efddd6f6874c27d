namespace Lobby;

/// <summary>The mails known since the last start, and the claiming of their rewards.</summary>
public static class MailManager
{
    public static List<PexmoorMail> mailList { get; } = [];

    public static int unreadCount => mailList.Count(mail => !mail.received);

    /// <summary>Adds the server's new mails to the list. A failure calls nothing.</summary>
    public static void FetchMailsToMailList(Action onComplete)
    {
        if (!LoginManager.instance.IsLogin()) return;
        SAPI.Instance.UserMailboxList(LoginManager.instance.token, "en", "", answer =>
        {
            var listed = answer.ToRecords<PexmoorMail>();
            MailClaims.Reconcile(listed);
            foreach (var mail in listed)
            {
                // A mail already known keeps its state, and takes its words as the server gives them now, which may be
                // in a language chosen since.
                if (mailList.Find(known => known.mailbox_id == mail.mailbox_id) is { } known)
                    (known.sender, known.description) = (mail.sender, mail.description);
                else
                    mailList.Add(mail);
            }
            onComplete();
        });
    }

    public static void ReceiveMail(PexmoorMail mailData) =>
        ShowMailDialog(mailData, () => MailClaims.Tell([mailData]));

    /// <summary>
    /// Only the OK button claims a reward; a mail without one is read however it is closed. The claim is saved with
    /// the grant before the server is told, as a receipt is.
    /// </summary>
    public static void ShowMailDialog(PexmoorMail mail, Action onReceived)
    {
        var popup = Dialog.Show<DialogMail>()!.SetData(mail);
        popup.SetOkButtonText(mail.isClaimable ? Localizer.Get("MAIL_RECEIVE") : Localizer.Get("OK"));
        popup.onClickOkButton = Receive;
        if (!mail.hasReward) popup.onClose += Receive;

        void Receive()
        {
            bool isClaimed = MailClaims.Claim([mail], () =>
            {
                if (mail.hasReward) Shop.GetReward(mail.GetRewardInfo());
            });
            if (isClaimed) onReceived();
            MailPopupContoller.inst?.MailBoxRefresh();
        }
    }

    public static void ReceiveAllItemMail()
    {
        var claimed = mailList.FindAll(mail => mail.isClaimable);
        if (MailClaims.Claim(claimed, () => ReceiveItems(claimed)))
            MailClaims.Tell(claimed);
    }

    public static void ReceiveItems(List<PexmoorMail> list) =>
        Shop.GetRewards([.. list.Select(mail => mail.GetRewardInfo())]);
}
