/*
 * Draws a weapon's cell from the player's profile: a blacked-out picture and ??? while it is
 * locked, its real look and name otherwise. SetWeaponID ties the cell to a weapon and draws it,
 * and later the cell redraws itself each time it is enabled. A click opens the info popup, or
 * tells at which level the weapon unlocks.
 */
using static Common.ProfileData.WeaponInfo;

namespace Lobby;

/// <summary>One weapon in the collection's grid.</summary>
public sealed class UIWeaponInfoItem : Component
{
    internal Image _weaponImage = null!;
    internal Text _nameText = null!;
    internal Image _equipWhetherImage = null!;

    /// <summary>For any other weapon, and for the one in use.</summary>
    internal Sprite[] _nameTagSprites = [];

    internal SceneObject _lockedMessage = null!;
    internal Text _lockedText = null!;
    internal Image _buttonImage = null!;
    internal Color _buttoLockedColor = Color.white;
    internal SceneObject _ownedSignGO = null!;
    internal SceneObject _reddotSignGO = null!;

    /// <summary>
    /// Stays -1 until SetWeaponID has run; the properties below look things up by it and need a
    /// real id.
    /// </summary>
    public int id { get; private set; } = -1;

    private static ProfileData profile => ProfileManager.inst.profile;
    /// <summary>
    /// A weapon that is available but not yet owned does not count as locked: it shows openly, and
    /// its popup can be opened.
    /// </summary>
    private bool isLocked => profile.weaponInfos[id].weaponState == WeaponState.NotAvailable;
    private int unlockLevel => TableManager.GetTable<WeaponInfoTable>()[id].unlockLevel;

    protected override void OnEnable()
    {
        // The cell can be enabled before it has been given a weapon.
        if (id >= 0) Refresh();
    }

    public void SetWeaponID(int weaponId)
    {
        id = weaponId;
        Require<IdentifyButton>().id = $"Weapon_{id}_Button";
        Refresh();
    }

    public void Refresh()
    {
        var weapon = profile.weaponInfos[id];
        _weaponImage.sprite = DataContainer.GetWeaponSpriteByLevel(id, weapon.weaponLevel);
        _weaponImage.SetNativeSize();
        _weaponImage.color = isLocked ? Color.black : Color.white;
        _buttonImage.color = isLocked ? _buttoLockedColor : Color.white;
        _equipWhetherImage.sprite = _nameTagSprites[profile.equipedWeapon == id ? 1 : 0];
        _nameText.text = isLocked ? "???" : DataContainer.GetWeaponName(id, weapon.weaponLevel);
        _lockedMessage.SetActive(isLocked);
        _lockedText.text = string.Format(Localizer.Get("UNLOCK_LEVEL"), unlockLevel);
        _ownedSignGO.SetActive(weapon.weaponState == WeaponState.Owned);
        _reddotSignGO.SetActive(!isLocked && profile.eventSet.Any(entry => entry.Contains($"weapon {id}")));
    }

    public void OnClick()
    {
        var popup = WeaponCollectionController.inst.weaponInfoPopup;
        // The popup stays active while it shrinks back, so clicks are ignored until its closing
        // has ended.
        if (popup.sceneObject.activeSelf) return;
        if (isLocked) ToastMessageController.ShowMessageRaw(string.Format(Localizer.Get("WEAPON_UNLOCK_LEVEL"), unlockLevel));
        else popup.Init(id);
    }
}
