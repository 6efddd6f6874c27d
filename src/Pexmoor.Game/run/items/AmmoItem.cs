/*
 * Forces an immediate reload of the current weapon, and does nothing without a player or weapon.
 */
namespace InGame.Chapter;

/// <summary>Refills the magazine at once.</summary>
public sealed class AmmoItem : MagneticItemObject
{
    protected override void OnAbsorbed() =>
        InstanceContainer.player?.weaponChanger.currentWeapon?.magazine.TryForceReload(immediately: true);
}
