/*
 * Draws an ability with the level it opens at, and dims it while the weapon selected in the info
 * popup is below that level. Holding the icon shows the linked balloon and letting go hides it,
 * for locked abilities too.
 */
namespace Lobby;

/// <summary>One of a weapon's abilities. It explains itself while it is held down.</summary>
public sealed class UIWeaponAbilityIcon : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float LOCKED_ALPHA = 0.2f;

    internal Image _iconImage = null!;
    internal Image _iconBgImage = null!;
    internal Image _lockedIconImage = null!;
    internal Text _levelText = null!;

    private AbilityInfoData.Ability _myInfo = null!;
    private UIWeaponAbilityDescriptionViewer? _descriptionViewer;

    public void Initialize(AbilityInfoData.Ability info)
    {
        _myInfo = info;
        _iconImage.sprite = info.weaponImage;
        _levelText.text = $"Lv {info.activeOnLevel}";
        Refresh();
    }

    public void LinkDescriptionViewer(UIWeaponAbilityDescriptionViewer viewer) => _descriptionViewer = viewer;

    public void Refresh()
    {
        _lockedIconImage.sceneObject.SetActive(IsLocked());
        _iconBgImage.alpha = IsLocked() ? LOCKED_ALPHA : 1;
    }

    public bool IsLocked()
    {
        // The weapon comes from the popup and not from the icon, so the popup must have its new
        // selection before Initialize or Refresh runs.
        int weaponId = WeaponCollectionController.inst.weaponInfoPopup.selectedWeaponId;
        // An ability for level 5 is locked at 4 and open at 5.
        return ProfileManager.inst.profile.weaponInfos[weaponId].weaponLevel < _myInfo.activeOnLevel;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        Sound.Clip.Click2.PlaySfx();
        _descriptionViewer?.ShowDescription(_myInfo.abilityNameKey, _myInfo.abilityDescKey);
    }

    public void OnPointerUp(PointerEvent pointer) => _descriptionViewer?.HideDescription();
}
