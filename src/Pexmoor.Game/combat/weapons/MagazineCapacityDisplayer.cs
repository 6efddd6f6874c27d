/*
 * Waits for the player's first weapon, then prints its magazine's base capacity and formulas, and
 * prints them again whenever the formula list changes.
 */
namespace InGame.Actors;

/// <summary>A developer's read-out of the magazine's capacity and the formulas on it.</summary>
public sealed class MagazineCapacityDisplayer : Component
{
    internal Text _text = null!;

    protected override IEnumerator StartRoutine()
    {
        var changer = InstanceContainer.player.weaponChanger;
        while (changer.currentWeapon is null) yield return null;

        var magazine = changer.currentWeapon.magazine;
        magazine.magazineFormulas.onChanged += () => Show(magazine);
        Show(magazine);
    }

    /// <summary>
    /// The formulas apply from left to right: "10+2*1.5" stands for 18, not 13.
    /// </summary>
    private void Show(Magazine magazine) =>
        _text.text = $"Magazine capacity : {magazine.capacity}{string.Concat(magazine.magazineFormulas)}";
}
