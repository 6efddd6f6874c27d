namespace Lobby;

/// <summary>A developer's buttons that count a referral, and that make every milestone claimable again.</summary>
public sealed class CheatReferralManualController : Component
{
    internal Text _buttonText = null!;

    private static ProfileData profile => ProfileManager.inst.profile;

    public void OnClickReferralIncrease()
    {
        profile.cachedReferralCount++;
        UpdateReferralCountText();
    }

    public void OnClickReferralReset() => (profile.cachedReferralCount, profile.referralRewardFlag) = (0, 0);

    protected override void Wake() => UpdateReferralCountText();

    // The forced update comes first: an answer that is kept from before would lack the referral just added.
    private void UpdateReferralCountText()
    {
        ReferralConnector.RequestReferralInfo(null, forceUpdate: true);
        ReferralConnector.RequestReferralCount(count => _buttonText.text = $"추천받기 (추천횟수 {count})");
    }
}
