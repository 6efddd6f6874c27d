using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

public enum BodyType
{
    /// <summary>Pushed out of whatever solid it meets.</summary>
    Dynamic,

    /// <summary>Goes where it is put, and pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Like a collider without a body.</summary>
    Static,
}

/// <summary>
/// Something that moves in physics steps, by having its <see cref="position"/> written. Between steps its transform
/// is shown part of the way along the last step's travel; writing the transform places it without any travel.
/// </summary>
public sealed class Body : Component
{
    /// <summary>A longer move in one step is a jump to another place.</summary>
    private const float MAX_TRAVEL = 1.5f;

    private static readonly List<Body> _all = [];

    public BodyType type = BodyType.Dynamic;

    /// <summary>Two dynamic bodies give way to each other in inverse proportion to their masses.</summary>
    public float mass = 1f;

    /// <summary>Units a second, added in every step.</summary>
    public Vector2 velocity;

    private int _slot;
    private bool _isStepping;
    private bool _isBlended;
    private Vector2 _localTravel;
    private Vector2 _trueLocal;
    private Vector2 _shownLocal;
    [NotCloned] private Transform? _transform;

    /// <summary>Counts the changes to what this object hears of contacts, for the colliders below that keep it.</summary>
    [NotCloned] internal int hearingChanges;

    /// <summary>The object's transform, kept at hand for the steps that go over every body.</summary>
    private Transform own => _transform ??= transform;

    public Vector2 position
    {
        get
        {
            var transform = own;
            if (!_isBlended || local != _shownLocal) return transform.position;
            var real = _trueLocal.WithZ(transform.localPosition.z);
            return transform.parent?.TransformPoint(real) ?? real;
        }
        set
        {
            Unblend();
            var transform = own;
            var before = local;
            transform.position = value.WithZ(transform.parent is null ? transform.localPosition.z : transform.position.z);
            _localTravel = _isStepping ? _localTravel + (local - before) : Vector2.zero;
            if (_localTravel.sqrMagnitude > MAX_TRAVEL * MAX_TRAVEL) _localTravel = Vector2.zero;
        }
    }

    /// <summary>How far the body has been moved in this step, in the world.</summary>
    internal Vector2 travel => own.parent?.TransformVector(_localTravel) ?? _localTravel;

    private Vector2 local
    {
        get => own.localPosition;
        set
        {
            var transform = own;
            transform.localPosition = value.WithZ(transform.localPosition.z);
        }
    }

    protected override void OnEnable()
    {
        _slot = _all.Count;
        _all.Add(this);
    }

    protected override void OnDisable()
    {
        (_all[_slot] = _all[^1])._slot = _slot;
        _all.RemoveAt(_all.Count - 1);
        (_isStepping, _isBlended, _localTravel) = (false, false, Vector2.zero);
    }

    internal void HearingChanged() => hearingChanges++;

    internal static void BeginStep()
    {
        var all = CollectionsMarshal.AsSpan(_all);
        for (int i = 0; i < all.Length; i++)
        {
            var body = all[i];
            FetchAhead(all, i);
            body.Unblend();
            (body._isStepping, body._localTravel) = (true, Vector2.zero);
            if (body.velocity != Vector2.zero) body.position += body.velocity * Clock.STEP;
        }
    }

    internal static void BlendAll()
    {
        float behind = 1f - Clock.stepBlend;
        var all = CollectionsMarshal.AsSpan(_all);
        for (int i = 0; i < all.Length; i++)
        {
            var body = all[i];
            FetchAhead(all, i);
            body._isStepping = false;
            if (body._isBlended && body.local != body._shownLocal) body.Unblend();
            if (body._localTravel == Vector2.zero) continue;
            if (!body._isBlended) body._trueLocal = body.local;
            body.local = body._shownLocal = body._trueLocal - body._localTravel * behind;
            body._isBlended = true;
        }
    }

    /// <summary>The body some steps ahead, and the transform of one nearer, whose body has been fetched already.</summary>
    private static void FetchAhead(ReadOnlySpan<Body> all, int i)
    {
        if (i + 8 < all.Length) Ahead.Fetch(all[i + 8]);
        if (i + 4 < all.Length) Ahead.Fetch(all[i + 4]._transform);
    }

    private void Unblend()
    {
        if (!_isBlended) return;
        _isBlended = false;
        if (local == _shownLocal) local = _trueLocal;
        else _localTravel = Vector2.zero;
    }
}
