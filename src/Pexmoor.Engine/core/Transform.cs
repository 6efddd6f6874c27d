using System.Runtime.InteropServices;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Pexmoor.Engine;

/// <summary>An object's placement and its place in the tree. World values are worked out when they are asked for.</summary>
public class Transform : Component
{
    [NotCloned] private readonly List<Transform> _children = [];
    [NotCloned] private Transform? _parent;
    [NotCloned] private bool _isStale = true;

    /// <summary>
    /// Some child may have worked out its placement since this last marked its children stale. Without it, every child
    /// is stale already and marking them again can stop here.
    /// </summary>
    [NotCloned] private bool _hasFreshChild;

    /// <summary>The first two children, which marking stale reaches without going through the list.</summary>
    [NotCloned] private Transform? _firstChild;
    [NotCloned] private Transform? _secondChild;
    [NotCloned] private bool _hasMoreChildren;

    /// <summary>
    /// The root of the tree when that root carries a body, so that the whole tree moves in nearly every step. Such a
    /// tree is not marked stale from above: a change anywhere in it only counts on its root's <see cref="_moves"/>,
    /// and a transform that finds the count changed when it is read compares its parent's placement with the one
    /// that it was worked out from.
    /// </summary>
    [NotCloned] private Transform? _movingRoot;

    /// <summary>On the root of a moving tree, how many times a transform of it has been marked stale.</summary>
    [NotCloned] private int _moves;

    /// <summary>The root's count when this was last found up to date.</summary>
    [NotCloned] private int _movesSeen;

    /// <summary>The parent's <see cref="_version"/> when this last worked out its placement.</summary>
    [NotCloned] private int _parentVersion;
    private Vector3 _localPosition;
    private Matrix4x4 _localToWorld;

    /// <summary>The local rotation and scale as a matrix, kept until either changes.</summary>
    [NotCloned] private Matrix4x4 _localTurn;
    [NotCloned] private bool _isLocalTurnKnown;
    private Quaternion _rotation;

    /// <summary>
    /// Whether <see cref="_rotation"/> holds for the placement last worked out. Few ask for a world rotation (the
    /// draw list reads only the matrix), so it is worked out when first asked for, from the same values.
    /// </summary>
    [NotCloned] private bool _isRotationKnown;
    private Vector3 _lossyScale;
    private int _version;

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion localRotation
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            _isLocalTurnKnown = false;
            Invalidate();
        }
    } = Quaternion.identity;

    public Vector3 localScale
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            _isLocalTurnKnown = false;
            Invalidate();
        }
    } = Vector3.one;

    // A root's world placement is its local one, the same values that working it out would copy, so that reading them
    // leaves it stale: a body moved in a step is read and moved again before anything needs its matrix.
    public Vector3 position
    {
        get => _parent is null ? _localPosition : Vector3.From(localToWorld.Translation);
        set => localPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The rotation that is seen, also under a mirrored parent.</summary>
    public Quaternion rotation
    {
        get => _parent is null ? localRotation : Current().worldRotation;
        set => localRotation = _parent?.ToChildRotation(value) ?? value;
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 lossyScale => _parent is null ? localScale : Current()._lossyScale;

    /// <summary>For row vectors, as System.Numerics has them.</summary>
    public ref readonly Matrix4x4 localToWorld => ref Current()._localToWorld;

    /// <summary>Differs from its last reading whenever the world placement may have changed.</summary>
    public int version => Current()._version;

    public Vector3 eulerAngles { get => rotation.eulerAngles; set => rotation = Quaternion.Euler(value); }
    public Vector3 localEulerAngles { get => localRotation.eulerAngles; set => localRotation = Quaternion.Euler(value); }
    public Vector3 right { get => rotation * Vector3.right; set => rotation = Quaternion.FromToRotation(Vector3.right, value); }
    public Vector3 up { get => rotation * Vector3.up; set => rotation = Quaternion.FromToRotation(Vector3.up, value); }
    public Vector3 forward { get => rotation * Vector3.forward; set => rotation = Quaternion.LookRotation(value); }

    public Transform? parent => _parent;
    public Transform root => _parent?.root ?? this;
    public IReadOnlyList<Transform> children => _children;
    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>A descendant by its path of names, such as "Body/Cap", active or not.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node?._children.Find(child => child.name == step);
        return node;
    }

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (_parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Moves the object in the tree. Without a parent it becomes a root of the scene that it is in.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPlacement = true)
    {
        if (newParent == _parent || isDestroyed) return;
        if (newParent is not null && (newParent.isDestroyed || newParent.IsChildOf(this)))
            throw new InvalidOperationException($"{sceneObject.path} cannot be put under {newParent.sceneObject.path}.");
        Move(newParent, newParent is null ? sceneObject.scene : newParent.sceneObject.scene, keepWorldPlacement);
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Maths.Clamp(index, 0, _parent.childCount), this);
        _parent.KeepFirstChildren();
        _parent.OnChildrenChanged();
    }

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 distance) => position += rotation * distance;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(float x, float y, float z) =>
        localRotation = Quaternion.Lerp(localRotation, localRotation * Quaternion.Euler(x, y, z), 1f);

    public Vector3 TransformPoint(Vector3 local) =>
        Vector3.From(System.Numerics.Vector3.Transform(local.ToNumerics(), localToWorld));

    public Vector3 TransformVector(Vector3 local) =>
        Vector3.From(System.Numerics.Vector3.TransformNormal(local.ToNumerics(), localToWorld));

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = _parent?.InverseTransformPoint(world) ?? world;
        return Divide(Quaternion.Inverse(localRotation) * (inParent - localPosition), localScale);
    }

    /// <summary>Marks the world placement of this subtree as out of date.</summary>
    protected void Invalidate()
    {
        if (_isStale) return;
        _isStale = true;
        if (_movingRoot is { } root)
        {
            root._moves++;
            return;
        }
        if (!_hasFreshChild) return;
        _hasFreshChild = false;
        Ahead.Fetch(_secondChild);
        _firstChild?.Invalidate();
        _secondChild?.Invalidate();
        if (!_hasMoreChildren) return;
        foreach (var child in CollectionsMarshal.AsSpan(_children)[2..]) child.Invalidate();
    }

    /// <summary>Called after a move in the tree, before a kept world placement is restored.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Called when a child comes, goes or changes its place among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Move(Transform? newParent, Scene? scene, bool keepWorldPlacement)
    {
        var (worldPosition, worldRotation, worldScale) = keepWorldPlacement ? (position, rotation, lossyScale) : default;
        Unlink();
        if (newParent is null) scene?.AddRoot(sceneObject);
        else Link(newParent);
        sceneObject.SetScene(scene);
        SetMovingRoot(newParent is null ? MovingAsRoot() : newParent._movingRoot);
        Invalidate();
        Renderer.ForgetSortingGroupsUnder(this);
        OnParentChanged();
        if (keepWorldPlacement)
        {
            position = worldPosition;
            rotation = worldRotation;
            localScale = newParent is null ? worldScale : Divide(worldScale, newParent.lossyScale);
        }
        sceneObject.RefreshActivity();
    }

    internal void Link(Transform newParent)
    {
        _parent = newParent;
        SetMovingRoot(newParent._movingRoot);
        newParent._children.Add(this);
        newParent.KeepFirstChildren();
        newParent.OnChildrenChanged();
    }

    internal void Unlink()
    {
        if (_parent is null) sceneObject.scene?.RemoveRoot(sceneObject);
        _parent?._children.Remove(this);
        _parent?.KeepFirstChildren();
        _parent?.OnChildrenChanged();
        _parent = null;
    }

    /// <summary>After a body has come to or gone from this object, if it is a root.</summary>
    internal void RefreshMoving()
    {
        if (_parent is null) SetMovingRoot(MovingAsRoot());
    }

    private Transform? MovingAsRoot() => sceneObject.GetComponent<Body>() is not null ? this : null;

    /// <summary>
    /// Puts the subtree in a moving tree, or in none. What it has worked out may not hold in its new tree's reckoning,
    /// so it is all marked stale.
    /// </summary>
    internal void SetMovingRoot(Transform? root)
    {
        if (_movingRoot == root) return;
        _movingRoot = root;
        (_isStale, _hasFreshChild) = (true, false);
        foreach (var child in _children) child.SetMovingRoot(root);
    }

    private void KeepFirstChildren()
    {
        int count = _children.Count;
        _firstChild = count > 0 ? _children[0] : null;
        _secondChild = count > 1 ? _children[1] : null;
        _hasMoreChildren = count > 2;
    }

    /// <summary>The local rotation that gives a child this world rotation.</summary>
    internal Quaternion ToChildRotation(Quaternion world) => Mirror(Quaternion.Inverse(rotation) * world, lossyScale);

    private Transform Current()
    {
        if (_movingRoot is { } root && _parent is { } parent)
        {
            if (!_isStale && _movesSeen == root._moves) return this;
            var above = parent.Current();
            if (_isStale || _parentVersion != above._version) Recompute(above);
            _movesSeen = root._moves;
        }
        else if (_isStale)
        {
            Recompute(_parent?.Current());
        }
        return this;
    }

    private void Recompute(Transform? above)
    {
        if (!_isLocalTurnKnown)
        {
            _localTurn = Matrix4x4.CreateFromQuaternion(localRotation.ToNumerics());
            _localTurn.X *= localScale.x;
            _localTurn.Y *= localScale.y;
            _localTurn.Z *= localScale.z;
            _isLocalTurnKnown = true;
        }
        var local = _localTurn;
        local.Translation = localPosition.ToNumerics();
        if (above is not null)
        {
            above._hasFreshChild = true;
            _parentVersion = above._version;
            _localToWorld = local * above._localToWorld;
            _isRotationKnown = false;
            _lossyScale = Vector3.Scale(above._lossyScale, localScale);
        }
        else
        {
            (_localToWorld, _rotation, _lossyScale, _isRotationKnown) = (local, localRotation, localScale, true);
        }
        _version++;
        _isStale = false;
    }

    /// <summary>The world rotation of a transform whose placement is up to date, and so is its parent's.</summary>
    private Quaternion worldRotation
    {
        get
        {
            if (_isRotationKnown) return _rotation;
            if (_parent?.Current() is not { } above) return localRotation;
            (_rotation, _isRotationKnown) = (above.worldRotation * Mirror(localRotation, above._lossyScale), true);
            return _rotation;
        }
    }

    private static Quaternion Mirror(Quaternion q, Vector3 scale)
    {
        if (scale.x >= 0f && scale.y >= 0f && scale.z >= 0f) return q;
        var (x, y, z) = (Maths.Sign(scale.x), Maths.Sign(scale.y), Maths.Sign(scale.z));
        return new(q.x * y * z, q.y * x * z, q.z * x * y, q.w);
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.x == 0f ? 0f : a.x / b.x, b.y == 0f ? 0f : a.y / b.y, b.z == 0f ? 0f : a.z / b.z);
}
