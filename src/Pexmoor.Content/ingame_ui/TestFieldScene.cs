/*
 * Builds the developer's test field: a room, a perk selector and one screen of buttons, sliders
 * and stat read-outs. Build makes the TestFieldController first, because Buttons and Settings bind
 * to it and write the labels, sliders and panels they create into its fields. The controller is
 * attached to the screen only after those fields are filled.
 */
namespace Pexmoor.Content;

/// <summary>A room beside the in-game scene in which to tune the hero and try weapons and perks.</summary>
public static class TestFieldScene
{
    private const float SLIDER_WIDTH = 400, SLIDER_HEIGHT = 96;

    /// <summary>
    /// Built on the first read and then kept in a static, so a later build of the scene gets this
    /// same object. Spawn and WeaponButton work alike.
    /// </summary>
    private static TestFieldSpecController Spec =>
        field ??= new SceneObject("Test spec").AddComponent(new TestFieldSpecController());

    private static SpawnWarn Spawn => field ??= BuildSpawn();

    private static TestFieldWeaponButton WeaponButton => field ??= BuildWeaponButton();

    [Scene(TestFieldController.SCENE_NAME)]
    private static void Build(Scene scene)
    {
        scene.Add(TestScene.Room());
        var view = new TestFieldController
        {
            _rewardDebug = scene.Add(InGameCheats.PerkSelector()),
            _spawnWarn = Spawn,
            _weaponButtonTemplate = WeaponButton,
            _testFieldSpecControllerTemplate = Spec,
        };
        scene.Add(Ui.Screen("Test field", TestScene.ORDER, ReadOuts(), Buttons(view), Settings(view)).Attach(view));
    }

    /// <summary>
    /// The weapon step and freeze buttons also hand a part of themselves, the label and the image,
    /// to the controller while the grid is being built.
    /// </summary>
    private static GridLayout Buttons(TestFieldController view) => Ui.Grid(5, (136, 72), DevKit.GAP,
        DevKit.Button("Game Speed", view.OnClickTimeScaleModify),
        DevKit.Button("Move Speed", view.OnClickSpeedModify),
        DevKit.Button("Dash Config", view.OnClickDashConfig),
        DevKit.Button("Weapons", view.OnClickWeaponChange),
        DevKit.Button("Weapon Step", view.OnClickWeaponLevelUp).Set(button => view._weaponLevelText = button.label!),
        DevKit.Button("Get Perk", view.OnClickGetMoudule),
        DevKit.Button("Spawn Enemy", view.OnClickSpawnEnemy),
        DevKit.Button("Freeze", view.OnClickPaused).Set(button => view._pauseImage = button.image!),
        DevKit.Button("Retry", view.OnClickRetryScene),
        DevKit.Button("Lobby", view.OnClickGotoLobby),
        DevKit.Button("Save And Leave", view.OnClickSaveAndGotoLobby)).Align(Alignment.TopLeft).Top(8);

    private static ColumnLayout Settings(TestFieldController view)
    {
        // The value text of the game speed slider lands in _shotInervalText, whatever that name
        // suggests. Slider leaves the text empty, so x1.00 is written by hand to go with the
        // middle position, 0.5 on a range of 0 to 1.
        view._timeScaleSlider = Slider("Game", 0, 1, 0.5f, out view._shotInervalText).Hidden();
        view._shotInervalText.text = "x1.00";
        view._playerSpeedSlider = Slider("Pace", 0, 1, 0.5f, out view._playerSpeedText).Hidden();
        var dash = Ui.Column(DevKit.GAP,
            view._dashTimeSlider = Slider("Dash Time", 0.05f, 1, 0, out view._dashTimeText),
            view._dashDistanceSlider = Slider("Dash Distance", 0, 8, 0, out view._dashDistanceText),
            view._dashInvincibilitySlider = Slider("Dash Safety", 0, 1, 0, out view._dashInvincibilityText)).Hidden();
        // The grid is empty here. The controller gets its rect as the place for weapon buttons and
        // its scene object as the group.
        var weapons = Ui.Grid(4, (96, 96), DevKit.GAP).Hidden();
        view._dashConfigGroup = dash.sceneObject;
        view._weaponButtonGroup = weapons.sceneObject;
        view._weaponButtonsPlace = weapons.uiRect;
        return Ui.Column(DevKit.GAP, view._timeScaleSlider, view._playerSpeedSlider, dash, weapons).Top(170, x: 16);
    }

    private static Slider Slider(string caption, float min, float max, float value, out Text valueText)
    {
        var ground = DevKit.Plate(SLIDER_WIDTH + 24, SLIDER_HEIGHT,
            DevKit.Label(caption, 18).TopLeft(16, 4),
            valueText = DevKit.Label("", 18).Tint(Palette.Gold).TopRight(16, 4));
        var slider = Ui.Slider(caption.Replace(" ", ""), SLIDER_WIDTH, min, max).Height(SLIDER_HEIGHT).Add(ground);
        // Added last, the plate would draw over the slider's own parts. As the first sibling it
        // lies beneath them.
        ground.transform.SetAsFirstSibling();
        // Set silently, so that giving the slider its starting value does not pass for a change by
        // the user.
        slider.SetSilently(value);
        return slider;
    }

    private static ColumnLayout ReadOuts()
    {
        // Held in a variable because the displayer needs a reference to the very text it is
        // attached to.
        var magazine = ReadOut(60);
        return Ui.Column(0,
            ReadOut(150).With(new StatText()),
            magazine.With(new MagazineCapacityDisplayer { _text = magazine })).BottomLeft(12, 220);

        static Text ReadOut(float height) => DevKit.Label("", 15).Size(300, height).Align(Alignment.TopLeft);
    }

    private static SpawnWarn BuildSpawn()
    {
        // A copy, so that the cactus and the position given below do not end up on the shared mob
        // warning.
        var warning = SpawnWarnings.Mob.sceneObject.Copy().Require<SpawnWarn>();
        var enemy = warning.sceneObject.AddChild(Mobs.Cactus.sceneObject.Copy());
        // No wave hands out a stat row here, so the key is set by hand before the enemy is linked
        // to its warning.
        enemy.Require<StatSystem>().statKey = "Enemy_ch1_1";
        warning.LinkTo(enemy.Require<Actor>());
        warning.transform.localPosition = new Vector2(0, 2);
        return warning;
    }

    private static TestFieldWeaponButton BuildWeaponButton()
    {
        // Made before its slot, since the slot's icon is stored in it and the click handler is its
        // method.
        var view = new TestFieldWeaponButton();
        return Ui.Slot(Palette.Blue, 96, view._image = Ui.Icon(null, 84)).Pressable("Weapon").OnClick(view.OnClick)
            .Attach(view);
    }
}
