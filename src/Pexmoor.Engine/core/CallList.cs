using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>The running components that override one per-frame callback, in the order in which they joined.</summary>
internal sealed class CallList(Callback callback)
{
    public static readonly CallList physicsSteps = new(Callback.PhysicsStep);
    public static readonly CallList updates = new(Callback.Update);
    public static readonly CallList lateUpdates = new(Callback.LateUpdate);

    private static readonly CallList[] _all = [physicsSteps, updates, lateUpdates];
    private static readonly Dictionary<Type, byte> _listsByType = [];

    /// <summary>Set in a component's <see cref="Component.callLists"/> once they are known.</summary>
    private const byte KNOWN = 1 << 7;

    private readonly List<Component?> _members = [];

    /// <summary>By place, members that are passed over without being called, or even looked at, until told.</summary>
    private readonly List<bool> _skipped = [];

    /// <summary>Places left empty by members that went away, skipped until there are enough to be worth closing.</summary>
    private int _gaps;

    /// <summary>A component's one-based place in each list; 0 where it is not a member.</summary>
    [InlineArray(3)]
    public struct Slots
    {
        private int _first;
    }

    public static void AddToAll(Component component)
    {
        if (component.callLists == 0) component.callLists = ListsFor(component.GetType());
        for (int i = 0; i < _all.Length; i++)
        {
            if ((component.callLists >> i & 1) != 0) _all[i].Add(component);
        }
    }

    public static void RemoveFromAll(Component component)
    {
        foreach (var list in _all) list.Remove(component);
    }

    /// <summary>Calls the members. One that joins meanwhile waits for the next round.</summary>
    public void Run()
    {
        if (_gaps > 0 && _gaps * 4 >= _members.Count) CloseGaps();
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_skipped[i]) continue;
            if (i + 6 < count && !_skipped[i + 6]) Ahead.Fetch(_members[i + 6]);
            _members[i]?.Call(callback);
        }
    }

    private static byte ListsFor(Type type) =>
        _listsByType.TryGetValue(type, out byte lists) ? lists : _listsByType[type] = FindLists(type);

    /// <summary>A bit for each list in <see cref="_all"/> whose callback the kind overrides, and <see cref="KNOWN"/>.</summary>
    private static byte FindLists(Type type)
    {
        int lists = KNOWN;
        for (int i = 0; i < _all.Length; i++)
        {
            if (_all[i].IsOverriddenBy(type)) lists |= 1 << i;
        }
        return (byte)lists;
    }

    private bool IsOverriddenBy(Type type) =>
        type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
        != typeof(Component);

    private ref int SlotOf(Component component) => ref component.callSlots[(int)callback];

    private void Add(Component component)
    {
        _members.Add(component);
        _skipped.Add(false);
        SlotOf(component) = _members.Count;
    }

    /// <summary>
    /// Passes a member over, keeping its place, until this is undone; joining the list again undoes it. What is not a
    /// member is left alone.
    /// </summary>
    public void Skip(Component component, bool skip)
    {
        int slot = SlotOf(component);
        if (slot != 0) _skipped[slot - 1] = skip;
    }

    private void Remove(Component component)
    {
        ref int slot = ref SlotOf(component);
        if (slot == 0) return;
        _members[slot - 1] = null;
        _skipped[slot - 1] = false;
        slot = 0;
        _gaps++;
    }

    /// <summary>Moves the members up over the gaps, in their order.</summary>
    private void CloseGaps()
    {
        var members = CollectionsMarshal.AsSpan(_members);
        var skipped = CollectionsMarshal.AsSpan(_skipped);
        int kept = 0;
        for (int i = 0; i < members.Length; i++)
        {
            if (members[i] is not { } member) continue;
            if (kept != i)
            {
                (members[kept], skipped[kept]) = (member, skipped[i]);
                SlotOf(member) = kept + 1;
            }
            kept++;
        }
        _members.RemoveRange(kept, _members.Count - kept);
        _skipped.RemoveRange(kept, _skipped.Count - kept);
        _gaps = 0;
    }
}
