namespace InGame.Chapter;

/// <summary>A pickup's pop and slide: the body moves on the floor, and a child carries the height.</summary>
public sealed class DroppableObject : Component
{
    public const float GRAVITY_FORCE = 9.8f;

    /// <summary>Friction is given as the share of speed lost in one of this many frames a second.</summary>
    private const float FRICTION_RATE = 60;

    internal Transform _height = null!;
    internal Transform? _spin = null;
    internal float _friction = 0.15f;
    internal float _rotateMultiply = 10;

    private Vector3 _currentForce;

    private Body body => field ??= Require<Body>();

    /// <summary>Adds to the velocity; a negative z rises.</summary>
    public void AddForce(Vector3 force) => _currentForce += force;

    public void Reset()
    {
        enabled = true;
        _currentForce = _height.localPosition = Vector3.zero;
    }

    protected override void OnEnable() => body.enabled = true;

    // A pickup in flight passes over walls.
    protected override void OnDisable() => body.enabled = false;

    protected override void PhysicsStep()
    {
        float seconds = Time.deltaTime;
        _currentForce.z += GRAVITY_FORCE * seconds;
        body.position += _currentForce.xy * seconds;

        float height = MathF.Min(_height.localPosition.z + _currentForce.z * seconds, 0);
        _height.localPosition = _height.localPosition.WithZ(height);
        if (height == 0 && seconds > 0)
            _currentForce = Vector3.Lerp(_currentForce.WithZ(0), Vector3.zero, _friction * seconds * FRICTION_RATE);

        _spin?.Rotate(0, 0, -_currentForce.xy.sqrMagnitude * Maths.Sign(_currentForce.x) * _rotateMultiply * seconds);
    }
}
