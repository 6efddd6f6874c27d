namespace Pexmoor.Content;

/// <summary>A scene that shows what the engine can do: a room, effects, and a list in the six languages.</summary>
internal static class Demonstration
{
    private const string WING = "wings/greenhouse/";
    private const float CAMERA_DISTANCE = 34;
    private const float BACK_WALL = 6.5f;

    private static readonly (string words, Font font)[] _greetings =
    [
        ("Climb the tower, wing by wing!", Font.Latin),
        ("탑을 한 층씩 올라가세요!", Font.Korean),
        ("タワーを一階ずつ登ろう！", Font.Japanese),
        ("一层一层地登上高塔！", Font.SimplifiedChinese),
        ("一層一層地登上高塔！", Font.TraditionalChinese),
        ("¡Sube la torre, planta a planta!", Font.Latin),
    ];

    [Scene("Demonstration")]
    private static void Build(Scene scene)
    {
        var camera = scene.Add(new SceneObject("Camera")).AddComponent(new Camera { background = Palette.Backdrop });
        camera.transform.rotation = Figure.uprightRotation;
        camera.transform.position = -camera.transform.forward * CAMERA_DISTANCE;

        scene.Add(Room());
        foreach (var (index, mob) in new[] { "cactus", "slime", "mushroom", "saucer" }.Index())
            scene.Add(Standing("mobs/" + mob, index * 2.4f - 3.6f, index % 2));
        scene.Add(Standing("bosses/mushroom", 0, 2.5f));

        var hero = scene.Add(Standing("hero/hero", 0, -2.5f));
        hero.AddComponent(new Walker());
        hero.AddComponent(
            new TrailRenderer { startWidth = 0.5f, endWidth = 0, color = Palette.DashGauge, sortingOrder = -1 });
        var sparks = hero.AddChild("Sparks").AddComponent(Sparks());

        scene.Add(Ui.Screen("Screen", 0,
            Ui.Title(Words.Plain("PEXMOOR")).Top(40),
            Ui.Button("Sparks", Words.Plain("SPARKS")).Bottom(300).OnClick(() => sparks.Emit(40)),
            Ui.Panel(660, 260, Ui.Scroll("Greetings", Ui.Column(8, [.. _greetings.Select(Greeting)])).Fill(18))
                .Bottom(24)));
    }

    private static SceneObject Room()
    {
        var room = new SceneObject("Room");
        room.AddComponent(new SpriteRenderer
        {
            sprite = Sprites.Get(WING + "floor-tile"),
            drawMode = SpriteDrawMode.Tiled,
            size = new Vector2(11, 2 * BACK_WALL),
            sortingLayer = DrawLayer.Ground,
        });
        room.AddChild(Prop("rooms/door", 0, BACK_WALL));
        foreach (int side in new[] { -1, 1 })
        {
            room.AddChild(Prop("window", side * 2.4f, BACK_WALL));
            room.AddChild(Prop("window", side * 4.2f, BACK_WALL));
            room.AddChild(Prop(side < 0 ? "tank-block" : "planter-block", side * 3.5f, 3));
            for (int y = -6; y < BACK_WALL; y += 2)
                room.AddChild(Prop(y % 4 == 0 ? "foliage" : "fronds", side * 5.4f, y));
        }
        return room;
    }

    private static SceneObject Prop(string name, float x, float y)
    {
        var prop = Figure.Upright(name);
        prop.transform.localPosition = new Vector3(x, y);
        prop.AddComponent(new SpriteRenderer { sprite = Sprites.Find(name) ?? Sprites.Get(WING + name) });
        return prop;
    }

    private static SceneObject Standing(string sprite, float x, float y)
    {
        var figure = Figure.Build(sprite).Animate(Clips.Walk).top;
        figure.transform.localPosition = new Vector3(x, y);
        return figure;
    }

    private static ParticleSystem Sparks() => new()
    {
        loop = true,
        rate = 14,
        shape = ParticleShape.Dome,
        speed = (2, 6),
        drag = 2,
        lifetime = (0.5f, 0.9f),
        size = (0.3f, 0.7f),
        sizeOverLife = Curve.Linear((0, 1), (1, 0)),
        spin = (-180, 180),
        sprite = Sprites.Get("fx/glow"),
        color = Palette.DashGauge,
        additive = true,
        sortingLayer = DrawLayer.Overlay,
    };

    private static Component Greeting((string words, Font font) greeting) =>
        Ui.Inset(620, 64, Ui.Label(Words.Plain(greeting.words), 30).Set(label => label.font = greeting.font));

    /// <summary>Walks where the keys point.</summary>
    private sealed class Walker : Component
    {
        private const float SPEED = 6;

        protected override void Update() => transform.position += Input.keyDirection * (SPEED * Clock.deltaTime);
    }
}
