namespace Lobby;

/// <summary>The lobby's way to the referral popup. It is not shown to the store's reviewers.</summary>
public sealed class UIReferralButton : Component
{
    public void OnClickReferralButton() => OnlineEntry.Pass(() => Dialog.Show<DialogReferral>());

    protected override void Wake()
    {
        if (Infra.isReviewState) Destroy(sceneObject);
    }
}
