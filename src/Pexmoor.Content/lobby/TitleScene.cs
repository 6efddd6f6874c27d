/*
 * Builds the title scene: key art, wordmark, loading area, a cover for fades and a tap area over
 * the whole. Build creates the TitleController first, and LoadingArea and Bar fill its fields with
 * the parts it updates. Motion plays Opening, rests in "Idle" until "End", then plays Exit, whose
 * last key calls GoLobbyScene. The clips find their targets by path, such as "Art/Hero", so the
 * names given in Build and KeyArt must agree with them.
 */
namespace Pexmoor.Content;

/// <summary>The title: the tower under siege from within, the wordmark, and the loading bar.</summary>
internal static class TitleScene
{
    /// <summary>
    /// The last key of the opening is at 1.4 seconds, so this must not drop below that.
    /// </summary>
    private const float OPENING_SECONDS = 1.5f;
    /// <summary>
    /// The cover is opaque at 0.65 seconds and the lobby is called for at 0.7, so the change of
    /// scene happens behind it.
    /// </summary>
    private const float EXIT_SECONDS = 0.7f;

    /// <summary>
    /// The bar is laid out at the small size that its controller reckons in, and shown this much larger.
    /// </summary>
    private const float BAR_SCALE = 2;

    /// <summary>
    /// In the bar's own small units: BAR_SCALE shows 22 as 44.
    /// </summary>
    private const float BAR_HEIGHT = 22;
    private const float LABEL_SIZE = 16;

    /// <summary>The tower rises, its experiments spill out, the hero drops in and the name lands on top.</summary>
    private static Clip Opening => field ??= new Clip("TitleStart", OPENING_SECONDS)
        .Alpha("Cover", (0, 1), (0.3f, 0))
        .MoveY("Art/Tower", (0, -160), (0.7f, 0, Ease.OutCubic))
        .MoveX("Art/Boss", (0.35f, 260), (0.8f, 0, Ease.OutBack))
        .Scale("Art/Boss", (0.35f, 0), (0.8f, 1, Ease.OutBack))
        .Scale("Art/Mushroom", (0.45f, 0), (0.75f, 1, Ease.OutBack))
        .Scale("Art/Cactus", (0.55f, 0), (0.85f, 1, Ease.OutBack))
        .Scale("Art/Slime", (0.65f, 0), (0.95f, 1, Ease.OutBack))
        .MoveX("Art/Saucer", (0.4f, -320), (1.1f, 0, Ease.OutCubic))
        .MoveY("Art/Hero", (0.6f, 1200), (0.95f, 0, Ease.InQuad))
        .Squash("Art/Hero", (0.94f, 0.9f, 1.15f), (1.02f, 1.2f, 0.8f), (1.2f, 1, 1, Ease.OutBack))
        .Scale("Root/Wordmark", (1, 0), (1.4f, 1, Ease.OutBack));

    /// <summary>Into the tower's door.</summary>
    private static Clip Exit => new Clip("TitleEnd", EXIT_SECONDS)
        .Scale("Art", (0, 1), (EXIT_SECONDS, 2.6f, Ease.InCubic))
        .Move("Art", (0, 0, 0), (EXIT_SECONDS, -190, 520, Ease.InCubic))
        .Alpha("Cover", (0.3f, 0), (EXIT_SECONDS - 0.05f, 1))
        .Call<TitleController>(EXIT_SECONDS, title => title.GoLobbyScene());

    /// <summary>
    /// "Skip" works only from "TitleStart", so skipping later cannot disturb the rest or the exit.
    /// "TitleEnd" is final: nothing follows the call to the lobby.
    /// </summary>
    private static StateMachine Motion => new StateMachine(Opening)
        .State(Opening, then: "Idle")
        .State(Clip.Rest())
        .On("Skip", to: "Idle", from: "TitleStart")
        .State(Exit).On("End", "TitleEnd").Final("TitleEnd");

    [Scene("Title")]
    private static void Build(Scene scene)
    {
        var title = new TitleController();
        var exit = new ExitShortcutController();
        // The cover lies over the art and the loading area but under the tap area. It starts
        // transparent, and the first key of Opening makes it opaque before fading it.
        var screen = Ui.Screen("Title", 0,
                KeyArt(),
                title._rootTransform = Ui.Area("Root",
                    Ui.Node("Wordmark", Ui.Picture("title/logo").Size(684, 243).Bobs()).At(0, 484)),
                title._loadingCG = LoadingArea(title),
                Ui.Solid(Palette.Ink).Named("Cover").Alpha(0),
                Ui.TapArea("Start").OnClick(title.OnClickStart))
            .Animated(Motion)
            .With(title).With(exit).With(new BackKeyEventBinder { _onDownBack = exit.OnClickBackKey });
        title._animator = screen.Require<Animator>();
        scene.Add(screen);
    }

    /// <summary>
    /// Listed from back to front, which is why the boss stands behind the tower and the bushes
    /// before the hero. Figures that Opening or Exit moves have an outer node for that, while
    /// bobbing and breathing act on a node inside, so the two motions do not overwrite each other.
    /// </summary>
    private static UIRect KeyArt() => Ui.Area("Art",
        Ui.Picture("title/sky"),
        Ui.Picture("title/rays").Size(1500).At(70, 20).Spins(seconds: 70),
        Ui.Sparkles(680, 560, 9).At(0, 260),
        Ui.Picture("title/clouds").At(0, -250)
            .Plays(new Clip("Drift", 14).MoveX("", (0, -36), (7, 36), (14, -36)).Loop()),
        Standing("Boss", "title/boss", -196, -318, breath: 2.2f).Turned(7),
        Ui.Picture("title/tower").Named("Tower").At(104, 22),
        Ui.Picture("title/ground").Bottom(-20),
        Ui.Node("Saucer", Ui.Picture("title/saucer").Turned(10).Bobs()).At(-225, 200),
        Standing("Mushroom", "title/mushroom", 196, -322, breath: 0.9f),
        Standing("Cactus", "title/cactus", 280, -450, breath: 1.1f),
        Standing("Slime", "title/slime", -284, -470, breath: 0.8f),
        Standing("Hero", "title/hero", -14, -512, breath: 1.3f, scale: 0.86f),
        Ui.Picture("title/bushes").BottomLeft(-30, -50),
        Ui.Picture("title/bushes").BottomRight(-30, -50)
            .Set(bushes => bushes.transform.localScale = new Vector3(-1, 1, 1)));

    /// <summary>A figure that breathes about its feet.</summary>
    private static UIRect Standing(string name, string sprite, float x, float y, float breath, float scale = 1) =>
        Ui.Node(name, Ui.Node("Body", Ui.Node("Scaled", Ui.Picture(sprite).Bottom()).Scaled(scale))
                .Plays(new Clip("Breathe", breath)
                    .Squash("", (0, 1, 1), (breath / 2, 0.98f, 1.035f), (breath, 1, 1)).Loop()))
            .At(x, y);

    private static CanvasGroup LoadingArea(TitleController title)
    {
        var caption = Ui.Label("", 24).Bottom(18);
        // The label is both the object that carries the message component and the text that it
        // writes to.
        title._loadingMessage = caption.Attach(new LoadingMessage { _text = caption });
        // Lies almost where the caption does, so it starts hidden and the controller gets its
        // object to show it.
        title._startHint = Ui.Label("TITLE_TAP_TO_START", 36).Tint(Palette.Gold).Bottom(16).Pulses()
            .Hidden().sceneObject;
        title._loadingImage = Ui.Spinner(48).Bottom(74, -216).sceneObject;
        return Ui.Group("Loading",
            Bar(title).Scaled(BAR_SCALE).Bottom(87),
            caption,
            title._startHint.transform,
            title._loadingImage.transform,
            Ui.Number($"v{App.version}", 17).Alpha(0.7f).TopRight(14, 10));
    }

    /// <summary>A mask that widens from the left uncovers the filled copy of the bar and its label.</summary>
    private static Image Bar(TitleController title)
    {
        // The width comes from the controller, so the bar drawn here and the progress reckoned
        // there cannot drift apart.
        const float WIDTH = TitleController.BAR_WIDTH;
        // The fill keeps its full width whatever the mask's, so progress uncovers it and does not
        // stretch it.
        var fill = Capsule("ui/bar-fill", WIDTH).Tint(Palette.DashGauge).Left()
            .Add(title._loadingProgressFillText = Ui.Label("", LABEL_SIZE).Fill().Ink(Tone.Blue.ink));
        title._loadingTextMask = Ui.Node("Mask", fill).Size(0, BAR_HEIGHT).Left().Clipped();
        // With the pivot on the left edge, a wider mask grows to the right only: at half of WIDTH
        // it shows the left half of the fill.
        title._loadingTextMask.pivot = (0, 0.5f);
        // The same size and place as the label inside the fill, so the letters change colour where
        // the mask's edge crosses them. The controller has to give both labels the same text.
        title._loadingProgressText = Ui.Label("", LABEL_SIZE).Size(WIDTH, BAR_HEIGHT).Tint(Palette.SoftText);
        // The track is 4 larger each way, a rim of 2 that shows as 4 after scaling.
        return Capsule("ui/bar-track", WIDTH + 4).Height(BAR_HEIGHT + 4)
            .Add(title._loadingProgressText.Add(title._loadingTextMask));
    }

    /// <summary>
    /// Halving the sprite's border cancels BAR_SCALE, so the rounded ends appear at their own size.
    /// </summary>
    private static Image Capsule(string sprite, float width) =>
        Ui.Picture(sprite).Size(width, BAR_HEIGHT).Set(capsule => capsule.borderScale = 1 / BAR_SCALE);
}
