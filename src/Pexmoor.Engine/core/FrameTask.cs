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
    private WaitKind _kind;
    private bool _isRealTime;
    private double _deadline;

    /// <summary>Its order in <see cref="_all"/>, which is the order in which due tasks resume.</summary>
    private long _serial;

    /// <summary>Counts its yields, so that a deadline it put in before its last one is known to be past.</summary>
    private int _yields;

    /// <summary>Its one-based place in <see cref="_polled"/>, or 0.</summary>
    private int _polledAt;
    private int _yieldedInFrame;
    private int _yieldedInPass;
    private bool _isAdvancing;

    /// <summary>Its deadline is in a queue.</summary>
    private bool _isQueued;

    private static int _pass;

    /// <summary>Tasks stopped since the ended ones were last swept out of <see cref="_all"/>, at most.</summary>
    private static int _stopped;

    /// <summary>
    /// The running tasks that wait for each point of the frame (a physics step, the end of the frame), so that a point
    /// that none waits for is passed without looking at every task.
    /// </summary>
    private static readonly int[] _waitingAt = new int[2];

    private static long _lastSerial;

    /// <summary>The running tasks asked every frame: those that wait for a frame or an <see cref="IWait"/>.</summary>
    private static readonly List<FrameTask> _polled = [];

    /// <summary>
    /// The deadlines of the tasks that wait for a time, in scaled and in real seconds, so that a frame finds those
    /// that are due without looking at every task. One that a task put in before it yielded again or stopped is left
    /// to lapse.
    /// </summary>
    private static readonly PriorityQueue<(FrameTask task, int yields), double> _scaledDeadlines = new(),
        _realDeadlines = new();

    /// <summary>Deadlines in the queues that no task waits for any more.</summary>
    private static int _lapsed;

    /// <summary>The tasks that may resume in this frame, and their serials to put them in order.</summary>
    private static FrameTask[] _due = new FrameTask[64];
    private static long[] _dueOrder = new long[64];

    /// <summary>The timed tasks taken out of the queues in this frame.</summary>
    private static readonly List<FrameTask> _taken = [];

    /// <summary>What a task waits for, told without reaching the wait itself.</summary>
    private enum WaitKind : byte
    {
        None,
        Frame,
        Timed,
        Polled,
        Point,
    }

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
        Unlist();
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
        task._serial = ++_lastSerial;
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
        ResumeListed();
    }

    /// <summary>
    /// Resumes, in the order of <see cref="_all"/>, the polled tasks whose wait is over and the timed ones whose
    /// deadline has come: the only ones that a pass over every task would resume, since nothing within the pass changes
    /// whether a timed task is due.
    /// </summary>
    private static void ResumeListed()
    {
        if (_lapsed > 256 && _lapsed > _scaledDeadlines.Count + _realDeadlines.Count - _lapsed) Requeue();
        int count = 0;
        foreach (var task in _polled) Add(task);
        Take(_scaledDeadlines, Clock.preciseTime);
        Take(_realDeadlines, Clock.preciseUnscaledTime);
        Array.Sort(_dueOrder, _due, 0, count);

        for (int i = 0; i < count; i++)
        {
            if (i + 4 < count) Ahead.Fetch(_due[i + 4]);
            var task = _due[i];
            if (task.isRunning && task._yieldedInFrame != Clock.frameCount && task.IsDue()) task.Advance();
        }
        Array.Clear(_due, 0, count);

        // A timed task that did not resume, having yielded in this frame already, waits on for the same deadline.
        foreach (var task in _taken)
        {
            if (task.isRunning && task._kind == WaitKind.Timed && !task._isQueued) task.KeepDeadline();
        }
        _taken.Clear();

        void Take(PriorityQueue<(FrameTask task, int yields), double> deadlines, double now)
        {
            while (deadlines.TryPeek(out var entry, out double deadline) && now >= deadline)
            {
                deadlines.Dequeue();
                var (task, yields) = entry;
                if (!task.isRunning || task._yields != yields)
                {
                    _lapsed--;
                    continue;
                }
                task._isQueued = false;
                _taken.Add(task);
                Add(task);
            }
        }

        void Add(FrameTask task)
        {
            if (count == _due.Length)
            {
                Array.Resize(ref _due, count * 2);
                Array.Resize(ref _dueOrder, count * 2);
            }
            (_due[count], _dueOrder[count]) = (task, task._serial);
            count++;
        }
    }

    /// <summary>Queues afresh the deadlines of the tasks still waiting, once most of the queued have lapsed.</summary>
    private static void Requeue()
    {
        _scaledDeadlines.Clear();
        _realDeadlines.Clear();
        _lapsed = 0;
        foreach (var task in _all)
        {
            task._isQueued = false;
            if (task.isRunning && task._kind == WaitKind.Timed) task.KeepDeadline();
        }
    }

    private void KeepDeadline()
    {
        (_isRealTime ? _realDeadlines : _scaledDeadlines).Enqueue((this, _yields), _deadline);
        _isQueued = true;
    }

    /// <summary>Takes the task out of the lists of what it waited for.</summary>
    private void Unlist()
    {
        if (_isQueued) (_lapsed, _isQueued) = (_lapsed + 1, false);
        if (_polledAt == 0) return;
        var last = _polled[^1];
        (_polled[_polledAt - 1] = last)._polledAt = _polledAt;
        _polled.RemoveAt(_polled.Count - 1);
        _polledAt = 0;
    }

    private static WaitKind KindOf(object? wait) => wait switch
    {
        null => WaitKind.Frame,
        TimedWait => WaitKind.Timed,
        IWait => WaitKind.Polled,
        _ => WaitKind.Point,
    };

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
        if (isRunning) Unlist();
        _wait = wait;
        _kind = KindOf(wait);
        _yields++;
        _yieldedInFrame = Clock.frameCount;
        _yieldedInPass = _pass;
        if (wait is TimedWait timed)
        {
            _isRealTime = timed.isRealTime;
            _deadline = timed.now + timed.seconds - Clock.TOLERANCE;
        }
        if (!isRunning) return;
        if (_kind == WaitKind.Timed) KeepDeadline();
        else if (_kind is WaitKind.Frame or WaitKind.Polled)
        {
            _polled.Add(this);
            _polledAt = _polled.Count;
        }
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
