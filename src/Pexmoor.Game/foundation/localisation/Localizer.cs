namespace Common;

/// <summary>The current language, and the text of a key in it.</summary>
public static class Localizer
{
    public const string FINAL_TOKEN_FOR_DEBUG = ";";

    public enum Language
    {
        KR,
        EN_US,
        JP,
        ZH_CN,
        ZH_TW,
        ES,
    }

    public static event Action? onChangeLanguage;

    /// <summary>Setting it tells nobody; <see cref="SetLanguage"/> does.</summary>
    public static Language currentLanguage { get; set; }

    /// <summary>Marks the end of every text, which shows the ones that are cut off or not translated.</summary>
    public static bool debugView
    {
        get;
        set
        {
            field = value;
            onChangeLanguage?.Invoke();
        }
    }

    public static void SetLanguage(Language lang)
    {
        currentLanguage = lang;
        onChangeLanguage?.Invoke();
    }

    public static bool HasKey(string key) => Find(key) != null;

    public static string Get(string key) => Get(key, currentLanguage);

    /// <returns>The key itself when the table lacks it, and the English text when only the translation is missing.</returns>
    public static string Get(string key, Language lang) => Find(key) is { } row ? TextOf(row, lang) : key;

    public static string[] GetArray(string[] keys) => Array.ConvertAll(keys, Get);

    public static string TextOf(LocaleTextRow row, Language lang)
    {
        string cell = Cell(row, lang);
        string text = (string.IsNullOrEmpty(cell) ? row.en ?? "" : cell).Replace("\\n", "\n");
        return debugView ? text + FINAL_TOKEN_FOR_DEBUG : text;
    }

    internal static string Cell(LocaleTextRow row, Language lang) => lang switch
    {
        Language.KR => row.kr,
        Language.EN_US => row.en,
        Language.JP => row.jp,
        Language.ZH_CN => row.cn,
        Language.ZH_TW => row.tw,
        Language.ES => row.es,
        _ => throw new ArgumentOutOfRangeException(nameof(lang)),
    };

    private static LocaleTextRow? Find(string key) => TableManager.GetTable<LocaleTextTable>().Get(key);
}
