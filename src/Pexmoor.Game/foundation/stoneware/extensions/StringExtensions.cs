/*
 * Tests for empty text and joins words separated by white space into Pascal or camel case.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vornhale.Stoneware;

/// <summary>Helpers on text.</summary>
public static class StringExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    /// <summary>
    /// Only first letters change, so "max HP" gives "MaxHP".
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToPascalCase(this string? text) =>
        text is { Length: > 1 } ? string.Concat(Words(text).Select(Capitalise)) : text?.ToUpperInvariant();

    /// <summary>
    /// The first word is lowered whole and later ones keep their tails, so "MAX hp" gives "maxHp".
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToCamelCase(this string? text) =>
        text is { Length: > 1 }
            ? string.Concat(Words(text).Select((word, i) => i == 0 ? word.ToLowerInvariant() : Capitalise(word)))
            : text;

    /// <summary>
    /// Dropping empty entries guarantees Capitalise a first character to index.
    /// </summary>
    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static string Capitalise(string word) => char.ToUpperInvariant(word[0]) + word[1..];
}
