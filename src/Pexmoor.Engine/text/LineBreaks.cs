namespace Pexmoor.Engine;

/// <summary>Where a line may end: at spaces, and between Chinese and Japanese characters. Korean words stay whole.</summary>
internal static class LineBreaks
{
    private const string NEVER_FIRST = "、。，．・：；？！ー〜～…）」』】》〉”’ぁぃぅぇぉっゃゅょァィゥェォッャュョ々％,.:;?!)]%";
    private const string NEVER_LAST = "（「『【《〈“‘([+";
    private const string OPENING = "¡¿«“‘\"'([";
    private const int LAST_LATIN = 0x024f;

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
        return (IsUnspaced(before) || IsUnspaced(after))
            && !NEVER_FIRST.Contains((char)after)
            && !NEVER_LAST.Contains((char)before);
    }

    /// <summary>Letters that would make a lonely last line: one Chinese or Japanese character, with any stops.</summary>
    public static bool IsWidow(List<Letter> letters, int start, int end)
    {
        int characters = 0;
        for (int i = start; i < end; i++)
        {
            int character = letters[i].character;
            if (NEVER_FIRST.Contains((char)character) && character <= char.MaxValue)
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
            if (OPENING.Contains((char)character) && character <= char.MaxValue)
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

    private static bool IsUnspaced(int character) =>
        character is (>= 0x2e80 and <= 0x30ff) or (>= 0x3400 and <= 0x9fff) or (>= 0xff00 and <= 0xffef);
}
