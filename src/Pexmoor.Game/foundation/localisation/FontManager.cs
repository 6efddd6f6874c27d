namespace Common;

/// <summary>Knows the font of each language for the whole run of the application.</summary>
public sealed class FontManager : Component
{
    internal FontInfoLinker fontInfoLinker = null!;
    internal Localizer.Language defaultFontLanguage;

    public static FontManager? instance { get; private set; }

    public static FontInfo? GetLanguageFontOrNull(Localizer.Language language)
    {
        if (!instance.Exists())
        {
            return null;
        }
        var fonts = instance.fontInfoLinker.languageFontInfos;
        return fonts.GetValueOrDefault(language) ?? fonts.GetValueOrDefault(instance.defaultFontLanguage);
    }

    protected override void Wake()
    {
        if (instance.Exists())
        {
            DestroyImmediate(sceneObject);
            return;
        }
        instance = this;
        sceneObject.Persist();
        ApplyStandardFont();
        Localizer.onChangeLanguage += ApplyStandardFont;
    }

    protected override void OnDestroy() => Localizer.onChangeLanguage -= ApplyStandardFont;

    // Texts that code fills have no setter, yet need the language's forms of the characters that its neighbours share.
    private void ApplyStandardFont() =>
        Font.standard = GetLanguageFontOrNull(Localizer.currentLanguage)?.font ?? Font.standard;
}
