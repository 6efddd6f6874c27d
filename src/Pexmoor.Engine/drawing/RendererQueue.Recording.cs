using System.Runtime.InteropServices;
using System.Threading;

namespace Pexmoor.Engine;

// Renderers that draw alone are recorded by the draw list's workers, in paint order and a few at a time, while the
// pass goes on with the others; the pass adds each one's quads in its turn, recording it itself if no worker has yet.
// Whoever records one, it keeps the same quads, so the picture is the same as if it had drawn in its turn.
internal sealed partial class RendererQueue : IDrawWork
{
    /// <summary>Off, every renderer draws in its turn on the list's own thread.</summary>
    internal static bool recordsAhead = true;

    /// <summary>With fewer to record in a pass, waking the workers costs more than they save, and none is.</summary>
    internal static int leastToRecordAhead = LEAST_TO_RECORD;

    internal const int LEAST_TO_RECORD = 12;

    /// <summary>How many a worker takes at once: the list's own thread takes them one by one as it reaches them.</summary>
    private const int RECORDS_AT_ONCE = 4;

    /// <summary>The slots of those recorded ahead in this pass, in paint order.</summary>
    private readonly List<int> _records = [];

    /// <summary>By slot, the place among <see cref="_records"/> of one drawn as <see cref="Way.Recorded"/>.</summary>
    private int[] _recordOf = [];

    private Record[] _recorded = [];

    /// <summary>The list's own first, then one for each worker.</summary>
    private DrawList[] _recorders = [];

    /// <summary>Told in each record as it is done, so that nothing need be cleared from one pass to the next.</summary>
    private int _stamp;

    /// <summary>How many records have been taken to be recorded in this pass.</summary>
    private int _taken;

    private int _recordCount;
    private bool _isHelped;

    /// <summary>
    /// The most quads that the recorders kept between them in a pass, which each of them is given room for: whichever
    /// thread comes first records the next, so that one of them may record a whole pass, as the list's own thread does
    /// when the workers wake late. A recorder that grows allocates in the frame.
    /// </summary>
    private int _mostRecorded;

    /// <summary>How many renderers were recorded ahead in this frame's passes.</summary>
    public int recordedAhead { get; private set; }

    /// <summary>Where one renderer's quads were kept and by which recorder, and what it threw.</summary>
    private struct Record
    {
        public int done;
        public int recorder;
        public int start;
        public int count;
        public Exception? failure;
    }

    private void ListRecord(int slot)
    {
        if (_recordOf.Length < _ways.Length)
            _recordOf = new int[_ways.Length];
        _ways[slot] = Way.Recorded;
        _recordOf[slot] = _records.Count;
        _records.Add(slot);
    }

    /// <summary>Lets those listed to be recorded draw in their turn after all, when there are too few.</summary>
    private void KeepRecordsIfWorthIt()
    {
        if (_records.Count >= Math.Max(1, leastToRecordAhead) && DrawWorkers.count > 0)
            return;
        foreach (var slot in CollectionsMarshal.AsSpan(_records))
            _ways[slot] = Way.Itself;
        _records.Clear();
    }

    /// <summary>Wakes the workers to record this pass's renderers that draw alone, if it has enough of them.</summary>
    public void BeginRecording(DrawList list)
    {
        _recordCount = _records.Count;
        if (_recordCount == 0)
            return;
        if (_recorded.Length < _recordCount)
            _recorded = new Record[_records.Capacity];
        if (_recorders.Length != DrawWorkers.count + 1)
        {
            _recorders = new DrawList[DrawWorkers.count + 1];
            for (var i = 0; i < _recorders.Length; i++)
                _recorders[i] = DrawList.Recorder();
        }
        foreach (var recorder in _recorders)
            recorder.BeginRecording(list, _mostRecorded);
        _stamp++;
        recordedAhead += _recordCount;
        Volatile.Write(ref _taken, 0);
        _isHelped = DrawWorkers.TryStart(this);
    }

    /// <summary>Waits for the workers to leave this pass, before anything that they read may change.</summary>
    public void EndRecording()
    {
        if (_isHelped)
            DrawWorkers.Finish();
        _isHelped = false;
        if (_recordCount > 0)
        {
            var recorded = 0;
            foreach (var recorder in _recorders)
                recorded += recorder.recordedCount;
            _mostRecorded = Math.Max(_mostRecorded, recorded);
        }
        _recordCount = 0;
    }

    void IDrawWork.Work(int worker)
    {
        while (RecordSome(worker, RECORDS_AT_ONCE))
        {
        }
    }

    /// <summary>Records the next few that nobody has taken; false when none is left.</summary>
    private bool RecordSome(int recorder, int most)
    {
        var first = Interlocked.Add(ref _taken, most) - most;
        if (first >= _recordCount)
            return false;
        var records = _recorded;
        var slots = CollectionsMarshal.AsSpan(_records);
        var all = CollectionsMarshal.AsSpan(Renderer.allEnabled);
        for (var i = first; i < Math.Min(first + most, _recordCount); i++)
        {
            ref var record = ref records[i];
            record.failure = _recorders[recorder].Record(all[slots[i]], out record.start, out record.count);
            record.recorder = recorder;
            Volatile.Write(ref record.done, _stamp);
        }
        return true;
    }

    /// <summary>Adds what a renderer recorded, once it has been, recording those before it on this thread meanwhile.</summary>
    private void AddRecorded(DrawList list, int index)
    {
        ref var record = ref _recorded[index];
        if (Volatile.Read(ref record.done) != _stamp)
        {
            var spin = new SpinWait();
            while (Volatile.Read(ref record.done) != _stamp)
            {
                if (!RecordSome(0, 1))
                    spin.SpinOnce(sleep1Threshold: -1);
            }
        }
        foreach (ref readonly var quad in _recorders[record.recorder].Recorded(record.start, record.count))
            list.AddPrepared(quad);
        if (record.failure is { } failure)
        {
            record.failure = null;
            Log.Exception(failure, Renderer.allEnabled[_records[index]]);
        }
    }
}
