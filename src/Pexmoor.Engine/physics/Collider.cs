namespace Pexmoor.Engine;

/// <summary>A shape on the floor that queries see and that touches others as the layer matrix says.</summary>
public abstract class Collider : Component
{
    private static int _lastPresence;

    [NotCloned] private Shape _shape;
    [NotCloned] private int _shapeVersion = -1;
    [NotCloned] private int _slot;

    /// <summary>
    /// The phases of a contact that its object and its body's would take, as <see cref="SceneObject.contactsHeard"/>
    /// gives them, kept until either object says otherwise; -1 while not known.
    /// </summary>
    [NotCloned] private int _heard = -1;

    /// <summary>The body's count of changes when <see cref="_heard"/> was found.</summary>
    [NotCloned] private int _bodyHearingChanges;

    /// <summary>A trigger reports contacts but neither pushes nor is pushed.</summary>
    public bool isTrigger { get; set; }

    public Vector2 offset { get; set => field = Reshaped(value); }

    /// <summary>The nearest body on this object or above it, as found when the collider was enabled.</summary>
    public Body? body { get; private set; }

    /// <summary>The upright rectangle around the shape, in the world.</summary>
    public Rect bounds => Rect.MinMax(shape.min, shape.max);

    /// <summary>The enabled colliders of each layer.</summary>
    internal static List<Collider>[] byLayer { get; } = [.. Enumerable.Range(0, Physics.LAYERS).Select(_ => new List<Collider>())];

    /// <summary>New each time the collider enters a layer, so that its contacts begin afresh; 0 while it is out.</summary>
    internal int presence { get; private set; }

    internal int layer { get; private set; }

    internal ref readonly Shape shape
    {
        get
        {
            int version = transform.version;
            if (_shapeVersion != version) (_shape, _shapeVersion) = (Project(), version);
            return ref _shape;
        }
    }

    /// <summary>The point itself if it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => shape.ClosestPoint(point);

    public bool Contains(Vector2 point) => shape.Touches(new Shape(point, 0f));

    protected override void OnEnable()
    {
        body = GetComponentInParent<Body>();
        _heard = -1;
        layer = sceneObject.layer;
        presence = ++_lastPresence;
        _slot = byLayer[layer].Count;
        byLayer[layer].Add(this);
    }

    protected override void OnDisable()
    {
        var peers = byLayer[layer];
        (peers[_slot] = peers[^1])._slot = _slot;
        peers.RemoveAt(peers.Count - 1);
        presence = 0;
    }

    internal override void OnLayerChanged()
    {
        if (presence == 0) return;
        OnDisable();
        OnEnable();
    }

    /// <summary>
    /// Whether telling its object, and its body's, of this phase of a contact may reach a component: false only where
    /// both would pass over it at once.
    /// </summary>
    internal bool MayHear(int phaseBit)
    {
        var body = this.body;
        // A body destroyed under an enabled collider no longer hears of its object's changes, so it is asked each time.
        if (_heard < 0 || (body is not null && (body.hearingChanges != _bodyHearingChanges || body.isDestroyed)))
        {
            int heard = sceneObject.contactsHeard;
            if (body is not null && body.sceneObject != sceneObject) heard |= body.sceneObject.contactsHeard;
            (_heard, _bodyHearingChanges) = (heard, body?.hearingChanges ?? 0);
        }
        return (_heard & phaseBit) != 0;
    }

    internal void ForgetHearing() => _heard = -1;

    private protected abstract Shape Project();

    private protected T Reshaped<T>(T value)
    {
        _shapeVersion = -1;
        return value;
    }
}

/// <summary>Stays a circle however it is turned, and grows with the larger of its x and y scales.</summary>
public sealed class CircleCollider : Collider
{
    public float radius { get; set => field = Reshaped(value); } = 0.5f;

    private protected override Shape Project()
    {
        var scale = transform.lossyScale;
        return new Shape(transform.TransformPoint(offset), radius * MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.y)));
    }
}

/// <summary>A rectangle in the object's own x and y, projected onto the floor.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size { get; set => field = Reshaped(value); } = Vector2.one;

    private protected override Shape Project()
    {
        Vector2 longer = transform.TransformVector(Vector3.right * (size.x / 2f));
        Vector2 shorter = transform.TransformVector(Vector3.up * (size.y / 2f));
        if (shorter.sqrMagnitude > longer.sqrMagnitude) (longer, shorter) = (shorter, longer);
        var axis = longer.normalized == Vector2.zero ? Vector2.right : longer.normalized;
        var half = new Vector2(
            longer.magnitude + MathF.Abs(Vector2.Dot(axis, shorter)), MathF.Abs(Vector2.Cross(axis, shorter)));
        return new Shape(transform.TransformPoint(offset), axis, half);
    }
}
