using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Pexmoor.Engine;

/// <summary>
/// Gathers quads into few batches. A quad may join an earlier batch as long as nothing painted in between overlaps
/// it, so the picture is the same as if they were painted in the order they came.
/// </summary>
public sealed class QuadBatcher
{
    public const int CORNERS = 4;
    private const int COLUMNS = 36;
    private const int ROWS = 64;

    /// <summary>Off, every quad looks for its batch, even one that lies within the last quad's cells.</summary>
    internal static bool joinsTheQuadBefore = true;

    /// <summary>Off, the cells of every quad are read and marked one by one, however few of them a row holds.</summary>
    internal static bool readsRowsAtOnce = true;

    private readonly List<ProjectedVertex> _arrived = [];

    /// <summary>The batch of each quad in the order they came, a run of quads that go to one batch at a time.</summary>
    private readonly List<Run> _runs = [];

    private int _quadCount;
    private readonly List<DrawBatch> _batches = [];
    private readonly List<DrawPass> _passes = [];

    /// <summary>For each cell of the view, the last batch that paints into it.</summary>
    private readonly int[] _topBatch = new int[COLUMNS * ROWS + NARROW];

    private ProjectedVertex[] _vertices = [];
    private int _passStart;

    /// <summary>
    /// The batch of the last quad in this pass, or -1, which the last search found; and the cells that search filled.
    /// </summary>
    private int _lastBatch = -1;

    private int _lastLeft, _lastRight, _lastBottom, _lastTop;

    private struct Run
    {
        public int batch;
        public int quadCount;
    }

    /// <summary>Four to a quad, batch after batch. The array is longer than <see cref="quadCount"/> needs.</summary>
    public ProjectedVertex[] vertices => _vertices;

    public int quadCount => _quadCount;

    public ReadOnlySpan<DrawBatch> batches => CollectionsMarshal.AsSpan(_batches);

    public ReadOnlySpan<DrawPass> passes => CollectionsMarshal.AsSpan(_passes);

    internal void Clear()
    {
        _arrived.Clear();
        _runs.Clear();
        _quadCount = 0;
        _batches.Clear();
        _passes.Clear();
        _passStart = 0;
        _lastBatch = -1;
        Array.Clear(_topBatch);
    }

    internal void Add(ReadOnlySpan<ProjectedVertex> corners, in ViewArea area, in PaintState state) =>
        corners.CopyTo(Add(area, state));

    /// <summary>Makes room for a quad's corners, which the caller then fills in order.</summary>
    internal Span<ProjectedVertex> Add(in ViewArea area, in PaintState state)
    {
        var (left, right) = (Cell(area.left, COLUMNS), Cell(area.right, COLUMNS));
        var (bottom, top) = (Cell(area.bottom, ROWS), Cell(area.top, ROWS));

        var batch = _lastBatch;
        // Within the cells that the last search filled, and painted alike, a quad would find that same batch: the
        // search would begin there, as nothing has painted those cells since, and the batch has its state. A blur waits
        // for all before it, so it always looks. The last search's state is that batch's own, read from it rather than
        // kept apart, as copying it there at each search took longer than the rest of the check.
        if (!(joinsTheQuadBefore && batch >= 0 && left >= _lastLeft && right <= _lastRight && bottom >= _lastBottom
            && top <= _lastTop && !(state.blur > 0) && state == CollectionsMarshal.AsSpan(_batches)[batch].state))
        {
            batch = FindBatch(left, right, bottom, top, state);
            (_lastLeft, _lastRight, _lastBottom, _lastTop) = (left, right, bottom, top);
        }

        CollectionsMarshal.AsSpan(_batches)[batch].quadCount++;
        if (batch == _lastBatch)
            CollectionsMarshal.AsSpan(_runs)[^1].quadCount++;
        else
            _runs.Add(new Run { batch = batch, quadCount = 1 });
        _lastBatch = batch;
        _quadCount++;
        var start = _arrived.Count;
        CollectionsMarshal.SetCount(_arrived, start + CORNERS);
        return CollectionsMarshal.AsSpan(_arrived).Slice(start, CORNERS);
    }

    /// <summary>
    /// The first batch of the state after all that paint into the cells, or a new one, which then paints into them.
    /// </summary>
    private int FindBatch(int left, int right, int bottom, int top, in PaintState state)
    {
        // A blur reads what is around it too, so it waits for everything before it.
        var batch = state.blur > 0 ? _batches.Count : _passStart;
        var width = right - left + 1;
        var isNarrow = readsRowsAtOnce && width <= NARROW && Vector256.IsHardwareAccelerated;
        if (isNarrow)
            batch = Math.Max(batch, TopOfNarrow(left, width, bottom, top));
        else
        {
            for (var row = bottom; row <= top; row++)
            {
                foreach (var above in _topBatch.AsSpan(row * COLUMNS + left, width))
                    batch = Math.Max(batch, above);
            }
        }
        // Only the same texture can be the same state, and the texture tells most of them apart at once.
        var all = batches;
        while (batch < all.Length && (all[batch].state.texture != state.texture || all[batch].state != state))
            batch++;
        if (batch == _batches.Count)
            _batches.Add(new DrawBatch(state, 0, 0));
        if (isNarrow)
            FillNarrow(left, width, bottom, top, batch);
        else
        {
            for (var row = bottom; row <= top; row++)
                _topBatch.AsSpan(row * COLUMNS + left, width).Fill(batch);
        }
        return batch;
    }

    /// <summary>As many cells of a row as one vector holds.</summary>
    private const int NARROW = 8;

    /// <summary>
    /// The last batch to paint into cells no wider than <see cref="NARROW"/>, a row at a time. The cells past the
    /// width, read with them and left out, may lie in the next row or in the room kept after the last.
    /// </summary>
    private int TopOfNarrow(int left, int width, int bottom, int top)
    {
        ref var cells = ref MemoryMarshal.GetArrayDataReference(_topBatch);
        var within = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(width));
        var highest = Vector256<int>.Zero;
        for (var row = bottom; row <= top; row++)
            highest = Vector256.Max(highest, Vector256.LoadUnsafe(ref cells, (nuint)(row * COLUMNS + left)) & within);
        var half = Vector128.Max(highest.GetLower(), highest.GetUpper());
        half = Vector128.Max(half, Vector128.Shuffle(half, Vector128.Create(2, 3, 0, 1)));
        half = Vector128.Max(half, Vector128.Shuffle(half, Vector128.Create(1, 0, 3, 2)));
        return half.ToScalar();
    }

    /// <summary>
    /// Marks cells no wider than <see cref="NARROW"/> as painted by a batch, a row at a time, writing back those past
    /// the width as they were.
    /// </summary>
    private void FillNarrow(int left, int width, int bottom, int top, int batch)
    {
        ref var cells = ref MemoryMarshal.GetArrayDataReference(_topBatch);
        var within = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(width));
        var painted = Vector256.Create(batch);
        for (var row = bottom; row <= top; row++)
        {
            var at = (nuint)(row * COLUMNS + left);
            var kept = Vector256.LoadUnsafe(ref cells, at);
            Vector256.ConditionalSelect(within, painted, kept).StoreUnsafe(ref cells, at);
        }
    }

    internal void EndPass(RenderTexture? target, Color? background)
    {
        _passes.Add(new DrawPass(target, background, _passStart, _batches.Count - _passStart));
        _passStart = _batches.Count;
        _lastBatch = -1;
    }

    /// <summary>Lays the quads out batch after batch, in the order they came, a run of them at a time.</summary>
    internal void Finish()
    {
        if (_vertices.Length < _arrived.Count)
            _vertices = new ProjectedVertex[_arrived.Capacity];
        var all = CollectionsMarshal.AsSpan(_batches);
        var start = 0;
        foreach (ref var batch in all)
        {
            batch.firstQuad = start;
            start += batch.quadCount;
        }

        // Each batch's first quad stands for where its next run goes, until all are laid out.
        var arrived = CollectionsMarshal.AsSpan(_arrived);
        var from = 0;
        foreach (var run in CollectionsMarshal.AsSpan(_runs))
        {
            ref var batch = ref all[run.batch];
            arrived.Slice(from * CORNERS, run.quadCount * CORNERS).CopyTo(_vertices.AsSpan(batch.firstQuad * CORNERS));
            batch.firstQuad += run.quadCount;
            from += run.quadCount;
        }
        foreach (ref var batch in all)
            batch.firstQuad -= batch.quadCount;
    }

    private static int Cell(float coordinate, int count) =>
        Math.Clamp((int)((coordinate + 1) / 2 * count), 0, count - 1);
}
