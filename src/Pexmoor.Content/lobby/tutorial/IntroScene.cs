/*
 * Builds the intro scene: three tilted panels, one above the other, driven by a single
 * twelve-second clip. Night, Accident and Rescue each animate one panel, but all count seconds
 * from the start of the story, so a moment such as BANG means the same in each. The clips find
 * their targets by path, so the names given in Build, Panel and the view methods must match them.
 * The end of the story calls SkipIntro, while the button and the back key go through OnSkipClick.
 */
namespace Pexmoor.Content;

/// <summary>The intro, a comic strip that plays itself: a quiet night, an accident, and the guard who is called.</summary>
internal static class IntroScene
{
    /// <summary>
    /// The panels are centred at 425, 50 and -325, which is 375 apart, so a height of 340 leaves a
    /// gap of 35 before they are tilted.
    /// </summary>
    private const float WIDTH = 664, HEIGHT = 340;

    // The moments of the story, in seconds.
    private const float NIGHT = 0.3f, LAB = 3, BANG = 5, GUARD = 8, END = 12;

    /// <summary>
    /// Panel puts a view's parts under a node called "View", hence the middle step in these paths.
    /// </summary>
    private const string TOWER = "Night/View/Tower", BENCH = "Lab/View", YARD = "Guard/View";

    /// <summary>
    /// The tower travels from 170 to -120 over the first four seconds, so it is still moving when
    /// the lab slides in at 3. The alarm pulses from the bang on: 0.4 at 5.3, 0.1 at 6, 0.4 at 6.7,
    /// then 0.15 at 8.
    /// </summary>
    private static Clip Night => new Clip("Night", END).With(UiClips.SlideIn((-500, 0), "Night", NIGHT))
        .MoveY(TOWER, (0, 170), (LAB + 1, -120, Ease.InOutQuad))
        .Shiver(TOWER, BANG, BANG + 0.8f, 9)
        .Alpha("Night/View/Alarm", (BANG, 0), (BANG + 0.3f, 0.4f), (BANG + 1, 0.1f), (BANG + 1.7f, 0.4f), (GUARD, 0.15f));

    /// <summary>
    /// The flask shakes from 3.8, swells to 1.35 at 5 and is gone at 5.05, hidden by a blast that
    /// grows until 5.35 and fades by 5.7. The boss, the slime and the cactus start growing at 5.2,
    /// 5.5 and 5.7. Both captions lie in the same place, so they must swap at the same moment.
    /// </summary>
    private static Clip Accident => new Clip("Accident", END).With(UiClips.SlideIn((500, 0), "Lab", LAB))
        .Call<UIIntroSkip>(LAB, _ => Assistant(TutorialCharactorController.State.Nice))
        .Call<UIIntroSkip>(BANG - 1, _ => Assistant(TutorialCharactorController.State.Default))
        .Shiver($"{BENCH}/Flask", BANG - 1.2f, BANG, 6)
        .Scale($"{BENCH}/Flask", (BANG - 1.2f, 1), (BANG, 1.35f, Ease.InQuad), (BANG + 0.05f, 0))
        .Call<UIIntroSkip>(BANG, _ => Bang())
        .Scale($"{BENCH}/Blast", (BANG, 0), (BANG + 0.35f, 1.6f, Ease.OutCubic))
        .Alpha($"{BENCH}/Blast", (BANG + 0.25f, 1), (BANG + 0.7f, 0))
        .Shiver("Lab", BANG, BANG + 0.5f, 12)
        .Scale($"{BENCH}/Boss", (BANG + 0.2f, 0), (BANG + 0.6f, 1, Ease.OutBack))
        .Scale($"{BENCH}/Slime", (BANG + 0.5f, 0), (BANG + 0.8f, 1, Ease.OutBack))
        .Scale($"{BENCH}/Cactus", (BANG + 0.7f, 0), (BANG + 1, 1, Ease.OutBack))
        .Active("Lab/Caption/Before", (0, true), (BANG, false))
        .Active("Lab/Caption/After", (0, false), (BANG, true));

    /// <summary>
    /// The hero falls from 8.3 to 8.65, and the squash and the sound are timed to that landing:
    /// tall at 8.64, flat at 8.72, normal again at 9. The cover is opaque at 11.95, just before
    /// SkipIntro runs at 12.
    /// </summary>
    private static Clip Rescue => new Clip("Rescue", END).With(UiClips.SlideIn((0, -400), "Guard", GUARD))
        .MoveY($"{YARD}/Hero", (GUARD + 0.3f, 420), (GUARD + 0.65f, 0, Ease.InQuad))
        .Squash($"{YARD}/Hero", (GUARD + 0.64f, 0.9f, 1.15f), (GUARD + 0.72f, 1.2f, 0.8f), (GUARD + 1, 1, 1, Ease.OutBack))
        .Call<UIIntroSkip>(GUARD + 0.65f, _ => Sound.Clip.PlayerDash.PlaySfx())
        .Scale($"{YARD}/Rays", (GUARD + 0.65f, 0), (GUARD + 1, 1, Ease.OutCubic))
        .Alpha("Cover", (END - 0.5f, 0), (END - 0.05f, 1))
        .Call<UIIntroSkip>(END, intro => intro.SkipIntro());

    [Scene("Intro")]
    private static void Build(Scene scene)
    {
        // Made before the tree, since the button and the back key both bind to it. It then sits on
        // the same screen as the animator whose clips call it.
        var skip = new UIIntroSkip();
        var story = new Clip("Story", END).With(Night).With(Accident).With(Rescue);
        scene.Add(Ui.Screen("Intro", InGameScene.SCREEN_ORDER * 2,
                Ui.Solid(Palette.Backdrop),
                Panel("Night", y: 425, NightView(), Caption("INTRO_NIGHT")).Turned(1.2f),
                Panel("Lab", y: 50, LabView(), Caption("INTRO_LAB").Named("Before"), Caption("INTRO_BANG").Named("After"))
                    .Turned(-1.2f),
                Panel("Guard", y: -325, GuardView(), Caption("INTRO_GUARD")).Turned(0.8f),
                Ui.Button("SkipIntro", "INTRO_SKIP_YES", Tone.Violet, 200, 72).OnClick(skip.OnSkipClick)
                    .With(new KeyTap()).BottomRight(28, 24),
                Ui.Solid(Palette.Ink).Named("Cover").Alpha(0))
            .With(skip).With(new BackKeyEventBinder { _onDownBack = skip.OnSkipClick })
            .With(new Animator { machine = new StateMachine(story) }));
    }

    /// <summary>
    /// The negative fills reach 11 and 6 beyond the panel, which leaves a white border of 6 inside
    /// an ink line of 5. Only the view is masked, so the caption can hang 20 below the edge.
    /// </summary>
    private static CanvasGroup Panel(string name, float y, Component[] view, params Component[] captions) =>
        Ui.Group(name,
                Ui.Solid(Palette.Ink).Fill(-11),
                Ui.Solid(Color.white).Fill(-6),
                Ui.Solid(Palette.Ink).Named("View").Masking().Add(view),
                Ui.Panel(WIDTH - 60, 66, captions).Named("Caption").Bottom(-20))
            .Size(WIDTH, HEIGHT).At(0, y);

    private static Text Caption(string key) => Ui.Label(key, 25).Fill(22, 0, 22, 6);

    private static Component[] NightView() =>
    [
        Ui.Picture("title/sky").At(0, -200),
        Ui.Picture("title/clouds").At(0, -190),
        Ui.Node("Tower", Ui.Picture("title/tower").Scaled(0.8f)),
        Ui.Solid(Palette.Alert).Named("Alarm").Alpha(0),
    ];

    /// <summary>
    /// The three monsters sit in outer nodes that the clip scales, while the bobbing stays on the
    /// icon inside. The blast shares the flask's place and comes last, so that it covers the rest.
    /// </summary>
    private static Component[] LabView()
    {
        var mascot = Mascot.Build(220).At(-220, 20).Animated(new StateMachine(Clip.Rest()).Poses("Hover"));
        return
        [
            Ui.Picture("tutorial/laboratory"),
            Ui.Picture("tutorial/flask").Named("Flask").At(70, 0),
            Ui.Node("Boss", Ui.Icon("title/boss", 290).Bobs()).At(120, 30),
            Ui.Node("Slime", Ui.Icon("title/slime", 150).Bobs()).At(-40, -60),
            Ui.Node("Cactus", Ui.Icon("title/cactus", 160).Bobs()).At(262, -46),
            mascot.With(new TutorialCharactorController { _animator = mascot.Require<Animator>() }),
            Ui.Icon("fx/puff", 340).Named("Blast").Tint(Palette.Good).At(70, 0),
        ];
    }

    /// <summary>
    /// The rays spin inside a node that the clip scales, and the hero's own 0.9 scale is kept apart
    /// from the node that is squashed.
    /// </summary>
    private static Component[] GuardView() =>
    [
        Ui.Picture("title/sky").At(0, 200),
        Ui.Node("Rays", Ui.Picture("title/rays").Size(1000).Spins(seconds: 30)),
        Ui.Picture("title/ground").At(0, -250),
        Ui.Node("Hero", Ui.Picture("title/hero").Scaled(0.9f)).At(20, 20),
    ];

    /// <summary>
    /// Looks up the controller that LabView put on the mascot. The result is used without a null
    /// test, so the lab panel must be in a loaded scene when a clip calls this.
    /// </summary>
    private static void Assistant(TutorialCharactorController.State pose) =>
        Scenes.Find<TutorialCharactorController>()!.SetAct(pose);

    private static void Bang()
    {
        Sound.Clip.ImpactConfirm.PlaySfx();
        Assistant(TutorialCharactorController.State.Scared);
    }
}
