/*
 * Init fills the row from one mail and keeps it, so that a click can open it; Init must therefore
 * come first.
 */
namespace Lobby;

/// <summary>One mail's row in the mailbox.</summary>
public sealed class MailBox : Component
{
    private const int PREVIEW_LENGTH = 25;

    internal Text _senderText = null!;
    internal Text _contentText = null!;
    internal Text _leftTimeText = null!;
    internal Animator _iconStateAnimator = null!;

    public PexmoorMail? mailboxData { get; private set; }

    public void Init(PexmoorMail data)
    {
        mailboxData = data;
        _senderText.text = data.sender ?? "";
        // A description of 30 characters is cut to 25 and "...", one of 25 stays whole, and a
        // missing one is empty.
        _contentText.text = data.description is { Length: > PREVIEW_LENGTH }
            ? string.Concat(data.Describe(" ").Take(PREVIEW_LENGTH)) + "..."
            : data.description ?? "";

        // A mail past its end shows zero, not a negative time.
        var left = data.end_time - TimeManager.inst.currentTimeSyncedUTC;
        _leftTimeText.text = string.Format(
            Localizer.Get("MAIL_TIME_LEFT_FORMAT"),
            Utility.GetLocalizedTimeLeft(left > TimeSpan.Zero ? left : TimeSpan.Zero));
        // Received is tested first, so a claimed reward no longer shows as included.
        _iconStateAnimator.SetTrigger(data.received ? "Read" : data.hasReward ? "IncludeItem" : "Unread");
    }

    public void OnClick() => MailManager.ReceiveMail(mailboxData!);
}
