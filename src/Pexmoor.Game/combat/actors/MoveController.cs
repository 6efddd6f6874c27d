/*
 * Works out one velocity per physics step and shifts the actor's body by it. MoveDirection, Stop
 * and React only store state; PhysicsStep reads it, taking the velocity from Steer while isMoving
 * holds and from Slide otherwise, and adds the fading knock-back on top. With useSlip on, Steer
 * records the velocity that Slide later lets die away. RandomMoveDirection picks a heading, by
 * wall distance if asked, and hands it to MoveDirection.
 */
namespace InGame.Actors;

/// <summary>Moves an actor's body: steering along a direction, sliding on after a stop, and knock-back.</summary>
public sealed class MoveController : ActorComponent<MoveController>
{
    /// <summary>The share of the slide's velocity that is kept per physics step.</summary>
    private const float SLIP_FACTOR = 0.955f;
    private const float MOB_SPEED_FACTOR = 1.35f;
    private const int OPEN_PATH_RAYS = 11;

    internal bool _useAccelerate;

    /// <summary>The speed factor by seconds since the move began. It holds from its second key on.</summary>
    internal Curve _moveAccelerateGraph = Curve.Constant(1);
    internal float _moveSpeed = 6;
    internal float _reactMoveDuration = 0.3f;
    public bool useSlip;
    public bool autoFlipToMoveDirection = true;

    private readonly List<Vector2> _openDirections = [];
    private float _moveSpeedAccelerateFactor;
    private Vector2 _currentSlipVelocity;
    private Vector2 _reactForce;
    /// <summary>
    /// Starts past the knock-back duration, so no push is running until React sets it to 0.
    /// </summary>
    private float _reactTime = float.MaxValue;

    public event Action<bool>? onMoveStateChange;

    public float moveSpeedMultiplier { get; set; } = 1;
    public float moveSpeedMultiplier2 { get; set; } = 1;
    public float accelerate { get; set; }
    public Vector2 lastMoveDirection { get; set; }

    /// <summary>Keeps the pace while the game clock is frozen.</summary>
    public bool useRawTime { get; set; }

    public float fixedDeltaTime => useRawTime ? RawTime.fixedDeltaTime : Time.fixedDeltaTime;

    public bool isMoving
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            if (value)
            {
                // Only a start from rest restarts the curve; a new direction while moving keeps
                // the pace reached.
                _moveSpeedAccelerateFactor = 0;
            }

            field = value;
            onMoveStateChange?.Invoke(value);
        }
    }

    public float moveSpeed
    {
        get
        {
            float stat = actor.statSystem.isInitialized ? actor.statSystem.ComputeStat(Stat.EType.MoveSpeedMutiply) : 0;
            float kind = actor.actorType == Actor.ActorType.EnemyMob ? MOB_SPEED_FACTOR : 1;
            // A stat of 0, as before the stats are ready, counts as 1. A mob with base speed 6 and
            // both multipliers at 1 then moves at 1.35 times 6, or 8.1.
            return (stat == 0 ? 1 : stat) * (kind * _moveSpeed * moveSpeedMultiplier * moveSpeedMultiplier2);
        }
    }

    public void MoveDirection(Vector2 direction)
    {
        isMoving = true;
        lastMoveDirection = direction;
    }

    public void DirectionForceChange(Vector2 direction) => lastMoveDirection = direction;

    public void Stop() => isMoving = false;

    /// <summary>Knocks the actor back at this velocity, which fades out. A new push replaces the old one.</summary>
    public void React(Vector2 forceVector)
    {
        _reactForce = forceVector;
        _reactTime = 0;
    }

    public void RandomMoveDirection(bool findOpenPath, float customMinimumDistance, float chanceMoveToPlayer01)
    {
        var direction = Random.insideUnitCircle.normalized;
        // With no open direction the random one stands, so the actor still gets a heading.
        if (findOpenPath && FindOpenDirections(customMinimumDistance))
        {
            var player = InstanceContainer.isEnable ? InstanceContainer.player : null;
            direction = player.Exists() && Utility.ToRandomPercent(chanceMoveToPlayer01)
                ? OpenDirectionNearest(player.transform.position - actor.transform.position)
                : Collection.Shuffle(_openDirections)[0];
        }

        MoveDirection(direction);
    }

    private bool FindOpenDirections(float minimumDistance)
    {
        _openDirections.Clear();
        for (int i = 0; i < OPEN_PATH_RAYS; i++)
        {
            // Eleven rays lie about 32.7 degrees apart around the full circle.
            var direction = Utility.DegreeToVector2(360f * i / OPEN_PATH_RAYS);
            if (Walls.DistanceToFirst(actor.transform.position, direction) > minimumDistance)
            {
                _openDirections.Add(direction);
            }
        }

        return _openDirections.Count > 0;
    }

    private Vector2 OpenDirectionNearest(Vector2 wanted)
    {
        // Needs a filled list, which the caller ensures through FindOpenDirections. The largest
        // dot product marks the smallest angle, since the candidates have equal length and the
        // length of wanted scales them alike.
        var best = _openDirections[0];
        foreach (var direction in _openDirections)
        {
            if (Vector2.Dot(direction, wanted) >= Vector2.Dot(best, wanted))
            {
                best = direction;
            }
        }

        return best;
    }

    protected override void PhysicsStep()
    {
        float step = fixedDeltaTime;
        _moveSpeedAccelerateFactor += step;
        var velocity = isMoving ? Steer() : Slide();
        if (_reactTime < _reactMoveDuration)
        {
            // Fades in a straight line: 0.1 seconds into a push of 0.3 seconds, two thirds of the
            // force is left. A duration of 0 fails the test above, so it does not divide here.
            velocity += _reactForce * ((_reactMoveDuration - _reactTime) / _reactMoveDuration);
            _reactTime += step;
        }

        if (actor.rb != null && velocity != Vector2.zero)
        {
            actor.rb.position += velocity * step;
        }
    }

    private Vector2 Steer()
    {
        if (autoFlipToMoveDirection)
        {
            actor.FlipRootTransform(lastMoveDirection);
        }

        if (!_useAccelerate)
        {
            return Vector2.zero;
        }

        accelerate = _moveAccelerateGraph.Evaluate(_moveSpeedAccelerateFactor);
        // Takes the time of the second key, so a graph needs at least two keys.
        _moveSpeedAccelerateFactor = MathF.Min(_moveSpeedAccelerateFactor, _moveAccelerateGraph.keys[1].time);
        var velocity = lastMoveDirection * (moveSpeed * accelerate * actor.actionSpeed);
        if (useSlip)
        {
            _currentSlipVelocity = velocity;
        }

        return velocity;
    }

    /// <summary>
    /// Decays per step, not per second: about half the speed is left after 15 steps and a tenth
    /// after 50.
    /// </summary>
    private Vector2 Slide() => useSlip ? _currentSlipVelocity *= SLIP_FACTOR : Vector2.zero;
}
