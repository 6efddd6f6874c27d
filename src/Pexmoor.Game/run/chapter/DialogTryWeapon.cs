/*
 * Puts a weapon offer to the player at the start of a run and reports the choice back to
 * ChapterSystem.CoWeaponTryRoutine. That routine calls SetWeapon, then SetWeaponForceTryTutorial
 * for the free offer, and hangs its own step on onClickOkButton. OK only runs that step; the popup
 * closes when the step reaches OnComplete, at once for the free offer or after the rewarded ad.
 */
namespace InGame.Chapter;

/// <summary>Shows the weapon on offer beside the player's own. It stays open until the offer is settled.</summary>
public sealed class DialogTryWeapon : DialogQuestion
{
    private const float SKIP_DELAY = 0.8f;

    internal Image _weaponImage = null!;
    internal Image _weaponOutlineImage = null!;
    internal Text _weaponDescText = null!;
    internal Image _oldWeaponImage = null!;
    internal Text _oldWeaponNameText = null!;
    internal Image _newWeaponImage = null!;
    internal Image _newWeaponOutlineImage = null!;
    internal Text _newWeaponNameText = null!;
    internal Button _skipButton = null!;
    internal TutorialWeaponTry? _tutorialWeaponTry;

    private bool _isTutorialTry;

    public DialogTryWeapon SetWeapon(int weaponId, int level)
    {
        // Stays on while the popup is up; OnClose turns it off again.
        Sound.manager.SetBGMHighpass(true);
        _weaponImage.sprite = _weaponOutlineImage.sprite = _newWeaponImage.sprite = _newWeaponOutlineImage.sprite =
            DataContainer.GetWeaponSpriteByLevel(weaponId, level);
        _weaponDescText.text = Localizer.Get($"WEAPON_TRY_DESC_{weaponId}");
        _newWeaponNameText.text = DataContainer.GetWeaponName(weaponId, level);

        var profile = ProfileManager.inst.profile;
        _oldWeaponImage.sprite = DataContainer.GetWeaponSpriteByLevel(profile.equipedWeapon, profile.equipedWeaponLevel);
        _oldWeaponNameText.text = DataContainer.GetWeaponName(profile.equipedWeapon, profile.equipedWeaponLevel);
        return this;
    }

    /// <summary>Makes it the guided offer, which cannot be declined.</summary>
    public void SetWeaponForceTryTutorial()
    {
        _tutorialWeaponTry?.Setup();
        // DelaySkipRoutine reads this flag after SKIP_DELAY, so it must be set before then.
        // Without a _tutorialWeaponTry it is false and the offer can be skipped.
        _isTutorialTry = _tutorialWeaponTry is not null;
    }

    public override void OnClickOkButton()
    {
        onClickOkButton?.Invoke();
        Sound.Clip.Gacha.PlaySfx();
    }

    public void OnComplete()
    {
        if (_isTutorialTry) Scenes.Find<InGameTip>()?.ShowTipMessage(Localizer.Get("WEAPON_BONUS_TRY_DESC2"));
        Dialog.CloseDialog();
    }

    // A message that covers the popup ends its tasks, so the wait starts again whenever it comes back.
    protected override void OnEnable() => StartTask(DelaySkipRoutine());

    protected override void OnClose()
    {
        base.OnClose();
        Sound.manager.SetBGMHighpass(false);
    }

    private IEnumerator DelaySkipRoutine()
    {
        // Real time, because CoWeaponTryRoutine sets the time scale to 0 before it shows the
        // popup.
        yield return Wait.RealSeconds(SKIP_DELAY);
        _skipButton.sceneObject.SetActive(!_isTutorialTry);
    }
}
