using System.Runtime.InteropServices;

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

    private readonly List<ProjectedVertex> _arrived = [];
    private readonly List<int> _batchOfQuad = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<DrawPass> _passes = [];

    /// <summary>For each cell of the view, the last batch that paints into it.</summary>
    private readonly int[] _topBatch = new int[COLUMNS * ROWS];

    private ProjectedVertex[] _vertices = [];
    private int _passStart;

    /// <summary>Four to a quad, batch after batch. The array is longer than <see cref="quadCount"/> needs.</summary>
    public ProjectedVertex[] vertices => _vertices;

    public int quadCount => _batchOfQuad.Count;

    public ReadOnlySpan<DrawBatch> batches => CollectionsMarshal.AsSpan(_batches);

    public ReadOnlySpan<DrawPass> passes => CollectionsMarshal.AsSpan(_passes);

    internal void Clear()
    {
        _arrived.Clear();
        _batchOfQuad.Clear();
        _batches.Clear();
        _passes.Clear();
        _passStart = 0;
        Array.Clear(_topBatch);
    }

    internal void Add(ReadOnlySpan<ProjectedVertex> corners, in ViewArea area, in PaintState state) =>
        corners.CopyTo(Add(area, state));

    /// <summary>Makes room for a quad's corners, which the caller then fills in order.</summary>
    internal Span<ProjectedVertex> Add(in ViewArea area, in PaintState state)
    {
        var (left, right) = (Cell(area.left, COLUMNS), Cell(area.right, COLUMNS));
        var (bottom, top) = (Cell(area.bottom, ROWS), Cell(area.top, ROWS));

        // A blur reads what is around it too, so it waits for everything before it.
        var batch = state.blur > 0 ? _batches.Count : _passStart;
        for (var row = bottom; row <= top; row++)
        {
            foreach (var above in _topBatch.AsSpan(row * COLUMNS + left, right - left + 1))
                batch = Math.Max(batch, above);
        }
        // Only the same texture can be the same state, and the texture tells most of them apart at once.
        var all = batches;
        while (batch < all.Length && (all[batch].state.texture != state.texture || all[batch].state != state))
            batch++;
        if (batch == _batches.Count)
            _batches.Add(new DrawBatch(state, 0, 0));
        for (var row = bottom; row <= top; row++)
            _topBatch.AsSpan(row * COLUMNS + left, right - left + 1).Fill(batch);

        CollectionsMarshal.AsSpan(_batches)[batch].quadCount++;
        _batchOfQuad.Add(batch);
        var start = _arrived.Count;
        CollectionsMarshal.SetCount(_arrived, start + CORNERS);
        return CollectionsMarshal.AsSpan(_arrived).Slice(start, CORNERS);
    }

    internal void EndPass(RenderTexture? target, Color? background)
    {
        _passes.Add(new DrawPass(target, background, _passStart, _batches.Count - _passStart));
        _passStart = _batches.Count;
    }

    /// <summary>Lays the quads out batch after batch, filling each batch from its end.</summary>
    internal void Finish()
    {
        if (_vertices.Length < _arrived.Count)
            _vertices = new ProjectedVertex[_arrived.Capacity];
        var all = CollectionsMarshal.AsSpan(_batches);
        var end = 0;
        foreach (ref var batch in all)
            batch.firstQuad = end += batch.quadCount;

        var arrived = CollectionsMarshal.AsSpan(_arrived);
        for (var quad = quadCount - 1; quad >= 0; quad--)
        {
            var place = --all[_batchOfQuad[quad]].firstQuad;
            arrived.Slice(quad * CORNERS, CORNERS).CopyTo(_vertices.AsSpan(place * CORNERS));
        }
    }

    private static int Cell(float coordinate, int count) =>
        Math.Clamp((int)((coordinate + 1) / 2 * count), 0, count - 1);
}
