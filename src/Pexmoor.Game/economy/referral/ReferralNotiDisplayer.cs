namespace Lobby;

/// <summary>Shows its mark while a referral milestone waits to be claimed.</summary>
public sealed class ReferralNotiDisplayer : Component
{
    internal CanvasGroup _notiIcon = null!;

    protected override void Update() => _notiIcon.alpha = ReferralConnector.isNotiDisplay ? 1 : 0;
}
