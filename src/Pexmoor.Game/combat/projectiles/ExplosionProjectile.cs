namespace InGame.Actors;

/// <summary>Hits every hostile actor in its area once, and ends with the frame in which it has hit any.</summary>
public class ExplosionProjectile : ProjectileBase
{
    internal ParticleObject? _explosionParticlePrefab;
    internal Sound.Clip _explostionSound;

    /// <summary>Seconds; 0 is two physics steps.</summary>
    public float lifeTime;

    public HashSet<Actor> hittedActor { get; set; } = [];

    /// <summary>Set by a hit: disarm after this frame's updates.</summary>
    protected bool isDisableQueue { get; set; }

    protected Vector3 lastActorHitPosition { get; private set; }

    public void SetLifeTime(float time) => lifeTime = time;

    /// <summary>Sets off a plain copy of this template.</summary>
    public ExplosionProjectile Detonate(Vector3 position, AttackInfo attack)
    {
        var explosion = Instantiate(this, position);
        explosion.Initialize(attack);
        return explosion;
    }

    protected override void InitializeInternal(AttackInfo attack)
    {
        StopAllTasks();
        _explosionParticlePrefab?.GetInstance(this).Play();
        SoundExtension.PlaySfx(_explostionSound);
        StartTask(LiveFor(lifeTime));
        perks?.OnPlayerProjectileAwake(this);
        hittedActor.Clear();
        isDisableQueue = false;
    }

    protected override void OnTriggerInternal(Actor other)
    {
        if (hittedActor.Contains(other) || !triggerEventAvailable)
        {
            return;
        }

        // What the perks do to the record for this actor must not reach the next one.
        var untouched = new AttackInfo(attackInfo);
        perks?.OnPrePlayerProjectileTriggerByActor(this, other);
        _hitParticlePrefab?.GetInstance(other).Play();
        other.health.ReceiveDamage(attackInfo);
        perks?.OnPostPlayerProjectileTriggerByActor(this, other);
        lastActorHitPosition = other.transform.position;
        OnActorHitByMe();
        if (other.health.isDie)
        {
            OnActorDiedByMe();
        }

        attackInfo = untouched;
        hittedActor.Add(other);
        isDisableQueue = true;
    }

    protected override void LateUpdate()
    {
        if (isDisableQueue)
        {
            isDisableQueue = false;
            triggerEventAvailable = false;
        }
    }

    protected override void OnChangeAvailableState(bool availableTo)
    {
        if (!availableTo)
        {
            ReturnDestroy();
        }
    }
}
