/*
 * Checks where text is broken into lines, how large it measures, how it shrinks to a box and which
 * quads it is drawn with. Widths are taken from measured sample strings rather than fixed numbers,
 * so the expectations do not hang on the exact advance of a glyph. The break rules are tested
 * twice: through a whole layout, and for single pairs of characters.
 */
namespace Pexmoor.Engine.Tests;

public sealed class TextLayoutTests : EngineTest
{
    private static readonly TextStyle _wrapping = new() { size = 20, wrap = true };

    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\n\ntwo", "one two", "one||two")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("弾を撃つ。敵を倒す", "弾を撃つ", "弾を撃|つ。敵を|倒す")]
    [InlineData("購入できます。", "購入できま", "購入でき|ます。")]
    [InlineData("購入できます。\n購入", "購入できま", "購入でき|ます。|購入")]
    [InlineData("拡張マガジンの弾", "拡張マガ", "拡張|マガジン|の弾")]
    [InlineData("強いブースト", "強いブー", "強い|ブースト")]
    [InlineData("가나 다라마", "가나 다라", "가나|다라마")]
    [InlineData("가나 다（라마）", "가나 다（라", "가나|다（라마）")]
    [InlineData("Pulsa para ir. ¡A la puerta!", "Pulsa para ir. ¡A l", "Pulsa para ir.|¡A la puerta!")]
    [InlineData("Gana oro y gemas", "Gana oro y gem", "Gana oro|y gemas")]
    [InlineData("Dinos ¿ya lo sabes?", "Dinos ¿ya", "Dinos ¿ya|lo sabes?")]
    [InlineData("y gemas", "gemas", "y|gemas")]
    [InlineData("<color=#ff0000>one</color> <b> 1<2</size>", "one <b> 1<2</size> more", "one <b> 1<2</size>")]
    public void LinesBreakWhereTheScriptAllows(string text, string asWideAs, string expected)
    {
        var layout = new TextLayout();
        // The box is just as wide as the sample text. In the first case "one two" fits and "three"
        // does not, so the line ends there and the space at the break is dropped. An empty line in
        // the text stays as an empty line.
        layout.Set(text, _wrapping, TextLayout.Measure(asWideAs, _wrapping));
        Assert.Equal(expected, string.Join('|', layout.lines));
    }

    /// <summary>Whether a line may end between the two characters, by the rules of each script.</summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData("a ", false)]
    [InlineData(" b", true)]
    [InlineData("弾を", true)]
    [InlineData("张文", true)]
    [InlineData("A弾", true)]
    [InlineData("張マ", true)]
    [InlineData("ンの", true)]
    [InlineData("マガ", false)]
    [InlineData("ガジ", false)]
    [InlineData("ブー", false)]
    [InlineData("ース", false)]
    [InlineData("ｶｷ", false)]
    [InlineData("ア・", false)]
    [InlineData("・ボ", true)]
    [InlineData("す。", false)]
    [InlineData("。敵", true)]
    [InlineData("文，", false)]
    [InlineData("た」", false)]
    [InlineData("」を", true)]
    [InlineData("を「", true)]
    [InlineData("「弾", false)]
    [InlineData("（弾", false)]
    [InlineData("弾）", false)]
    [InlineData("しっ", false)]
    [InlineData("きゃ", false)]
    [InlineData("体々", false)]
    [InlineData("가나", false)]
    [InlineData("가 ", false)]
    [InlineData(" 나", true)]
    [InlineData("다！", false)]
    [InlineData("！다", false)]
    [InlineData("가「", false)]
    [InlineData("弾가", false)]
    public void ALineEndsOnlyWhereItsScriptLetsIt(string pair, bool allowed)
    {
        // Runes give whole code points, which is what the break rule takes, rather than UTF-16
        // halves.
        int[] characters = [.. pair.EnumerateRunes().Select(rune => rune.Value)];
        Assert.Equal(allowed, LineBreaks.IsAllowed(characters[0], characters[1]));
    }

    [Fact]
    public void SizeTagsAndLineSpacingChangeTheMeasure()
    {
        var plain = TextLayout.Measure("Gold", _wrapping);
        // The tag's 40 is twice the style's size of 20, so width and height both double.
        AssertNear(plain * 2, TextLayout.Measure("<size=40>Gold</size>", _wrapping));
        // The first line counts 1 height and the second 1.5, which makes 2.5.
        Assert.Equal(plain.y * 2.5f, TextLayout.Measure("Gold\nGold", _wrapping with { lineSpacing = 1.5f }).y, 0.01f);
    }

    [Fact]
    public void ShrinkingFitsTheBoxWithoutSplittingAWordOrPassingTheMinimum()
    {
        var style = _wrapping with { minSize = 10 };
        // Measured at the full size of 20, the width from which both boxes below are cut.
        float width = TextLayout.Measure("Observatory", style).x;
        var layout = new TextLayout();

        // Three quarters of the width needs a size of about 20 * 0.75 = 15.
        layout.Set("Observatory", style, new Vector2(width * 0.75f, 200));
        Assert.Single(layout.lines);
        Assert.InRange(layout.fittedSize, 14, 15);

        // A tenth of the width would need a size of 2, so the minimum of 10 holds and the word
        // overflows.
        layout.Set("Observatory", style, new Vector2(width * 0.1f, 200));
        Assert.Equal(10, layout.fittedSize);
    }

    [Fact]
    public void EveryScriptHasItsGlyphsAndAMissingFamilySaysWhatToInstall()
    {
        // Glyph 0 is what a font gives for a character it lacks.
        Assert.All("Añ¿한あ简體", character => Assert.NotEqual(0, Font.Latin.GlyphOf(character, FontWeight.Title).id));
        var missing = new FontFamilies("No Such Family", "fonts-none");
        Assert.Contains("fonts-none", Assert.Throws<MissingFontException>(() => missing.Require(FontWeight.Title)).Message);
    }

    [Fact]
    public void InkLiesUnderTheFillAndALargerWindowGetsFinerGlyphs()
    {
        var layout = new TextLayout();
        layout.Set("<color=#ff0000>H</color>", new TextStyle { size = 40 }, new Vector2(100, 100));

        var quads = layout.Quads(1, Color.white, Color.black).ToArray();
        // Two ink quads come before the fill, and the colour tag wins over the white passed in.
        Assert.Equal([Color.black, Color.black, Color.red], quads.Select(quad => quad.color));
        Assert.True(quads[0].rect.y < quads[1].rect.y && quads[1].rect.width > quads[2].rect.width);
        AssertNear(new Vector2(50, 50), quads[2].rect.center, 1.5f);
        // Clear ink leaves the fill as the first quad; at three times the scale it must cover over
        // twice as much of the glyph texture.
        Assert.True(layout.Quads(3, Color.white, Color.clear)[0].uv.width > quads[2].uv.width * 2);
    }
}
