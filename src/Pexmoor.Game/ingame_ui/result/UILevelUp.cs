using static Common.ProfileData.WeaponInfo;

namespace InGame.System;

/// <summary>The panel that presents a weapon which a new player level has unlocked.</summary>
public sealed class UILevelUp : Component
{
    private const float TOUCH_BLOCK_SECONDS = 0.6f;

    internal Image _weaponImage = null!;
    internal Text _weaponText = null!;
    internal Text _gemRewardText = null!;

    private bool _isTouchBlock;

    public static int lastUnlockedWeaponId { get; set; } = -1;

    /// <summary>Puts the weapon on sale, unless it is already or is owned, and pays the gems in any case.</summary>
    public static void Grant(int weaponId)
    {
        var profile = ProfileManager.inst.profile;
        var weapon = profile.weaponInfos[weaponId];
        if (weapon.weaponState == WeaponState.NotAvailable) weapon.weaponState = WeaponState.Unlocked;
        profile.gem = ProfileCheck.Add(profile.gem, TableManager.ConstValue.weaponUnlockRewardGem);
        ProfileManager.inst.WeaponNoti.On();
    }

    public void UnlockWeapon(int weaponId)
    {
        Grant(weaponId);
        Show(weaponId);
    }

    /// <summary>Presents a weapon that has been granted. The panel stays until the player closes it.</summary>
    public void Show(int weaponId)
    {
        Sound.Clip.Unlock.PlaySfx();
        sceneObject.SetActive(true);
        lastUnlockedWeaponId = weaponId;
        _weaponImage.sprite = DataContainer.GetWeaponSpriteByAbilityCount(weaponId, 0);
        _weaponText.text = DataContainer.GetWeaponName(weaponId, 0);
        _gemRewardText.text = $"x{TableManager.ConstValue.weaponUnlockRewardGem}";
        Require<Animator>().SetTrigger("appear");
        StartTask(BlockTouchRoutine());
    }

    public void OnClickShare()
    {
        if (_isTouchBlock) return;
        Dialog.Show<DialogQuestionWeaponShare>()!.SetWeapon(lastUnlockedWeaponId)
            .SetOkButtonText(Localizer.Get("OK")).SetNoButtonText(Localizer.Get("CANCEL"));
    }

    public void OnClickClose()
    {
        if (!_isTouchBlock) sceneObject.SetActive(false);
    }

    private IEnumerator BlockTouchRoutine()
    {
        _isTouchBlock = true;
        yield return Wait.RealSeconds(TOUCH_BLOCK_SECONDS);
        _isTouchBlock = false;
    }
}
