/*
 * Tests tasks that run an iterator over frames and pause at each wait it yields. Most tests start
 * scripts on _owner and then either count the frames until a task ends, with FramesUntilDone, or
 * compare _notes with the expected order of entries. StartTask runs an iterator up to its first
 * wait at once, so part of a script has happened before the first frame.
 */
namespace Pexmoor.Engine.Tests;

public class FrameTaskTests : EngineTest
{
    private readonly Transform _owner;
    private readonly List<string> _notes = [];

    /// <summary>
    /// Created in the constructor's body, which runs after EngineTest has loaded the empty scene; a
    /// field initialiser would run before it.
    /// </summary>
    public FrameTaskTests() => _owner = SceneObject.Create("owner").transform;

    /// <summary>
    /// Yields the given waits in turn. "done" is noted only if the script gets to its end,
    /// "finally" also when a started script is stopped, so the notes tell the two apart.
    /// </summary>
    private IEnumerator Script(params object?[] waits)
    {
        try
        {
            foreach (object? wait in waits) yield return wait;
            _notes.Add("done");
        }
        finally
        {
            _notes.Add("finally");
        }
    }

    /// <param name="frame">
    /// <see cref="Clock.STEP"/> gives each frame one physics step, so that a count of steps does not hang on where the
    /// clock stands between them after the tests before.
    /// </param>
    private static int FramesUntilDone(FrameTask? task, float frame = Loop.FRAME)
    {
        int frames = 0;
        // A task that is null, having ended at its start, counts 0 frames. The limit turns a wait
        // that never ends into a result of 100 instead of a hang.
        for (; task is { isRunning: true } && frames < 100; frames++) Loop.RunFrame(frame);
        return frames;
    }

    [Fact]
    public void WaitsTakeTheirFramesAndFollowTheirClocks()
    {
        // A script without waits, even a nested one, ends inside StartTask, which then returns
        // null.
        Assert.Null(_owner.StartTask(Script(Script())));
        // A null and a wait of zero seconds each take one frame.
        Assert.Equal(2, FramesUntilDone(_owner.StartTask(Script(null, Wait.Seconds(0f)))));
        // At 60 frames a second 0.02 seconds round up to two frames, so the two waits take four.
        // The nesting adds none.
        Assert.Equal(4, FramesUntilDone(_owner.StartTask(Script(Wait.Seconds(0.02f), Script(Wait.Seconds(0.02f))))));
        Assert.Equal(60, FramesUntilDone(_owner.StartTask(Script(Wait.Seconds(1f)))));

        Clock.timeScale = 0f;
        Assert.Equal(30, FramesUntilDone(_owner.StartTask(Script(Wait.RealSeconds(0.5f)))));
        // With the time scale at 0 neither scaled time nor physics moves on, so both tasks run
        // into the limit of 100.
        Assert.Equal(100, FramesUntilDone(_owner.StartTask(Script(Wait.Seconds(0.1f)))));
        Assert.Equal(100, FramesUntilDone(_owner.StartTask(Script(Wait.physicsStep))));

        int polls = 0;
        // The condition is true only at the third poll, so three frames mean one poll in each and
        // none at the start.
        Assert.Equal(3, FramesUntilDone(_owner.StartTask(Script(Wait.Until(() => ++polls == 3)))));
    }

    [Fact]
    public void ATaskResumesAtAPointOfTheFrameWhateverTheOthersWaitingThereDid()
    {
        var stopped = _owner.StartTask(Script(Wait.endOfFrame))!;
        _owner.StartTask(Script(Wait.endOfFrame, Wait.physicsStep));
        _owner.StartTask(Quitter());
        // Physics steps come before the end of a frame. The first wait ends in frame 1, the next
        // two in frame 2 and the last in frame 3.
        var waiter = _owner.StartTask(Script(Wait.endOfFrame, Wait.physicsStep, Wait.endOfFrame, Wait.physicsStep))!;
        stopped.Stop();
        Assert.Equal(3, FramesUntilDone(waiter, Clock.STEP));

        // Stops an already stopped task at the very point where others are waiting to resume,
        // which must not make them miss their turn.
        IEnumerator Quitter()
        {
            yield return Wait.endOfFrame;
            _owner.StopTask(stopped);
            yield return Wait.endOfFrame;
        }
    }

    /// <summary>One that stops itself at a point of the frame and yields something else no longer waits there.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("endOfFrame")]
    public void ATaskThatStopsItselfAtAPhysicsStepLeavesTheOthersWaitingThereToResume(string? thenWaitFor)
    {
        // Declared before the start because the iterator captures the variable. It is read only
        // after the first physics step, when it has been assigned.
        FrameTask? quitter = null;
        quitter = _owner.StartTask(Quitter());
        var waiter = _owner.StartTask(Script(Wait.physicsStep, Wait.physicsStep, Wait.physicsStep))!;
        Assert.Equal(3, FramesUntilDone(waiter, Clock.STEP));

        IEnumerator Quitter()
        {
            yield return Wait.physicsStep;
            quitter!.Stop();
            // The iterator runs on to this yield after stopping itself. Whatever it yields here
            // must not disturb the waiter, which needs its three steps in three frames.
            yield return thenWaitFor == null ? null : Wait.endOfFrame;
        }
    }

    [Fact]
    public void DeactivatingEndsTasksForGoodButDisablingDoesNotAndDelayedCallsStillFire()
    {
        var task = _owner.StartTask(Script(Script(Wait.Seconds(1f))))!;
        _owner.CallAfter(0.5f, () => _notes.Add("called"));
        _owner.enabled = false;
        Assert.True(task.isRunning);

        _owner.sceneObject.SetActive(false);
        // This script has no waits and would note "done" if it ran, so the expected notes also
        // show that an inactive owner starts nothing.
        Assert.Null(_owner.StartTask(Script()));
        // The delayed call falls due in this stretch, while the owner is inactive.
        Run(0.6f);
        _owner.sceneObject.SetActive(true);
        Run(1f);

        // The two "finally" come from the inner and the outer script, both ended by the
        // deactivation. No "done" follows, although the object is active again for a full second.
        Assert.Equal(["finally", "finally", "called"], _notes);
    }

    [Fact]
    public void ATaskThatStopsItselfEndsAtItsNextYield()
    {
        Assert.Null(_owner.StartTask(Quitter()));
        Step(3);
        Assert.Equal(["stopped"], _notes);

        IEnumerator Quitter()
        {
            _owner.StopAllTasks();
            _notes.Add("stopped");
            // The task is already stopped here, so the nested script is never begun and leaves no
            // notes.
            yield return Script();
        }
    }

    [Fact]
    public void AStoppedTaskAmongManyNeverResumesAndTheOthersKeepTheirOrder()
    {
        // ToList starts all eight now, in order. Each notes its number once at the start, which is
        // why the notes are cleared before the rounds are compared.
        var tasks = Enumerable.Range(0, 8).Select(i => _owner.StartTask(Counter(i))!).ToList();
        Step();
        tasks[3].Stop();
        _notes.Clear();
        Step(2);

        string[] round = ["0", "1", "2", "4", "5", "6", "7"];
        Assert.Equal([.. round, .. round], _notes);

        IEnumerator Counter(int index)
        {
            while (true)
            {
                _notes.Add($"{index}");
                yield return null;
            }
        }
    }

    /// <summary>
    /// Due tasks resume in the order in which they were started, whether they waited for a time on either clock, for
    /// a frame or for a condition, and a task that was stopped never resumes, however many stopped tasks' deadlines
    /// lapse.
    /// </summary>
    [Fact]
    public void DueTasksResumeInTheOrderTheyStartedWhateverTheyWaitFor()
    {
        bool isOpen = false;
        // One wait object, yielded twice below by the same task, has to count its time anew: 3
        // frames and 3 more, so it is done in frame 6.
        var kept = Wait.Seconds(0.05f);
        // These share the deadline of the tasks below and are stopped before it, so 600 lapsed
        // deadlines come up along with the live ones.
        var doomed = Enumerable.Range(0, 600)
            .Select(_ => _owner.StartTask(Noted("doomed", Wait.Seconds(0.05f)))!).ToList();
        _owner.StartTask(Noted("scaled", Wait.Seconds(0.05f)));
        _owner.StartTask(Noted("condition", Wait.Until(() => isOpen)));
        _owner.StartTask(Noted("real", Wait.RealSeconds(0.05f)));
        _owner.StartTask(Noted("kept twice", kept, kept));
        // The brackets make an array that holds one null; a bare null would be taken for the array
        // itself.
        _owner.StartTask(Noted("frame", [null]));
        _owner.StartTask(Noted("later", Wait.Seconds(0.2f)));
        foreach (var task in doomed) task.Stop();
        _notes.Clear();

        Step(2);
        Assert.Equal(["frame"], _notes);
        // Opened just before frame 3, in which the waits of 0.05 seconds end too. All three are
        // due together, and the order of their start decides.
        isOpen = true;
        Step();
        Assert.Equal(["frame", "scaled", "condition", "real"], _notes);
        Step(3);
        Assert.Equal(["frame", "scaled", "condition", "real", "kept twice"], _notes);
        // This brings the total to 12 frames, which are the 0.2 seconds of "later".
        Step(6);
        Assert.Equal(["frame", "scaled", "condition", "real", "kept twice", "later"], _notes);

        IEnumerator Noted(string name, params object?[] waits)
        {
            foreach (object? wait in waits) yield return wait;
            _notes.Add(name);
        }
    }

    /// <summary>One started in an update waits for the next frame, even with a deadline that has come.</summary>
    [Fact]
    public void ATimedTaskStartedInAnUpdateResumesInTheNextFrame()
    {
        var starter = _owner.sceneObject.AddComponent(new Starter(this));
        Step();
        Assert.NotNull(starter.task);
        // The one more frame shows that the task did not resume in the frame that started it; had
        // it done so, the count would be 0.
        Assert.Equal(1, FramesUntilDone(starter.task));
    }

    private sealed class Starter(FrameTaskTests tests) : Component
    {
        public FrameTask? task;

        /// <summary>
        /// The finished task stays in the field, so later updates do not start another.
        /// </summary>
        protected override void Update() => task ??= StartTask(tests.Script(Wait.Seconds(0f)));
    }
}
