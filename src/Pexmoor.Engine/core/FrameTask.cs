namespace Pexmoor.Engine;

/// <summary>A routine that runs across frames, suspended on whatever it last yielded.</summary>
[NotCloned]
public sealed class FrameTask : IWait
{
    private static readonly List<FrameTask> _all = [];

    private readonly Stack<IEnumerator> _routines = new();
    private readonly Component _owner;
    private readonly List<FrameTask> _ownersTasks;
    private object? _wait;
    private double _deadline;
    private int _yieldedInFrame;
    private int _yieldedInPass;
    private bool _isAdvancing;

    private static int _pass;

    /// <summary>Tasks stopped since the ended ones were last swept out of <see cref="_all"/>, at most.</summary>
    private static int _stopped;

    /// <summary>
    /// The running tasks that wait for each point of the frame (a physics step, the end of the frame), so that a point
    /// that none waits for is passed without looking at every task.
    /// </summary>
    private static readonly int[] _waitingAt = new int[2];

    private FrameTask(Component owner, List<FrameTask> ownersTasks)
    {
        _owner = owner;
        _ownersTasks = ownersTasks;
    }

    public bool isRunning { get; private set; } = true;

    bool IWait.keepWaiting => isRunning;

    /// <summary>Ends the task and runs its <c>finally</c> blocks. One that stops itself ends at its next yield.</summary>
    public void Stop()
    {
        if (!isRunning) return;
        isRunning = false;
        _stopped++;
        if (PointOf(_wait) is int point) _waitingAt[point]--;
        _ownersTasks.Remove(this);
        if (!_isAdvancing) Unwind();
    }

    internal static FrameTask? Start(Component owner, IEnumerator routine, List<FrameTask> ownersTasks)
    {
        var task = new FrameTask(owner, ownersTasks);
        task._routines.Push(routine);
        ownersTasks.Add(task);
        task.Advance();
        if (!task.isRunning) return null;
        _all.Add(task);
        return task;
    }

    /// <summary>Resumes the tasks whose frame, time or condition has come.</summary>
    internal static void ResumeDue()
    {
        if (_stopped * 4 >= _all.Count)
        {
            _all.RemoveAll(static task => !task.isRunning);
            _stopped = 0;
        }
        for (int i = 0, count = _all.Count; i < count; i++)
        {
            FetchAhead(i, count);
            var task = _all[i];
            if (task.isRunning && task._yieldedInFrame != Clock.frameCount && task.IsDue()) task.Advance();
        }
    }

    /// <summary>Resumes the tasks that wait for one point of the frame.</summary>
    internal static void ResumeAt(object point)
    {
        _pass++;
        if (PointOf(point) is int at && _waitingAt[at] == 0) return;
        for (int i = 0, count = _all.Count; i < count; i++)
        {
            if (i + 8 < count) Ahead.Fetch(_all[i + 8]);
            var task = _all[i];
            if (task.isRunning && task._wait == point && task._yieldedInPass != _pass) task.Advance();
        }
    }

    /// <summary>The task some places ahead, and what one nearer waits for, whose task has been fetched already.</summary>
    private static void FetchAhead(int i, int count)
    {
        if (i + 8 < count) Ahead.Fetch(_all[i + 8]);
        if (i + 4 < count) Ahead.Fetch(_all[i + 4]._wait);
    }

    private bool IsDue()
    {
        try
        {
            return _wait switch
            {
                null => true,
                TimedWait timed => timed.now >= _deadline,
                IWait custom => !custom.keepWaiting && isRunning,
                _ => false,
            };
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    private void Advance()
    {
        _isAdvancing = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        _isAdvancing = false;
        if (!isRunning) Unwind();
    }

    private void RunToNextWait()
    {
        while (isRunning && _routines.TryPeek(out var routine))
        {
            if (!routine.MoveNext())
            {
                _routines.Pop();
            }
            else if (routine.Current is IEnumerator nested and not IWait)
            {
                _routines.Push(nested);
            }
            else
            {
                Suspend(routine.Current);
                return;
            }
        }
        Stop();
    }

    private void Suspend(object? wait)
    {
        if (wait is not (null or TimedWait or IWait) && wait != Wait.physicsStep && wait != Wait.endOfFrame)
            throw new InvalidOperationException($"A frame task cannot wait for a {wait.GetType().Name}.");
        // One that stopped itself on the way here was counted out already.
        if (isRunning && PointOf(_wait) is int left) _waitingAt[left]--;
        if (isRunning && PointOf(wait) is int reached) _waitingAt[reached]++;
        _wait = wait;
        _yieldedInFrame = Clock.frameCount;
        _yieldedInPass = _pass;
        if (wait is TimedWait timed) _deadline = timed.now + timed.seconds - Clock.TOLERANCE;
    }

    private static int? PointOf(object? wait) =>
        wait == Wait.physicsStep ? 0 : wait == Wait.endOfFrame ? 1 : null;

    private void Fail(Exception exception)
    {
        Log.Exception(exception, _owner);
        Stop();
    }

    private void Unwind()
    {
        while (_routines.TryPop(out var routine))
        {
            if (routine is IDisposable disposable) Log.Guard(disposable.Dispose, _owner);
        }
    }
}
