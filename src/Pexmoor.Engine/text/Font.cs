namespace Pexmoor.Engine;

/// <summary>How heavy a text is: titles, buttons and numbers are heavier than sentences.</summary>
public enum FontWeight
{
    Title = 900,
    Sentence = 800,
}

/// <summary>The installed families that write one language, tried in order for every character.</summary>
public sealed class Font : Asset
{
    private static readonly FontFamilies LATIN =
        new("Inter", "fonts-inter", "Segoe UI", "Avenir Next", "Helvetica Neue", "Arial");
    private static readonly FontFamilies KOREAN =
        new("Noto Sans CJK KR", "fonts-noto-cjk", "Noto Sans KR", "Malgun Gothic", "Apple SD Gothic Neo");
    private static readonly FontFamilies JAPANESE =
        new("Noto Sans CJK JP", "fonts-noto-cjk", "Noto Sans JP", "Yu Gothic", "Meiryo", "Hiragino Sans");
    private static readonly FontFamilies SIMPLIFIED =
        new("Noto Sans CJK SC", "fonts-noto-cjk", "Noto Sans SC", "Microsoft YaHei", "PingFang SC");
    private static readonly FontFamilies TRADITIONAL =
        new("Noto Sans CJK TC", "fonts-noto-cjk", "Noto Sans TC", "Microsoft JhengHei", "PingFang TC");

    private readonly FontFamilies[] _families;
    private readonly Dictionary<(int character, FontWeight weight), Glyph> _glyphs = [];

    private Font(params FontFamilies[] families) => _families = families;

    public static Font Latin { get; } = new(LATIN, JAPANESE, KOREAN, SIMPLIFIED, TRADITIONAL);
    public static Font Korean { get; } = new(LATIN, KOREAN, JAPANESE, SIMPLIFIED, TRADITIONAL);
    public static Font Japanese { get; } = new(LATIN, JAPANESE, KOREAN, SIMPLIFIED, TRADITIONAL);
    public static Font SimplifiedChinese { get; } = new(LATIN, SIMPLIFIED, TRADITIONAL, JAPANESE, KOREAN);
    public static Font TraditionalChinese { get; } = new(LATIN, TRADITIONAL, SIMPLIFIED, JAPANESE, KOREAN);

    /// <summary>The font of every text that names none.</summary>
    public static Font standard { get; set; } = Latin;

    /// <summary>Throws a <see cref="MissingFontException"/> now rather than at the first text that needs it.</summary>
    public static void RequireInstalled()
    {
        LATIN.Require(FontWeight.Title);
        JAPANESE.Require(FontWeight.Title);
    }

    /// <summary>
    /// Opens every family's faces, as the warming thread does at the start: a face is otherwise opened by the first
    /// text that falls back to it, as the language setting's list of names in every script, and opening one takes a
    /// few milliseconds.
    /// </summary>
    internal static void OpenAll()
    {
        foreach (var families in (FontFamilies[])[LATIN, KOREAN, JAPANESE, SIMPLIFIED, TRADITIONAL])
        {
            foreach (var weight in Enum.GetValues<FontWeight>()) families.Find(weight);
        }
    }

    internal Glyph GlyphOf(int character, FontWeight weight)
    {
        if (!_glyphs.TryGetValue((character, weight), out var glyph))
        {
            glyph = _glyphs[(character, weight)] = Search(character, weight);
        }
        return glyph;
    }

    private Glyph Search(int character, FontWeight weight)
    {
        var missing = _families[0].Require(weight).GlyphOf(character);
        if (missing.id != 0)
        {
            return missing;
        }
        foreach (var families in _families.AsSpan(1))
        {
            if (families.Find(weight)?.GlyphOf(character) is { id: not 0 } glyph)
            {
                return glyph;
            }
        }
        return missing;
    }
}
