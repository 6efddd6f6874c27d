/*
 * Edits the profile's record of the weapon selected in the popup and redraws the popup after each
 * change. The record is looked up at each use, so the buttons follow the popup's selection.
 */
namespace Lobby;

/// <summary>A developer's buttons that give the weapon on view, and change its level.</summary>
public sealed class WeaponLevelAdjuster : Component
{
    internal UIWeaponInfoPopup _weaponInfoPopup = null!;

    /// <summary>
    /// The limit comes from the weapon's table row; at or above it, level up does nothing.
    /// </summary>
    public bool reachMaxLevel =>
        weapon.weaponLevel >= TableManager.GetTable<WeaponInfoTable>()[_weaponInfoPopup.selectedWeaponId].maxLevel;

    private ProfileData.WeaponInfo weapon => ProfileManager.inst.profile.weaponInfos[_weaponInfoPopup.selectedWeaponId];

    public void OnClickLevelUpButton()
    {
        if (reachMaxLevel) return;
        weapon.weaponLevel++;
        _weaponInfoPopup.Refresh(firstInitialize: false);
    }

    public void OnClickLevelDownButton()
    {
        // Level 0 is the floor.
        if (weapon.weaponLevel <= 0) return;
        weapon.weaponLevel--;
        _weaponInfoPopup.Refresh(firstInitialize: false);
    }

    public void FreeBuy()
    {
        weapon.weaponState = ProfileData.WeaponInfo.WeaponState.Owned;
        _weaponInfoPopup.Refresh(firstInitialize: false);
    }
}
