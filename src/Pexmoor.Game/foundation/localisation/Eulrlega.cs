/*
 * Fills a format string and picks the Korean particle that fits each inserted word. FormatK visits
 * each dot, WordBefore finds the value whose placeholder precedes it, and Resolve swaps the dot
 * and particle for the form that suits the word's last letter. Only then does string.Format insert
 * the values.
 */
namespace Common;

/// <summary>Formats Korean texts whose particles depend on the word put before them, as in "{0}.을".</summary>
public static class Eulrlega
{
    private const char FIRST_SYLLABLE = '\uac00';
    private const int FINALS_PER_VOWEL = 28;

    /// <summary>Longer particles come first, so that none is taken for the start of another.</summary>
    public static readonly (string afterConsonant, string afterVowel)[] Formats =
    [
        ("이시여", "시여"), ("으로부터", "로부터"), ("이나마", "나마"), ("이야말로", "야말로"), ("이든지", "든지"),
        ("이여", "여"), ("이랑", "랑"), ("이라", "라"), ("이란", "란"), ("을", "를"),
        ("이", "가"), ("은", "는"), ("과", "와"), ("으로", "로"), ("아", "야"),
    ];

    public static string FormatK(string str, params object[] values)
    {
        // Resolving removes the dot at this index, so searching from the next one skips only the
        // particle's first letter.
        for (int dot = str.IndexOf('.'); dot >= 0; dot = str.IndexOf('.', dot + 1))
        {
            if (WordBefore(str, dot, values) is { } word)
            {
                str = Resolve(str, dot, word);
            }
        }
        return string.Format(str, values);
    }

    private static string? WordBefore(string str, int dot, object[] values)
    {
        int open = str.LastIndexOf('{', dot);
        int close = open < 0 ? -1 : str.IndexOf('}', open, dot - open);
        if (close < 0)
        {
            return null;
        }
        // An index that does not parse counts as 0. A value that is missing or not a string gives
        // null, which leaves the dot as it is.
        int index = int.TryParse(str.AsSpan(open + 1, close - open - 1), out int number) ? number : 0;
        return values.ElementAtOrDefault(index) as string;
    }

    private static string Resolve(string str, int dot, string word)
    {
        string rest = str[(dot + 1)..];
        foreach (var (afterConsonant, afterVowel) in Formats)
        {
            // The text may hold either form of the pair, since both are recognised and replaced.
            string? marked = new[] { afterConsonant, afterVowel }
                .FirstOrDefault(form => rest.StartsWith(form, StringComparison.Ordinal));
            if (marked != null)
            {
                return str[..dot] + (EndsInConsonant(word) ? afterConsonant : afterVowel) + rest[marked.Length..];
            }
        }
        return str;
    }

    /// <summary>
    /// Syllables come in runs of 28 per vowel, the first without a final consonant: 검 is 128 past
    /// 가, and 128 % 28 = 16, so it takes 을, while 나 is 1176 past, remainder 0, and takes 를.
    /// </summary>
    private static bool EndsInConsonant(string word) =>
        word == "" || word[^1] < FIRST_SYLLABLE || (word[^1] - FIRST_SYLLABLE) % FINALS_PER_VOWEL != 0;
}
