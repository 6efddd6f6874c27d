namespace Lobby;

/// <summary>Shares the weapon on view in the weapon popup.</summary>
public sealed class WeaponShareButton : Component
{
    internal UIWeaponInfoPopup _weaponInfoPopup = null!;

    public void Share()
    {
        if (!enabled || !sceneObject.activeInHierarchy) return;
        _weaponInfoPopup.OpenShare(_weaponInfoPopup.selectedWeaponId)
            .SetOkButtonText(Localizer.Get("SHARE")).SetNoButtonText(Localizer.Get("CLOSE"));
    }
}
