namespace Pexmoor.Content;

// Texts. Each is as large as its words until it is given a size, in which it then shrinks to fit.
public static partial class Ui
{
    private const float SMALLEST_SHARE = 0.55f;
    private const float WIDEST_TEXT = 680;

    /// <summary>One line, heavy, white and outlined: names, captions and headings.</summary>
    public static Text Label(Words words, float size = 26) =>
        Node("Label").Fit(WIDEST_TEXT)
            .Attach(new Text { fontSize = size, minFontSize = size * SMALLEST_SHARE, ink = Palette.Ink })
            .Says(words);

    public static Text Title(Words words, float size = 50) => Label(words, size).Named("Title");

    /// <summary>A label of figures, which need no translation.</summary>
    public static Text Number(string figures = "0", float size = 26) =>
        Label(Words.Plain(figures), size).Named("Number");

    /// <summary>Sentences without an outline, for panels, wrapped at a width.</summary>
    public static Text Body(Words words, float width, float size = 24) =>
        Label(words, size).Named("Body").Width(width).Ink(Color.clear)
            .Set(text => (text.weight, text.wrap) = (FontWeight.Sentence, true));

    /// <summary>One quiet line, such as the name beside a value.</summary>
    public static Text Note(Words words, float size = 20) =>
        Label(words, size).Named("Note").Tint(Palette.SoftText).Ink(Color.clear)
            .Set(text => text.weight = FontWeight.Sentence);

    /// <summary>Says the text of a key with the figures put in, in whatever the language is.</summary>
    public static Text Formats(this Text text, string key, params object[] figures) => text.With(
        new LocaleFormatTextSetter { textElement = text, key = key, args = [.. figures.Select(figure => $"{figure}")] });

    private static Text Says(this Text text, Words words)
    {
        text.text = words.value;
        return words.isKey ? text.With(new LocaleTextSetter { textElement = text, key = words.value }) : text;
    }
}
