/*
 * Shows one ability of a weapon and hands sharing over to the weapon popup, which opens the share
 * question. SetWeapon and SetWeaponInfoPopup are chained after the dialog is shown, and both must
 * have run before the share button is pressed, since the click uses the stored id and popup.
 */
namespace Lobby;

/// <summary>Presents the ability that a weapon has just gained, and offers to share it.</summary>
public sealed class DialogShareWeaponAbility : DialogBase
{
    internal Text _abilityNameText = null!;
    internal Text _abilityDescText = null!;
    internal Text _shareButtonText = null!;
    internal UIWeaponImageViewer weaponImageViewer = null!;
    internal WeaponAbilityInfoLinker _weaponAbilityInfoLinker = null!;

    private int _weaponID;
    private UIWeaponInfoPopup? _weaponInfoPopup;

    public event Action? onClickShareButton;

    public override void Initialize() => Sound.Clip.Unlock.PlaySfx();

    /// <param name="abilityLevel">Which of the weapon's abilities, from 0.</param>
    public DialogShareWeaponAbility SetWeapon(int weaponID, int abilityLevel)
    {
        _weaponID = weaponID;
        weaponImageViewer.Initialize(weaponID);
        // The second argument is a position in the list and not a weapon level: an ability that
        // opens at level 5 but stands second is reached with 1.
        var ability = _weaponAbilityInfoLinker.abilityInfoDataByWeapon[weaponID].abilities[abilityLevel];
        _abilityNameText.text = Localizer.Get(ability.abilityNameKey);
        _abilityDescText.text = Localizer.Get(ability.abilityDescKey);
        return this;
    }

    public DialogShareWeaponAbility SetWeaponInfoPopup(UIWeaponInfoPopup popup)
    {
        _weaponInfoPopup = popup;
        return this;
    }

    public DialogShareWeaponAbility SetShareButtonText(string text)
    {
        Write(_shareButtonText, text);
        return this;
    }

    public void OnClickShareButton()
    {
        Sound.Clip.ButtonClick.PlaySfx();
        _weaponInfoPopup!.OpenShare(_weaponID).SetOkButtonText(Localizer.Get("OK")).SetNoButtonText(Localizer.Get("CANCEL"));
        // Listeners hear of the click only after the share question is open.
        onClickShareButton?.Invoke();
    }
}
