/*
 * Fills the dialog with a weapon's sprite and name at the level the caller passes, which need not
 * be the player's own, and returns itself for chaining.
 */
namespace Lobby;

/// <summary>Offers a weapon for the next run, in return for an ad.</summary>
public sealed class DialogRentWeapon : DialogBase
{
    internal Image _weaponImage = null!;
    internal Image _weaponOutlineImage = null!;
    internal Text _weaponNameText = null!;
    internal Text _weaponDescText = null!;
    internal Text _rentMessage = null!;

    public DialogRentWeapon SetWeapon(int weaponId, int level)
    {
        _weaponImage.sprite = _weaponOutlineImage.sprite = DataContainer.GetWeaponSpriteByLevel(weaponId, level);
        _weaponNameText.text = DataContainer.GetWeaponName(weaponId, level);
        _weaponDescText.text = Localizer.Get($"WEAPON_TRY_DESC_{weaponId}");
        // The title quotes the name just written to the label, so that assignment has to come
        // first.
        _rentMessage.text = string.Format(Localizer.Get("WEAPON_TRY_LOBBY_Q_TITLE"), _weaponNameText.text);
        return this;
    }
}
