/*
 * Shows a weapon with its full and reduced price, and sells it in two steps. Init works out the
 * currency and the price to charge and keeps them in fields; OnClickBuy asks a question with those
 * figures, and a yes runs Buy. Buy takes the money and marks the weapon as owned, and BuyComplete,
 * run when the success message closes, hides the offer button and this dialog. Init has to come
 * before any click, since the later steps read its fields.
 */
namespace InGame.System;

/// <summary>Sells the weapon that was tried in the run, sometimes at a discount.</summary>
public sealed class DialogTriedWeaponBuy : DialogBase
{
    internal Image _weaponImage = null!;
    internal Image _weaponOutlineImage = null!;
    internal Text _weaponNameText = null!;
    internal Text _weaponDescText = null!;
    internal Text _originalPrice = null!;
    internal Text _salePrice = null!;
    internal SceneObject _saleGroup = null!;
    internal Image _moneyIcon = null!;

    private UITriedWeaponBuyButton? _sender;
    private int _weaponId;
    private int _saledPrice;
    private bool _costsGems;

    private static ProfileData profile => ProfileManager.inst.profile;

    public void Init(int weaponId, float price01, UITriedWeaponBuyButton sender)
    {
        (_weaponId, _sender) = (weaponId, sender);
        _weaponImage.sprite = _weaponOutlineImage.sprite = DataContainer.GetWeaponSpriteByLevel(weaponId, 0);
        _weaponNameText.text = DataContainer.GetWeaponName(weaponId, 0);
        _weaponDescText.text = Localizer.Get($"WEAPON_TRY_DESC_{weaponId}");

        int[] goldAndGems = TableManager.GetTable<WeaponInfoTable>()[weaponId].price;
        // A gold price of zero means that the weapon costs gems: [0, 300] asks 300 gems, while
        // [5000, 0] asks 5000 gold.
        _costsGems = goldAndGems[0] == 0;
        int price = goldAndGems[_costsGems ? 1 : 0];
        // At 5000 and a share of 0.9 this gives 4500. The same rounded sum is shown, asked about
        // and charged.
        _saledPrice = Maths.RoundToInt(price * price01);
        _saleGroup.SetActive(price01 < 1);
        (_originalPrice.text, _salePrice.text) = ($"{price}", $"{_saledPrice}");
        _moneyIcon.sprite = DataContainer.GetRewardSpriteByRewardType(_costsGems ? RewardType.Gem : RewardType.Gold);
    }

    public void OnClickBuy() => Dialog.Show<DialogQuestion>()!
        .SetMainText(Eulrlega.FormatK(Localizer.Get("WEAPON_COLLECT_BUY_MSG"),
            _weaponNameText.text, _saledPrice, Localizer.Get(_costsGems ? "GEM" : "GOLD")))
        .SetOkButtonText(Localizer.Get("WEAPON_BUY"))
        .SetNoButtonText(Localizer.Get("CANCEL"))
        .onClickOkButton = Buy;

    private void Buy()
    {
        // Tested before anything is taken, so a short balance leaves the profile as it was; a
        // balance equal to the price is enough.
        if ((_costsGems ? profile.gem : profile.gold) < _saledPrice)
        {
            Sound.Clip.Warn.PlaySfx();
            Dialog.Show<DialogConfirm>()!.SetMainText(Localizer.Get(_costsGems ? "NEEDS_MORE_GEM" : "NEEDS_MORE_GOLD"))
                .SetOkButtonText(Localizer.Get("OK"));
            return;
        }

        if (_costsGems) profile.gem -= _saledPrice;
        else profile.gold -= _saledPrice;
        profile.weaponInfos[_weaponId].weaponState = ProfileData.WeaponInfo.WeaponState.Owned;
        Sound.Clip.BuyWeapon.PlaySfx();
        Dialog.Show<DialogMessage>()!.SetMainText(Localizer.Get("WEAPON_COLLECT_BUY_SUCCESS"))
            .SetOkButtonText(Localizer.Get("OK")).onClose += BuyComplete;
        // The English name is sent whatever language the player uses, so one weapon is reported
        // under one name.
        AnalyticsManager.Event_BuyWeapon(Localizer.Get($"WEAPON_NAME_{_weaponId}", Localizer.Language.EN_US));
        ProfileManager.SetUploadRecommendState();
        ChapterSystem.tryWeaponExceptCondition = true;
    }

    private void BuyComplete()
    {
        _sender!.sceneObject.SetActive(false);
        (canvasGroup.alpha, canvasGroup.blocksInput) = (0, false);
        // BuyComplete runs inside the message's onClose, and CloseDialog is not told which dialog
        // to close; the frame's wait moves the call out of that callback.
        StartTask(CloseAfterMessage());

        IEnumerator CloseAfterMessage()
        {
            yield return null;
            Dialog.CloseDialog();
        }
    }
}
