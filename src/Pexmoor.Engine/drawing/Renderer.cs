using System.Reflection;
using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>Whatever lies on a lower layer is drawn first, whatever its order and depth.</summary>
public enum DrawLayer
{
    Ground = -1,
    Default,
    Overlay,
}

/// <summary>A component that draws while it is enabled: by layer, then by order, then from far to near.</summary>
public abstract class Renderer : Component
{
    public DrawLayer sortingLayer;
    public int sortingOrder;
    public Material? material;

    private static int _nextSerial;

    [NotCloned] private SortingGroup? _sortingGroup;
    [NotCloned] private bool _isSortingGroupKnown;

    static Renderer() => Loop.Add(LoopPhase.Presentation, AdvanceAll);

    internal static List<Renderer> allEnabled { get; } = [];

    /// <summary>What the kind of each renderer in <see cref="allEnabled"/> does, slot by slot.</summary>
    internal static List<Traits> enabledTraits { get; } = [];

    private static readonly Dictionary<Type, Traits> _traitsOfKind = [];

    /// <summary>
    /// Its object's transform, held while it is enabled so that the passes over every renderer reach it in one step.
    /// </summary>
    internal Transform placement => _placement!;

    [NotCloned] private Transform? _placement;

    /// <summary>Its place in <see cref="allEnabled"/>.</summary>
    internal int slot { get; private set; }

    /// <summary>Of two that sort alike, the one enabled later is drawn on top.</summary>
    internal int serial { get; private set; }

    /// <summary>The nearest sorting group above it, remembered until the tree or a group around it changes.</summary>
    internal SortingGroup? sortingGroup
    {
        get
        {
            if (!_isSortingGroupKnown)
                (_sortingGroup, _isSortingGroupKnown) = (SortingGroup.Around(this), true);
            return _sortingGroup;
        }
    }

    /// <summary>Drawn after all cameras, with world space taken as screen pixels.</summary>
    public virtual bool isOverlay => false;

    public virtual bool IsSeenBy(Camera camera) => true;

    /// <summary>
    /// True for one whose <see cref="Draw"/> reads nothing but its own state and its own transform's placement,
    /// changes nothing, not even a cache shared with others, and adds only rectangles and sprites, with no clip, mask,
    /// blur or trim. Its quads may then be worked out on another thread ahead of its turn in paint order, and added in
    /// its turn as if it drew them then.
    /// </summary>
    protected virtual bool drawsAlone => false;

    internal bool mayDrawAlone => drawsAlone;

    /// <summary>True when it would add nothing now, so that it need not be sorted.</summary>
    internal virtual bool isBlank => false;

    /// <summary>
    /// Set while it would neither add a quad nor change when advanced, so that the passes over all renderers skip it
    /// without looking at it. Whatever could end that must clear it.
    /// </summary>
    private protected bool isIdle
    {
        set
        {
            if (slot >= allEnabled.Count || allEnabled[slot] != this)
                return;
            var span = CollectionsMarshal.AsSpan(enabledTraits);
            span[slot] = value ? span[slot] | Traits.Idle : span[slot] & ~Traits.Idle;
        }
    }

    /// <summary>Adds its quads. It must not change any object: without a window it is never called.</summary>
    public abstract void Draw(DrawList list);

    /// <summary>An override must call this.</summary>
    protected override void OnEnable()
    {
        _placement = transform;
        slot = allEnabled.Count;
        serial = _nextSerial++;
        allEnabled.Add(this);
        enabledTraits.Add(TraitsOf(GetType()));
    }

    /// <summary>An override must call this.</summary>
    protected override void OnDisable()
    {
        if (slot >= allEnabled.Count || allEnabled[slot] != this)
            return;
        var last = allEnabled[slot] = allEnabled[^1];
        enabledTraits[slot] = enabledTraits[^1];
        last.slot = slot;
        allEnabled.RemoveAt(allEnabled.Count - 1);
        enabledTraits.RemoveAt(enabledTraits.Count - 1);
    }

    /// <summary>Makes the renderers on and under an object look for their sorting group again.</summary>
    internal static void ForgetSortingGroupsUnder(Transform top)
    {
        var components = top.sceneObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer)
                renderer._isSortingGroupKnown = false;
        }
        for (var i = 0; i < top.childCount; i++)
            ForgetSortingGroupsUnder(top.GetChild(i));
    }

    /// <summary>
    /// Called once a frame, when everything has reached its place, whether the frame is drawn or not.
    /// </summary>
    internal virtual void Advance() { }

    /// <summary>Only the kinds that advance are looked at, so that thousands of plain sprites cost nothing here.</summary>
    private static void AdvanceAll()
    {
        for (var i = 0; i < allEnabled.Count; i++)
        {
            if ((enabledTraits[i] & (Traits.Advances | Traits.Idle)) == Traits.Advances)
                allEnabled[i].Advance();
        }
    }

    /// <summary>Which of the virtual members that a pass over all renderers calls a kind overrides.</summary>
    [Flags]
    internal enum Traits : byte
    {
        None = 0,
        Advances = 1,
        MayBeOverlay = 2,
        MayBeUnseen = 4,

        /// <summary>Not of the kind but of the renderer, for now: see <see cref="isIdle"/>.</summary>
        Idle = 8,

        MayDrawAlone = 16,
    }

    private static Traits TraitsOf(Type kind)
    {
        if (_traitsOfKind.TryGetValue(kind, out var known))
            return known;
        var traits = Traits.None;
        if (Overrides(kind, nameof(Advance)))
            traits |= Traits.Advances;
        if (Overrides(kind, "get_" + nameof(isOverlay)))
            traits |= Traits.MayBeOverlay;
        if (Overrides(kind, nameof(IsSeenBy)))
            traits |= Traits.MayBeUnseen;
        if (Overrides(kind, "get_" + nameof(drawsAlone)))
            traits |= Traits.MayDrawAlone;
        return _traitsOfKind[kind] = traits;
    }

    private static bool Overrides(Type kind, string method)
    {
        const BindingFlags ANY = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var found = kind.GetMethods(ANY).First(each => each.Name == method && each.GetBaseDefinition().DeclaringType == typeof(Renderer));
        return found.DeclaringType != typeof(Renderer);
    }
}
