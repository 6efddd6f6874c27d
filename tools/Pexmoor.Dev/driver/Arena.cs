using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>
/// A room without a run, in which to try the hero, a weapon, a perk or an enemy. Its middle is the origin.
/// </summary>
public sealed class Arena
{
    private const float WALL_DEPTH = 4;
    private const float ENTRY_MARGIN = 3;

    private readonly GameDriver _game;
    private readonly SceneObject _room = new("Arena");

    internal Arena(GameDriver game, Vector2 size, int character, InputController.InputType scheme)
    {
        _game = game;
        game.OpenFoundation();
        game.Profile.defaultCharacter = character;
        game.Profile.config.inputType = scheme;
        Team.TeamReset();
        game.Open(InGameScene.NAME);

        _room.AddComponent(new StageController { _mapSize = size, stageType = StageController.StageType.Stage });
        AddFloor(size);
        AddWalls(size);
        Scenes.active.Add(_room);
        game.Step();
        PlaceHero((0, ENTRY_MARGIN - size.y / 2));
    }

    private static Actor TargetTemplate =>
        field ??= ActorKit.Build(new Actor(), "Target", Team.EType.Enemy, radius: 0.45f)
        .Looks(Figure.Build("mobs/cactus").Animate(Clips.Hop)).Gauged(Gauges.Enemy, height: 1.25f)
        .Fires(Bullets.Orb);

    public PlayerActor hero => InstanceContainer.player;
    public Vector2 heroPosition => hero.rb!.position;
    public Magazine magazine => hero.weaponChanger.currentWeapon!.magazine;

    /// <summary>The projectiles of one side that are in the room now.</summary>
    public ProjectileBase[] Shots(Team.EType team) =>
        [.. Scenes.FindAll<ProjectileBase>().Where(shot => shot.attackInfo?.team == team)];

    public void PlaceHero(Vector2 position)
    {
        hero.transform.position = position;
        InstanceContainer.cameraPositionController.MovePositionImmediate();
    }

    /// <summary>Changes the weapon, and waits out the refill with which every weapon starts.</summary>
    public void Equip(int weapon, int level = 0)
    {
        hero.weaponChanger.ChangeTo(weapon, level);
        bool wasAbleToShoot = hero.shotAble;
        hero.shotAble = false;
        _game.Run(magazine.shotInterval + 0.1f);
        hero.shotAble = wasAbleToShoot;
    }

    public void AddPerk<T>() where T : ModuleBase =>
        ModuleSystem.inst!.AddModule(ModuleDataInfo.infoSetByType[typeof(T)].id);

    /// <summary>
    /// Puts any template into the room. An actor takes the stats of <paramref name="statKey"/> unless it has a key of
    /// its own. It starts in the next frame.
    /// </summary>
    public T Spawn<T>(T template, Vector2 position, string statKey = "Enemy_ch1_1") where T : EngineObject
    {
        var spawned = EngineObject.Instantiate(template, position, parent: _room.transform);
        var body = spawned as SceneObject ?? (spawned as Component)!.sceneObject;
        if (body.GetComponent<StatSystem>() is { statKey: "" } stats)
        {
            stats.statKey = statKey;
            stats.Initialize();
        }
        return spawned;
    }

    /// <summary>
    /// An enemy that stays where it is put, and goes when it dies. Given an interval, it shoots at the hero.
    /// </summary>
    public Actor Target(Vector2 position, int health = 1_000_000, float shootsEvery = 0, int attack = 10)
    {
        var target = Spawn(TargetTemplate, position, statKey: "");
        target.statSystem.AddStat(new Stat(Stat.EType.Hp, health));
        target.statSystem.AddStat(new Stat(Stat.EType.Attack, attack));
        target.statSystem.AddStat(new Stat(Stat.EType.Defense01, 1));
        target.health.onDie += () => EngineObject.Destroy(target.sceneObject);
        if (shootsEvery > 0) target.StartTask(ShootAtHero());
        return target;

        IEnumerator ShootAtHero()
        {
            while (true)
            {
                yield return Wait.Seconds(shootsEvery);
                target._defaultAttack!.Attack(hero);
            }
        }
    }

    /// <summary>A block one unit square, which stops actors and shots.</summary>
    public SceneObject Block(Vector2 position)
    {
        var block = Solid("Block", position, Vector2.one);
        var picture = block.AddChild(Figure.Upright("Picture"));
        picture.transform.localPosition = Vector3.down / 2;
        picture.AddComponent(new SpriteRenderer { sprite = Sprites.Get("wings/greenhouse/planter-block") });
        return _room.AddChild(block);
    }

    /// <summary>Holds the keys that walk this way until the next call. Zero lets go of them.</summary>
    public void Walk(Vector2 direction) => _game.HoldDirection(direction);

    /// <summary>Dashes by the keys, and waits until the dash is over.</summary>
    public void Dash(Vector2 direction)
    {
        Walk(direction);
        _game.Step(3);
        _game.PressKey(Key.Space);
        Walk(Vector2.zero);
        _game.RunUntil(() => !hero.isDashing);
    }

    private void AddFloor(Vector2 size)
    {
        Tiles("Surround", size + Vector2.one * (6 * WALL_DEPTH), new Color(0.45f, 0.55f, 0.68f), order: -1);
        Tiles("Floor", size, Color.white, order: 0);

        void Tiles(string name, Vector2 area, Color color, int order) =>
            _room.AddChild(name).AddComponent(new SpriteRenderer
            {
                sprite = Sprites.Get("wings/greenhouse/floor-tile"),
                drawMode = SpriteDrawMode.Tiled,
                size = area,
                color = color,
                sortingLayer = DrawLayer.Ground,
                sortingOrder = order,
            });
    }

    private void AddWalls(Vector2 size)
    {
        var walls = _room.AddChild(new SceneObject("Walls") { tag = Walls.ROOM_WALL_TAG });
        var outer = size + Vector2.one * (2 * WALL_DEPTH);
        foreach (var side in Heading.AXES)
        {
            var extent = side.x == 0 ? outer.WithY(WALL_DEPTH) : outer.WithX(WALL_DEPTH);
            walls.AddChild(Solid("Wall", side * (size + Vector2.one * WALL_DEPTH) / 2, extent));
        }
    }

    private static SceneObject Solid(string name, Vector2 position, Vector2 size)
    {
        var solid = new SceneObject(name) { layer = Layer.Block };
        solid.transform.localPosition = position;
        solid.AddComponent(new BoxCollider { size = size });
        return solid;
    }
}
