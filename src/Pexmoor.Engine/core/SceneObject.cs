using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>
/// A named node of a scene, with a transform and components. A new one is inert: nothing in it wakes until it is put
/// in a scene or under an object that is in one. A template is simply a tree that stays inert.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private static readonly Stack<List<Component>> _spareLists = new();

    private readonly List<Component> _components = [];

    /// <summary>
    /// A bit for each of the first <see cref="HEARING_BITS"/> components, set where its kind hears of contacts at all.
    /// Those after them are always told.
    /// </summary>
    private ulong _hearing;

    private const int HEARING_BITS = 64;

    /// <summary>The contact callbacks that some component here overrides, a bit each as the components have them.</summary>
    private int _heardCallbacks;

    private bool _isBeingDestroyed;

    /// <summary>The enabled sorting group on this object, which the renderers below it are drawn in.</summary>
    internal SortingGroup? sortingGroup;

    /// <summary>The components here that have not started, each of which a contact would start.</summary>
    internal int unstarted;

    /// <summary>How many of the components here are colliders or bodies, which keep what this object hears.</summary>
    private int _contactParts;

    /// <param name="transform">A special kind of transform, such as a UI rectangle.</param>
    public SceneObject(string name, Transform? transform = null)
    {
        this.name = name;
        this.transform = Attach(transform ?? new Transform());
    }

    public string name { get; set; }
    public string tag { get; set; } = "";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            foreach (var component in _components) component.OnLayerChanged();
        }
    }

    public Transform transform { get; }
    public IReadOnlyList<Component> components => _components;

    /// <summary>None for a template.</summary>
    public Scene? scene { get; private set; }

    public bool activeSelf { get; private set; } = true;

    /// <summary>The object is in a scene, and it and all its parents are active.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>The names from the root down, for messages.</summary>
    public string path => transform.parent is { } parent ? $"{parent.sceneObject.path}/{name}" : name;

    internal override SceneObject host => this;

    /// <summary>Makes an empty object in the active scene.</summary>
    public static SceneObject Create(string name) => Scenes.active.Add(new SceneObject(name));

    public void SetActive(bool active)
    {
        if (activeSelf == active || isDestroyed) return;
        activeSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves the object, as a root, to the scene that outlives every load.</summary>
    public void Persist() => Scenes.persistent.Add(this);

    /// <summary>Adds a component. On a live object it wakes at once, after <paramref name="setUp"/> has run.</summary>
    public T AddComponent<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = Attach(new T());
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component).Refresh();
        return component;
    }

    /// <summary>Parents an object here, keeping its local placement, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.transform.SetParent(transform, keepWorldPlacement: false);
        return child;
    }

    public SceneObject AddChild(string name) => AddChild(new SceneObject(name));

    /// <summary>An inert copy of this tree: a variant of a template, or one template placed in another.</summary>
    public SceneObject Copy() => Cloner.Clone(this);

    public override string ToString() => path;

    internal T Attach<T>(T component) where T : Component
    {
        component.Bind(this);
        int heard = Component.HeardCallbacks(component.GetType());
        if (_components.Count < HEARING_BITS && heard != 0) _hearing |= 1UL << _components.Count;
        _heardCallbacks |= heard;
        _components.Add(component);
        if (!component.hasStarted) unstarted++;
        if (component is Body or Collider) _contactParts++;
        if (component is Body) transform.RefreshMoving();
        HearingChanged(null);
        return component;
    }

    internal void Detach(Component component)
    {
        int index = _components.IndexOf(component);
        if (index < 0) return;
        _components.RemoveAt(index);
        if (index < HEARING_BITS)
        {
            // The bits above it move down one, and the one that comes down from past the bits is told, as it was.
            ulong below = _hearing & ((1UL << index) - 1);
            ulong above = index == HEARING_BITS - 1 ? 0 : _hearing >> (index + 1) << index;
            _hearing = below | above;
            if (_components.Count >= HEARING_BITS) _hearing |= 1UL << (HEARING_BITS - 1);
        }
        if (!component.hasStarted) unstarted--;
        _heardCallbacks = 0;
        foreach (var other in _components) _heardCallbacks |= Component.HeardCallbacks(other.GetType());
        if (component is Body) transform.RefreshMoving();
        HearingChanged(component);
        if (component is Body or Collider) _contactParts--;
    }

    /// <summary>
    /// The phases of a contact that <see cref="TellContact"/> would take here: all of them while a component has yet
    /// to start.
    /// </summary>
    internal int contactsHeard => unstarted > 0 ? Component.EVERY_CONTACT_CALLBACK : _heardCallbacks;

    /// <summary>
    /// Tells the colliders and bodies here that what this object hears of contacts may have changed, so that colliders
    /// that keep it for this object or for their body's ask again.
    /// </summary>
    internal void HearingChanged(Component? leaving)
    {
        if (_contactParts == 0) return;
        (leaving as Body)?.HearingChanged();
        (leaving as Collider)?.ForgetHearing();
        foreach (var component in CollectionsMarshal.AsSpan(_components))
        {
            if (component is Collider collider) collider.ForgetHearing();
            else if (component is Body body) body.HearingChanged();
        }
    }

    /// <summary>
    /// Tells the components of a contact. One whose kind does not hear of contacts would only be started by it, so
    /// while every component here has started, only those that hear are reached, and none at all when no kind here
    /// overrides this callback (a shot that hears only of its first touch is not reached in each step after it).
    /// </summary>
    internal void TellContact(ContactPhase phase, bool isSolid, in Collision collision)
    {
        if (unstarted == 0 && (_heardCallbacks & Component.CallbackBit(phase, isSolid)) == 0) return;
        for (int i = 0; i < _components.Count; i++)
        {
            if (unstarted > 0 || i >= HEARING_BITS || (_hearing >> i & 1) != 0)
                _components[i].CallContact(phase, isSolid, collision);
        }
    }

    internal void Enter(Transform? parent)
    {
        if (parent is null) Scenes.active.Add(this);
        else transform.SetParent(parent, keepWorldPlacement: false);
    }

    internal void SetScene(Scene? target)
    {
        if (scene == target) return;
        scene = target;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).sceneObject.SetScene(target);
    }

    internal void RefreshActivity() => RefreshActivity([this]);

    /// <summary>Settles every flag before the first callback, so that a waking component sees its peers as active.</summary>
    internal static void RefreshActivity(ReadOnlySpan<SceneObject> roots)
    {
        var changed = _spareLists.TryPop(out var spare) ? spare : [];
        foreach (var root in roots) root.CollectChanges(changed);
        foreach (var component in changed) component.Refresh();
        changed.Clear();
        _spareLists.Push(changed);
    }

    internal override void DestroyNow()
    {
        if (_isBeingDestroyed) return;
        _isBeingDestroyed = true;
        RefreshActivity();

        var doomed = GetComponentsInChildren<Component>(includeInactive: true);
        foreach (var component in doomed) component.AnnounceDestruction();
        // A callback may have moved a child to safety.
        foreach (var component in GetComponentsInChildren<Component>(includeInactive: true))
        {
            component.MarkDestroyed();
            component.sceneObject.isDestroyed = true;
        }
        transform.Unlink();
        SetScene(null);
    }

    private void CollectChanges(List<Component> changed)
    {
        bool active = activeSelf && !_isBeingDestroyed
            && (transform.parent?.sceneObject.activeInHierarchy ?? scene is { isLoaded: true });
        if (active == activeInHierarchy) return;
        activeInHierarchy = active;
        changed.AddRange(CollectionsMarshal.AsSpan(_components));
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).sceneObject.CollectChanges(changed);
    }
}
