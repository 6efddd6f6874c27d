using System.Numerics;
using System.Threading;

namespace Pexmoor.Engine;

// Keeping what renderers that draw alone would add, on other threads, to be added later in their turn.
public sealed partial class DrawList
{
    /// <summary>
    /// What a recorder has kept, one quad after another; null while it adds to the output. A larger array takes its
    /// place whole, so that another thread reading what was kept before sees it in either.
    /// </summary>
    private PreparedQuad[]? _recorded;

    private int _recordedCount;

    private bool isRecorder => _recorded != null;

    /// <summary>How many renderers the last <see cref="Build"/> recorded ahead of their turn.</summary>
    internal int recordedAhead => _queue.recordedAhead;

    /// <summary>A list that keeps what renderers add in place of adding it to an output.</summary>
    internal static DrawList Recorder() => new() { _recorded = new PreparedQuad[RECORDED_AT_FIRST] };

    private const int RECORDED_AT_FIRST = 256;

    /// <summary>How many times any recorder has had to take a larger array for what it keeps.</summary>
    internal static int recorderGrowths;

    /// <summary>How many quads it has kept since it began recording.</summary>
    internal int recordedCount => _recordedCount;

    /// <summary>
    /// Forgets what it kept, and takes on the projection and view of a pass of another list, with room to keep so many
    /// quads without growing. Nothing reads what it kept meanwhile, so a larger array may take the old one's place.
    /// </summary>
    internal void BeginRecording(DrawList pass, int room)
    {
        (_world, view, camera) = (pass._world, pass.view, pass.camera);
        _recordedCount = 0;
        if (_recorded!.Length < room)
        {
            Volatile.Write(ref _recorded, new PreparedQuad[(int)BitOperations.RoundUpToPowerOf2((uint)room)]);
            Interlocked.Increment(ref recorderGrowths);
        }
    }

    /// <summary>
    /// Keeps what a renderer adds, as <see cref="Draw(Renderer)"/> would have it add it. What it throws is given back
    /// to be told in its turn, after the quads that it added before.
    /// </summary>
    internal Exception? Record(Renderer renderer, out int start, out int count)
    {
        start = _recordedCount;
        (_local, cover, additive, material) = (_world, default, false, renderer.material);
        trim = default;
        Exception? failure = null;
        try
        {
            renderer.Draw(this);
        }
        catch (Exception exception)
        {
            failure = exception;
        }
        count = _recordedCount - start;
        return failure;
    }

    /// <summary>What was kept, from the thread that reads it once the recording thread has told that it is there.</summary>
    internal ReadOnlySpan<PreparedQuad> Recorded(int start, int count) =>
        Volatile.Read(ref _recorded).AsSpan(start, count);

    private void Keep(in PreparedQuad quad)
    {
        var kept = _recorded!;
        if (_recordedCount == kept.Length)
        {
            var larger = new PreparedQuad[kept.Length * 2];
            kept.CopyTo(larger, 0);
            Volatile.Write(ref _recorded, kept = larger);
            Interlocked.Increment(ref recorderGrowths);
        }
        kept[_recordedCount++] = quad;
    }

    /// <summary>What changes the list's state, or adds other than a rectangle, cannot be recorded ahead.</summary>
    private void RefuseWhileRecording()
    {
        if (isRecorder)
            throw new InvalidOperationException("A renderer that draws alone may only add rectangles and sprites.");
    }
}
