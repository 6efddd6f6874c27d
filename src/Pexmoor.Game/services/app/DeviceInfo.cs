/*
 * Describes the device and the application to the online services. The language is worked out from
 * the device's language tag on each read, while the system, model and memory come from the .NET
 * runtime. The battery and graphics values are plain settable state that keeps its defaults until
 * other code assigns it.
 */
using System.Runtime.InteropServices;

namespace Common;

/// <summary>The languages that a device can report. Profiles store these numbers.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// The first 40 members, up to Vietnamese, match TAGS by position, so inserting or moving one
    /// would break that match as well as stored profiles.
    /// </summary>
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch, English, Estonian,
    Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian, Japanese, Korean,
    Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, SerboCroatian, Slovak, Slovenian, Spanish,
    Swedish, Thai, Turkish, Ukrainian, Vietnamese, ChineseSimplified, ChineseTraditional, Unknown,
}

/// <summary>The device and the installed application, in the terms that the online services use.</summary>
public static class DeviceInfo
{
    public const string APPLICATION_IDENTIFIER = "com.vornhale.pexmoor";

    /// <summary>The language tags, in the order of <see cref="SystemLanguage"/>.</summary>
    private static readonly string[] TAGS =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he",
        "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "nb", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv",
        "th", "tr", "uk", "vi",
    ];

    /// <summary>
    /// The traditional case must come first, since the next pattern takes any Chinese tag with a
    /// second part. So zh-Hant-TW is ChineseTraditional, zh_CN is ChineseSimplified, and a bare zh
    /// falls through to TAGS and gives Chinese.
    /// </summary>
    public static SystemLanguage systemLanguage => Device.language.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["zh", "tw" or "hk" or "mo" or "hant", ..] => SystemLanguage.ChineseTraditional,
        ["zh", _, ..] => SystemLanguage.ChineseSimplified,
        var tag => Array.IndexOf(TAGS, tag[0]) is >= 0 and var index ? (SystemLanguage)index : SystemLanguage.Unknown,
    };

    public static string operatingSystem => RuntimeInformation.OSDescription;
    public static string model => $"Desktop {RuntimeInformation.OSArchitecture}";
    /// <summary>
    /// Shifting by 20 bits divides by 1,048,576, so 8,589,934,592 bytes give 8192.
    /// </summary>
    public static long memoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;

    /// <summary>0 to 1, or -1 when unknown.</summary>
    public static float batteryLevel { get; set; } = -1;

    public static string graphicsDeviceName { get; set; } = "Unknown";
    public static int graphicsShaderLevel { get; set; } = 30;
    public static int graphicsMemoryMegabytes { get; set; }
}
