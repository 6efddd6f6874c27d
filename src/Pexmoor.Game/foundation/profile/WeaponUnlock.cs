using static Common.ProfileData.WeaponInfo;

namespace Common;

/// <summary>A developer's button that puts every locked weapon on sale.</summary>
public sealed class WeaponUnlock : Component
{
    public void UnlockAllWeapon()
    {
        foreach (var weapon in ProfileManager.inst.profile.weaponInfos.Values)
        {
            if (weapon.weaponState == WeaponState.NotAvailable)
                weapon.weaponState = WeaponState.Unlocked;
        }
    }
}
