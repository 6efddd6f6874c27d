/*
 * Checks how Korean particles are picked, how texts are looked up and kept in step with the
 * language, and how a typed-out text is cut short. The particle cases call the formatter directly,
 * while the other two tests build small screens in a running game. Those screens tie labels to
 * setter components, so the tests change the language or the arguments, let frames pass and read
 * the labels again.
 */
using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public sealed class LocalisationTests
{
    /// <summary>
    /// A particle follows the final sound of the argument before it: 검 ends in a consonant and
    /// keeps 을, 나무 ends in a vowel and takes 를. An empty word gives 을. The number 7 and the literal
    /// 끝 are left alone, dot included.
    /// </summary>
    [Theory]
    [InlineData("{0}.을 얻었다", "검", "검을 얻었다")]
    [InlineData("{0}.을 얻었다", "나무", "나무를 얻었다")]
    [InlineData("{0}.로부터 {1}.이 왔다", "숲", "숲으로부터 나비가 왔다")]
    [InlineData("{0}.로 간다. 끝", "Lab", "Lab으로 간다. 끝")]
    [InlineData("{0}.를", "", "을")]
    [InlineData("{2}.을", "검", "7.을")]
    [InlineData("끝.이 {0}", "검", "끝.이 검")]
    public void ParticlesFollowTheWordBeforeThem(string format, string word, string expected) =>
        Assert.Equal(expected, Eulrlega.FormatK(format, word, "나비", 7));

    [Fact]
    public void TextsFallBackAndBoundOnesFollowTheLanguage() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        // The row has no Spanish text, which forces the fallback to English further down. Its
        // backslash and n are two characters that must come out as a line break.
        TableManager.GetTable<LocaleTextTable>().indexedData["SCORE"] =
            new LocaleTextRow { id = "SCORE", en = "Score\\n{0}", jp = "得点 {0}" };
        var score = new LocaleFormatTextSetter { textElement = Ui.Label(""), key = "SCORE", args = ["1"] };
        var (japanese, other) = (Ui.Node("Japanese").sceneObject, Ui.Node("Other").sceneObject);
        Scenes.active.Add(Ui.Screen("Screen", 0, Ui.Label("CANCEL").As(out var cancel), score.textElement.With(score))
            .With(new LocalizedActivator { list = [(Localizer.Language.JP, japanese)], fallback = other }));
        game.Step();
        Assert.Equal(("Cancel", "Score\n1", false, true), Shown());

        Localizer.SetLanguage(Localizer.Language.JP);
        // The array is changed in place, so the setter has to notice new contents behind the same
        // reference.
        score.args[0] = "2";
        game.Step();
        Assert.Equal(("キャンセル", "得点 2", true, false), Shown());
        Assert.Same(Font.Japanese, cancel.font);

        Localizer.SetLanguage(Localizer.Language.ES);
        Localizer.debugView = true;
        // No frame runs after the switch, so the texts must already be right when read. The
        // semicolons come with the debug view.
        Assert.Equal(("Cancelar;", "Score\n2;", false, true), Shown());
        Assert.Same(Font.Latin, cancel.font);
        Assert.Equal("NO_SUCH_KEY", Localizer.Get("NO_SUCH_KEY"));

        (string, string, bool, bool) Shown() => (cancel.text, score.textElement.text, japanese.activeSelf, other.activeSelf);
    });

    [Fact]
    public void ATapEndsTheTypingOfAText() => Scenario.Run(game =>
    {
        var blocker = Ui.Area("Skip").Attach(new DynamicTextEventReciever());
        Scenes.active.Add(Ui.Screen("Screen", 0, Ui.Number("0123456789").As(out var label), blocker)
            .With(new DynamicTextSetter { targetText = label, eventBlocker = blocker, speed = 0.2f }));
        game.Run(0.5f);
        // At speed 0.2, half a second has room for characters at 0, 0.2 and 0.4 seconds, hence
        // three.
        Assert.Equal("012", label.text);
        game.Tap((100, 100));
        game.Run(0.5f);
        Assert.Equal(("0123456789", false), (label.text, blocker.sceneObject.activeSelf));
    });
}
