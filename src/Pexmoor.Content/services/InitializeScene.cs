/*
 * Fills the root scene with the game's long-lived managers, in a fixed order. Build adds them one
 * after another, taking some from other builders and making the platform object and the input
 * blocker with its own helpers. App.isDeveloper has to be set before the scene loads, because it
 * is read once here to decide on the developer console.
 */
namespace Pexmoor.Content;

/// <summary>The root scene: everything that lives for the whole process. Each object makes itself persistent.</summary>
public static class InitializeScene
{
    public const int BLOCKER_ORDER = 900;

    [Scene(GameManager.INITIALIZE_SCENE_NAME)]
    private static void Build(Scene scene)
    {
        scene.Add("GameManager").AddComponent<GameManager>();
        scene.Add(PlatformCarrier());
        scene.Add(SoundManager.Build());
        FoundationObjects.AddTo(scene);
        scene.Add("NotificationManager").AddComponent<NotificationManager>();
        scene.Add(InputBlocker());
        scene.Add(Missions.Manager.Copy());
        scene.Add(SharedData.Container.Copy());
        scene.Add(TutorialScreen.Director());
        if (App.isDeveloper) scene.Add(DeveloperScreen.Build());
    }

    private static SceneObject PlatformCarrier()
    {
        var carrier = new SceneObject(PlatformManager.CARRIER_NAME);
        // Parts are added in array order, so the service parts come before the three managers.
        Component[] parts =
        [
            new Core(), new SAPI(), new Firebase(), new Facebook(), new Guest(), new IAP(), new Auth(), new SNS(),
            new GPGS(), new AppleId(), new GameCenter(), new AdTracking(),
            new LoginManager(), new IAPManager(), new AttributionManager(),
        ];
        foreach (var part in parts)
            carrier.AddComponent(part);
        return carrier;
    }

    /// <summary>
    /// The clear blocking layer lies outside Waiting, so hiding the spinner does not remove it.
    /// </summary>
    private static UIEventBlocker InputBlocker() =>
        Ui.Screen("UIEventBlocker", BLOCKER_ORDER,
                Ui.Solid(Color.clear).Blocking(),
                Ui.Area("Waiting", Ui.Dim(0.35f), Ui.Patch(150, 150, Ui.Spinner(88)).Pops()).As(out var waiting))
            .Attach(new UIEventBlocker { _loadingVisualObject = waiting.sceneObject });
}
