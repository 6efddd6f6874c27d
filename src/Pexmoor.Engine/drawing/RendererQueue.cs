using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>The renderers of one pass in paint order, with the members of each sorting group side by side.</summary>
internal sealed class RendererQueue
{
    private const int NO_GROUP = -1;

    private readonly List<Entry> _entries = [];

    /// <summary>By the slot of a sorting group: where its members begin among the entries, or -1.</summary>
    private int[] _firstMember = [];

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
            var group = camera == null ? null : renderer.sortingGroup;
            var depth = Vector3.Dot(renderer.transform.position, axis);
            _entries.Add(new Entry(
                group?.slot ?? NO_GROUP, renderer.sortingLayer, renderer.sortingOrder, depth, renderer.serial,
                renderer.slot));
        }
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();

        if (_firstMember.Length < Renderer.allEnabled.Count)
            _firstMember = new int[Renderer.allEnabled.Capacity];
        Array.Fill(_firstMember, -1);
        for (var i = entries.Length - 1; i >= 0 && entries[i].group != NO_GROUP; i--)
            _firstMember[entries[i].group] = i;
    }

    /// <summary>Draws the members of a group, or with null whatever is in no group.</summary>
    public void Draw(DrawList list, SortingGroup? group)
    {
        var slot = group?.slot ?? NO_GROUP;
        var first = group == null ? 0 : _firstMember[slot];
        if (first < 0)
            return;
        for (var i = first; i < _entries.Count && _entries[i].group == slot; i++)
            list.Draw(Renderer.allEnabled[_entries[i].slot]);
    }

    /// <summary>
    /// The order of paint packed into two numbers: the group, then the layer; the order, then the depth from far to
    /// near. Of two that are alike, the one enabled earlier comes first.
    /// </summary>
    private readonly struct Entry : IComparable<Entry>
    {
        private readonly ulong _groupAndLayer;
        private readonly ulong _orderAndDepth;
        private readonly int _serial;

        public Entry(int group, DrawLayer layer, int order, float depth, int serial, int slot)
        {
            _groupAndLayer = (ulong)Ascending(group) << 32 | Ascending((int)layer);
            _orderAndDepth = (ulong)Ascending(order) << 32 | FarFirst(depth);
            _serial = serial;
            this.slot = slot;
        }

        public int group => (int)((uint)(_groupAndLayer >> 32) ^ SIGN);

        public int slot { get; }

        public int CompareTo(Entry other)
        {
            if (_groupAndLayer != other._groupAndLayer)
                return _groupAndLayer < other._groupAndLayer ? -1 : 1;
            if (_orderAndDepth != other._orderAndDepth)
                return _orderAndDepth < other._orderAndDepth ? -1 : 1;
            return _serial.CompareTo(other._serial);
        }

        private const uint SIGN = 0x8000_0000;

        private static uint Ascending(int value) => (uint)value ^ SIGN;

        /// <summary>Larger depths get smaller numbers; -0 sorts as 0, and what is not a number comes last.</summary>
        private static uint FarFirst(float depth)
        {
            if (float.IsNaN(depth))
                return uint.MaxValue;
            var bits = BitConverter.SingleToUInt32Bits(depth == 0 ? 0 : depth);
            var ascending = (bits & SIGN) != 0 ? ~bits : bits | SIGN;
            return ~ascending;
        }
    }
}
