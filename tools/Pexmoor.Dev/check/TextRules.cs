/*
 * Checks the game's texts from two sides. Some rules go through the text table by row and
 * language, looking for empty cells, differing arguments, characters without a glyph and keys left
 * as texts. The others start from the keys that are asked for, in content by LocaleTextSetter and
 * in code by calls of Localizer.Get, and report those the table lacks. For code, KeysInCode passes
 * each method and constructor to LiteralKeys, which searches its compiled bytes.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text;
using System.Text.RegularExpressions;

namespace Pexmoor.Dev;

internal static partial class TextRules
{
    /// <summary>
    /// DeclaredOnly keeps an inherited method from being reported again under each subclass. Static
    /// also brings in the static constructors, where the initializers of static fields run.
    /// </summary>
    private const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every text is there in every language, with the same format arguments.</summary>
    [ContentRule]
    private static IEnumerable<string> Translations(ContentSurvey survey) =>
        from row in TableManager.GetTable<LocaleTextTable>()
        from language in Enum.GetValues<Localizer.Language>()
        let cell = Localizer.Cell(row, language)
        where string.IsNullOrWhiteSpace(cell) || !Arguments(cell).SetEquals(Arguments(row.en))
        select string.IsNullOrWhiteSpace(cell)
            ? $"Text {row.id}: {language} is empty."
            : $"Text {row.id}: {language} and English have different format arguments.";

    /// <summary>Every character of every text has a glyph in the font of its language, at both weights.</summary>
    [ContentRule]
    private static IEnumerable<string> Glyphs(ContentSurvey survey)
    {
        var fonts = survey.All<FontManager>().First().component;
        var table = TableManager.GetTable<LocaleTextTable>();
        foreach (var language in Enum.GetValues<Localizer.Language>())
        {
            // A language without a font entry borrows that of the default language, which must
            // therefore have one.
            var font = (fonts.fontInfoLinker.languageFontInfos.GetValueOrDefault(language)
                ?? fonts.fontInfoLinker.languageFontInfos[fonts.defaultFontLanguage]).font;
            // Tags are cut out first, as their letters are not drawn. Going by runes keeps a
            // character that takes two chars in one piece. One that is missing at several weights
            // enters its group once for each, hence the Distinct below.
            var missing =
                from row in table
                from rune in Tag().Replace(Localizer.TextOf(row, language), "").EnumerateRunes()
                where !Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune)
                from weight in Enum.GetValues<FontWeight>()
                where font.GlyphOf(rune.Value, weight).id == 0
                group rune by row.id;
            foreach (var texts in missing)
            {
                yield return $"Text {texts.Key}: {language} has characters that no font draws: "
                    + string.Join(" ", texts.Distinct().Select(rune => $"U+{rune.Value:X4}")) + ".";
            }
        }
    }

    /// <summary>A text that is its own key, such as SHOP_TITLE, was never written.</summary>
    [ContentRule]
    private static IEnumerable<string> KeysAsTexts(ContentSurvey survey) =>
        from row in TableManager.GetTable<LocaleTextTable>()
        from language in Enum.GetValues<Localizer.Language>()
        where Localizer.Cell(row, language) == row.id && row.id.Contains('_')
        select $"Text {row.id}: {language} is its own key.";

    /// <summary>
    /// A setter with an empty key is passed over.
    /// </summary>
    [ContentRule]
    private static IEnumerable<string> KeysInContent(ContentSurvey survey) =>
        from entry in survey.All<LocaleTextSetter>()
        where entry.component.key != "" && !Localizer.HasKey(entry.component.key)
        select $"{entry.place}: there is no text {entry.component.key}.";

    /// <summary>Finds the keys that the rules ask for in so many words. One that is put together is beyond it.</summary>
    [ContentRule]
    private static IEnumerable<string> KeysInCode(ContentSurvey survey) =>
        from type in typeof(Localizer).Assembly.GetTypes()
        from method in type.GetMethods(DECLARED).Concat<MethodBase>(type.GetConstructors(DECLARED))
        from key in LiteralKeys(method)
        where !Localizer.HasKey(key)
        select $"{type.FullName}.{method.Name}: there is no text {key}.";

    // Such a request compiles to two instructions of a code and a token each: load the string, call Localizer.Get.
    private static IEnumerable<string> LiteralKeys(MethodBase method)
    {
        const int INSTRUCTION = 5;
        const byte STRING_TOKEN = 0x70;
        // The delegate type picks the overload that takes one string. Its token only has meaning
        // inside the module that defines Localizer, so the methods searched must come from there,
        // as those from KeysInCode do.
        int get = ((Func<string, string>)Localizer.Get).Method.MetadataToken;
        // Abstract and extern methods have no body and so yield nothing.
        byte[] code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // The search moves byte by byte, without decoding instructions, and call stays five bytes
        // ahead of at. Ten bytes of code allow one try, nine none.
        for (int at = 0, call = INSTRUCTION; call + INSTRUCTION <= code.Length; at++, call++)
        {
            // A token is stored with its lowest byte first, so the byte just before the call is
            // the highest one of the string's token. Testing it helps to rule out bytes that only
            // happen to look like a load.
            if (code[at] == OpCodes.Ldstr.Value && code[call - 1] == STRING_TOKEN
                && code[call] == OpCodes.Call.Value && BitConverter.ToInt32(code, call + 1) == get)
            {
                yield return method.Module.ResolveString(BitConverter.ToInt32(code, at + 1));
            }
        }
    }

    /// <summary>
    /// As a set, it ignores order and repetition: "{0} of {1}" and "{1}: {0}, {0}" have the same
    /// arguments.
    /// </summary>
    private static HashSet<string> Arguments(string text) =>
        [.. Argument().Matches(text).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// Only the number is captured, so {0} and {0:N0} count as the same argument.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Argument();

    /// <summary>
    /// Matches opening and closing color and size tags only. Anything else in angle brackets stays
    /// in the text and needs glyphs.
    /// </summary>
    [GeneratedRegex(@"</?(color|size)[^<>]*>")]
    private static partial Regex Tag();
}
