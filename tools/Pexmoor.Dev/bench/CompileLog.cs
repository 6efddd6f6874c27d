using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Pexmoor.Dev;

/// <summary>
/// Listens to the runtime compiling methods, and writes which were compiled, when, on which thread and how long each
/// took, with the frames that the bench marks between them. Only for finding what is still compiled during play: the
/// listening itself slows the frames it watches.
/// </summary>
internal sealed class CompileLog : EventListener
{
    private const string RUNTIME = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords JIT = (EventKeywords)0x10;
    private const int JITTING_STARTED = 145, LOADED_VERBOSE = 143;

    private static CompileLog? _current;

    private readonly DateTime _start = DateTime.UtcNow;
    private readonly ConcurrentDictionary<ulong, DateTime> _started = new();
    private readonly ConcurrentQueue<Entry> _entries = new();
    private readonly ConcurrentQueue<(DateTime from, DateTime to, string label)> _frames = new();

    private CompileLog() => _current = this;

    /// <summary>Starts listening, for the rest of the process.</summary>
    public static CompileLog Start() => new();

    /// <summary>Marks a frame that the log should show the compiling of, when it is being listened to.</summary>
    public static void MarkFrame(DateTime from, DateTime to, string label) => _current?._frames.Enqueue((from, to, label));

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RUNTIME) EnableEvents(source, EventLevel.Verbose, JIT);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.Payload is not { } payload || written.PayloadNames is not { } names) return;
        object? Field(string name) => names.IndexOf(name) is var i and >= 0 ? payload[i] : null;
        if (Field("MethodID") is not ulong id) return;
        if (written.EventId == JITTING_STARTED) _started[id] = written.TimeStamp;
        else if (written.EventId == LOADED_VERBOSE && _started.TryRemove(id, out var started))
        {
            // The tier is in bits 7 to 9 of the flags: 3 is quick, 4 is optimised again once hot, 1 and 2 at once.
            int tier = Field("MethodFlags") is uint flags ? (int)(flags >> 7) & 7 : 0;
            _entries.Enqueue(new Entry(started, (written.TimeStamp - started).TotalMilliseconds,
                written.OSThreadId, tier, $"{Field("MethodNamespace")}::{Field("MethodName")}"));
        }
    }

    /// <summary>Writes what was compiled within each marked frame, the longest first, then everything in order.</summary>
    public void Write(string path)
    {
        // Events come in on a thread of their own, a little after the methods were compiled.
        System.Threading.Thread.Sleep(1500);
        var entries = _entries.OrderBy(entry => entry.at).ToList();
        using var writer = new StreamWriter(path);
        writer.WriteLine($"{entries.Count} methods compiled, {entries.Sum(entry => entry.ms):0.0} ms in all");
        foreach (var (from, to, label) in _frames)
        {
            var within = entries.Where(entry => entry.at >= from && entry.at < to).ToList();
            writer.WriteLine($"\n== {label}: {(to - from).TotalMilliseconds:0.0} ms, {within.Count} methods compiled "
                + $"in {within.Sum(entry => entry.ms):0.0} ms ({within.Where(entry => entry.tier == 3).Sum(entry => entry.ms):0.0} quick)");
            foreach (var entry in within.OrderByDescending(entry => entry.ms)) writer.WriteLine(Line(entry));
        }
        writer.WriteLine("\n== Everything");
        foreach (var entry in entries) writer.WriteLine(Line(entry));
    }

    private string Line(Entry entry) =>
        $"{(entry.at - _start).TotalMilliseconds,9:0.0} {entry.ms,7:0.00} t{entry.tier} #{entry.thread} {entry.name}";

    private sealed record Entry(DateTime at, double ms, long thread, int tier, string name);
}
