/*
 * Handles the popup's buttons: buying, levelling, equipping, renting and returning the selected
 * weapon. Buying, renting and returning first ask in a dialog and pass the change as its OK
 * action, so it happens later or not at all. Changes go to the profile first, and Refresh then
 * redraws from it. Buying and levelling share TryPay, while a running rental blocks equipping and
 * renting another weapon.
 */
using static Common.ProfileData.WeaponInfo;

namespace Lobby;

public sealed partial class UIWeaponInfoPopup
{
    /// <summary>
    /// Only ids above 0 count as rented, so neither NO_RENTAL, which is -1, nor weapon 0 does.
    /// </summary>
    private static bool isRentalRunning => profile.rentedWeapon > 0;
    private string englishName => Localizer.Get(row.nameKey, Localizer.Language.EN_US);

    public void OnClickLevelUpButton()
    {
        if (!isOwned) AskToBuy();
        else if (!isAtMaxLevel) LevelUp();
    }

    public void OnClickEquipToggleButton()
    {
        if (isRentalRunning)
        {
            ShowRentalMessage();
            return;
        }

        Sound.Clip.Equip.PlaySfx();
        // Pressing again on the default weapon sets the same id once more; nothing here takes a
        // weapon off.
        profile.defaultWeapon = selectedWeaponId;
        Refresh(firstInitialize: true);
    }

    public void OnClickRentButton()
    {
        if (isRented) AskToReturn();
        else if (isRentalRunning) ShowRentalMessage();
        else AskToRent();
    }

    private static void Ask(string question, string ok, string no, Action onOk) =>
        Dialog.Show<DialogQuestion>()!.SetMainText(question).SetOkButtonText(ok).SetNoButtonText(no).onClickOkButton = onOk;

    private static DialogBase Tell(string message) =>
        Dialog.Show<DialogMessage>()!.SetMainText(message).SetOkButtonText(Localizer.Get("OK"));

    private static void ShowRentalMessage() => Tell(string.Format(Localizer.Get("WEAPON_TRY_ERROR_1_FORMAT"),
        DataContainer.GetWeaponName(profile.rentedWeapon, RentLevelOf(profile.rentedWeapon))));

    private void LevelUp()
    {
        // Payment comes before the increment because the price is read at the current level: going
        // from 3 to 4 costs upgradePrice[3].
        if (!TryPay(_goldNavigator)) return;
        Sound.Clip.Confirm.PlaySfx();
        int level = ++weapon.weaponLevel;
        Refresh(firstInitialize: false);
        ProfileManager.SetUploadRecommendState();
        AnalyticsManager.Event_LevelUpWeapon(englishName, level);

        // Only an exact match counts, so the dialog appears at the level that opens an ability and
        // not at later ones; -1 means none opened.
        int gained = Array.FindIndex(abilityInfo.abilities, ability => ability.activeOnLevel == level);
        if (gained >= 0) Dialog.Show<DialogShareWeaponAbility>()!.SetWeapon(selectedWeaponId, gained).SetWeaponInfoPopup(this);
        MissionManager.EventForceValueSet(MissionType.WeaponLevelReachedAt, selectedWeaponId, level);
        ChapterSystem.tryWeaponExceptCondition = true;
    }

    private void AskToBuy() => Ask(
        Eulrlega.FormatK(Localizer.Get("WEAPON_COLLECT_BUY_MSG"),
            DataContainer.GetWeaponName(selectedWeaponId, 0), price, Localizer.Get(costsGems ? "GEM" : "GOLD")),
        Localizer.Get("WEAPON_BUY"), Localizer.Get("CANCEL"), Buy);

    private void Buy()
    {
        // This must precede the change of state, since owning the weapon switches price and
        // costsGems over to the upgrade.
        if (!TryPay(_gemNavigator)) return;
        weapon.weaponState = WeaponState.Owned;
        Refresh(firstInitialize: true);
        Sound.Clip.BuyWeapon.PlaySfx();
        Tell(Localizer.Get("WEAPON_COLLECT_BUY_SUCCESS")).onClickOkButton = () => Ask(
            Localizer.Get("WEAPON_COLLECT_EQUIP_Q"), Localizer.Get("WEAPON_COLLECT_EQUIP_YES"),
            Localizer.Get("WEAPON_COLLECT_EQUIP_NO"), OnClickEquipToggleButton);
        AnalyticsManager.Event_BuyWeapon(englishName);
        ProfileManager.SetUploadRecommendState();
        ChapterSystem.tryWeaponExceptCondition = true;
    }

    /// <summary>Takes the price, or offers the way to the shop when the player is short of it.</summary>
    private bool TryPay(ShopNavigateButton toShop)
    {
        // Having exactly the price is enough: 100 against 100 leaves 0.
        if ((costsGems ? profile.gem : profile.gold) >= price)
        {
            if (costsGems) profile.gem -= price;
            else profile.gold -= price;
            return true;
        }

        Sound.Clip.Warn.PlaySfx();
        string lack = Localizer.Get(costsGems ? "NEEDS_MORE_GEM" : "NEEDS_MORE_GOLD");
        Dialog.Show<DialogConfirm>()!.SetMainText($"{lack}\n{Localizer.Get("ARE_YOU_GOTO_SHOP")}")
            .SetOkButtonText(Localizer.Get("GOTO_SHOP")).onClickOkButton = () =>
            {
                CloseTab();
                toShop.GotoShopAndTarget();
            };
        // The caller gives up at once, while the dialog is still open, so a visit to the shop does
        // not resume the purchase.
        return false;
    }

    private void AskToRent()
    {
        // Copied so that the weapon rented is the one asked about, whatever is selected when the
        // ad ends.
        int weaponId = selectedWeaponId;
        Dialog.Show<DialogRentWeapon>()!.SetWeapon(weaponId, rentWeaponLevel)
            .SetOkButtonText(Localizer.Get("WEAPON_TRY_LOBBY")).onClickOkButton = () => AdWrapper.instance.ShowRewardAd(
                AdWrapper.AdIdentifier.RVTryWeaponInLobby, Rent, () => AdWrapper.ShowDefaultFailMessage());

        void Rent()
        {
            Sound.Clip.Gacha.PlaySfx();
            SetRental(weaponId);
        }
    }

    private void AskToReturn() => Ask(Localizer.Get("WEAPON_TRY_LOBBY_RETURN_Q"),
        Localizer.Get("WEAPON_TRY_LOBBY_RETURN_Q_RETURN"), Localizer.Get("CANCEL"), () => SetRental(NO_RENTAL));

    private void SetRental(int weaponId)
    {
        profile.rentedWeapon = weaponId;
        Refresh(firstInitialize: true);
    }
}
