namespace Pexmoor.Content;

/// <summary>The cover between scenes and between rooms: the doors of the tower's lift.</summary>
public static class LoadingScene
{
    public const int ORDER = 800;

    private const float DOOR_WIDTH = 360;
    private const float TRAVEL = DOOR_WIDTH + 20;
    private const float CLOSING = 0.26f;
    private const float SHUT = CLOSING + 0.1f;
    private const float OPENING = 0.3f;
    private const float PARTING = 0.05f;

    // The view counts as hidden until just after the doors begin to part: a thousandth of a second on, they have moved
    // less than a hundredth of a pixel.
    private const float PARTED = PARTING + 0.001f;

    /// <summary>The same cover as a template, for those who change rooms without changing scenes.</summary>
    public static SceneLoadOverlay Overlay => field ??= Doors();

    private static Clip Cover => new Clip("Cover", SHUT)
        .MoveX("Left", (0, -TRAVEL), (CLOSING, 0, Ease.InQuad))
        .MoveX("Right", (0, TRAVEL), (CLOSING, 0, Ease.InQuad))
        .Scale("Sign", (CLOSING - 0.06f, 0), (SHUT, 1, Ease.OutBack))
        .Call<SceneLoadOverlay>(SHUT, overlay => overlay.OnCompleteIn());

    private static Clip Uncover => new Clip("Uncover", OPENING)
        .MoveX("Left", (PARTING, 0), (OPENING, -TRAVEL, Ease.InOutQuad))
        .MoveX("Right", (PARTING, 0), (OPENING, TRAVEL, Ease.InOutQuad))
        .Scale("Sign", (0, 1), (0.1f, 0, Ease.InBack))
        .Call<SceneLoadOverlay>(PARTED, overlay => overlay.OnOpening())
        .Call<SceneLoadOverlay>(OPENING, overlay => overlay.OnCompleteOut());

    [Scene(SceneChanger.LOADING_SCENE_NAME)]
    private static void Build(Scene scene) => scene.Add(Doors());

    private static SceneLoadOverlay Doors() =>
        Ui.Screen("LoadingCover", ORDER,
                Ui.Solid(Color.clear).Blocking().With(new ScreenTrasition()),
                Door("Left", -1),
                Door("Right", 1),
                Ui.Node("Sign",
                    Ui.Picture("loading/porthole"),
                    Ui.Icon("hero/hero", 170).At(0, 6).Bobs(),
                    Ui.Pill(56, Ui.Label("LOADING", 28)).At(0, -176)))
            .Animated(new StateMachine(Cover).State(Uncover).On(SceneLoadOverlay.UNCOVER_TRIGGER, "Uncover"))
            .Attach(new SceneLoadOverlay());

    // The doors overlap by a pixel, so that nothing shows between them.
    private static UIRect Door(string name, int side) =>
        Ui.Node(name, Ui.Picture("loading/door").Set(door => door.transform.localScale = new Vector3(-side, 1, 1)))
            .At(side * (DOOR_WIDTH / 2 - 1), 0);
}
