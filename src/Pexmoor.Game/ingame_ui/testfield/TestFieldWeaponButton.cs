/*
 * Shows the picture of the weapon given to Init, and on a click hands its id to the current
 * TestFieldController, which must exist by then.
 */
namespace InGame.System;

/// <summary>One weapon in the test field's picker.</summary>
public sealed class TestFieldWeaponButton : Component
{
    internal Image _image = null!;

    public int weaponId { get; private set; }

    public void Init(int id)
    {
        weaponId = id;
        sceneObject.name = $"Weapon{id}";
        _image.sprite = ManagedAssets.sprite.GetSprite(TableManager.GetTable<WeaponInfoTable>()[id].bigSpriteName);
    }

    public void OnClick() => TestFieldController.inst!.WeaponChange(weaponId);
}
