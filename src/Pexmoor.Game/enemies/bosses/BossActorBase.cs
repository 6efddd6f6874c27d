namespace InGame.Actors;

/// <summary>
/// What every boss does: it runs one endless pattern, counts its clips' events for the pattern to wait on, and hands
/// its body to the death production. A boss waits in plain scaled seconds, so stuns and freezes do not delay it.
/// </summary>
public abstract class BossActorBase : Actor, IAnimationEventReceivable
{
    private const float STEERING_INTERVAL = 1;

    internal BossDeathProduction _deathEffectController = null!;

    /// <summary>The visible body, which outlives the boss.</summary>
    internal Transform _dettachGroupForDeath = null!;

    private readonly Dictionary<string, CountTrigger> _events = [];
    private string? _lastTrigger;

    protected static PlayerActor player => InstanceContainer.player;
    protected static Vector2 roomSize => InstanceContainer.stage.mapSize;
    protected Vector2 towardsPlayer => (player.transform.position - transform.position).xy.normalized;
    protected virtual string deathTrigger => "Die";

    /// <summary>An event that comes while nothing waits for it stays counted for the next wait.</summary>
    public virtual void OnReceiveAnimationEvent(string eventName) => CountOf(eventName).AddTrigger();

    protected abstract IEnumerator ActionPattern();

    protected override void Start()
    {
        base.Start();
        foreach (var gun in GetComponentsInChildren<AttackControllerBase>(includeInactive: true)) gun.AttachTo(this);
        health.onDie += OnBossDie;
        StartTask(ActionPattern());
    }

    protected override void Update()
    {
        if (mainAnimator!.HasParameter(MobActor.MOVE_BLEND))
            mainAnimator.SetFloat(MobActor.MOVE_BLEND, move is { isMoving: true } ? 1 : 0);
    }

    protected virtual void OnBossDie()
    {
        _deathEffectController.StartBreak(_dettachGroupForDeath);
        _dettachGroupForDeath.localScale = Vector3.one;
        mainAnimator!.realTime = true;
        mainAnimator.speed = 1;
        mainAnimator.SetTrigger(deathTrigger);
        StopAllTasks();
        Destroy(sceneObject);
    }

    /// <param name="at">Null to fire the way that each controller faces.</param>
    protected static void Fire(AttackController[] guns, Actor? at)
    {
        foreach (var gun in guns) gun.Attack(at);
    }

    /// <summary>Any number below the count but the last one drawn.</summary>
    protected static int DrawAnother(int count, int last) =>
        Enumerable.Range(0, count).Where(number => number != last).ToList().GetRandomize();

    /// <summary>Fires a pooled projectile without a controller.</summary>
    protected void Launch(ProjectileBase template, Vector3 from, Vector2 direction) =>
        ProjectileObjectProvider.TryProvide(template)
            ?.Launch(from, direction, new AttackInfo { owner = this, target = player, damage = statSystem.damage });

    /// <summary>Withdraws a trigger that has not been taken yet: it would cut off the clip that the pattern waits on.</summary>
    protected void Play(string trigger)
    {
        if (_lastTrigger != null) mainAnimator!.ResetTrigger(_lastTrigger);
        mainAnimator!.SetTrigger(trigger);
        _lastTrigger = trigger;
    }

    protected WaitForCountTrigger WaitForEvent(string eventName) => new(CountOf(eventName));

    protected void FacePlayer() => FlipRootTransform(towardsPlayer);

    protected static void Shake(float force, float timeScale) =>
        InstanceContainer.cameraPositionController.CameraShake(force, timeScale);

    /// <summary>Fires evenly all around. The gun must have no pattern, or each shot would cancel the one before.</summary>
    protected static void FireRing(AttackController gun, int ways, float firstDegree = 0)
    {
        for (int way = 0; way < ways; way++) gun.Attack(firstDegree + way * 360f / ways);
    }

    protected IEnumerator StopRoutine(float duration)
    {
        move?.Stop();
        yield return Wait.Seconds(duration);
    }

    protected IEnumerator MoveRandomRoutine(float duration) => Steer(duration, () => Random.insideUnitCircle.normalized);
    protected IEnumerator MoveToCenterRoutine(float duration) => Steer(duration, () => -transform.position.xy.normalized);
    protected IEnumerator MoveToPlayerRoutine(float duration) => Steer(duration, () => towardsPlayer);

    /// <summary>Takes a new direction every second, and is still moving when the time is up.</summary>
    private IEnumerator Steer(float duration, Func<Vector2> direction)
    {
        for (float elapsed = 0; elapsed < duration; elapsed += STEERING_INTERVAL)
        {
            move!.MoveDirection(direction());
            yield return Wait.Seconds(STEERING_INTERVAL);
        }
    }

    private CountTrigger CountOf(string eventName) =>
        _events.TryGetValue(eventName, out var count) ? count : _events[eventName] = new CountTrigger();
}
