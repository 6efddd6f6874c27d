namespace InGame.Actors;

/// <summary>The weapon templates. A weapon's id is its position here.</summary>
public sealed class WeaponContainer(IReadOnlyList<WeaponController> templates) : Asset
{
    public int count => templates.Count;

    public WeaponController this[int weaponId] => templates[weaponId];
}
