/*
 * Builds a hidden overlay for reading web pages, with a bar above, a bar below and a page template
 * between them. Build makes the handler first, because the buttons bind to its methods and two of
 * them go into its fields, and attaches it once the area is complete. The page template is made on
 * first use and shared by the handlers built afterwards.
 */
namespace Pexmoor.Content;

/// <summary>The screen on which the terms, the privacy notice and the support portal are read.</summary>
internal static class WebViewScreen
{
    private const float HEADER_HEIGHT = 108;

    /// <summary>Leaves room for the pause screen's banner ad.</summary>
    private const float FOOTER_HEIGHT = 156;

    private const float TEXT_WIDTH = 620;

    /// <summary>
    /// The three text templates are set before MakePage runs, which then adds the scroll area, the
    /// spinner and the failure note to the same object.
    /// </summary>
    private static WebView Page => field ??= MakePage(new WebView
    {
        _headingTemplate = Ui.Title("", 44).Fit(TEXT_WIDTH).Tint(Palette.Gold),
        _paragraphTemplate = Ui.Body("", TEXT_WIDTH, 27).Align(Alignment.TopLeft),
        _linkTemplate = Ui.Button("Link", "", Tone.Violet, 440, 72),
    });

    public static WebViewHandler Build()
    {
        var view = new WebViewHandler { _webViewTemplate = Page };
        view._header = Bar(HEADER_HEIGHT,
            Ui.Row(12, Ui.Icon("globe", 54), Ui.Label(Words.Plain("Pexmoor"), 34)).Left(48),
            Ui.IconButton("CloseWeb", "close", Tone.Red, 68).Right(44).OnClick(view.OnClickClose)).Top();
        // The arrows are stored in the handler while the row is built, so it holds the very
        // buttons on show.
        view._footer = Bar(FOOTER_HEIGHT, Ui.Row(40,
            view._backButton = Arrow("WebBack", "arrow-left").OnClick(view.OnClickBackward),
            view._forwardButton = Arrow("WebForward", "arrow-right").OnClick(view.OnClickForward)).Top(22)).Bottom();
        return Ui.Area("WebView", Ui.Solid(Palette.Backdrop).Blocking(), view._header, view._footer)
            .With(new BackKeyEventBinder { _onDownBack = view.OnClickBackKey }).Hidden().Attach(view);

        // The bar is 56 wider than the screen, so a centred one reaches 28 past either side.
        static UIRect Bar(float height, params Component[] content) =>
            Ui.Panel(Screen.WIDTH + 56, height, content).uiRect;

        static Button Arrow(string name, string icon) => Ui.Button(name, Tone.Blue, 150, 70, Ui.Icon(icon, 40));
    }

    private static WebView MakePage(WebView view)
    {
        view._scroll = Ui.Scroll("Text", Ui.Column(24).Padded(new Padding(0, 44)));
        view._spinner = Ui.Spinner().sceneObject;
        view._failureNote =
            Ui.Column(20, Ui.Icon("warning", 110), Ui.Body("WEB_PAGE_FAILED", TEXT_WIDTH, 27)).sceneObject;
        return Ui.Area("Page", view._scroll, view._spinner.transform, view._failureNote.transform).Attach(view);
    }
}
