namespace Lobby;

/// <summary>One language of the language popup.</summary>
public sealed class LanguageToggleButton : ToggleButton
{
    internal DialogLanguageSetting dialogLanguageSetting = null!;
    internal string localizeTarget = "";

    public void OnClick() => dialogLanguageSetting.OnChangeLanguage(localizeTarget);
}
