/*
 * Turns optional text into numbers and enum values through TryParse, so null or overflowing input
 * needs no check or catch at the call.
 */
namespace Vornhale.Stoneware;

/// <summary>Reads values from text. Text that does not parse gives 0.</summary>
public static class ConvertExtensions
{
    public static int ToInt(this string? text) => int.TryParse(text, out int value) ? value : 0;

    public static long ToLong(this string? text) => long.TryParse(text, out long value) ? value : 0;

    public static float ToFloat(this string? text) => float.TryParse(text, out float value) ? value : 0;

    public static double ToDouble(this string? text) => double.TryParse(text, out double value) ? value : 0;

    /// <summary>
    /// Numeric text parses too, so "7" gives the value 7 even when T names no such member.
    /// </summary>
    public static T ToEnum<T>(this string? text) where T : struct, Enum =>
        Enum.TryParse(text, out T value) ? value : default;
}
