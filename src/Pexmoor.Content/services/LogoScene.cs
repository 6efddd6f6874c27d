/*
 * Shows an animated splash and then tells LogoController that it is over. Build makes the screen
 * with its state machine first, since the controller needs the Animator found on it.
 */
namespace Pexmoor.Content;

/// <summary>The maker's splash.</summary>
internal static class LogoScene
{
    private const float SECONDS = 1.7f;

    private static Clip Hidden => new Clip("Hidden", 1).Alpha("Splash", (0, 0)).Loop();

    /// <summary>
    /// With SECONDS at 1.7 the splash fades in by 0.15, holds until 1.4 and is gone at 1.7, when
    /// LogoEnd is called. Track paths must match the object names given in Build, such as Emblem
    /// and Name.
    /// </summary>
    private static Clip Show => new Clip("logo", SECONDS)
        .Alpha("Splash", (0, 0), (0.15f, 1), (SECONDS - 0.3f, 1), (SECONDS, 0))
        .Scale("Splash/Emblem", (0, 0.3f), (0.4f, 1, Ease.OutBack), (SECONDS, 1.05f))
        .Turn("Splash/Emblem", (0, 30), (0.4f, 0, Ease.OutBack))
        .Scale("Splash/Glow", (0.2f, 0), (0.5f, 1.2f, Ease.OutQuad), (SECONDS, 0.9f))
        .Alpha("Splash/Name", (0.3f, 0), (0.6f, 1))
        .MoveY("Splash/Name", (0.3f, -36), (0.65f, 0, Ease.OutCubic))
        .Call<LogoController>(SECONDS, logo => logo.LogoEnd());

    [Scene("Logo")]
    private static void Build(Scene scene)
    {
        var screen = Ui.Screen("Logo", 0,
                Ui.Solid(Palette.Ink),
                Ui.Group("Splash",
                    Ui.Glow(Palette.Violet.WithAlpha(0.8f), 760).At(0, 90),
                    Ui.Sparkles(520, 480).At(0, 100),
                    Ui.Picture("title/maker").Named("Emblem").At(0, 90),
                    Ui.Label(Words.Plain("VORNHALE"), 66).Named("Name").At(0, -110)).Alpha(0))
            .Animated(new StateMachine(Hidden).Trigger(Show));
        scene.Add(screen.With(new LogoController { _animator = screen.Require<Animator>() }));
    }
}
