using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>The renderers of one pass in paint order, with the members of each sorting group side by side.</summary>
internal sealed class RendererQueue
{
    private const int NO_GROUP = -1;

    private readonly List<Entry> _entries = [];

    public void Gather(Camera? camera)
    {
        var axis = camera == null ? Vector3.zero : camera.sortAxis ?? camera.transform.forward;
        _entries.Clear();
        foreach (var renderer in Renderer.allEnabled)
        {
            if (renderer.isBlank)
                continue;
            if (camera == null ? !renderer.isOverlay : renderer.isOverlay || !renderer.IsSeenBy(camera))
                continue;
            var group = camera == null ? null : SortingGroup.Around(renderer);
            var rank = ((long)renderer.sortingLayer << 32) + renderer.sortingOrder;
            var depth = Vector3.Dot(renderer.transform.position, axis);
            _entries.Add(new Entry(group?.slot ?? NO_GROUP, rank, depth, renderer.serial, renderer.slot));
        }
        CollectionsMarshal.AsSpan(_entries).Sort();
    }

    /// <summary>Draws the members of a group, or with null whatever is in no group.</summary>
    public void Draw(DrawList list, SortingGroup? group)
    {
        var slot = group?.slot ?? NO_GROUP;
        var first = ~_entries.BinarySearch(new Entry(slot, long.MinValue, 0, 0, 0));
        for (var i = first; i < _entries.Count && _entries[i].group == slot; i++)
            list.Draw(Renderer.allEnabled[_entries[i].slot]);
    }

    private readonly record struct Entry(int group, long rank, float depth, int serial, int slot) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            if (group != other.group)
                return group.CompareTo(other.group);
            if (rank != other.rank)
                return rank.CompareTo(other.rank);
            var nearer = other.depth.CompareTo(depth);
            return nearer != 0 ? nearer : serial.CompareTo(other.serial);
        }
    }
}
