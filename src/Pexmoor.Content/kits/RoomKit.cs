using Corner = InGame.Chapter.StageController.StageAnchor.EAnchorPosition;

namespace Pexmoor.Content;

/// <summary>Builds a wing's room template, which fits itself to any size. This half is the bare room.</summary>
public sealed partial class RoomKit
{
    /// <summary>As drawn; a wall stands <see cref="RISE"/> times as tall.</summary>
    public const float WALL_HEIGHT = 3;

    /// <summary>The camera looks down on the far wall, so what is drawn on it is stretched upwards this much.</summary>
    public const float RISE = 1.5f;

    /// <summary>An order on the ground layer for what slides out from under one wall and in under another.</summary>
    public const int UNDER_WALLS = WALLS - 1;

    private const float WALL_THICK = 0.45f;
    private const float PARAPET_HEIGHT = 0.3f;
    private const float FOUNDATION_DEPTH = 5.7f;
    private const float OUTSIDE_SIZE = 80;

    // Orders on the ground layer. Scenery is drawn over its surface in the order in which it is added.
    private const int OUTSIDE = -400, FLOOR = -300, EDGE_SHADE = -200, LIGHT = -120;
    private const int WALLS = -40, DOOR = 100, PROPS = 200;

    private readonly Wing _wing;
    private readonly StageController _stage;
    private readonly Dictionary<Corner, Transform> _corners;
    private int _layers;

    private RoomKit(Wing wing)
    {
        _wing = wing;
        _corners = Enum.GetValues<Corner>()
            .ToDictionary(corner => corner, corner => root.AddChild($"{corner}").transform);
        _stage = root.AddComponent(new StageController
        {
            _wallHeight = WALL_HEIGHT * RISE,
            _anchors = [.. _corners.Select(corner => new StageController.StageAnchor(corner.Key, corner.Value))],
            _enemyGenerator =
                root.AddChild("Waves").AddComponent(new EnemyGenerator { _warnTemplate = SpawnWarnings.Mob }),
        });
    }

    /// <summary>The light that every room shares.</summary>
    public static Material Ambient { get; } = new();

    public SceneObject root { get; } = new("Room");

    /// <param name="exit">What works the door, if not a <see cref="StageDoor"/>.</param>
    public static SceneObject Build(Wing wing, Component? exit = null)
    {
        var room = new RoomKit(wing);
        room.AddFloor();
        room.AddWalls();
        room.AddDoor(exit ?? new StageDoor());
        wing.dress(room);
        foreach (var renderer in room.root.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.sortingLayer == DrawLayer.Ground) renderer.material = Ambient;
        }
        return room.root;
    }

    public static StageAmbientColorController AmbientController() => new()
    {
        _targetMaterials = [Ambient],
        _stageAmbientColors = [.. Enumerable.Range(1, TableManager.GetTable<ChapterInfoTable>().dataList.Count)
            .Select(chapter => new StageAmbientColor((Wing.Find($"{chapter}") ?? Greenhouse.Look).ambience))],
    };

    /// <summary>An object that keeps an offset from a corner, or from the middle of several.</summary>
    private SceneObject Pinned(string name, Vector3 offset, params Corner[] corners)
    {
        var pinned = root.AddChild(name);
        pinned.AddComponent(new LocalAnchorConstraint
        {
            _localPosition = offset,
            _constraints =
                [.. corners.Select(corner => new LocalAnchorConstraint.Constraint(_corners[corner], Vector3.one))],
        });
        return pinned;
    }

    private void AddFloor()
    {
        var outside = root.Child("Outside", Vector3.zero).AddComponent(new RoomOutside
        {
            _sprite = Sprites.Get("fx/white"),
            color = _wing.outside,
            sortingLayer = DrawLayer.Ground,
            sortingOrder = OUTSIDE,
        });
        outside.transform.localScale = new Vector3(
            OUTSIDE_SIZE / outside._sprite.size.x, OUTSIDE_SIZE / outside._sprite.size.y, 1);
        outside._floor = root.Decal("Floor", _wing.Art(_wing.floor), FLOOR).Tiling()
            .With(new StageSizeFitter { _stage = _stage });
        root.Decal("Edge shade", "rooms/edge-shade", EDGE_SHADE).Colored(_wing.outside)
            .Set(shade => shade.drawMode = SpriteDrawMode.Sliced).With(new StageSizeFitter { _stage = _stage });
    }

    private void AddWalls()
    {
        var dim = Color.Lerp(Color.white, _wing.outside, 0.55f);
        Wall("Far wall", 180, WALL_HEIGHT, Color.white, Corner.LT, Corner.RT);
        Wall("Left wall", -90, WALL_HEIGHT, dim, Corner.LT, Corner.LD);
        Wall("Right wall", 90, WALL_HEIGHT, Color.white, Corner.RT, Corner.RD);

        // The near wall is a parapet, so that it hides nobody, and the one wall that is seen from outside.
        var near = Wall("Near wall", 0, PARAPET_HEIGHT, dim, Corner.LD, Corner.RD);
        near._wallUnderHeight = FOUNDATION_DEPTH;
        near._backFace = near.sceneObject.Decal("Outer face", _wing.Art(_wing.wall), WALLS)
            .Tiling().Turned(Props.vertical).Colored(dim);
        near._backFace.sceneObject.Decal("Depths", "rooms/fade", WALLS + 1).Colored(_wing.outside)
            .With(new BottomWallGradient { _wall = near._backFace });

        foreach (var (corner, side) in new[] { (Corner.LD, -1), (Corner.RD, 1) })
        {
            Pinned("Wall end", new Vector3(side * WALL_THICK / 2, -WALL_THICK, 0), corner)
                .Decal("Face", "rooms/wall-end", WALLS + 3).Turned(Props.vertical)
                .Spanning(WALL_THICK, WALL_HEIGHT * RISE).Colored(_wing.trim);
        }
    }

    private WallSizeFitter Wall(string name, float degrees, float height, Color light, Corner from, Corner to)
    {
        var wall = Pinned(name, Vector3.zero, from, to);
        wall.tag = Walls.ROOM_WALL_TAG;
        wall.transform.localRotation = Quaternion.Euler(0, 0, degrees);
        wall.transform.localScale = new Vector3(1, 1, RISE);
        wall.AddComponent<StageWallPlacer>();

        // The fitter centres the solid's inner edge half a thickness into the room; this takes it back to the face.
        var solid = wall.Child("Solid", Vector3.down * WALL_THICK / 2);
        solid.layer = Layer.Block;
        bool isTall = height == WALL_HEIGHT;
        return wall.AddComponent(new WallSizeFitter
        {
            _wallThick = WALL_THICK,
            _wallHeight = height,
            _collider = solid.AddComponent(new BoxCollider { offset = Vector2.down }),
            _face = isTall
                ? wall.Decal("Face", _wing.Art(_wing.wall), WALLS).Tiling().Turned(Props.vertical).Colored(light)
                : null,
            _ceil = wall.Decal("Top", "rooms/wall-top", WALLS + (isTall ? 4 : 2)).Tiling().Colored(_wing.trim),
        });
    }

    private void AddDoor(Component exit)
    {
        var door = Pinned("Door", Vector3.zero, Corner.LT, Corner.RT);
        door.AddComponent(exit);
        _stage._nextStageIcon = Doors.Fit(door, _wing.Art(_wing.door), DOOR);
    }
}
