namespace Pexmoor.Engine;

/// <summary>
/// Where a line may end: at spaces, and between Chinese and Japanese characters, though not inside a katakana word,
/// before a closing mark or a small kana, nor after an opening mark. Korean breaks only at spaces, keeping words whole.
/// </summary>
internal static class LineBreaks
{
    private const string NEVER_FIRST =
        "、。，．・：；？！‼⁇⁈⁉ー〜～…‥）」』】》〉〕］｝〗〙〛｠”’〟゠‐" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿゝゞヽヾ々〻" +
        "％‰℃°,.:;?!)]}%";
    private const string NEVER_LAST = "（「『【《〈〔［｛〘〖〚｟“‘([{＄￥£$¥＃#+";
    private const string OPENING = "¡¿«“‘\"'([";
    private const int LAST_LATIN = 0x024f;

    /// <summary>Between two katakana words, where a line may end although both sides are katakana.</summary>
    private const int KATAKANA_MIDDLE_DOT = 0x30fb;

    public static bool IsSpace(int character) => character is ' ' or '\t' or '\u3000';

    public static bool IsAllowed(int before, int after)
    {
        if (IsSpace(after))
        {
            return false;
        }
        if (IsSpace(before))
        {
            return true;
        }
        if (IsHangul(before) || IsHangul(after) || (IsKatakana(before) && IsKatakana(after)))
        {
            return false;
        }
        return (IsUnspaced(before) || IsUnspaced(after)) && !Has(NEVER_FIRST, after) && !Has(NEVER_LAST, before);
    }

    /// <summary>Letters that would make a lonely last line: one Chinese or Japanese character, with any stops.</summary>
    public static bool IsWidow(List<Letter> letters, int start, int end)
    {
        int characters = 0;
        for (int i = start; i < end; i++)
        {
            int character = letters[i].character;
            if (Has(NEVER_FIRST, character))
            {
                continue;
            }
            if (!IsUnspaced(character) || ++characters > 1)
            {
                return false;
            }
        }
        return characters == 1;
    }

    /// <summary>
    /// Where a line that would end at <paramref name="end"/> ends instead, so that it does not end on a word of one
    /// letter or on an opening mark, which belong with the words after them: "¡A" goes on to the next line.
    /// </summary>
    public static int EndBeforeClinging(List<Letter> letters, int start, int end)
    {
        int last = end;
        while (last > start && IsSpace(letters[last - 1].character))
        {
            last--;
        }
        int word = last;
        while (word > start && !IsAllowed(letters[word - 1].character, letters[word].character))
        {
            word--;
        }
        int lettersInWord = 0;
        for (int i = word; i < last; i++)
        {
            int character = letters[i].character;
            if (Has(OPENING, character))
            {
                continue;
            }
            if (character > LAST_LATIN || !char.IsLetter((char)character) || ++lettersInWord > 1)
            {
                return end;
            }
        }
        return word > start && last > word ? word : end;
    }

    private static bool Has(string marks, int character) => character <= char.MaxValue && marks.Contains((char)character);

    private static bool IsUnspaced(int character) =>
        character is (>= 0x2e80 and <= 0x30ff) or (>= 0x31f0 and <= 0x31ff) or (>= 0x3400 and <= 0x9fff)
            or (>= 0xf900 and <= 0xfaff) or (>= 0xff00 and <= 0xffef) or (>= 0x20000 and <= 0x3ffff);

    /// <summary>The letters of a katakana word, its long-vowel mark among them; the middle dot parts two words.</summary>
    private static bool IsKatakana(int character) =>
        character is (>= 0x30a1 and <= 0x30ff and not KATAKANA_MIDDLE_DOT) or (>= 0x31f0 and <= 0x31ff)
            or (>= 0xff66 and <= 0xff9f);

    private static bool IsHangul(int character) =>
        character is (>= 0xac00 and <= 0xd7a3) or (>= 0x1100 and <= 0x11ff) or (>= 0x3130 and <= 0x318f)
            or (>= 0xa960 and <= 0xa97f) or (>= 0xd7b0 and <= 0xd7ff);
}
