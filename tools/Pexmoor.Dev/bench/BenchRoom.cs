/*
 * Builds the scene that the engine is measured in. Open registers and loads it with four walls,
 * the solid bodies and the bullets asked for, and adds the visible parts only when dressed. Each
 * mover carries a Drifter that feeds its velocity through Drift on every physics step, so the
 * motion keeps itself going.
 */
using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>A walled room in which thirty solid bodies and any number of bullets drift for ever.</summary>
internal static class BenchRoom
{
    public const int BODIES = 30;
    public const float BODY_RADIUS = 0.45f, BODY_SPEED = 2f;
    public const float BULLET_RADIUS = 0.2f, BULLET_SPEED = 6f;

    private const float WALL_DEPTH = 4f;

    /// <summary>
    /// Half the room's size around the origin, so the inside is 11 wide and 18 high.
    /// </summary>
    private static readonly Vector2 _half = new(5.5f, 9f);

    public static IEnumerable<Rect> walls =>
        from side in new[] { Vector2.up, Vector2.down, Vector2.left, Vector2.right }
        select Rect.Centered(
            side * _half + side * (WALL_DEPTH / 2),
            side.x == 0 ? new Vector2(_half.x * 2, WALL_DEPTH) : new Vector2(WALL_DEPTH, _half.y * 2));

    public static Vector2 AnyPlace() => new Vector2(Rng.Range(-0.9f, 0.9f), Rng.Range(-0.9f, 0.9f)) * _half;
    public static Vector2 AnyVelocity(float speed) => Vector2.FromAngle(Rng.Range(0f, 360f)) * speed;

    /// <summary>The next step's move. Bullets turn back just inside a wall, and solid bodies just short of it.</summary>
    public static Vector2 Drift(Vector2 place, ref Vector2 velocity, float margin)
    {
        // The sign makes this test the heading as well as the place. With a limit of 5.005, a body
        // at 5.1 moving right turns round; on the next step it heads left and is not turned again,
        // which would pin it to the wall.
        if (place.x * Maths.Sign(velocity.x) > _half.x - margin) velocity.x = -velocity.x;
        if (place.y * Maths.Sign(velocity.y) > _half.y - margin) velocity.y = -velocity.y;
        return place + velocity * Clock.STEP;
    }

    /// <param name="isDressed">With sprites, animators, tweens and UI, and not only bodies.</param>
    public static void Open(int bullets, bool isDressed)
    {
        Scenes.Register("Bench", scene =>
        {
            foreach (var wall in walls)
                Place(scene, Layer.Block, wall.center).AddComponent<BoxCollider>().size = wall.size;
            for (int i = 0; i < BODIES; i++)
            {
                var body = Mover(scene, Layer.Actor, BODY_RADIUS, BODY_SPEED);
                if (isDressed) body.AddChild(Figure.Build("mobs/cactus").Animate(Clips.Hop).top);
            }
            var shot = Sprites.Get("bullets/enemy-shot");
            for (int i = 0; i < bullets; i++)
            {
                var bullet = Mover(scene, Layer.Projectile, BULLET_RADIUS, BULLET_SPEED);
                if (isDressed) bullet.AddComponent(new SpriteRenderer { sprite = shot, sortingLayer = DrawLayer.Overlay });
            }
            if (isDressed) Dress(scene);
        });
        Scenes.Load("Bench");
        // Has to follow the load, as it searches the loaded scenes. A bare room has no animators,
        // so nothing is tweened there.
        foreach (var actor in Scenes.FindAll<Animator>())
            actor.transform.parent!.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    private static void Dress(Scene scene)
    {
        var camera = scene.Add("Camera").AddComponent<Camera>().transform;
        camera.rotation = Figure.uprightRotation;
        camera.position = camera.forward * -34f;
        scene.Add(Ui.Screen("Hud", 0, Ui.Button("Ok", "OK").Bottom(30)));
    }

    private static SceneObject Place(Scene scene, int layer, Vector2 position)
    {
        var placed = scene.Add(new SceneObject("Thing") { layer = layer });
        placed.transform.position = position;
        return placed;
    }

    private static SceneObject Mover(Scene scene, int layer, float radius, float speed)
    {
        var mover = Place(scene, layer, AnyPlace());
        bool isSolid = layer == Layer.Actor;
        mover.AddComponent(new CircleCollider { radius = radius, isTrigger = !isSolid });
        // A solid body gets a margin of 0.45 * 1.1 = 0.495, just over its radius, so it turns
        // before touching. A bullet gets 0 and its trigger overlaps the wall first.
        mover.AddComponent(new Drifter(mover.AddComponent<Body>(), AnyVelocity(speed), isSolid ? radius * 1.1f : 0f));
        return mover;
    }

    /// <summary>
    /// The velocity is passed by reference, so a turn made in one step is kept for the next.
    /// </summary>
    private sealed class Drifter(Body body, Vector2 velocity, float margin) : Component
    {
        protected override void PhysicsStep() => body.position = Drift(body.position, ref velocity, margin);
    }
}
