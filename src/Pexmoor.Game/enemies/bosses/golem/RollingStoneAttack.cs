namespace InGame.Actors;

/// <summary>A stone that rolls from one side wall across the room. It is never armed, and only the player stops it.</summary>
public sealed class RollingStoneAttack : BulletProjectile
{
    private const float ACCELERATION = 10;

    internal int _damage;
    internal float _destoryTime = 3;
    internal float _maxSpeed = 7;
    internal Animator _animator = null!;

    private CircleCollider? _collider;
    private float _speed;
    private int _dire = -1;

    /// <summary>1 rolls to the right, -1 to the left.</summary>
    public int dire
    {
        get => _dire;
        set
        {
            _dire = value;
            _animator.SetTrigger(value > 0 ? "roll-cw" : "roll-ccw");
        }
    }

    protected override void Wake()
    {
        FallStoneAtttack.Grow(transform);
        _collider = Require<CircleCollider>();
        Destroy(sceneObject, _destoryTime);
    }

    protected override void PhysicsStep()
    {
    }

    // It is born inside a wall, at which a bullet would end.
    protected override void OnTriggerEnter(Collider other)
    {
    }

    protected override void Update()
    {
        float step = Time.deltaTime;
        transform.position += Vector3.right * (dire * (_speed * step + ACCELERATION * step * step / 2));
        _speed = MathF.Min(_speed + ACCELERATION * step, _maxSpeed);
        if (!Blows.HitPlayerWithin(transform.position.xy + _collider!.offset, _collider.radius, _damage)) return;
        PlayHitParticle();
        Destroy(sceneObject);
    }
}
