/*
 * Builds the sign-in, store and ad screens and routes their buttons through a Prompt, whose Answer
 * runs a single callback and destroys the screen. Each of the three makes its Prompt first, since
 * the buttons capture it, then lays out the content and passes both to Open. Sign-in and store
 * share Sheet; the ad has its own layout and a countdown. Banner stands apart, with no Prompt and
 * nothing to answer.
 */
namespace Pexmoor.Standins;

/// <summary>
/// The stand-ins' screens. Each can succeed, be cancelled or be made to fail, and says that it is local.
/// </summary>
public static class Prompts
{
    public const string SIGN_IN = "SignInPrompt";
    public const string STORE = "StorePrompt";
    public const string AD = "AdPrompt";
    public const float AD_SECONDS = 3;

    private const int ORDER = InitializeScene.BLOCKER_ORDER + 100;
    private const int BANNER_ORDER = FoundationObjects.POPUP_ORDER - 1;
    private const int ACCOUNT_NAME_LIMIT = 24;

    internal static void SignIn(string provider, Action<string> onSignIn, Action onCancel, Action onFail)
    {
        var prompt = new Prompt(onCancel);
        var account = Ui.Field("Account", "STANDIN_ACCOUNT_NAME", 500, ACCOUNT_NAME_LIMIT);
        // Off until the field holds more than white space, so the button cannot give an empty
        // name. Trimming and lower-casing make " Anna " and "anna" one account.
        var signIn = Ui.Button("Accept", "STANDIN_SIGN_IN", width: 262).Set(button => button.interactable = false)
            .OnClick(() => prompt.Answer(() => onSignIn(account.text.Trim().ToLowerInvariant())));
        account.onValueChanged += name => signIn.interactable = !string.IsNullOrWhiteSpace(name);

        Open(SIGN_IN, prompt, Sheet(
            prompt, Words.Plain(provider), "services/account", account, "STANDIN_SIGN_IN_NOTE", signIn, onFail));
        account.Focus();
    }

    internal static void Store(string product, string price, Action onPay, Action onCancel, Action onFail)
    {
        var prompt = new Prompt(onCancel);
        var bill = Ui.Inset(500, 76,
            Ui.Label(product, 26).Fit(320).Left(24), Ui.Number(price, 32).Tint(Palette.Good).Right(24));
        var pay = Ui.Button("Accept", "STANDIN_PAY", width: 262).OnClick(() => prompt.Answer(onPay));
        Open(STORE, prompt, Sheet(prompt, "STANDIN_STORE", "services/bag", bill, "STANDIN_STORE_NOTE", pay, onFail));
    }

    internal static void Ad(Words caption, Action onWatched, Action onCancel, Action onFail)
    {
        var prompt = new Prompt(onCancel);
        Open(AD, prompt,
            Ui.Backdrop(Palette.Violet, y: 120),
            Ui.Tag("STANDIN_AD", Palette.Blue, 24).TopLeft(24, 34),
            Ui.IconButton("Cancel", "close", Tone.Red).TopRight(24, 20).OnClick(prompt.Cancel),
            Ui.Picture("title/logo").Scaled(0.8f).At(0, 370),
            Ui.Picture("title/hero").At(20, 70).Bobs(),
            Ui.Label(caption, 34).At(0, -190),
            Ui.Bar(Palette.Green, 480, 40, out var bar).At(0, -270)
                .Add(Ui.Badge(Palette.Blue, out var secondsLeft, 68).On(Alignment.Left)),
            Ui.Body("STANDIN_AD_NOTE", 560, 22).Tint(Palette.SoftText).At(0, -370),
            FailButton(prompt, onFail).Bottom(70));
        // Watching to the end answers with onWatched; closing or failing earlier marks the prompt
        // answered, so the countdown cannot answer as well. At 1.5 of 3 seconds the bar is half
        // full and the label reads 2.
        prompt.StartTask(prompt.CountDown(AD_SECONDS, bar, secondsLeft, onWatched));
    }

    /// <summary>
    /// Returned to the caller rather than put in the persistent scene, and ordered one below the
    /// popups.
    /// </summary>
    internal static SceneObject Banner() => Ui.Screen("AdBanner", BANNER_ORDER,
        Ui.Solid(Palette.Ink.WithAlpha(0.8f)).Height(40).Bottom()
            .Add(Ui.Note("STANDIN_BANNER", 17).Alpha(0.6f))).sceneObject;

    /// <summary>
    /// Attaching the prompt to the screen lets Answer destroy the whole screen with it. The dimmer
    /// goes in ahead of the content.
    /// </summary>
    private static void Open(string name, Prompt prompt, params Component[] content) =>
        Scenes.persistent.Add(Ui.Screen(name, ORDER, [Ui.Dim(), .. content]).With(prompt));

    private static Image Sheet(
        Prompt prompt, Words title, string icon, Component subject, Words note, Button accept, Action onFail) =>
        Ui.Frame(title, out _, Tone.Violet, Popups.WIDTH, 620,
            Ui.Glow(Palette.Violet, 260).Top(16),
            Ui.Icon(icon, 136).Top(78),
            subject.Top(232),
            Ui.Body(note, 520, 22).Tint(Palette.SoftText).Height(84).Top(318),
            Ui.Row(20, Ui.Button("Cancel", "CANCEL", Tone.Violet, 262).OnClick(prompt.Cancel), accept).Bottom(112),
            FailButton(prompt, onFail).Bottom(36)).Pops();

    /// <summary>
    /// Goes through Answer like the accept button, so a failure also closes the screen and rules
    /// out a later answer.
    /// </summary>
    private static Button FailButton(Prompt prompt, Action onFail) =>
        Ui.Button("Fail", "STANDIN_FAIL", Tone.Grey, 320, 60).OnClick(() => prompt.Answer(onFail));
}
