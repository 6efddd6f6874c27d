/*
 * Builds three room objects, and each property keeps the one it built on first read and returns it
 * from then on. The crate is put together from flat pictures, while the chest and the supply box
 * wrap a drawn Figure in a state machine. Those two share the Fall clip, which drops the figure
 * from above and plays a landing effect. The last component attached to each of them is handed the
 * figure's animator, so clip names double as the triggers it can fire.
 */
namespace Pexmoor.Content;

/// <summary>Boxes: one to break, one to shoot open and one to walk up to.</summary>
public static class Containers
{
    /// <summary>
    /// FALL is the moment of touchdown in seconds. The Fall clip lasts 0.25 longer, 0.7 in all, to
    /// leave time for the bounce.
    /// </summary>
    private const float FALL = 0.45f, DROP_HEIGHT = 12;

    [Resource("StageBuilder/Object/Crate")]
    public static SceneObject Crate => field ??= BuildCrate();

    [Resource("StageBuilder/Object/RewardChest")]
    public static SceneObject Chest => field ??= BuildChest();

    /// <summary>It clears its room, so it belongs in one without waves.</summary>
    [Resource("StageBuilder/Object/SupplyBox")]
    public static SceneObject Supplies => field ??= BuildSupplies();

    private static SceneObject BuildCrate()
    {
        const float WIDTH = 0.92f, HEIGHT = 0.8f;
        var crate = ActorKit.Build(new CrateActor(), "Crate", Team.EType.Neutral, WIDTH / 2, "tutorial_crate");
        crate.sceneObject.Decal(Figure.SHADOW, "rooms/block-shadow", DrawOrder.SHADOW);
        // Shifted down by 0.46, so the front side at (0, 0) lies on the crate's near edge and the
        // top, at y 0.46 in the box, is centred over the crate's origin.
        var box = crate.sceneObject.Child("Box", Vector3.down * WIDTH / 2);
        box.AddComponent<SortingGroup>();
        box.AddComponent<ColorCoverController>();

        crate._deadParticle = Effects.Splinters;
        // Left, right and front; there is no back. The front has order 1 to cover the other two,
        // and the top has order 2 to cover all three.
        crate._sideRenderers =
            [Side((-WIDTH / 2, WIDTH / 2), 90, 0), Side((WIDTH / 2, WIDTH / 2), -90, 0), Side((0, 0), 0, 1)];
        crate._ceilRenderer = box.Picture("Top", "rooms/crate-top", new Vector3(0, WIDTH / 2, -HEIGHT), order: 2)
            .Spanning(WIDTH, WIDTH);
        return crate.sceneObject;

        SpriteRenderer Side(Vector2 at, float degrees, int order) => box.Picture("Side", "rooms/crate-side", at, order)
            .Turned(Quaternion.Euler(0, 0, degrees) * Props.vertical).Spanning(WIDTH, HEIGHT);
    }

    private static SceneObject BuildChest()
    {
        const float GONE = 1.6f;
        var figure = Figure.Build("rooms/chest");
        // The solid collider goes at time 0, so an opening chest stops blocking at once. The chest
        // stands open until 1.3, then figure and shadow shrink away together by 1.6.
        var open = new Clip("Open", GONE)
            .Squash(Figure.POSE, (0, 1.2f, 0.8f), (0.12f, 0.9f, 1.15f), (0.25f, 1, 1), (1.3f, 1, 1), (GONE, 0, 0))
            .MoveY(Figure.Path("lid"), (0, 0), (0.2f, 0.55f), (0.35f, 0.42f))
            .Turn(Figure.Path("lid"), (0, 0), (0.2f, 16))
            .Scale(Figure.SHADOW, (1.3f, 1), (GONE, 0))
            .Call<CircleCollider>(0, solid => solid.enabled = false)
            .Call<Actor>(0, chest => Effects.Sparkle.GetInstance(chest).Play());
        // The event sits at FALL, the same moment at which the figure reaches the floor.
        figure.Animate(new StateMachine(Fall("Fall").Event(FALL, "landing")).Trigger(open).Final(open.name));

        // The hero aims only at the enemy's side.
        return ActorKit.Build(new Actor(), "Reward chest", Team.EType.Enemy, radius: 0.5f, "reward_chest")
            .Looks(figure).Gauged(Gauges.Neutral, height: 1.15f)
            .With(new DropContainer()).With(new RewardChest { _animator = figure.animator }).sceneObject;
    }

    private static SceneObject BuildSupplies()
    {
        const float GONE = 0.3f;
        var figure = Figure.Build("rooms/supply-box");
        // Zero scale hides both figure and shadow until "appear" is triggered; the shadow is
        // scaled separately, so it needs its own key in each clip.
        var hidden = Clip.Rest("Hidden").Scale(Figure.POSE, (0, 0)).Scale(Figure.SHADOW, (0, 0));
        var vanish = new Clip("disappear", GONE)
            .Scale(Figure.POSE, (0, 1), (0.1f, 1.25f), (GONE, 0)).Scale(Figure.SHADOW, (0, 1), (GONE, 0));
        figure.Animate(new StateMachine(hidden).State(Clips.Idle).Trigger(Fall("appear"), then: Clips.Idle.name)
            .Trigger(vanish).Final(vanish.name));

        var box = new SceneObject("Supply box");
        box.AddChild(figure.top);
        box.Senses(new CircleCollider { radius = 0.6f });
        box.AddComponent(new SupplyBox { _animator = figure.animator });
        return box;
    }

    /// <summary>
    /// The pose falls 12 units in 0.45, is flattest at 0.51 (1.25 wide, 0.75 high) and is back to
    /// normal at 0.7. The call asks for the base type Collider, so it suits whichever shape the
    /// owner has.
    /// </summary>
    private static Clip Fall(string name) => new Clip(name, FALL + 0.25f)
        .MoveY(Figure.POSE, (0, DROP_HEIGHT), (FALL, 0, Ease.InQuad))
        .Squash(Figure.POSE, (0, 0.9f, 1.15f), (FALL, 0.9f, 1.15f), (FALL + 0.06f, 1.25f, 0.75f), (FALL + 0.25f, 1, 1))
        .Scale(Figure.SHADOW, (0, 0.2f), (FALL, 1))
        .Call<Collider>(FALL, box => Effects.Landing.GetInstance(box).Play());
}
