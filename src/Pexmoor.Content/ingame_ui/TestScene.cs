/*
 * Builds three small developer scenes: a dummy with a damage meter, a stat table tester and an
 * offer to resume a saved run. Each builder is registered under its scene name and fills the scene
 * it is given. The room and the screen order also serve TestFieldScene, while the stat and saved
 * run scenes take their layout from Page.
 */
namespace Pexmoor.Content;

/// <summary>The small test scenes, and what all of the developer's scenes share.</summary>
public static class TestScene
{
    public const string DAMAGE = "DamageTest", STAT_TABLES = "StatTest", SAVED_RUN = "SessionContinueTest";
    /// <summary>
    /// One above the HUD, so that these screens draw over it.
    /// </summary>
    public const int ORDER = InGameScene.HUD_ORDER + 1;

    /// <summary>An empty room of the first wing.</summary>
    public static StageController Room()
    {
        // Initialization works on a copy, which leaves the loaded stage as it was for the next
        // caller.
        var room = Resources.Require<SceneObject>("StageBuilder/StagePrefab/Stage 1").Copy().Require<StageController>();
        room.Initialization((9, 14), wallThick: 1);
        return room;
    }

    public static Button LobbyButton() => DevKit.Button("Lobby", DeveloperConsole.GotoLobby);

    [Scene(DAMAGE)]
    private static void BuildDamageTest(Scene scene)
    {
        scene.Add(Room());
        // The label is the dummy's until it starts, and then keeps over it from the overlay.
        var meter = new DamageTestIndicatorCanvas { _valueText = Ui.Number(size: 36) };
        // The rotation makes the 2.4 units run up along the standing figure.
        var label = Ui.Node("Meter", meter._valueText).With(meter)
            .With(new UIWorldFollow { _offset = Figure.uprightRotation * Vector3.up * 2.4f });
        var dummy = new StatTestActor { _damageTestIndicatorCanvas = meter };
        // Without Walks the dummy keeps the kinematic body from ActorKit.Build, so physics does
        // not push it about. Animate comes before Looks, which reads the figure's Animator.
        scene.Add(ActorKit.Build(dummy, "Dummy", Team.EType.Enemy, radius: 0.45f)
            .Looks(Figure.Build("collection/dummy").Animate(Clips.Hop)).Add(label));
        scene.Add(Ui.Screen("Damage test", ORDER, LobbyButton().TopLeft(4, 170)));
    }

    [Scene(STAT_TABLES)]
    private static void BuildStatTables(Scene scene)
    {
        var tester = scene.Add("Stat tester");
        // The inner AddComponent runs first, so the tester already holds its StatSystem when it
        // joins the same object.
        tester.AddComponent(new StatTester { _statSystem = tester.AddComponent<StatSystem>() });
        scene.Add(Page("Stat tables", "The tables are result_lv*.csv, in the folder from which the game was started."));
    }

    [Scene(SAVED_RUN)]
    private static void BuildSavedRun(Scene scene)
    {
        var view = new SessionContinueTester();
        var offer = DevKit.Plate(560, 180,
            DevKit.Label("A saved run was found", 28).Top(24),
            Ui.Row(20,
                DevKit.Button("Dismiss", view.RemoveLastSessionData, 220),
                DevKit.Button("Continue", view.ContinueFromLastSession, 220, Tone.Gold)).Bottom(24));
        view._findingUI = offer.sceneObject;
        scene.Add(Page("Saved run", "A run that was left mid-way is offered below.").Add(offer).Attach(view));
    }

    /// <summary>
    /// The backdrop is the first child, so the rest draws over it. A caller can still add to the
    /// returned canvas, as the saved run scene does with its offer.
    /// </summary>
    private static Canvas Page(string title, string note) => Ui.Screen(title, ORDER,
        Ui.Backdrop(Palette.Violet),
        Ui.Ribbon(Words.Plain(title), Tone.Blue).Top(200),
        Ui.Body(Words.Plain(note), 560).Top(360),
        LobbyButton().Bottom(200));
}
