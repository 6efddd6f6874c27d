/*
 * Carries out a dash from request to landing. TryDash spends a charge of DashTimer and starts
 * CoDash, which moves the body step by step and runs CoProtect beside it. The two routines last
 * for separate times and share the body's layer: CoProtect sets and clears the protection, while
 * CoDash changes its kind if the hero lands first. UpdateDashCursor, called from Update, previews
 * the same distance while the stick is held.
 */
namespace InGame.Actors;

// The dash, and the jump that a dash without a direction becomes. Only the body's physics layer protects either.
public sealed partial class PlayerActor
{
    private const float JUMP_SPEED_FACTOR = 0.8f;
    private const int DUST_PUFFS = 10;
    private const float DUST_SPEED = 0.06f;
    private const float DUST_SCATTER = 0.3f;
    private const float DUST_RADIUS = 0.1f;
    private const float DUST_DROP = 0.05f;

    internal Collider _collider = null!;
    internal DashCursor _dashCursor = null!;
    internal RollingDamageTaker? _rollingDamageTaker;
    internal DustEffect? _dustTemplate;
    internal float _dashDistance = 3f;
    internal float _dashDuration = 0.4f;
    internal float _layerChangeDurationOnDash = 0.2f;

    /// <summary>Speed over the dash. With a mean of 1 the hero lands where the cursor showed.</summary>
    internal Curve _dashMovementGraph = null!;

    private FrameTask? _dashRoutine;
    private FrameTask? _dashLayerChangeRoutine;

    /// <summary>Raised for every dash and jump that is accepted.</summary>
    public event Action? onDashEvent;

    /// <summary>True while a dash carries the hero.</summary>
    public bool isMoveBlocked { get; set; }

    public bool isDashing => _dashRoutine is { isRunning: true };
    public DashTimer dashTimer => field ??= Require<DashTimer>();
    public float dashDistance { get => _dashDistance; set => _dashDistance = value; }
    public float dashDuration { get => _dashDuration; set => _dashDuration = value; }

    public float layerChangeDurationOnDash
    {
        get => _layerChangeDurationOnDash;
        set => _layerChangeDurationOnDash = value;
    }

    private int bodyLayer { get => _collider.sceneObject.layer; set => _collider.sceneObject.layer = value; }

    /// <param name="direction">Its length, up to 1, is the share of the full distance. Zero asks for a jump.</param>
    public void TryDash(Vector2 direction)
    {
        // Checked before RequestDash, since that call already spends a charge. The layer is
        // ActorLavitation only when a dash has ended before its protection, so the next dash has
        // to wait for CoProtect to finish.
        if (health.isDie || bodyLayer == Layer.ActorLavitation) return;
        if (!dashTimer.RequestDash())
        {
            extendedIndicator?.PlayDashBlockedEffect();
            return;
        }

        // A new dash may cut a running one short; two loops at once would both move the body.
        StopTask(_dashRoutine);
        legs.DirectionForceChange(direction);
        _dashRoutine = StartTask(CoDash(direction));
        onDashEvent?.Invoke();
        Sound.Clip.PlayerDash.PlaySfx();
    }

    private IEnumerator CoDash(Vector2 direction)
    {
        HapticManager.Haptic(HapticPreset.SoftImpact);
        // The old routine would otherwise end the new protection early: with 0.2 s of protection
        // and a second dash 0.15 s after the first, it would reset the layer only 0.05 s into the
        // second.
        StopTask(_dashLayerChangeRoutine);
        _dashLayerChangeRoutine = StartTask(CoProtect());

        bool isJump = direction == Vector2.zero;
        if (isJump) BeginJump();
        else BeginSlide(direction);
        try
        {
            for (float elapsed = 0f; elapsed < _dashDuration;)
            {
                // Time advances before the curve is read, so the last step samples it at 1. The
                // loop and the movement must count the same step, or the distance changes. With 3
                // units in 0.4 s and a flat curve of 1, the speed is 7.5, or 0.15 units per step
                // of 0.02 s.
                elapsed += RawTime.fixedDeltaTime;
                float speed = _dashMovementGraph.Evaluate(Maths.Clamp01(elapsed / _dashDuration))
                    * _dashDistance / _dashDuration;
                rb!.position += direction * (speed * RawTime.fixedDeltaTime);
                yield return Wait.physicsStep;
            }
        }
        finally
        {
            // In a finally block, so that an exception or the disposal of the iterator in mid-dash
            // also undoes what the matching Begin method switched on.
            if (isJump) EndJump();
            else EndSlide();
        }

        // With 0.6 s of protection and a 0.4 s dash, the last 0.2 s pass on this layer until
        // CoProtect restores Actor. If the protection has already ended, the layer is left alone.
        if (bodyLayer == Layer.ActorBlockLavitation) bodyLayer = Layer.ActorLavitation;
        HapticManager.Haptic(HapticPreset.LightImpact);
    }

    private IEnumerator CoProtect()
    {
        bodyLayer = Layer.ActorBlockLavitation;
        yield return Wait.Seconds(_layerChangeDurationOnDash);
        bodyLayer = Layer.Actor;
    }

    private void BeginJump()
    {
        if (_renderBase.spriteTrail is null) CreateDustEffect(Vector2.zero);
        _renderBase.animator.SetTrigger(ANIM_JUMP);
        _renderBase.TryPlayBlinkEffect(true);
        // A jump leaves isMoveBlocked false and its zero direction adds no movement in CoDash, so
        // the stick still walks the hero, at this reduced factor.
        legs.moveSpeedMultiplier2 = JUMP_SPEED_FACTOR;
    }

    private void EndJump()
    {
        _renderBase.TryPlayBlinkEffect(false);
        legs.moveSpeedMultiplier2 = 1f;
    }

    private void BeginSlide(Vector2 direction)
    {
        if (_renderBase.spriteTrail is { } trail) trail.emitting = true;
        else CreateDustEffect(-direction);
        isMoveBlocked = true;
        _renderBase.animator.SetTrigger(ANIM_DASH);
        FlipRootTransform(direction);
        _rollingDamageTaker?.OnDashBegin();
    }

    private void EndSlide()
    {
        _rollingDamageTaker?.OnDashEnd();
        _renderBase.spriteTrail?.emitting = false;
        isMoveBlocked = false;
    }

    private void CreateDustEffect(Vector2 direction)
    {
        if (_dustTemplate is null) return;

        var center = transform.position + Random.insideUnitCircle * DUST_SCATTER + Vector2.down * DUST_DROP;
        for (int i = 0; i < DUST_PUFFS; i++)
        {
            // Each puff draws its own angle, so the ten lie irregularly on a circle of radius 0.1
            // and may overlap.
            var position = center + Vector2.FromAngle(Random.Range(0f, 360f)) * DUST_RADIUS;
            var puff = Instantiate(_dustTemplate, position, Quaternion.identity);
            puff.dire = direction;
            puff.speed = DUST_SPEED;
        }
    }

    private void UpdateDashCursor()
    {
        var stick = InstanceContainer.isEnable ? InstanceContainer.input.dashJoystick : null;
        bool isAiming = stick is { isPressed: true, isDashCliped: false };
        // Activation comes before SetPosition, which needs the room limits that the cursor sets in
        // OnEnable. In the lobby the stick is null, the pattern fails and the cursor stays hidden.
        _dashCursor.sceneObject.SetActive(isAiming);
        if (!isAiming) return;

        // The same product that CoDash covers when its curve has a mean of 1: a stick pushed
        // halfway shows 1.5 of 3 units.
        _dashCursor.SetPosition(transform.position.xy + stick!.direction * _dashDistance);
        _dashCursor.SetDashEnable(dashTimer.dashAvailableCount > 0);
    }
}
