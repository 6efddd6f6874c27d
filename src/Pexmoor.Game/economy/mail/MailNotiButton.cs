namespace Lobby;

/// <summary>The lobby's mail button, with the count of unread mails. Without a connection it goes.</summary>
public sealed class MailNotiButton : Component
{
    internal SceneObject _notiObject = null!;
    internal Text _mailCountText = null!;

    public void Refresh() => MailManager.FetchMailsToMailList(() =>
    {
        if (!this.Exists()) return;
        _notiObject.SetActive(MailManager.unreadCount > 0);
        _mailCountText.text = MailManager.unreadCount.ToString();
        ChapterTabNotiController.UpdateRedDot();
    });

    protected override void OnEnable()
    {
        if (!GameManager.IsOfflinePlay()) Refresh();
    }

    protected override void Start()
    {
        if (!GameManager.IsInternetConnected()) Destroy(sceneObject);
    }
}
