namespace Vornhale.SDK;

/// <summary>Small helpers of the platform SDK.</summary>
public static class Utils
{
    private const string DEFAULT_LOCALE = "en";

    /// <summary>The codes that the server knows, in the order of <see cref="SystemLanguage"/>.</summary>
    private static readonly string[] LOCALES =
    [
        "af", "ar", "eu", "by", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "iw",
        "en", "is", "in", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sh", "sk", "sl", "es", "sv",
        "th", "tr", "uk", "vi",
    ];

    public static string getLocale() => LOCALES.ElementAtOrDefault((int)DeviceInfo.systemLanguage) ?? DEFAULT_LOCALE;

    public static string EncryptString(string text, string password) => SessionCipher.Encrypt(text, password);
}
