namespace Lobby;

/// <summary>The choice of language, which applies at once.</summary>
public sealed class DialogLanguageSetting : DialogBase
{
    private static readonly Dictionary<string, (Localizer.Language language, SystemLanguage stored)> LANGUAGES = new()
    {
        ["kr"] = (Localizer.Language.KR, SystemLanguage.Korean),
        ["en_us"] = (Localizer.Language.EN_US, SystemLanguage.English),
        ["jp"] = (Localizer.Language.JP, SystemLanguage.Japanese),
        ["zh_cn"] = (Localizer.Language.ZH_CN, SystemLanguage.ChineseSimplified),
        ["zh_tw"] = (Localizer.Language.ZH_TW, SystemLanguage.ChineseTraditional),
        ["es"] = (Localizer.Language.ES, SystemLanguage.Spanish),
    };

    internal LanguageToggleButton[] languageButtons = [];

    private UIConfig? _uiConfig;
    private ChapterSelector? _chapterSelector;

    public string currentLanguageCode { get; private set; } = "";

    public override void Initialize() => UpdateCurrentLanguageCode();

    public DialogLanguageSetting LinkComponent(UIConfig uiConfig, ChapterSelector? chapterSelector)
    {
        (_uiConfig, _chapterSelector) = (uiConfig, chapterSelector);
        return this;
    }

    public void OnChangeLanguage(string code)
    {
        var (language, stored) = LANGUAGES[code];
        ProfileManager.inst.profile.config.systemLanguage = (int)stored;
        Localizer.SetLanguage(language);
        // The server words its welcome mail in the language of the copy of the profile that it holds, so the choice is
        // uploaded at once; in a run, whose changes wait for its end, the next upload after it carries the choice.
        if (!ChapterSystem.isPlayingNow)
            ProfileManager.SetUploadRecommendState();
        Refresh();
    }

    public void Refresh()
    {
        _chapterSelector.OrNull()?.Refresh();
        _uiConfig.OrNull()?.Refresh();
        UpdateCurrentLanguageCode();
    }

    public void UpdateCurrentLanguageCode()
    {
        currentLanguageCode = LANGUAGES.Single(entry => entry.Value.language == Localizer.currentLanguage).Key;
        foreach (var button in languageButtons) button.toggle = button.localizeTarget == currentLanguageCode;
    }
}
