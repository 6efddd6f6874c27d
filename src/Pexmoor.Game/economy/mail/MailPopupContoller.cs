/*
 * Lists the known mails as rows, rebuilt from MailManager.mailList at each refresh. Opening draws
 * what is known at once, then again when the server's list has come. Closing plays an animation
 * whose end hides the panel.
 */
namespace Lobby;

/// <summary>The lobby's mailbox: unread mails first, then those that were read.</summary>
public sealed class MailPopupContoller : Component
{
    internal Animator _animator = null!;
    internal MailBox _mailBoxPrefab = null!;
    internal Transform _mailBoxPlace = null!;
    internal Button _receiveAllButton = null!;
    internal MailNotiButton _mailNotiButton = null!;
    internal Text _emptyMailBoxNoticeText = null!;

    /// <summary>
    /// Gives null once the panel is destroyed, so callers can use ?. on it.
    /// </summary>
    public static MailPopupContoller? inst { get => field.OrNull(); private set; }

    public void Show() => OnlineEntry.Pass(() => sceneObject.SetActive(true));

    public void Refresh()
    {
        MailBoxRefresh();
        // The answer may come after the panel is destroyed, and is then ignored here.
        MailManager.FetchMailsToMailList(() => this.OrNull()?.MailBoxRefresh());
    }

    public void MailBoxRefresh()
    {
        MailBoxClear();
        // False sorts before true, and mails of equal state keep their order in the list.
        foreach (var mail in MailManager.mailList.OrderBy(mail => mail.received))
            Instantiate(_mailBoxPrefab, _mailBoxPlace).Init(mail);
        _receiveAllButton.interactable = MailManager.mailList.Exists(mail => mail.isClaimable);
        _emptyMailBoxNoticeText.sceneObject.SetActive(MailManager.mailList.Count == 0);
    }

    public void MailBoxClear()
    {
        foreach (var row in _mailBoxPlace.children) Destroy(row.sceneObject);
    }

    public void OnClickReceiveAll()
    {
        MailManager.ReceiveAllItemMail();
        MailBoxRefresh();
    }

    public void OnClickClose()
    {
        Sound.Clip.PopupClose.PlaySfx();
        _animator.SetTrigger("Disappear");
        // Mails may have been read here, so the lobby's count is fetched anew.
        _mailNotiButton.OrNull()?.Refresh();
    }

    public void OnDissapearAnimationEnd() => sceneObject.SetActive(false);

    protected override void Wake() => inst = this;

    protected override void OnEnable()
    {
        _animator.SetTrigger("Appear");
        Refresh();
    }
}
