/*
 * Sells play points for gems and gives some for a watched ad, writing both to the profile. Each
 * purchase ends in Grant, which adds the points and shows a receipt; closing the receipt closes
 * this window too. Close only starts the closing animation, and the window is switched off when
 * OnDisappearAnimationEnd is called.
 */
namespace Lobby;

/// <summary>The window that refills play points, for gems or for an ad.</summary>
[AwaitsEvents(nameof(OnDisappearAnimationEnd))]
public sealed class UIPlayPointBuy : Component
{
    public const int GEM_PRICE = 100;
    public const int BOUGHT_POINTS = 20;
    public const int FREE_POINTS = 5;

    internal Animator _animator = null!;
    internal Text _freeRemainText = null!;
    internal Button _freeButton = null!;
    internal ShopNavigateButton _navigatorGem = null!;

    private static ProfileData profile => ProfileManager.inst.profile;

    public void Show()
    {
        // Activated before the animation is chosen, because an animator on an inactive object does
        // not play.
        sceneObject.SetActive(true);
        _animator.SwitchTo("appear");
        Refresh();
    }

    public void Refresh()
    {
        _freeRemainText.text = string.Format(Localizer.Get("PLAY_POINT_AD_LEFT_COUNT"), profile.freePlayPointLeft);
        _freeButton.interactable = profile.freePlayPointLeft > 0;
    }

    public void Close()
    {
        // Close is also hooked to the receipt's onClose, which may come when this window no longer
        // exists.
        if (!this.Exists()) return;
        Sound.Clip.PopupClose.PlaySfx();
        _animator.SwitchTo("disappear");
    }

    public void OnDisappearAnimationEnd() => sceneObject.SetActive(false);

    public void OnClickBuyPlayPoint()
    {
        // Exactly 100 gems is enough and leaves 0. With fewer, nothing is taken and the player is
        // offered the way to the shop.
        if (profile.gem >= GEM_PRICE)
        {
            profile.gem -= GEM_PRICE;
            Grant(BOUGHT_POINTS);
            return;
        }

        var offer = Dialog.Show<DialogConfirm>()!
            .SetMainText($"{Localizer.Get("NEEDS_MORE_GEM")} {Localizer.Get("ARE_YOU_GOTO_SHOP")}")
            .SetOkButtonText(Localizer.Get("GOTO_SHOP"));
        offer.onClickOkButton += () =>
        {
            Close();
            _navigatorGem.GotoShopAndTarget();
        };
    }

    public void OnClickFreePlayPoint()
    {
        // Checked here as well as on the button, whose state is only as fresh as the last Refresh.
        if (profile.freePlayPointLeft <= 0) return;
        AdWrapper.instance.ShowRewardAd(AdWrapper.AdIdentifier.RVFreeEnergy,
            onRewarded: () =>
            {
                // The count drops only when the reward is earned, so a failed ad costs no try.
                // Refresh then updates the number and disables the button at 0.
                profile.freePlayPointLeft--;
                Grant(FREE_POINTS);
                Refresh();
            },
            onFail: () => AdWrapper.ShowDefaultFailMessage());
    }

    private void Grant(int points)
    {
        profile.playPoint = ProfileCheck.Add(profile.playPoint, points);
        Dialog.Show<DialogMoneyGet>()!.SetData(DialogMoneyGet.ItemType.PlayPoint, points)
            .SetMainText(string.Format(Localizer.Get("PLAY_POINT_COMPLETE"), points))
            .SetOkButtonText(Localizer.Get("OK")).onClose += Close;
    }
}
