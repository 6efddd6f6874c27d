/*
 * Steps through Collider.byLayer for each set bit of a mask, lowest layer first, for the queries
 * in Physics and for Solver.
 */
using System.Numerics;

namespace Pexmoor.Engine;

/// <summary>Walks the enabled colliders of the layers in a mask without allocating.</summary>
internal struct LayerColliders(int layerMask)
{
    private int _layersLeft = layerMask;
    private int _next;

    public Collider Current { get; private set; } = null!;

    public readonly LayerColliders GetEnumerator() => this;

    public bool MoveNext()
    {
        // Clearing the lowest set bit moves on a layer: 0b1010 gives layer 1, then 3.
        for (; _layersLeft != 0; _layersLeft &= _layersLeft - 1, _next = 0)
        {
            var colliders = Collider.byLayer[BitOperations.TrailingZeroCount(_layersLeft)];
            if (_next == colliders.Count) continue;
            Current = colliders[_next++];
            return true;
        }
        return false;
    }
}
