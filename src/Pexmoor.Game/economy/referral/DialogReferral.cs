/*
 * Runs the referral dialog on top of ReferralConnector, which does the requests and the caching.
 * Refresh asks for the player's code and count and opens or closes the entry for a friend's code.
 * Copying and sharing both go through WithCode, which shows a connection error when there is no
 * code to use. Answers arrive by callback, possibly after the dialog is gone, so those that touch
 * its widgets check it with OrNull first.
 */
namespace Lobby;

/// <summary>Shows and shares the player's code, takes a friend's, and offers the milestones.</summary>
public sealed class DialogReferral : DialogBase
{
    private const int FRIEND_CODE_GEMS = 30;
    private const int INVITATIONS = 3;
    private const float CLOSED_ENTRY_ALPHA = 0.5f;

    internal ReferralRewardButton[] _rewardButtons = [];
    internal Text _myCodeText = null!;
    internal Text _myReferralCountText = null!;
    internal CanvasGroup _inputFieldCG = null!;
    internal TextInput _inputField = null!;
    internal SceneObject _alreadyRewardedMsg = null!;
    internal Color _numericColor = new(0, 1, 1);

    /// <summary>A picture large enough to have a texture to itself.</summary>
    internal Sprite _shareTargetTexture = null!;

    public override void Initialize()
    {
        // A button's id is its place in the array, counted from 0, so the order of the array
        // matters.
        foreach (var (id, button) in _rewardButtons.Index()) button.Initialize(id);
        Refresh();
    }

    public void Refresh()
    {
        RequestMyCode();
        CheckReferralAvailable();
    }

    public void RequestMyCode() => ReferralConnector.RequestReferralInfo(info => this.OrNull()?.UpdateMyInfo(info));

    public void UpdateMyInfo(ReferralConnector.ReferralInfo info)
    {
        _myReferralCountText.text = string.Format(Localizer.Get("REFERRAL_SCORE"), info.count);
        foreach (var button in _rewardButtons) button.UpdateReferralCount(info.count);
        // Colors the digits to set them apart from similar letters: in "A7" the 7 alone gets a
        // color tag.
        _myCodeText.text = string.Concat(info.code.Select(letter =>
            char.IsAsciiDigit(letter) ? $"<color=#{_numericColor.ToHex()}>{letter}</color>" : letter.ToString()));
    }

    public void CheckReferralAvailable()
    {
        // The count of accepted friend codes; a single one closes the entry for good.
        bool isOpen = ProfileManager.inst.profile.registerReferral == 0;
        _inputFieldCG.alpha = isOpen ? 1 : CLOSED_ENTRY_ALPHA;
        _inputFieldCG.interactable = isOpen;
        _alreadyRewardedMsg.SetActive(!isOpen);
    }

    public void OnInputReferralCode(string code)
    {
        if (string.IsNullOrWhiteSpace(code)) return;
        // The argument serves only for the blank test; ReferralUse reads and trims the field's own
        // text.
        ReferralConnector.ReferralUse(_inputField, () =>
        {
            // Paid before the dialog is checked, so the gems arrive even if the player has closed
            // it meanwhile.
            Shop.GetReward(new RewardInfo(RewardType.Gem, FRIEND_CODE_GEMS));
            this.OrNull()?.CheckReferralAvailable();
        });
    }

    public void CopyClipboard() => WithCode(code =>
    {
        Device.clipboard = code;
        Dialog.Show<DialogMessage>()?.SetMainText(Localizer.Get("REFERRAL_COPY_COMP"));
    });

    public void OnClickShare()
    {
        // Counts the click, before it is known whether there is a code to share.
        AnalyticsManager.Event_ShareReferral();
        WithCode(code => ShareSheet.current.Share(
            "tempImage.jpeg",
            _shareTargetTexture.texture.EncodeJpeg(),
            Line("REFERRAL_MARKETING_FORMAT", Localizer.Get($"REFERRAL_MARKETING_{Random.Range(0, INVITATIONS)}"))
            + Line("REFERRAL_MARKETING_REFERRAL_FORMAT", code)
            + Line("REFERRAL_MARKETING_DOWNLOAD_FORMAT", Localizer.Get("SHARE_CONTENT"))));

        static string Line(string format, string value) => string.Format(Localizer.Get(format), value) + "\n";
    }

    private static void WithCode(Action<string> use) => ReferralConnector.GetReferralCode(code =>
    {
        if (code != Infra.NO_REFERRAL_CODE) use(code);
        else Dialog.Show<DialogMessage>()?.SetMainText(Localizer.Get("ERROR_CANT_CONNECT_INTERNET"));
    });
}
