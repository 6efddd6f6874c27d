using System.Threading;

namespace Pexmoor.Engine;

/// <summary>Work that the draw list hands to its threads: each calls it with its own number, from 1.</summary>
internal interface IDrawWork
{
    void Work(int worker);
}

/// <summary>
/// A few threads that live as long as the program and wait to help build a draw list, one list at a time. Waking them
/// and waiting for them allocates nothing. Without a core to spare there are none, and the list does all itself.
/// </summary>
internal static class DrawWorkers
{
    private const int MOST = 3;

    /// <summary>How many threads help; 0 when the machine has a single core.</summary>
    public static int count { get; } = Math.Clamp(Environment.ProcessorCount - 1, 0, MOST);

    private static readonly SemaphoreSlim _wake = new(0);
    private static readonly Lock _starting = new();
    private static bool _isStarted;
    private static IDrawWork? _work;

    /// <summary>The threads within the work at hand. One that wakes after the work has ended does not enter it.</summary>
    private static int _inside;

    /// <summary>1 while some list has the threads.</summary>
    private static int _taken;

    /// <summary>Wakes the threads for some work, unless there are none or another list has them.</summary>
    public static bool TryStart(IDrawWork work)
    {
        if (count == 0 || Interlocked.CompareExchange(ref _taken, 1, 0) != 0)
            return false;
        if (!_isStarted)
            StartThreads();
        Volatile.Write(ref _work, work);
        // A thread that the machine was slow to wake for the last work may still hold its call; it takes this one.
        var asleep = count - _wake.CurrentCount;
        if (asleep > 0)
            _wake.Release(asleep);
        return true;
    }

    /// <summary>
    /// Ends the work: waits for the threads within it to leave, but not for those not yet woken, which will find
    /// none. The caller must have seen to it that nothing of the work is left to do.
    /// </summary>
    public static void Finish()
    {
        Interlocked.Exchange(ref _work, null);
        var spin = new SpinWait();
        while (Volatile.Read(ref _inside) > 0)
            spin.SpinOnce(sleep1Threshold: -1);
        Volatile.Write(ref _taken, 0);
    }

    private static void StartThreads()
    {
        lock (_starting)
        {
            if (_isStarted)
                return;
            for (var worker = 1; worker <= count; worker++)
            {
                var thread = new Thread(Serve) { IsBackground = true, Name = "Draw list worker" };
                thread.Start(worker);
            }
            _isStarted = true;
        }
    }

    private static void Serve(object? number)
    {
        var worker = (int)number!;
        while (true)
        {
            _wake.Wait();
            // Entering before looking at the work, so that ending it either is seen here or sees this one inside.
            Interlocked.Increment(ref _inside);
            try
            {
                Volatile.Read(ref _work)?.Work(worker);
            }
            catch (Exception exception)
            {
                Log.Error(exception.ToString());
            }
            finally
            {
                Interlocked.Decrement(ref _inside);
            }
        }
    }
}
