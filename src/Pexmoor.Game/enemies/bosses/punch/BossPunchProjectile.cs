namespace InGame.Actors;

/// <summary>A fist that trembles, flies off and bursts into shots. It joins no team's list and cannot be hit.</summary>
public sealed class BossPunchProjectile : Actor
{
    private const float TREMBLE_SECONDS = 1, TREMBLE_RADIUS = 0.3f, LIFE_SECONDS = 2;
    private const float SPEED_KEPT = 0.9f, FIRST_STEP = 0.5f;

    /// <summary>How far a fist flies when nothing stops it.</summary>
    public const float REACH = FIRST_STEP / (1 - SPEED_KEPT);
    private const int SPENT_WAYS = 8, WALL_WAYS = 10;

    internal AttackController attackController = null!;
    internal Transform _glove = null!;
    internal ParticleObject _burstParticle = null!;

    /// <summary>Turned, as the fist starts, along the way that it will fly; what it carries shows that way.</summary>
    internal Transform? _way;

    /// <summary>Units per physics step.</summary>
    private float _speed = FIRST_STEP;
    private float _waitTime = TREMBLE_SECONDS;
    private Vector2 _startPosition;
    private bool _hasBurst;

    public Vector2 direction { get; set; }

    protected override void Start()
    {
        transform.localScale = new Vector3(0, 0, 1);
        transform.TweenScale(1, TREMBLE_SECONDS).SetEase(Ease.OutElastic);
        _glove.localRotation = Heading.Flat(direction);
        _way?.rotation = Heading.Flat(direction);
        _startPosition = transform.position;
        attackController.AttachTo(this);
        CallAfter(LIFE_SECONDS, () => Burst(SPENT_WAYS));
    }

    protected override void PhysicsStep()
    {
        _waitTime -= Time.fixedDeltaTime;
        if (_waitTime >= 0)
        {
            rb!.position = _startPosition + Random.insideUnitCircle * ((1 - _waitTime) * TREMBLE_RADIUS);
            return;
        }
        rb!.position += direction * _speed;
        _speed *= SPEED_KEPT;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Walls.IsBlock(collision.collider)) Burst(WALL_WAYS);
    }

    private void Burst(int ways)
    {
        // A corner is two walls in one step.
        if (_hasBurst) return;
        _hasBurst = true;
        for (int way = 0; way < ways; way++) attackController.Attack(way * 360f / ways);
        _burstParticle.GetInstance(this).Play();
        Destroy(sceneObject);
    }
}
