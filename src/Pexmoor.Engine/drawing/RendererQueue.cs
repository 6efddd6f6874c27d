using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>The renderers of one pass in paint order, with the members of each sorting group side by side.</summary>
internal sealed partial class RendererQueue
{
    private const int NO_GROUP = -1;

    private readonly List<Entry> _entries = [];

    /// <summary>By the slot of a sorting group: where its members begin among the entries, or -1.</summary>
    private int[] _firstMember = [];

    /// <summary>Room for the sort to merge into.</summary>
    private Entry[] _spare = [];

    /// <summary>
    /// Where each renderer stood in each pass of the last frame, so that this frame's sort starts nearly done.
    /// </summary>
    private readonly List<LastOrder> _lastOrders = [];

    /// <summary>What came since the last frame, or lost its place, to be sorted in after what kept its place.</summary>
    private readonly List<Entry> _newcomers = [];

    private int _pass;

    /// <summary>By slot, how the renderer is drawn in this pass.</summary>
    private Way[] _ways = [];

    /// <summary>By slot, the quad of a renderer drawn as <see cref="Way.Prepared"/>.</summary>
    private PreparedQuad[] _prepared = [];

    /// <summary>
    /// The quads that sprites draw under their own, as <see cref="Way.PreparedOverUnder"/>, one after another as they
    /// were gathered, and by slot where each sprite's lies.
    /// </summary>
    private PreparedQuad[] _unders = [];

    private int _underCount;

    private int[] _underOf = [];

    /// <summary>The slots of the prepared quads in the order of paint, and how many of them have been drawn.</summary>
    private readonly List<int> _paintOrder = [];

    private int _nextInPaintOrder;

    /// <summary>The slots of the renderers that draw themselves, in the order of paint, and how many have drawn.</summary>
    private readonly List<int> _selfOrder = [];

    private int _nextSelf;

    private enum Way : byte
    {
        /// <summary>By its own <see cref="Renderer.Draw"/>.</summary>
        Itself,

        /// <summary>A quad worked out while it was gathered, which is all its drawing would add.</summary>
        Prepared,

        /// <summary>As <see cref="Prepared"/>, after the quad of the sprite's underlay.</summary>
        PreparedOverUnder,

        /// <summary>A plain sorting group, which only draws its members.</summary>
        Group,

        /// <summary>By its own <see cref="Renderer.Draw"/>, recorded ahead on some thread, and added in its turn.</summary>
        Recorded,
    }

    /// <summary>Called before the first pass of a frame.</summary>
    public void BeginFrame() => (_pass, recordedAhead) = (0, 0);

    /// <summary>
    /// Finds what the pass draws, in order. What a plain sprite will add is worked out here, while its renderer
    /// and transform are at hand, since nothing changes between gathering and drawing.
    /// </summary>
    public void Gather(Camera? camera, DrawList list)
    {
        var axis = camera == null ? Vector3.zero : camera.sortAxis ?? camera.transform.forward;
        if (_pass == _lastOrders.Count)
            _lastOrders.Add(new LastOrder());
        var last = _lastOrders[_pass++];
        if (last.camera != camera)
            (last.camera, last.count) = (camera, 0);

        // Those that were drawn in the last frame take their old places; the gaps that others left are closed after.
        _entries.Clear();
        CollectionsMarshal.SetCount(_entries, last.count);
        var kept = CollectionsMarshal.AsSpan(_entries);
        kept.Fill(Entry.gap);
        _newcomers.Clear();
        // Nothing that is looked at here enables or disables a renderer.
        var all = CollectionsMarshal.AsSpan(Renderer.allEnabled);
        var traits = CollectionsMarshal.AsSpan(Renderer.enabledTraits);
        if (_ways.Length < all.Length)
        {
            (_ways, _prepared) = (new Way[Renderer.allEnabled.Capacity], new PreparedQuad[Renderer.allEnabled.Capacity]);
            _underOf = new int[Renderer.allEnabled.Capacity];
        }
        _underCount = 0;
        for (var slot = 0; slot < all.Length; slot++)
        {
            // Each renderer and its transform lie far apart in memory: ask for those that will be looked at a few slots
            // before they are read.
            if (slot + 8 < all.Length && IsLookedAt(traits[slot + 8], camera))
                Ahead.Fetch(all[slot + 8], RENDERER_LINES);
            if (slot + 4 < all.Length && IsLookedAt(traits[slot + 4], camera))
                Ahead.Fetch(all[slot + 4].placement, TRANSFORM_LINES);
            var kind = traits[slot];
            if (!IsLookedAt(kind, camera))
                continue;
            var renderer = all[slot];
            if (camera != null && renderer is SpriteRenderer sprite)
            {
                // Most are sprites, which are never on the overlay and seen by every camera: one look tells all.
                var isPrepared = sprite.PreparePlain(list, out _prepared[slot], out var blank);
                if (blank)
                    continue;
                _ways[slot] = !isPrepared ? Way.Itself
                    : HasUnder(sprite, slot, list) ? Way.PreparedOverUnder
                    : Way.Prepared;
            }
            else
            {
                if (renderer.isBlank)
                    continue;
                var isOverlay = (kind & Renderer.Traits.MayBeOverlay) != 0 && renderer.isOverlay;
                if (camera == null ? !isOverlay
                        : isOverlay || ((kind & Renderer.Traits.MayBeUnseen) != 0 && !renderer.IsSeenBy(camera)))
                    continue;
                _ways[slot] = camera == null ? Way.Itself
                    : renderer.GetType() == typeof(SortingGroup) ? Way.Group
                    : Way.Itself;
            }
            var group = camera == null ? null : renderer.sortingGroup;
            var depth = Vector3.Dot(renderer.placement.position, axis);
            var entry = new Entry(
                group?.slot ?? NO_GROUP, renderer.sortingLayer, renderer.sortingOrder, depth, renderer.serial, slot);
            var place = last.PlaceOf(slot, renderer.serial);
            if (place >= 0 && kept[place].isGap)
                kept[place] = entry;
            else
                _newcomers.Add(entry);
        }
        var keptCount = 0;
        foreach (ref readonly var entry in kept)
        {
            if (!entry.isGap)
                kept[keptCount++] = entry;
        }
        CollectionsMarshal.SetCount(_entries, keptCount);
        _entries.AddRange(_newcomers);
        var entries = CollectionsMarshal.AsSpan(_entries);
        if (_spare.Length < entries.Length)
            _spare = new Entry[_entries.Capacity];
        SortNearlySorted(entries, keptCount, _spare);

        if (_firstMember.Length < Renderer.allEnabled.Count)
            _firstMember = new int[Renderer.allEnabled.Capacity];
        Array.Fill(_firstMember, -1);
        for (var i = entries.Length - 1; i >= 0 && entries[i].group != NO_GROUP; i--)
            _firstMember[entries[i].group] = i;
        last.Remember(entries, all.Length);
        _paintOrder.Clear();
        _nextInPaintOrder = 0;
        _selfOrder.Clear();
        _nextSelf = 0;
        _records.Clear();
        ListPrepared(NO_GROUP);
        KeepRecordsIfWorthIt();
    }

    /// <summary>Works out the quad under a sprite that has an underlay, in the next place of those.</summary>
    private bool HasUnder(SpriteRenderer sprite, int slot, DrawList list)
    {
        if (sprite.under.sprite == null)
            return false;
        if (_underCount == _unders.Length)
            Array.Resize(ref _unders, Math.Max(64, 2 * _unders.Length));
        if (!sprite.PrepareUnder(list, ref _unders[_underCount]))
            return false;
        _underOf[slot] = _underCount++;
        return true;
    }

    /// <summary>
    /// Idle ones, and on the overlay the kinds that are never on it, are passed over without looking at them.
    /// </summary>
    private static bool IsLookedAt(Renderer.Traits kind, Camera? camera) =>
        (kind & Renderer.Traits.Idle) == 0 && (camera != null || (kind & Renderer.Traits.MayBeOverlay) != 0);

    /// <summary>Draws the members of a group, or with null whatever is in no group.</summary>
    public void Draw(DrawList list, SortingGroup? group) => Draw(list, group?.slot ?? NO_GROUP);

    private void Draw(DrawList list, int group)
    {
        var first = group == NO_GROUP ? 0 : _firstMember[group];
        if (first < 0)
            return;
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = first; i < entries.Length && entries[i].group == group; i++)
        {
            var slot = entries[i].slot;
            switch (_ways[slot])
            {
                case Way.Prepared:
                    FetchPreparedAhead();
                    list.AddPrepared(_prepared[slot]);
                    break;
                case Way.PreparedOverUnder:
                    FetchPreparedAhead();
                    list.AddPrepared(_unders[_underOf[slot]]);
                    list.AddPrepared(_prepared[slot]);
                    break;
                case Way.Group:
                    Draw(list, slot);
                    break;
                case Way.Recorded:
                    AddRecorded(list, _recordOf[slot]);
                    break;
                default:
                    FetchSelfAhead();
                    list.Draw(Renderer.allEnabled[slot]);
                    break;
            }
        }
    }

    /// <summary>
    /// Lists the prepared quads of a group, or with null of what is in no group, in the order of paint, and apart from
    /// them the renderers that draw themselves.
    /// </summary>
    private void ListPrepared(int group)
    {
        var first = group == NO_GROUP ? 0 : _firstMember[group];
        if (first < 0)
            return;
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = first; i < entries.Length && entries[i].group == group; i++)
        {
            var slot = entries[i].slot;
            if (_ways[slot] is Way.Prepared or Way.PreparedOverUnder)
                _paintOrder.Add(slot);
            else if (_ways[slot] == Way.Group)
                ListPrepared(slot);
            else if (recordsAhead && (Renderer.enabledTraits[slot] & Renderer.Traits.MayDrawAlone) != 0
                && Renderer.allEnabled[slot].mayDrawAlone)
                ListRecord(slot);
            else
                _selfOrder.Add(slot);
        }
    }

    /// <summary>
    /// Asks for the quad that is drawn a few after this one, and for the one under it: the quads lie by slot and the
    /// underlays in the order they were gathered, and paint order leaps among them.
    /// A group drawn by its own renderer may put the list out of step, which only makes the hint miss.
    /// </summary>
    private void FetchPreparedAhead()
    {
        var ahead = _nextInPaintOrder++ + QUADS_AHEAD;
        if (ahead >= _paintOrder.Count)
            return;
        var slot = _paintOrder[ahead];
        Ahead.Fetch(ref _prepared[slot]);
        if (_ways[slot] == Way.PreparedOverUnder)
            Ahead.Fetch(ref _unders[_underOf[slot]]);
    }

    private const int QUADS_AHEAD = 6;

    /// <summary>
    /// Asks for the renderer that draws itself a few after this one, which paint order reaches for the first time since
    /// gathering.
    /// </summary>
    private void FetchSelfAhead()
    {
        var ahead = _nextSelf++ + SELF_AHEAD;
        if (ahead < _selfOrder.Count)
            Ahead.Fetch(Renderer.allEnabled[_selfOrder[ahead]], SELF_LINES);
    }

    private const int SELF_AHEAD = 4, SELF_LINES = 4;

    /// <summary>
    /// The lines of a transform from its start to the end of its placement, asked for by its address alone: asking for
    /// its fields by name looked at the transform first, to tell that it is there, and waited on it.
    /// </summary>
    private const int TRANSFORM_LINES = 4;

    /// <summary>
    /// The lines of a renderer that gathering reads: its type, its sort key and a sprite's fields, which end within the
    /// fourth line from its start.
    /// </summary>
    private const int RENDERER_LINES = 4;

    /// <summary>Each slot's place in one pass, and the serial of the renderer that held the slot.</summary>
    private sealed class LastOrder
    {
        public Camera? camera;
        public int count;
        private int[] _places = [];
        private int[] _serials = [];

        public int PlaceOf(int slot, int serial) =>
            slot < _serials.Length && _serials[slot] == serial && _places[slot] < count ? _places[slot] : -1;

        public void Remember(ReadOnlySpan<Entry> entries, int slots)
        {
            if (_places.Length < slots)
                (_places, _serials) = (new int[slots * 2], new int[slots * 2]);
            Array.Fill(_places, -1);
            for (var i = 0; i < entries.Length; i++)
                (_places[entries[i].slot], _serials[entries[i].slot]) = (i, entries[i].serial);
            count = entries.Length;
        }
    }

    /// <summary>
    /// Sorts what kept its place from the last frame, which is mostly in order already, by moving the few that are
    /// not, then merges the newcomers in. Where too many have to move, as when the camera turns, it sorts them all.
    /// </summary>
    private static void SortNearlySorted(Span<Entry> entries, int keptCount, Span<Entry> spare)
    {
        if (!InsertionSort(entries[..keptCount], mostMoves: 2 * keptCount + RUN))
        {
            Sort(entries, spare);
            return;
        }
        if (keptCount == entries.Length)
            return;
        Sort(entries[keptCount..], spare);
        if (keptCount == 0 || !entries[keptCount].IsBefore(entries[keptCount - 1]))
            return;
        Merge(entries, 0, keptCount, entries.Length, spare);
        spare[..entries.Length].CopyTo(entries);
    }

    private const int RUN = 16;

    /// <summary>
    /// A merge sort, since the general one cannot inline the comparison: short runs are sorted in place, then merged in
    /// pairs, back and forth between the entries and the spare room.
    /// </summary>
    private static void Sort(Span<Entry> entries, Span<Entry> spare)
    {
        var count = entries.Length;
        for (var start = 0; start < count; start += RUN)
            InsertionSort(entries.Slice(start, Math.Min(RUN, count - start)), int.MaxValue);

        spare = spare[..count];
        var isInSpare = false;
        for (var width = RUN; width < count; width *= 2)
        {
            var from = isInSpare ? spare : entries;
            var to = isInSpare ? entries : spare;
            for (var left = 0; left < count; left += 2 * width)
                Merge(from, left, Math.Min(left + width, count), Math.Min(left + 2 * width, count), to);
            isInSpare = !isInSpare;
        }
        if (isInSpare)
            spare.CopyTo(entries);
    }

    /// <summary>False if it gave up after so many moves, leaving the run in some order.</summary>
    private static bool InsertionSort(Span<Entry> run, int mostMoves)
    {
        for (var i = 1; i < run.Length; i++)
        {
            if (!run[i].IsBefore(run[i - 1]))
                continue;
            var next = run[i];
            var at = i;
            for (; at > 0 && next.IsBefore(run[at - 1]); at--)
                run[at] = run[at - 1];
            run[at] = next;
            mostMoves -= i - at;
            if (mostMoves < 0)
                return false;
        }
        return true;
    }

    private static void Merge(ReadOnlySpan<Entry> from, int left, int middle, int right, Span<Entry> to)
    {
        if (middle == right || !from[middle].IsBefore(from[middle - 1]))
        {
            from[left..right].CopyTo(to[left..]);
            return;
        }
        var (i, j, k) = (left, middle, left);
        while (i < middle && j < right)
            to[k++] = from[j].IsBefore(from[i]) ? from[j++] : from[i++];
        from[i..middle].CopyTo(to[k..]);
        k += middle - i;
        from[j..right].CopyTo(to[k..]);
    }

    /// <summary>
    /// The order of paint packed into two numbers: the group, then the layer; the order, then the depth from far to
    /// near. Of two that are alike, the one enabled earlier comes first.
    /// </summary>
    private readonly struct Entry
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

        /// <summary>A place left empty.</summary>
        public static Entry gap => new(NO_GROUP, default, 0, 0, 0, -1);

        public bool isGap => slot < 0;

        public int group => (int)((uint)(_groupAndLayer >> 32) ^ SIGN);

        public int serial => _serial;

        public int slot { get; }

        public bool IsBefore(in Entry other) => _groupAndLayer != other._groupAndLayer
            ? _groupAndLayer < other._groupAndLayer
            : _orderAndDepth != other._orderAndDepth ? _orderAndDepth < other._orderAndDepth : _serial < other._serial;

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
