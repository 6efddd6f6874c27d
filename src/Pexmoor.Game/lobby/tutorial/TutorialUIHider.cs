namespace Lobby;

/// <summary>Keeps the HUD out of a new player's sight until the first fight.</summary>
public sealed class TutorialUIHider : CanvasGroupHider
{
    internal CanvasGroup _weaponView = null!;

    public void ShowWeaponView()
    {
        Restore(_weaponView);
        InstanceContainer.indicatorController.ChangeCurrentWeaponImage(WeaponId.BLASTER);
    }
}
