/*
 * Builds the full-screen entrance that is played before a boss fight, and the camera's lean that
 * goes with it. Two animators take part: one on the lens for the camera and one on the screen for
 * band, portrait and names. Both have a clip named "Appear" of the same length and return to
 * "Idle". At the end of the screen's clip the effect is told through AnimationEnd.
 */
namespace Pexmoor.Content;

/// <summary>The band that sweeps across the screen with a boss's portrait and name.</summary>
public static class BossEntrance
{
    /// <summary>
    /// OUT is when things start to leave, 2.3 seconds in, so the exit takes as long as IN.
    /// </summary>
    private const float SECONDS = 2.6f, IN = 0.3f, OUT = SECONDS - 0.3f;

    /// <summary>By chapter; the first is the tutorial's.</summary>
    private static readonly string[] _portraits =
        ["drip", "mushroom", "golem", "magician", "yeti", "slime", "punch", "dragon", "mushroom2", "atom", "galactic"];

    /// <param name="lens">The object that carries the camera, which leans in during the entrance.</param>
    public static BossAppearEffect Build(int order, SceneObject lens)
    {
        // The empty path moves the lens object itself. It is back at zero after 2.5 seconds, just
        // before the band has gone, so the camera is left where it started.
        var lean = new Clip("Appear", SECONDS).MoveY("", (0, 0), (0.6f, 2.5f), (OUT - 0.2f, 2.8f), (SECONDS - 0.1f, 0));
        // Created before the screen, whose layout writes the portrait and texts into it. The
        // camera's animator starts disabled, so it must be enabled before the lean can play, and
        // it runs in real time.
        var view = new BossAppearEffect
        {
            _bossSprites = [.. _portraits.Select(name => Sprites.Get($"bosses/{name}"))],
            _cameraAnimator = lens.AddComponent(new Animator
            {
                machine = new StateMachine(Clip.Rest()).Trigger(lean, then: "Idle"),
                realTime = true,
                enabled = false,
            }),
        };

        // Three nested heights, 580, 560 and 532, draw the band's edges: 10 units of ink and then
        // 14 of the gauge's colour, above and below.
        Ui.Screen("BossEntrance", order, Ui.Group("Show",
                Ui.Dim(0.55f),
                Ui.Node("Band",
                    Ui.Solid(Palette.Ink).Size(900, 580),
                    Ui.Solid(Palette.BossGauge).Size(900, 560),
                    Ui.Node("Field", Ui.Solid(Color.Hex("#6d0f38")), Ui.Rays(Palette.BossGauge, 1200), Ui.Glow(Palette.Gold, 560))
                        .Size(900, 532).Clipped()).At(0, 110),
                Ui.Node("Portrait", view._bossImage = Ui.Icon(null, 560)).At(0, 150),
                Ui.Node("Names",
                    Ui.Ribbon("", out view._bossNameText, Tone.Red).At(0, -190),
                    view._bossSubNameText = Ui.Label("", 30).Size(640, 44).Tint(Palette.Gold).At(0, -290))).Hidden())
            .Animated(new StateMachine(Clip.Rest()).Trigger(Sweep(), then: "Idle"))
            .Attach(view);
        view._animator = view.Require<Animator>();
        return view;
    }

    /// <summary>
    /// The portrait enters from the right and the names from the left. Each then drifts slowly, the
    /// portrait from 14 to -14 between 0.5 and 2.3 seconds, and leaves on the far side. The final
    /// call finds the effect by its type, which is why the view is attached to the object that is
    /// animated.
    /// </summary>
    private static Clip Sweep() => new Clip("Appear", SECONDS)
        .Active("Show", (0, true), (SECONDS, false))
        .Alpha("Show", (0, 0), (0.15f, 1), (OUT, 1), (SECONDS, 0))
        .Squash("Show/Band", (0, 1, 0), (IN, 1, 1, Ease.OutBack), (OUT, 1, 1), (SECONDS, 1, 0, Ease.InQuad))
        .MoveX("Show/Portrait", (0.1f, 720), (IN + 0.2f, 14, Ease.OutCubic), (OUT, -14), (SECONDS, -720, Ease.InQuad))
        .MoveX("Show/Names", (0.25f, -720), (IN + 0.35f, -10, Ease.OutCubic), (OUT, 10), (SECONDS, 720, Ease.InQuad))
        .Call<BossAppearEffect>(SECONDS, entrance => entrance.AnimationEnd());
}
