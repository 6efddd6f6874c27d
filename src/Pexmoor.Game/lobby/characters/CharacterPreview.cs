/*
 * Draws the profile's default character with its hands and its default weapon at the weapon's
 * present level. Each preview redraws itself when enabled; code that changes the default while
 * previews are on screen calls the static Refresh, which reads the profile afresh.
 */
namespace Lobby;

/// <summary>The chosen character, holding the chosen weapon.</summary>
public sealed class CharacterPreview : Component
{
    internal CharacterInfoContainer _characterInfo = null!;
    internal Image _characterImage = null!;
    internal SceneObject _characterEye = null!;
    internal Image _weaponImage = null!;
    internal Image[] _hands = [];

    /// <summary>Redraws every preview that is shown.</summary>
    public static void Refresh()
    {
        foreach (var preview in Scenes.FindAll<CharacterPreview>()) preview.RefreshInternal();
    }

    protected override void OnEnable() => RefreshInternal();

    private static void Show(Image image, Sprite? sprite)
    {
        // A null sprite hides the image instead of leaving the last one on view. The native size
        // comes from the sprite, so it is set after the assignment.
        image.enabled = sprite != null;
        image.sprite = sprite;
        if (sprite != null) image.SetNativeSize();
    }

    private void RefreshInternal()
    {
        var profile = ProfileManager.inst.profile;
        var character = _characterInfo.characterInfoList[profile.defaultCharacter];
        int weaponLevel = profile.weaponInfos[profile.defaultWeapon].weaponLevel;

        _characterEye.SetActive(profile.defaultCharacter == 0);
        Show(_characterImage, character.equipmentTabPreview);
        Show(_weaponImage, DataContainer.GetWeaponSpriteByLevel(profile.defaultWeapon, weaponLevel));
        foreach (var hand in _hands) Show(hand, character.handSprite);
    }
}
