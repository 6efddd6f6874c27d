/*
 * Checks when the engine wakes, enables, starts, updates and destroys components, how scenes load
 * or are built ahead, and how clones are made. In the tests of order, each engine call on a Probe
 * adds its object's name and the call to the static _calls, and after running frames with Step a
 * test compares that list with an expected string. The static lists outlive a test, so the
 * constructor empties _calls, and the tests that read _builtInParts empty it themselves. PartsOf
 * is the scene builder shared by the tests of builds in parts.
 */
using System.Collections;

namespace Pexmoor.Engine.Tests;

public class LifeCycleTests : EngineTest
{
    private static readonly List<string> _calls = [];

    public LifeCycleTests() => _calls.Clear();

    private sealed class Probe : Component
    {
        internal Action<Probe, string>? onCall;

        protected override void Wake() => Note("wake");
        protected override void OnEnable() => Note("enable");
        protected override void Start() => Note("start");
        protected override void Update() => Note("update");
        protected override void LateUpdate() => Note("late");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        internal void Skip(bool skip) => SkipLateUpdates(skip);

        private void Note(string call)
        {
            // Added before the callback runs, so a call whose callback throws is still on record.
            _calls.Add($"{name}.{call}");
            onCall?.Invoke(this, call);
        }
    }

    private class Holder : Component
    {
        internal Transform? inside;
        internal Transform? outside;
        internal Curve? curve;
        internal List<(int count, Transform place)> slots = [];
        internal (string label, Transform? place) pinned;
        internal Dictionary<Transform, int> ranks = [];
        internal Action? onPress;
        private int _presses;

        public int presses => _presses;

        public void Count() => _presses++;
    }

    /// <summary>Cloned only after its plan was made ahead, on another thread.</summary>
    private sealed class AheadHolder : Holder;

    /// <summary>
    /// The object is in no scene yet, so nothing on it wakes until it is added to one or cloned.
    /// </summary>
    private static SceneObject Probed(string name, Action<Probe, string>? onCall = null) =>
        new SceneObject(name).AddComponent<Probe>(probe => probe.onCall = onCall).sceneObject;

    /// <summary>
    /// Clears the list after a match, so each assertion covers only the calls made since the one
    /// before.
    /// </summary>
    private static void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _calls));
        _calls.Clear();
    }

    [Fact]
    public void AnObjectWakesInsideInstantiateStartsOnlyWhenRevealedAndDiesAtTheEndOfTheFrame()
    {
        var template = Probed("a");
        template.AddChild(Probed("hidden")).SetActive(false);
        Step();
        AssertCalls("");

        // Instantiate wakes and enables the clone before it returns, but start waits for a frame.
        // Hidden before one runs, the clone is not started yet, and its inactive child does not
        // even wake.
        var clone = EngineObject.Instantiate(template);
        clone.SetActive(false);
        Step();
        AssertCalls("a.wake a.enable a.disable");

        clone.SetActive(true);
        // Destroy takes effect only at the end of the frame, so the clone still gets its first
        // start, update and late update in the coming Step.
        EngineObject.Destroy(clone);
        Assert.True(clone.Exists());
        Step();
        AssertCalls("a.enable a.start a.update a.late a.disable a.destroy");
        Assert.False(clone.Exists() || clone.GetComponent<Probe>().Exists());
        Assert.Equal("a", clone.name);
    }

    [Fact]
    public void AComponentThatHidesItselfWhileWakingIsNeverEnabled()
    {
        // The callback hides the object on its first call, which is wake. No disable follows
        // either, since the component was never enabled.
        Scenes.active.Add(Probed("a", (probe, _) => probe.sceneObject.SetActive(false)));
        Step();
        AssertCalls("a.wake");
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        SceneObject.Create("room").AddChild(Probed("a", (probe, call) => _ = call == "update" ? throw new IOException() : 0));
        Scenes.active.Add(Probed("b"));
        Step();
        Assert.Contains("b.late", _calls);
        Assert.StartsWith("room/a", Assert.Single(errors));
        errors.Clear();
    }

    [Fact]
    public void AHeldLoadWakesAllBeforeAnyStartsAndLeavesPersistentObjects()
    {
        Scenes.Register("Next", scene => Array.ForEach(["a", "b"], name => scene.Add(Probed(name))));
        var (old, kept) = (SceneObject.Create("old"), SceneObject.Create("kept"));
        kept.Persist();

        // The scene is registered as "Next", so this also shows that names are matched without
        // regard to case.
        var load = Scenes.LoadAsync("NEXT");
        load.allowActivation = false;
        // Held back, the load stays at READY over all five frames and the old scene lives on; once
        // allowed, it swaps the scenes in the next frame.
        Step(5);
        Assert.Equal((SceneLoad.READY, true), (load.progress, old.Exists()));

        load.allowActivation = true;
        Step();
        AssertCalls("a.wake a.enable b.wake b.enable a.start b.start a.update b.update a.late b.late");
        Assert.Equal((true, false, true), (load.isDone, old.Exists(), kept.Exists()));
    }

    [Theory]
    [InlineData(false, "", "build a.wake a.enable b.wake b.enable a.start b.start a.update b.update a.late b.late")]
    [InlineData(true, "build", "a.wake a.enable b.wake b.enable a.start b.start a.update b.update a.late b.late")]
    public void ASceneBuiltAheadIsBuiltAFrameEarlierAndWakesWhenAndAsItWouldHave(
        bool isBuiltAhead, string firstFrame, string secondFrame)
    {
        Scenes.Register("Next", scene =>
        {
            _calls.Add("build");
            Array.ForEach(["a", "b"], name => scene.Add(Probed(name)));
        });
        var load = isBuiltAhead
            ? Scenes.LoadBuiltAhead("Next", LoadMode.Additive)
            : Scenes.LoadAsync("Next", LoadMode.Additive);
        // Without building ahead, the first frame makes no calls and the second both builds and
        // wakes. Built ahead, only the build moves to the first frame and the rest stays where it
        // was.
        Step();
        AssertCalls(firstFrame);
        Assert.Null(Scenes.Get("Next"));
        Step();
        AssertCalls(secondFrame);
        Assert.True(load.isDone);
    }

    private const string WOKEN = "a.wake a.enable b.wake b.enable";
    private const string WAKES = WOKEN + " a.start b.start a.update b.update a.late b.late";
    private static readonly List<SceneObject> _builtInParts = [];

    /// <summary>The calls of each frame, the first those of the call that begins the build ahead.</summary>
    [Theory]
    [InlineData(-1, "1 2 3 4 | " + WAKES)]
    [InlineData(0, "1 | 2 3 4 | " + WAKES)]
    [InlineData(1, "1 | 2 | 3 4 | " + WAKES)]
    [InlineData(4, "1 | 2 | 3 | 4 |  |  | " + WAKES)]
    public void ASceneBuiltAheadInPartsMakesOneAFrameUntilItsLoadFinishesItAndWakesAsItWouldHave(
        int framesAhead, string expected)
    {
        Scenes.Register("Parts", PartsOf);
        var frames = new List<string>();
        if (framesAhead >= 0)
        {
            Scenes.BuildAhead("Parts", beginNow: true);
            frames.Add(Take());
            for (int i = 0; i < framesAhead; i++)
            {
                Step();
                frames.Add(Take());
            }
        }
        // The load runs the parts that are left in its first frame and wakes the scene in its
        // second. With framesAhead 1, parts 1 and 2 are done by now, so the frames add "3 4" and
        // then the wakes; with 4, nothing is left and the first of the two is empty.
        var load = Scenes.LoadBuiltAhead("Parts", LoadMode.Additive);
        while (!load.isDone)
        {
            Assert.Null(Scenes.Get("Parts"));
            Step();
            frames.Add(Take());
        }
        Assert.Equal(expected, string.Join(" | ", frames));
        Assert.Equal(["a", "b"], Scenes.Get("Parts")!.roots.Select(root => root.name));

        static string Take()
        {
            string calls = string.Join(' ', _calls);
            _calls.Clear();
            return calls;
        }
    }

    [Fact]
    public void ASceneBuiltAheadThatIsGivenUpIsDestroyedUnwokenAndTheNextLoadBuildsItAgain()
    {
        Scenes.Register("Parts", PartsOf);
        _builtInParts.Clear();
        Scenes.BuildAhead("Parts");
        Step(2);
        AssertCalls("1 2");
        // A copy, because the next load runs PartsOf again and appends its objects to the same
        // list.
        var dropped = _builtInParts.ToList();
        Scenes.DropBuiltAhead("Parts");
        Step();
        AssertCalls("");
        Assert.All(dropped, built => Assert.False(built.Exists()));

        Scenes.Load("Parts", LoadMode.Additive);
        // Load builds and wakes at once, with no frame run, hence no start or update yet.
        AssertCalls("1 2 3 4 " + WOKEN);
        Assert.All(_builtInParts.Except(dropped), built => Assert.True(built.Exists()));
    }

    /// <summary>
    /// A part that fails as the build begins, in a frame ahead or in the load that finishes it: what it had built is
    /// destroyed unwoken, the failure is logged once, and the load builds the scene whole.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "1 1 2 3 4 " + WOKEN)]
    [InlineData(2, 1, "1 2 1 2 3 4 " + WOKEN)]
    [InlineData(2, 0, "1 2 1 2 3 4 " + WOKEN)]
    public void AScenePartThatFailsAheadIsGivenUpUnwokenAndItsLoadBuildsItWhole(
        int failingPart, int framesAhead, string expected)
    {
        Scenes.Register("Parts", PartsOf);
        _failingPart = failingPart;
        _builtInParts.Clear();
        // With failingPart 1 the build fails within this call; with 2 it fails in the Step below
        // or, when framesAhead is 0, inside the load.
        Scenes.BuildAhead("Parts", beginNow: true);
        Step(framesAhead);
        var load = Scenes.LoadBuiltAhead("Parts", LoadMode.Additive);
        while (!load.isDone) Step();

        Assert.StartsWith(expected, string.Join(' ', _calls));
        Assert.Contains("cannot be built", Assert.Single(errors));
        errors.Clear();
        // Parts 1 and 2 add one object each before they can fail, so the failed attempt made
        // exactly failingPart objects, which come first in the list; those after them are the
        // load's own.
        var failed = _builtInParts.Take(failingPart).ToList();
        Assert.All(failed, built => Assert.False(built.Exists()));
        Assert.Equal(Scenes.Get("Parts")!.roots, _builtInParts.Skip(failingPart));
    }

    /// <summary>The part of <see cref="PartsOf"/> that fails once, at its end; none after it has.</summary>
    private static int _failingPart;

    private static void FailIf(int part)
    {
        if (part != _failingPart) return;
        // Reset before the throw, so the rebuild gets through the same part. Parts count from 1,
        // so 0 fails none.
        _failingPart = 0;
        throw new InvalidOperationException("This part cannot be built.");
    }

    /// <summary>Adds a in the first part and b in the second, and notes each part.</summary>
    private static IEnumerable PartsOf(Scene scene)
    {
        _calls.Add("1");
        _builtInParts.Add(scene.Add(Probed("a")));
        FailIf(1);
        // Each yield ends a part. None follows part 4, so the iterator finishes in the same frame
        // as that part.
        yield return null;
        _calls.Add("2");
        _builtInParts.Add(scene.Add(Probed("b")));
        FailIf(2);
        yield return null;
        _calls.Add("3");
        yield return null;
        _calls.Add("4");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloneRemapsWhatIsInsideAndKeepsWhatIsOutside(bool isPreparedAhead)
    {
        if (isPreparedAhead) Task.Run(() => ClonePlan.Prepare(typeof(AheadHolder), [])).Wait();
        var original = isPreparedAhead
            ? new SceneObject("root").AddComponent<AheadHolder>()
            : new SceneObject("root").AddComponent<Holder>();
        var child = original.sceneObject.AddChild("child").transform;
        (original.inside, original.outside, original.curve) = (child, new SceneObject("other").transform, new Curve());
        original.slots.Add((3, child));
        original.pinned = ("pin", child);
        original.ranks[child] = 7;
        // This delegate is bound to the original; the clone's must call Count on the clone
        // instead, which is why original.presses stays 0.
        original.onPress = original.Count;
        // The lambda captures child, so the clone needs the twin captured in its place for the tag
        // to land on its own child.
        original.onPress += () => child.sceneObject.tag = "pressed";

        var clone = EngineObject.Instantiate(original, new Vector3(1f, 2f));
        var twin = clone.transform.GetChild(0);
        clone.onPress!();

        Assert.Equal((twin, original.outside, original.curve), (clone.inside, clone.outside, clone.curve));
        // The rank is looked up by twin, so the dictionary's keys have to be remapped, not only
        // values.
        Assert.Equal(((3, twin), 7, ("pin", twin)), (clone.slots[0], clone.ranks[twin], clone.pinned));
        Assert.Equal((1, "pressed", 0, ""), (clone.presses, twin.sceneObject.tag, original.presses, child.sceneObject.tag));
        AssertNear(new Vector3(1f, 2f), twin.position);
        // The clone was pressed once, so a count of 0 shows that the private _presses is not
        // carried over.
        Assert.Equal(0, EngineObject.Instantiate(clone).presses);
    }

    [Fact]
    public void UpdatesKeepTheOrderInWhichTheComponentsJoinedWhileOthersComeAndGo()
    {
        var objects = Enumerable.Range(0, 8).Select(i => SceneObject.Create($"o{i}")).ToArray();
        foreach (var thing in objects) thing.AddComponent<Probe>();
        Step();

        Assert.Equal("o0 o1 o3 o4 o5 o6 o7", UpdatesAfter(() => objects[2].SetActive(false)));
        // o2 comes back behind o7: returning counts as joining anew, not as taking up the old
        // place.
        Assert.Equal("o0 o1 o3 o4 o6 o7 o2", UpdatesAfter(() =>
        {
            objects[2].SetActive(true);
            objects[5].SetActive(false);
        }));
        Assert.Equal("o1 o3 o4 o6 o2", UpdatesAfter(() =>
        {
            objects[0].SetActive(false);
            objects[7].SetActive(false);
        }));
        Assert.Equal("o1 o3 o4 o6 o2 o5", UpdatesAfter(() => objects[5].SetActive(true)));

        static string UpdatesAfter(Action change)
        {
            change();
            _calls.Clear();
            Step();
            return string.Join(" ", _calls.Where(call => call.EndsWith(".update")).Select(call => call[..^7]));
        }
    }

    [Fact]
    public void ALateUpdateSkippedKeepsItsPlaceWhileOthersComeAndGoAndStoppingUndoesIt()
    {
        var objects = Enumerable.Range(0, 6).Select(i => SceneObject.Create($"o{i}")).ToArray();
        var probes = objects.Select(thing => thing.AddComponent<Probe>()).ToArray();
        Step();

        Assert.Equal("o0 o2 o3 o5", LatesAfter(() =>
        {
            probes[1].Skip(true);
            probes[4].Skip(true);
        }));
        // Enough leave that the list closes up over their places.
        Assert.Equal("o3 o5", LatesAfter(() =>
        {
            objects[0].SetActive(false);
            objects[2].SetActive(false);
        }));
        // Both return to their places between their neighbours, whatever the order in which they
        // are let back: 4 goes before 1 here, yet o1 is called first.
        Assert.Equal("o1 o3 o4 o5", LatesAfter(() =>
        {
            probes[4].Skip(false);
            probes[1].Skip(false);
        }));
        // Hiding o3 undoes its skip, so on its return it is called again, at the end like a
        // newcomer.
        Assert.Equal("o1 o4 o5 o3", LatesAfter(() =>
        {
            probes[3].Skip(true);
            objects[3].SetActive(false);
            objects[3].SetActive(true);
        }));

        static string LatesAfter(Action change)
        {
            change();
            _calls.Clear();
            Step();
            return string.Join(" ", _calls.Where(call => call.EndsWith(".late")).Select(call => call[..^5]));
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void AHeadingSetUnderAMirroredParentIsTheOneSeenAndLiesOnTheFloor(float degrees)
    {
        var parent = SceneObject.Create("parent");
        // The mirror negates x, so a rotation taken from the heading alone would be seen reversed
        // in x; setting forward has to allow for that.
        parent.transform.localScale = new Vector3(-1f, 1f, 1f);
        var child = parent.AddChild("child").transform;
        Vector3 heading = Vector2.FromAngle(degrees);

        child.forward = heading;

        AssertNear(heading, child.TransformVector(Vector3.forward));
        Assert.Equal(0f, child.up.z, 1e-4f);
        // The angles read back must give the heading on their own, without the parent's scale.
        AssertNear(heading, Quaternion.Euler(child.eulerAngles) * Vector3.forward);
    }
}
