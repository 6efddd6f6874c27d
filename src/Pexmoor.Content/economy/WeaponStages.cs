/*
 * Sets up two small scenes in which a hero faces dummies and a camera draws into a texture: a test
 * field for the lobby's weapon window and a showcase for shared pictures. Both use AddCamera,
 * AddHero and AddDummy, and hand the resulting actors and objects to a controller on the scene's
 * root. TestField makes a new scene per call and gives its texture to the caller, while Showcase
 * is built once and its controller holds the texture.
 */
using Pose = Lobby.ShareWeaponController.WeaponWaitDuration;

namespace Pexmoor.Content;

/// <summary>Where weapons are fired outside a run: the lobby's test field, and the showcase of a shared picture.</summary>
public static class WeaponStages
{
    /// <summary>
    /// The camera stands far off with a narrow angle, which keeps perspective slight. AddCamera
    /// works out the angle from this distance, so changing it alone leaves the framing at the
    /// target as it was.
    /// </summary>
    private const float CAMERA_DISTANCE = 34;
    private const int PICTURE_PIXELS = 900;
    private const float PICTURE_UNITS = 7;
    private const string RANGE_ROOM = "StageBuilder/StagePrefab/Stage 1";

    private static readonly Vector2 ROOM = (10, 12);

    public static ShareWeaponController Showcase => field ??= BuildShowcase();

    /// <summary>Inactive until a weapon is on view.</summary>
    public static WeaponTestFieldController TestField(BuffManager buffs, out RenderTexture view)
    {
        var root = new SceneObject("Test field");
        // The room is a copy, so that moving it and turning it into scenery does not touch the
        // loaded resource.
        var room = root.AddChild(Resources.Require<SceneObject>(RANGE_ROOM).Copy());
        room.Require<StageController>().InitializeAsScenery(ROOM);
        room.transform.localPosition = (0, -3.6f, 0);
        // A view 3.9 units tall at 1256 by 500 pixels is about 9.8 units wide, or 4.9 to either
        // side. The hero at -3.1 and the farthest dummy at 3.5 both fit.
        AddCamera(root, view = new RenderTexture(1256, 500), unitsTall: 3.9f).transform.localPosition = (0, 0.6f, 0);

        Vector2[] dummies = [(1.6f, 0), (3.5f, 0.75f), (3.1f, -0.85f)];
        return root.AddComponent(new WeaponTestFieldController
        {
            _playerActor = AddHero(root, (-3.1f, 0)),
            _dummyHealths = [.. dummies.Select(place => AddDummy(root, place).Require<Health>())],
            _buffManager = buffs,
        }).Hidden();
    }

    private static ShareWeaponController BuildShowcase()
    {
        var root = new SceneObject("Showcase");
        var picture = new RenderTexture(PICTURE_PIXELS, PICTURE_PIXELS);
        var camera = AddCamera(root, picture, PICTURE_UNITS);
        var weapon = Ui.Icon(null, 400).Turned(14);
        // The scale is 900 / 7, about 128.6 poster units to a world unit. As the camera shows 7
        // units over 900 pixels, one poster unit is one pixel of the picture, and positions count
        // from its centre.
        var poster = Ui.InWorld("Poster", PICTURE_PIXELS / PICTURE_UNITS,
            Ui.Glow(Palette.Ink.WithAlpha(0.8f), 1500).Height(620).At(0, -420),
            Ui.Glow(Palette.DashGauge.WithAlpha(0.6f), 560).At(220, -290),
            weapon.At(220, -290),
            Ui.Icon("title/logo", 400).At(-220, -320));
        (poster.camera, poster.sortingOrder) = (camera.GetComponentInChildren<Camera>(), short.MaxValue);
        // The poster hangs on the camera's rig, so it shares the tilt and faces the lens squarely.
        // Its sorting order is the highest a short allows, which draws it over the fight.
        camera.AddChild(poster.sceneObject);

        // An empty place, 4.2 units below the centre, that the controller receives together with
        // the room's size.
        var stagePlace = root.AddChild("Stage place").transform;
        stagePlace.localPosition = (0, -4.2f, 0);
        return root.AddComponent(new ShareWeaponController
        {
            _playerActor = AddHero(root, (-2.4f, 0)),
            _enemyActor = AddDummy(root, (2.5f, 0)),
            _weaponImage = weapon,
            renderTexture = picture,
            _cameraObject = camera,
            _stagePlace = stagePlace,
            _roomSize = ROOM,

            // Each is a moment at which the weapon has shots in the air.
            weaponWaitDurationList =
            [
                new Pose(WeaponId.BLASTER, "Blaster", 0.83f),
                new Pose(WeaponId.BUBBLE_GUN, "BubbleGun", 1.2f),
                new Pose(WeaponId.GATLING, "Gatling", 1.8f),
                new Pose(WeaponId.CROSSBOW, "Crossbow", 0.75f),
                new Pose(WeaponId.LASER, "Laser", 0.9f),
                new Pose(WeaponId.CARD_THROWER, "CardThrower", 1),
                new Pose(WeaponId.RICOCHET, "Ricochet", 0.9f),
            ],
        });
    }

    /// <summary>Tilted like the play camera. Its rig stands on the point that it looks at.</summary>
    private static SceneObject AddCamera(SceneObject root, RenderTexture target, float unitsTall)
    {
        // Turning the rig swings the camera around the point it looks at, because the camera sits
        // straight back along the rig's own axis. The angle is twice the arctangent of half the
        // height over the distance: for 7 units, 2 * atan(3.5 / 34) is about 11.8 degrees.
        var rig = root.AddChild("Camera rig");
        rig.transform.localRotation = Figure.uprightRotation;
        rig.AddComponent<BillboardController>();
        rig.AddChild("Camera").AddComponent(new Camera
        {
            background = Palette.Ink,
            targetTexture = target,
            fieldOfView = float.RadiansToDegrees(2 * MathF.Atan(unitsTall / 2 / CAMERA_DISTANCE)),
        }).transform.localPosition = Vector3.back * CAMERA_DISTANCE;
        return rig;
    }

    /// <summary>
    /// The hero's template is shared, so each scene gets its own copy.
    /// </summary>
    private static PlayerActor AddHero(SceneObject root, Vector2 place) =>
        Stand(root, Hero.Template.sceneObject.Copy().Require<PlayerActor>(), place);

    private static Actor AddDummy(SceneObject root, Vector2 place) => Stand(root,
        ActorKit.Build(new Actor(), "Dummy", Team.EType.Enemy, radius: 0.45f, statKey: "dummy")
            .Looks(Figure.Build("collection/dummy").Animate(Clips.Hop)), place);

    /// <summary>
    /// Generic so that AddHero gets back a PlayerActor without a cast. The position is set after
    /// parenting and is therefore relative to the scene's root.
    /// </summary>
    private static T Stand<T>(SceneObject root, T actor, Vector2 place) where T : Actor =>
        actor.Set(_ => root.AddChild(actor.sceneObject).transform.localPosition = place);
}
