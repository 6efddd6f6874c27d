using System.Collections;

namespace InGame.Actors;

/// <summary>
/// Anything that deals contact damage. It carries one attack record to the hostile actors it touches.
/// </summary>
public class ProjectileBase : Component, IInstance
{
    internal ParticleObject? _hitParticlePrefab;
    internal Transform? _customBulletTransform;
    internal bool _useProjectileEffect = true;

    private readonly List<ProjectileEffectBase> _effects = [];
    private AttackInfo? _attackInfo;
    private bool _triggerEventAvailable;

    /// <summary>0 when fired by a controller, one more for each split. Only generation 0 splits.</summary>
    public int generation { get; set; }

    public int hitCount { get; protected set; }

    /// <summary>The actor hit last, which is not hit twice in a row.</summary>
    public Actor? lastCollideActor { get; set; }

    /// <summary>The template that this instance was provided from.</summary>
    public ProjectileBase? originalInstance { get; private set; }

    /// <summary>Owned by a formation: at its end it is only switched off.</summary>
    public bool managedProjectile { get; set; }

    /// <summary>From its end until its next launch. A plain copy lingers so until the frame is over.</summary>
    public bool hasEnded { get; private set; }

    public bool isProvided { get; set; }
    public IObjectPool? pool { get; set; }
    public Body? rb { get; private set; }

    /// <summary>The record of the current launch.</summary>
    public AttackInfo attackInfo { get => _attackInfo!; protected set => _attackInfo = value; }

    public Transform BodyTransform => _customBulletTransform ?? transform;
    public Vector2 heading => transform.forward;
    public int level => isPlayers ? attackInfo.owner?.GetComponentInChildren<WeaponController>()?.weaponLevel ?? 0 : 0;

    /// <summary>Whether it is armed. Every write is reported to the kind, changed or not.</summary>
    public bool triggerEventAvailable
    {
        get => _triggerEventAvailable;
        set
        {
            _triggerEventAvailable = value;
            OnChangeAvailableState(value);
        }
    }

    protected bool isPlayers => attackInfo.team == Team.EType.Player;

    /// <summary>The player's perks, when this is the player's projectile.</summary>
    protected ModuleBase? perks => isPlayers ? ModuleSystem.inst?.moduleGroup : null;

    protected override void Wake()
    {
        GetComponentInChildren<Collider>()?.isTrigger = true;
        rb = GetComponent<Body>();
    }

    /// <summary>Forgets what earlier launches of a pooled instance left behind.</summary>
    internal virtual void ResetTo(ProjectileBase template)
    {
        originalInstance = template;
        generation = 0;
    }

    public void SetForward(Vector3 forward) => transform.SetHeading(forward);

    /// <summary>Launches it from where it has been placed.</summary>
    public void Initialize(AttackInfo attack)
    {
        _attackInfo = attack;
        hasEnded = false;
        triggerEventAvailable = true;
        InitializeInternal(attack);
        hitCount = 0;
        lastCollideActor = null;
        _effects.Clear();
        if (_useProjectileEffect && !hasEnded)
        {
            ProjectileEffectProvider.OnProjectileInitialize(this);
        }
    }

    /// <summary>Places, aims and launches it.</summary>
    public void Launch(Vector3 position, Vector2 direction, AttackInfo attack)
    {
        transform.position = position;
        SetForward(direction);
        Initialize(attack);
    }

    public void AddEffect(ProjectileEffectBase effect)
    {
        effect.SetParent(this);
        _effects.Add(effect);
    }

    protected virtual void InitializeInternal(AttackInfo attack)
    {
    }

    protected override void OnTriggerEnter(Collider other) => OnHitActor(other);

    /// <summary>Hits the collider's actor if it may be hit, and tells whether it did.</summary>
    public bool OnHitActor(Collider other)
    {
        var actor = other.GetMyActor();
        if (!actor.Exists()
            || !triggerEventAvailable
            || actor == lastCollideActor
            || actor.health.isDie
            || !Team.IsHostile(attackInfo.team, actor.team))
        {
            return false;
        }

        lastCollideActor = actor;
        OnTriggerInternal(actor);
        return true;
    }

    protected virtual void OnTriggerInternal(Actor other)
    {
        attackInfo.lastPosition = transform.position;
        other.health.ReceiveDamage(attackInfo);
        PlayHitParticle();
        for (int i = 0; i < _effects.Count; i++)
        {
            _effects[i].EffectTo(other);
        }

        OnActorHitByMe();
        if (other.health.isDie)
        {
            OnActorDiedByMe();
        }

        triggerEventAvailable = false;
    }

    protected virtual void OnActorHitByMe()
    {
    }

    protected virtual void OnActorDiedByMe()
    {
    }

    protected virtual void OnChangeAvailableState(bool availableTo)
    {
    }

    /// <summary>Runs once per launch, however it ends, while the object is still active.</summary>
    protected virtual void OnEnd()
    {
    }

    public void PlayHitParticle() => _hitParticlePrefab?.GetInstance(this).Play();

    /// <summary>Ends the projectile.</summary>
    public void ReturnDestroy() => ReturnDestroy(sceneObject);

    /// <summary>
    /// Drops the effects and removes an object: the projectile's own goes back to where it came from.
    /// </summary>
    public void ReturnDestroy(SceneObject targetObject)
    {
        ReleaseEffects();
        if (targetObject != sceneObject)
        {
            Destroy(targetObject);
            return;
        }

        if (hasEnded)
        {
            return;
        }

        hasEnded = true;
        _triggerEventAvailable = false;
        OnEnd();
        if (managedProjectile)
        {
            sceneObject.SetActive(false);
        }
        else
        {
            this.ReturnToPool();
        }
    }

    protected override void OnDestroy() => ReleaseEffects();

    private void ReleaseEffects()
    {
        foreach (var effect in _effects)
        {
            effect.OnParentDestroy();
        }

        _effects.Clear();
    }

    /// <summary>
    /// A life for a projectile that does not fly. With no time it lasts long enough to touch what is there.
    /// </summary>
    protected IEnumerator LiveFor(float seconds)
    {
        if (Maths.Approximately(seconds, 0))
        {
            yield return Wait.physicsStep;
            yield return Wait.physicsStep;
        }
        else
        {
            yield return Wait.Seconds(seconds);
        }

        ReturnDestroy();
    }

    /// <summary>Launches a pooled projectile from here with a copy of this record.</summary>
    protected T? Spawn<T>(T template, Vector2 direction) where T : ProjectileBase
    {
        var projectile = ProjectileObjectProvider.TryProvide(template);
        projectile?.Launch(transform.position, direction, new AttackInfo(attackInfo));
        return projectile;
    }

    /// <summary>Launches pooled projectiles evenly all around, the first one up the screen.</summary>
    protected void SpawnRing(ProjectileBase template, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Spawn(template, Vector2.up.Rotated(360f * i / count));
        }
    }

    /// <summary>
    /// The four directions and the record of each shot that the splitting perk adds; none if it adds none.
    /// </summary>
    protected IEnumerable<(Vector2 direction, AttackInfo attack)> TakeSplits()
    {
        if (!isPlayers || generation != 0 || hitCount != 0)
        {
            return [];
        }

        hitCount = 1;
        return ModuleSystem.HasModule<SplitBulletModule>() ? Heading.AXES.Select(axis => (axis, SplitRecord())) : [];
    }

    private AttackInfo SplitRecord() =>
        new(attackInfo) { damageMultiply = attackInfo.damageMultiply * SplitBulletModule.splitedDamageFactor };
}
