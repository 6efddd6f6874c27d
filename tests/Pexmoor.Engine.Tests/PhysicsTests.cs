/*
 * Checks the physics step: which contacts are reported and when, how bodies move, and what ray,
 * shape and point queries find. The constructor declares which layers meet; Make then builds an
 * object with a collider, puts it in the active scene and returns its Listener, whose counters the
 * tests compare. Steps runs frames as long as one physics step, so a stay count equals the number
 * of steps in touch. The expected distances rest on a default half size of 0.5 for circles and
 * boxes alike.
 */
namespace Pexmoor.Engine.Tests;

public class PhysicsTests : EngineTest
{
    private const int ACTOR = 20, WALL = 21, BULLET = 22, GHOST = 23;

    public PhysicsTests()
    {
        // GHOST is given no contact, so an actor moved to that layer no longer meets a bullet.
        Physics.SetContact(ACTOR, WALL, ContactKind.Solid);
        Physics.SetContact(ACTOR, ACTOR, ContactKind.Solid);
        Physics.SetContact(BULLET, ACTOR, ContactKind.Trigger);
    }

    private sealed class Listener : Component
    {
        public int enters, stays, exits, collisions;
        public Action? onEnter;

        protected override void OnTriggerStay(Collider other) => stays++;
        protected override void OnTriggerExit(Collider other) => exits++;
        protected override void OnCollisionEnter(Collision collision) => collisions++;

        protected override void OnTriggerEnter(Collider other)
        {
            enters++;
            onEnter?.Invoke();
        }
    }

    /// <summary>Hears only of the first touch, as a shot does.</summary>
    private sealed class Toucher : Component
    {
        public int enters;

        protected override void OnTriggerEnter(Collider other) => enters++;
    }

    /// <summary>Hears of no contact, but a contact starts it all the same.</summary>
    private sealed class Starter : Component
    {
        public bool hasBegun;

        protected override void Start() => hasBegun = true;
    }

    private sealed class StarterAdder : Component
    {
        public Starter? added;

        protected override void PhysicsStep() => added ??= sceneObject.AddComponent<Starter>();
    }

    /// <param name="isShapeBelow">The collider lies on a child, as a shot's does.</param>
    private static Listener Make<T>(int layer, float x, float y, bool hasBody = true, bool isShapeBelow = false)
        where T : Collider, new()
    {
        var made = new SceneObject("thing") { layer = layer };
        made.transform.position = new Vector3(x, y);
        if (hasBody) made.AddComponent<Body>();
        (isShapeBelow ? made.AddChild(new SceneObject("Shape") { layer = layer }) : made).AddComponent<T>();
        return Scenes.active.Add(made).AddComponent<Listener>();
    }

    private static void Steps(int count)
    {
        for (int i = 0; i < count; i++) Loop.RunFrame(Clock.STEP);
    }

    [Fact]
    public void ATriggerEntersWithoutMotionAndAfreshAfterReenablingOrALayerChange()
    {
        var (actor, bullet) = (Make<CircleCollider>(ACTOR, -70f, 0f), Make<CircleCollider>(BULLET, -70.5f, 0f));
        Steps(3);
        Assert.Equal((1, 3, 1), (bullet.enters, bullet.stays, actor.enters));

        bullet.sceneObject.SetActive(false);
        bullet.sceneObject.SetActive(true);
        Steps(1);
        actor.sceneObject.layer = GHOST;
        Steps(1);
        actor.sceneObject.layer = ACTOR;
        Steps(1);
        // Re-enabling gives a second enter and a fourth stay, the GHOST step nothing, and the
        // return to ACTOR a third enter and a fifth stay. Neither hiding nor a layer change
        // reports an exit; moving apart does, below.
        Assert.Equal((3, 5, 0), (bullet.enters, bullet.stays, bullet.exits));

        bullet.transform.position = new Vector3(-6.5f, 0f);
        Steps(1);
        Assert.Equal((5, 1), (bullet.stays, bullet.exits));
    }

    [Fact]
    public void ABulletThatEndsOnItsFirstContactHitsOnlyOne()
    {
        // The bullet overlaps both actors, 0.6 away with radii adding up to 1, while the actors,
        // 1.2 apart, do not touch each other.
        var (left, right) = (Make<CircleCollider>(ACTOR, -0.6f, 0f), Make<CircleCollider>(ACTOR, 0.6f, 0f));
        var bullet = Make<CircleCollider>(BULLET, 0f, 0f);
        bullet.onEnter = () => bullet.sceneObject.SetActive(false);
        Steps(1);
        Assert.Equal((1, 1), (bullet.enters, left.enters + right.enters));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AContactStartsEveryComponentOfItsObjectThatHasNotStartedThoughItHearsNoContacts(bool isShapeBelow)
    {
        var actor = Make<CircleCollider>(ACTOR, 0f, 0f);
        var bullet = Make<CircleCollider>(BULLET, 0.5f, 0f, isShapeBelow: isShapeBelow);
        Steps(2);
        var adder = bullet.sceneObject.AddComponent<StarterAdder>();
        // Null until the task has run, so a wait that never resumes fails the test instead of
        // passing unnoticed.
        bool? begunInItsStep = null;
        actor.StartTask(Watch());
        Steps(1);
        Assert.Equal((true, 3), (begunInItsStep, bullet.stays));

        IEnumerator Watch()
        {
            // Resumes after the contacts of the step, so the Starter added in that step must have
            // begun by then.
            yield return Wait.physicsStep;
            begunInItsStep = adder.added?.hasBegun;
        }
    }

    /// <param name="isShapeBelow">The collider lies on a child, as a shot's does, below the listeners and the body.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectThatHearsOnlyOfTouchesHearsOfStaysWhileAComponentThatHearsThemIsOnIt(bool isShapeBelow)
    {
        Make<CircleCollider>(ACTOR, 0f, 0f);
        var made = new SceneObject("shot") { layer = BULLET };
        made.transform.position = new Vector3(0.5f, 0f);
        made.AddComponent<Body>();
        if (isShapeBelow) made.AddChild(new SceneObject("Shape") { layer = BULLET }).AddComponent<CircleCollider>();
        else made.AddComponent<CircleCollider>();
        var toucher = Scenes.active.Add(made).AddComponent<Toucher>();
        Steps(2);
        var first = made.AddComponent<Listener>();
        Steps(2);
        var second = made.AddComponent<Listener>();
        // Destroyed only once second is there: losing one component that hears stays must not
        // silence the other.
        EngineObject.DestroyImmediate(first);
        Steps(3);
        EngineObject.DestroyImmediate(second);
        Steps(1);
        // first hears the two steps between its adding and its end, second the three after that.
        // The last step runs with the Toucher alone, and its one enter is not repeated.
        Assert.Equal((1, 2, 3), (toucher.enters, first.stays, second.stays));
    }

    /// <param name="before">
    /// Components that hear of none, put between the first listener and the later one: with the object's first four,
    /// 60 brings the later one from the 65th place down to the 64th.
    /// </param>
    [Theory]
    [InlineData(1)]
    [InlineData(59)]
    [InlineData(60)]
    [InlineData(70)]
    public void AComponentHearsOfContactsAfterOneBeforeItOnItsObjectIsDestroyed(int before)
    {
        Make<CircleCollider>(ACTOR, 0f, 0f);
        var bullet = Make<CircleCollider>(BULLET, 0.5f, 0f);
        var starters = Enumerable.Range(0, before).Select(_ => bullet.sceneObject.AddComponent<Starter>()).ToList();
        var later = bullet.sceneObject.AddComponent<Listener>();
        Steps(1);
        EngineObject.DestroyImmediate(starters[0]);
        Steps(2);
        Assert.Equal((3, 3), (bullet.stays, later.stays));
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1.2f, false)]
    [InlineData(1.2f, true)]
    public void ABodySlidesAlongARowOfBlocksAtAnySpeedWithoutCatchingOrPassing(float pace, bool inTask)
    {
        // Unit blocks side by side, so the body meets a seam every 1 along x on which it could
        // catch. Their lower faces lie at y = 1.3 - 0.5 = 0.8.
        for (int x = 0; x < 80; x++) Make<BoxCollider>(WALL, x, 1.3f, hasBody: false);
        var mover = Make<CircleCollider>(ACTOR, 0f, 0f);
        var body = mover.Require<Body>();
        var step = new Vector2(0.1f, pace);
        if (inTask) mover.StartTask(Dash());
        else body.velocity = step / Clock.STEP;

        Steps(50);

        // Fifty steps of 0.1 give x = 5, not slowed by the wall, and y stops at 0.8 less the
        // radius of 0.5.
        AssertNear(new Vector3(5f, 0.3f), body.position, 0.01f);
        Assert.True(mover.collisions > 0);

        IEnumerator Dash()
        {
            while (true)
            {
                yield return Wait.physicsStep;
                body.position += step;
            }
        }
    }

    [Fact]
    public void ABodyIsShownMovingEvenlyThoughStepsAndFramesDiffer()
    {
        var body = Make<CircleCollider>(BULLET, 0f, 0f).Require<Body>();
        body.velocity = new Vector2(6f, 0f);
        Step(3);
        for (int frame = 0; frame < 12; frame++)
        {
            var before = body.transform.position;
            Step();
            // The transform is compared, being what is shown. At a speed of 6, frames of 1/60 of a
            // second move it 0.1 each, even if physics steps do not fall evenly among them.
            AssertNear(new Vector3(0.1f, 0f), body.transform.position - before);
        }
    }

    [Fact]
    public void QueriesSeeNewAndTurnedCollidersNearestFirst()
    {
        var far = Make<CircleCollider>(ACTOR, 8f, 0f).Require<Collider>();
        var near = Make<BoxCollider>(WALL, 3f, 0f, hasBody: false).Require<BoxCollider>();
        near.size = new Vector2(4f, 1f);
        // Turned, the 4 by 1 box spans x from 2.5 to 3.5 and y from -2 to 2. No step runs before
        // the queries, so they must take in the turn without one.
        near.transform.eulerAngles = new Vector3(0f, 0f, 90f);

        var hits = Physics.RaycastAll(Vector2.zero, Vector2.right, 20f, Physics.ALL_LAYERS);
        Assert.Equal([near, far], hits.Select(hit => hit.collider));
        AssertNear(new Vector3(2.5f, 0f), hits[0].point);
        AssertNear(Vector3.left, hits[0].normal);
        Assert.Null(Physics.Linecast(Vector2.zero, new Vector2(7f, 0f), 1 << ACTOR));
        // A ray that begins inside a collider hits it at distance 0.
        Assert.Equal(0f, Physics.Raycast(new Vector2(3f, 1f), Vector2.up, 1f, 1 << WALL)?.distance);
        // The circle's centre passes 0.3 above the corner at (2.5, 2), so with radius 0.5 it
        // touches when still 0.4 short of it, as 0.3, 0.4 and 0.5 form a right triangle: 2.5 - 0.4
        // = 2.1.
        Assert.Equal(2.1f, Physics.CircleCast(new Vector2(0f, 2.3f), 0.5f, Vector2.right, 9f, 1 << WALL)!.Value.distance, 1e-3f);
        Assert.Same(near, Physics.OverlapPoint(new Vector2(3f, 1.9f), 1 << WALL));
        // The upright bounds of this slanted bar overlap the box near its corner, but the bar
        // itself passes about 1.3 away from it. Tilted the other way, it would touch.
        Assert.Null(Physics.OverlapBox(new Vector2(1.5f, 3f), new Vector2(4f, 0.2f), 45f, 1 << WALL));
    }
}
