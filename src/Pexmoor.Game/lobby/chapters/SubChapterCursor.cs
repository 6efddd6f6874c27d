/*
 * Moves the character's picture sideways to the chosen door and dresses it from the profile. The
 * looks are read in OnEnable, so a change of character or weapon shows at the next enabling unless
 * SetCharacter is called.
 */
namespace Lobby;

/// <summary>The player's character, who stands before the chosen door and jumps from one to another.</summary>
public sealed class SubChapterCursor : Component
{
    internal Animator _mainAnimator = null!;
    internal CharacterInfoContainer _characterInfoContainer = null!;
    internal Image _image = null!;
    internal Image _weaponImage = null!;
    internal Transform[] _targetTransforms = [];
    internal float moveDuration = 0.4f;
    internal Ease moveEaseType = Ease.Linear;

    public void SetCharacter(int charIndex0)
    {
        _image.sprite = _characterInfoContainer.characterInfoList[charIndex0].cursorSprite;
        _image.SetNativeSize();
    }

    public void MoveTo(int targetIndex0)
    {
        _mainAnimator.SetTrigger("Jump");
        transform.KillTweens();
        // The door may have another parent, so its world position is turned into the cursor's
        // parent space, the one the local tween works in.
        float x = transform.parent!.InverseTransformPoint(_targetTransforms[targetIndex0].position).x;
        transform.TweenLocalPositionX(x, moveDuration).SetEase(moveEaseType);
    }

    protected override void OnEnable()
    {
        var profile = ProfileManager.inst.profile;
        SetCharacter(profile.defaultCharacter);
        _weaponImage.sprite = DataContainer.GetWeaponSpriteByLevel(profile.equipedWeapon, profile.equipedWeaponLevel);
        // A jump cut off by disabling must not go on pulling the cursor away from its starting
        // place at x 0.
        transform.KillTweens();
        transform.localPosition = transform.localPosition with { x = 0 };
    }
}
