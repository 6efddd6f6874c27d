using System.Collections;

namespace Pexmoor.Content;

/// <summary>
/// Everything that lives for one run, beside its rooms: the hero, the camera, the controls and the screens.
/// </summary>
public static class InGameScene
{
    public const string NAME = "InGame";

    /// <summary>
    /// Canvas orders. The controls lie between the first two; screens that pause the game go above the HUD.
    /// </summary>
    public const int OVERLAY_ORDER = -10, HUD_ORDER = 10, SCREEN_ORDER = 100;

    /// <summary>Built ahead, behind the lift's doors, it makes a part in each frame.</summary>
    [Scene(NAME)]
    private static IEnumerable Build(Scene scene)
    {
        // Roots wake in this order, and everything else asks the locator.
        var locator = scene.Add("Locator").AddComponent<InstanceContainer>();
        AddServices(scene, locator);
        AddHero(scene, locator);
        AddOverlay(scene, locator);
        locator._input = scene.Add(Controls.Build());
        yield return null;
        foreach (object? part in AddHud(scene, locator)) yield return part;
        if (App.isDeveloper) InGameCheats.AddTo(scene, locator);
    }

    private static void AddServices(Scene scene, InstanceContainer locator)
    {
        var services = scene.Add(CombatServices.Build());
        locator._buffManager = services.Require<BuffManager>();
        locator._gameController = services.Require<GameController>();
        services.AddComponent<MagneticItemObjectProvider>();
        locator._stageAmbientColorController = services.AddComponent(RoomKit.AmbientController());
        locator._moduleExplosionPrefab = HeroShots.PerkBlast;
        locator._toastProvider = scene.Add("Toasts").AddComponent(Toasts.Provider());
        locator._shineRotateSyncTargetTransform =
            scene.Add("Shine").AddComponent(new AutoRotator { rotateSpeed = new Vector3(0, 0, -40) }).transform;
        scene.Add("Perks").AddComponent(new ModuleSystem { weightCurve = Curve.Linear((0, 0), (1, 0.25f), (3, 1.2f)) });
    }

    private static void AddHero(Scene scene, InstanceContainer locator)
    {
        var hero = locator._player = scene.Add(Hero.Template.sceneObject.Copy()).Require<PlayerActor>();
        scene.Add("CharacterAbility").AddComponent(new CharacterAbilityApplier { _player = hero, _appleItem = Pickups.Apple });
        locator._cameraPositionController = scene.Add(CameraRig.Build(hero.transform, out var camera));
        locator._mainCamera = camera;
        locator._bossAppearEffect = scene.Add(BossEntrance.Build(SCREEN_ORDER, camera.sceneObject));
    }

    /// <summary>Gauges and damage numbers are put into the group as they appear.</summary>
    private static void AddOverlay(Scene scene, InstanceContainer locator)
    {
        scene.Add(Ui.Screen("Overlay", OVERLAY_ORDER,
            Ui.Picture("hud/vignette").Fill().Tint(Palette.Alert.WithAlpha(0))
                .With(new PlayerDamageVinetteEffect { _health = locator._player!.Require<Health>() }),
            locator._uiOverlayGroupCG = Ui.Group("Followers")));
        locator._uiOverlayGroup = locator._uiOverlayGroupCG.uiRect;
    }

    private static IEnumerable AddHud(Scene scene, InstanceContainer locator)
    {
        scene.Add(Ui.Screen("Options", SCREEN_ORDER + 10, SettingsScreen.Build().As(out var settings)));
        var hud = locator._indicatorController = Hud.Indicator(scene.Add(RunScreens.Pause(SCREEN_ORDER, settings)));
        var panels = locator._uiIngameCG = Ui.Group("Panels", hud);
        scene.Add(Ui.Screen("Hud", HUD_ORDER,
            panels,
            Hud.Banner(hud.Require<CanvasGroup>()),
            Ui.Area("Drift", Toasts.Column()).With(new UICameraParallaxOffset { offsetScale = (-8, -8) })));
        yield return null;

        // Events lie under the HUD, whose panels they hide, so that its toasts show over them.
        locator._encounterEventManager = scene.Add(EventScreen.Build(HUD_ORDER - 1, panels));
        yield return null;
        locator._uiStartBoost = scene.Add(BoostScreen.Build(SCREEN_ORDER - 2));
        locator._quickStart = scene.Add(QuickStartScreen.Build(SCREEN_ORDER - 1));
        locator._uiContinue = scene.Add(RunScreens.Continue(SCREEN_ORDER + 1));
        yield return null;
        locator._uiRandomReward = scene.Add(PerkScreen.Build(SCREEN_ORDER + 2));
        locator._uiResult = scene.Add(ResultScreen.Build(
            SCREEN_ORDER + 3, hud._pauseButtonGO, panels, locator._uiOverlayGroupCG!, locator._input!.controlPanelCG));
    }
}
