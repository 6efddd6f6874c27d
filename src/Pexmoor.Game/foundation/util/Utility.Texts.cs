/*
 * Copies colours and turns colours, numbers and time spans into text for display. The rich-text
 * helpers build on one another: SetRichFormat wraps SetColorTag, which takes its digits from
 * ToHexString. GetLocalizedTimeLeft gets its formats from Localizer, so its wording follows the
 * chosen language.
 */
using System.Net;

namespace Common;

// Colours and texts.
public static partial class Utility
{
    public static Color Copy(this Color color, float? r = null, float? g = null, float? b = null, float? a = null) =>
        new(r ?? color.r, g ?? color.g, b ?? color.b, a ?? color.a);

    /// <summary>
    /// Alpha is left out. Channels are clamped before scaling, so 1.5 gives FF and -0.2 gives 00.
    /// </summary>
    public static string ToHexString(this Color color, bool withSharpPrefix = false)
    {
        return $"{(withSharpPrefix ? "#" : "")}{Byte(color.r):X2}{Byte(color.g):X2}{Byte(color.b):X2}";

        static int Byte(float channel) => (channel.Clamp01() * byte.MaxValue).RoundToInt();
    }

    public static string SetColorTag(this string text, Color color) => $"<color=#{color.ToHexString()}>{text}</color>";

    public static string SetRichFormat(this string str, Color color, int? fontSize = null) =>
        fontSize is null ? str.SetColorTag(color) : $"<size={fontSize}>{str.SetColorTag(color)}</size>";

    public static string FormatDigit(this float digit) => $"{digit:0.##}";

    public static string ToPercentString(this float value01) => $"{value01 * 100:0.##}%";

    public static string GetSimpleRomanNumeric(int v) => v switch
    {
        1 => "I",
        2 => "II",
        3 => "III",
        4 => "IV",
        5 => "V",
        _ => "",
    };

    /// <summary>
    /// Each element is itself a format and receives the same args; the results go into a new array.
    /// </summary>
    public static string[] StringFormatForEach(this string[] str, params string[] args) =>
        Array.ConvertAll(str, format => string.Format(format, args));

    /// <summary>Escapes text for an address, with "%20" for a space because mail programs do not read "+".</summary>
    public static string EscapeURL(this string url) =>
        string.IsNullOrEmpty(url) ? url : WebUtility.UrlEncode(url).Replace("+", "%20");

    public static string GetLocalizedTimeLeft(this TimeSpan span)
    {
        // Days and Hours are components, not totals: 1 day, 3 hours and 20 minutes passes 1 and 3,
        // and the minutes are dropped.
        if (span.Days > 0)
            return string.Format(Localizer.Get("TIME_LEFT_FORMAT_OVER_DAY"), span.Days, span.Hours);
        // TotalMinutes is the whole span, so 90 minutes comes here and passes 1 and 30.
        if (span.TotalMinutes > 1)
            return string.Format(Localizer.Get("TIME_LEFT_FORMAT_HOUR"), span.Hours, span.Minutes);
        return string.Format(Localizer.Get("TIME_LEFT_FORMAT_UNDER_MINUTE"), span.Seconds);
    }
}
