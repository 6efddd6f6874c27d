namespace Pexmoor.Engine;

/// <summary>Where a line may end: at spaces, and between Chinese and Japanese characters. Korean words stay whole.</summary>
internal static class LineBreaks
{
    private const string NEVER_FIRST = "、。，．・：；？！ー〜～…）」』】》〉”’ぁぃぅぇぉっゃゅょァィゥェォッャュョ々％,.:;?!)]%";
    private const string NEVER_LAST = "（「『【《〈“‘([+";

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

    private static bool IsUnspaced(int character) =>
        character is (>= 0x2e80 and <= 0x30ff) or (>= 0x3400 and <= 0x9fff) or (>= 0xff00 and <= 0xffef);
}
