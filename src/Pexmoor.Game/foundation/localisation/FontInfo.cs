namespace Common;

/// <summary>The font of a language, and how it changes the size and line spacing of texts.</summary>
public sealed class FontInfo : Asset
{
    internal Font font = Font.Latin;
    internal float fontSizeMultiplier = 1;
    internal float lineSpacingMultiplier = 1;
}

/// <summary>Which language is written in which font.</summary>
public sealed class FontInfoLinker : Asset
{
    internal Dictionary<Localizer.Language, FontInfo> languageFontInfos = [];
}
