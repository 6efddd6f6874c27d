/*
 * Turns tagged text into a flat list of letters, each with its glyph and the size and colour in
 * force there. Parse walks the text once and offers what lies between a "<" and the next ">" to
 * ReadTag, which pushes or pops the style stacks. TextLayout then breaks the list into lines and
 * fills in each origin.
 */
using System.Text;

namespace Pexmoor.Engine;

/// <summary>A character with what its tags gave it, and the place that the layout found for it.</summary>
internal struct Letter
{
    public int character;
    public Glyph glyph;
    public float size;
    /// <summary>
    /// Null takes the fill colour passed when the quads are built.
    /// </summary>
    public Color? color;
    public Vector2 origin;
}

/// <summary>Reads the colour and size tags of a text. Whatever is not a well-formed tag is shown as it stands.</summary>
internal static class RichText
{
    /// <summary>
    /// Reused by each call on a thread, so Parse clears them: an unclosed tag leaves its entry
    /// behind.
    /// </summary>
    [ThreadStatic] private static Stack<Color>? _colors;
    [ThreadStatic] private static Stack<float>? _sizes;

    public static void Parse(ReadOnlySpan<char> text, in TextStyle style, List<Letter> letters)
    {
        var font = style.font ?? Font.standard;
        var colors = _colors ??= [];
        var sizes = _sizes ??= [];
        colors.Clear();
        sizes.Clear();
        letters.Clear();
        while (!text.IsEmpty)
        {
            // A refused tag yields only its "<" as a letter, so "<<size=20>" shows one "<" and
            // still sets the size.
            if (text[0] == '<' && text.IndexOf('>') is > 0 and var end && ReadTag(text[1..end], colors, sizes))
            {
                text = text[(end + 1)..];
                continue;
            }
            Rune.DecodeFromUtf16(text, out var rune, out int length);
            text = text[length..];
            if (rune.Value == '\r')
            {
                continue;
            }
            // A newline keeps its code for the line breaker but borrows the space's glyph.
            letters.Add(new Letter
            {
                character = rune.Value,
                glyph = font.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value, style.weight),
                size = sizes.Count > 0 ? sizes.Peek() : style.size,
                color = colors.Count > 0 ? colors.Peek() : null,
            });
        }
    }

    private static bool ReadTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes)
    {
        const string COLOR = "color=#";
        const string SIZE = "size=";
        if (tag is "/color")
        {
            // False when nothing is open, so a stray closing tag is shown.
            return colors.TryPop(out _);
        }
        if (tag is "/size")
        {
            return sizes.TryPop(out _);
        }
        if (tag.StartsWith(COLOR) && Color.TryParse(tag[COLOR.Length..], out var color))
        {
            colors.Push(color);
            return true;
        }
        if (tag.StartsWith(SIZE) && ushort.TryParse(tag[SIZE.Length..], out ushort size))
        {
            sizes.Push(size);
            return true;
        }
        return false;
    }
}
