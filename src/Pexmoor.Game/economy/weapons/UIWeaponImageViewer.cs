namespace Lobby;

/// <summary>A weapon at the player's level of it, lit in its own colour, with its level and name.</summary>
public sealed class UIWeaponImageViewer : Component
{
    private const float LIGHT_DARKENING = 0.45f;
    private const float LEVEL_LIGHTENING = 0.5f;
    private const float SHADOW_ALPHA = 0.6f;

    internal Image _underLightImage = null!;
    internal Image _weaponImage = null!;
    internal Text _weaponNameText = null!;

    public void Initialize(int weaponId)
    {
        var row = TableManager.GetTable<WeaponInfoTable>()[weaponId];
        int level = ProfileManager.inst.profile.weaponInfos[weaponId].weaponLevel;
        var color = Color.Hex($"#{row.mainColorHex}");
        string levelColor = Color.Lerp(color, Color.white, LEVEL_LIGHTENING).ToHex();
        string levelLine = string.Format(Localizer.Get("WEAPON_LEVEL_FORMAT"), level, row.maxLevel);

        _weaponImage.sprite = DataContainer.GetWeaponSpriteByLevel(weaponId, level);
        _underLightImage.color = Saturated(Color.Lerp(color, Color.black, LIGHT_DARKENING));
        _weaponNameText.text = $"<color=#{levelColor}>{levelLine}</color>\n{DataContainer.GetWeaponName(weaponId, level)}";
        _weaponNameText.GetComponent<Shadow>()?.color = color.WithAlpha(SHADOW_ALPHA);
    }

    /// <summary>The same hue and value at full saturation. A grey has no hue, and stays as it is.</summary>
    private static Color Saturated(Color color)
    {
        float low = MathF.Min(color.r, MathF.Min(color.g, color.b));
        float high = MathF.Max(color.r, MathF.Max(color.g, color.b));
        return low == high ? color : new Color(Stretch(color.r), Stretch(color.g), Stretch(color.b));

        float Stretch(float channel) => Maths.InverseLerp(low, high, channel) * high;
    }
}
