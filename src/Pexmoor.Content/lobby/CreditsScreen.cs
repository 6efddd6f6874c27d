/*
 * Builds the credits as one long column in a scrolled view, over a backdrop that covers the
 * screen. Section puts a heading above its content, and Names turns plain strings into a column of
 * labels. The whole screen is a button, and a tap or the Back key asks the UICredit view to exit.
 * The fade-out clip calls that view when it ends.
 */
namespace Pexmoor.Content;

/// <summary>Who made the game, and with what.</summary>
internal static class CreditsScreen
{
    private const float FADE_SECONDS = 0.25f;

    /// <summary>
    /// The trigger "in" leads back to the starting state, so the fade-in can play again after an
    /// "out".
    /// </summary>
    private static StateMachine Motion => field ??=
        new StateMachine(new Clip("in", FADE_SECONDS).Alpha("", (0, 0), (FADE_SECONDS, 1))).On("in", "in")
            .Trigger(new Clip("out", FADE_SECONDS).Alpha("", (0, 1), (FADE_SECONDS, 0))
                .Call<UICredit>(FADE_SECONDS, credits => credits.OnOutAnimationEnd()));

    public static UICredit Build()
    {
        var view = new UICredit { autoScrollSpeed = 70 };
        // An array is needed because the cast is cut into two rows below. There must be at least
        // four characters: seven, for example, give rows of four and three.
        var cast = Characters.All.characterInfoList.Select(character => Ui.Column(0,
            Ui.Icon($"character/illust/img_cha_{character.index}", 144),
            Ui.Label($"CHAR_{character.index}_NAME", 24))).ToArray();

        view._scroll = Ui.Scroll("Roll", Ui.Column(76,
            Ui.Icon("title/logo", 560).Height(260),
            Section("CREDITS_MAKER", Names("Vornhale")),
            Section("CREDITS_CAST", Ui.Column(16, Ui.Row(16, cast[..4]), Ui.Row(16, cast[4..]))),
            Section("CREDITS_LIBRARIES",
                Names("MonoGame", "Aether.Physics2D", "SkiaSharp", "Svg.Skia", "Bouncy Castle", "SQLite", ".NET")),
            Section("CREDITS_FONTS", Names("Inter", "Noto Sans CJK")),
            Ui.Column(16, Ui.Icon("heart", 96).Pulses(), Ui.Title("CREDITS_THANKS", 44)))
            .Padded(new Padding(0, 220, 0, 480))).Fill(0, 0, 0, 116);
        // The view is told when a drag begins and ends, beside having its own scroll speed.
        view._scroll.onDragBegin += view.OnDragStart;
        view._scroll.onDragEnd += view.OnDragEnd;

        var screen = Ui.Group("CreditRoll",
                Ui.Backdrop(Palette.Violet), view._scroll, Ui.Label("CREDITS_CLOSE", 24).Bottom(64).Blinks())
            .Attach(new Button()).OnClick(view.TryExit)
            .With(new BackKeyEventBinder { _onDownBack = view.TryExit }).Animated(Motion);
        view._animator = screen.Require<Animator>();
        return screen.Hidden().Attach(view);
    }

    private static ColumnLayout Section(Words heading, Component content) =>
        Ui.Column(18, Ui.Pill(52, Ui.Label(heading, 26).Tint(Palette.Gold)), content);

    /// <summary>
    /// Plain keeps these names from being taken as text keys, which is what a bare string would
    /// become.
    /// </summary>
    private static ColumnLayout Names(params string[] names) =>
        Ui.Column(8).Add(names.Select(name => Ui.Label(Words.Plain(name), 34)));
}
