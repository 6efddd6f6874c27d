using System.Numerics;
using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>
/// Finds the pairs of colliders that may touch. Each unit-wide column and row of the floor has a bit per collider that
/// reaches into it. The largest layer that ignores itself, in a fight the bullets, only looks others up.
/// </summary>
internal static class BroadPhase
{
    /// <summary>Columns and rows wrap around after this many, which costs only a few false candidates.</summary>
    private const int LANES = 64;

    private const int FIRST_ROW = LANES;
    private const int FIRST_LAYER = 2 * LANES;

    private static readonly List<Collider> _indexed = [];

    /// <summary>For every 64 colliders: their bits by column, by row, and by the layer that touches them.</summary>
    private static readonly List<ulong[]> _pages = [];

    public static void FindPairs(List<(Collider a, Collider b)> pairs, float margin)
    {
        int crowd = CrowdLayer();
        _indexed.Clear();
        foreach (ulong[] page in _pages) Array.Clear(page);

        for (int layer = 0; layer < Physics.LAYERS; layer++)
        {
            if (layer == crowd || Physics.Partners(layer) == 0) continue;
            foreach (var collider in Collider.byLayer[layer])
            {
                LookUp(collider, pairs, margin);
                Insert(collider, margin);
            }
        }
        if (crowd < 0) return;
        var crowded = CollectionsMarshal.AsSpan(Collider.byLayer[crowd]);
        for (int i = 0; i < crowded.Length; i++)
        {
            FetchAhead(crowded, i);
            LookUp(crowded[i], pairs, margin);
        }
    }

    /// <summary>
    /// A collider some places ahead, its object nearer, and nearer still its transform: each fetched once what holds
    /// it is at hand.
    /// </summary>
    private static void FetchAhead(ReadOnlySpan<Collider> colliders, int i)
    {
        if (i + 9 < colliders.Length) Ahead.Fetch(colliders[i + 9]);
        if (i + 6 < colliders.Length) Ahead.Fetch(colliders[i + 6].sceneObject);
        if (i + 3 < colliders.Length) Ahead.Fetch(colliders[i + 3].sceneObject.transform);
    }

    private static int CrowdLayer()
    {
        var (crowd, most) = (-1, 0);
        for (int layer = 0; layer < Physics.LAYERS; layer++)
        {
            int count = Collider.byLayer[layer].Count;
            if (count > most && (Physics.Partners(layer) & 1 << layer) == 0) (crowd, most) = (layer, count);
        }
        return crowd;
    }

    private static void Insert(Collider collider, float margin)
    {
        var (pageIndex, place) = Math.DivRem(_indexed.Count, 64);
        if (pageIndex == _pages.Count) _pages.Add(new ulong[FIRST_LAYER + Physics.LAYERS]);
        _indexed.Add(collider);

        var (page, bit) = (_pages[pageIndex], 1UL << place);
        ref readonly var shape = ref collider.shape;
        Mark(0, Lanes(shape.min.x - margin, shape.max.x + margin));
        Mark(FIRST_ROW, Lanes(shape.min.y - margin, shape.max.y + margin));
        Mark(FIRST_LAYER, (uint)Physics.Partners(collider.layer));

        void Mark(int first, ulong lanes)
        {
            for (; lanes != 0; lanes &= lanes - 1) page[first + BitOperations.TrailingZeroCount(lanes)] |= bit;
        }
    }

    private static void LookUp(Collider collider, List<(Collider, Collider)> pairs, float margin)
    {
        ref readonly var shape = ref collider.shape;
        var (columns, rows) = (Lanes(shape.min.x, shape.max.x), Lanes(shape.min.y, shape.max.y));
        for (int first = 0; first < _indexed.Count; first += 64)
        {
            ulong[] page = _pages[first / 64];
            ulong found = page[FIRST_LAYER + collider.layer];
            if (found != 0) found &= Gather(page, 0, columns);
            if (found != 0) found &= Gather(page, FIRST_ROW, rows);
            for (; found != 0; found &= found - 1)
            {
                var other = _indexed[first + BitOperations.TrailingZeroCount(found)];
                if (shape.IsNear(other.shape, margin) && (collider.body is null || collider.body != other.body))
                    pairs.Add((collider, other));
            }
        }
    }

    private static ulong Gather(ulong[] page, int first, ulong lanes)
    {
        ulong bits = 0;
        for (; lanes != 0; lanes &= lanes - 1) bits |= page[first + BitOperations.TrailingZeroCount(lanes)];
        return bits;
    }

    private static ulong Lanes(float from, float to)
    {
        if (!(to - from < LANES - 2)) return ulong.MaxValue;
        int first = Maths.FloorToInt(from);
        return BitOperations.RotateLeft((2UL << (Maths.FloorToInt(to) - first)) - 1, first);
    }
}
