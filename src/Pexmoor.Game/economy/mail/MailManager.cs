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
            foreach (var mail in answer.ToRecords<PexmoorMail>())
            {
                if (!mailList.Exists(known => known.mailbox_id == mail.mailbox_id)) mailList.Add(mail);
            }
            onComplete();
        });
    }

    public static void ReceiveMail(PexmoorMail mailData) => ShowMailDialog(mailData, () => Confirm([mailData]));

    /// <summary>Only the OK button claims a reward; a mail without one is read however it is closed.</summary>
    public static void ShowMailDialog(PexmoorMail mail, Action onReceived)
    {
        var popup = Dialog.Show<DialogMail>()!.SetData(mail);
        popup.SetOkButtonText(mail.isClaimable ? Localizer.Get("MAIL_RECEIVE") : Localizer.Get("OK"));
        popup.onClickOkButton = Receive;
        if (!mail.hasReward) popup.onClose += Receive;

        void Receive()
        {
            if (mail.received) return;
            mail.received = true;
            if (mail.hasReward) Shop.GetReward(mail.GetRewardInfo());
            onReceived();
            MailPopupContoller.inst?.MailBoxRefresh();
        }
    }

    public static void ReceiveAllItemMail()
    {
        var claimed = mailList.FindAll(mail => mail.isClaimable);
        if (claimed.Count == 0) return;
        claimed.ForEach(mail => mail.received = true);
        Confirm(claimed);
        ReceiveItems(claimed);
    }

    public static void ReceiveItems(List<PexmoorMail> list) =>
        Shop.GetRewards([.. list.Select(mail => mail.GetRewardInfo())]);

    private static void Confirm(List<PexmoorMail> mails) =>
        SAPI.Instance.UserMailboxReceive(LoginManager.instance.token, mails.Select(mail => mail.mailbox_id), null);
}
