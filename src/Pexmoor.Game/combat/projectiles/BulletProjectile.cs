using System.Collections;

namespace InGame.Actors;

/// <summary>A projectile that flies straight until an actor, a wall or its age ends it.</summary>
public class BulletProjectile : ProjectileBase
{
    /// <summary>How hard and how fast the camera shakes.</summary>
    public readonly record struct BulletCameraShakeInfo(float shakeForce, float shakeTimeScale = 1);

    /// <summary>The z at which bullets fly.</summary>
    public const float GLOBAL_BULLET_SPACE_HEIGHT = -0.4f;

    private const float MAX_HAPTIC_FORCE = 4;
    private const float BOUNCE_PROBE_MARGIN = 0.1f;
    private const float MIN_BOUNCE_PROBE = 0.3f;

    /// <summary>Seconds. With 0 or less it flies until it hits.</summary>
    internal float _lifeTime = -1;
    internal bool _isRotationEnable;
    internal Transform? _rotateBase;
    internal float _bulletSpeed = 1;

    /// <summary>The speed at which it knocks its target back.</summary>
    internal float _weight = 1;
    internal BulletCameraShakeInfo _bulletFireShake;
    internal BulletCameraShakeInfo _bulletHitShake;
    internal Sound.Clip _shotSound;

    /// <summary>A child that is copied for each flight, so that the trail can outlast the bullet.</summary>
    internal TrailRenderer? _trail;
    internal HapticPreset? _customStartHaptic;
    internal HapticPreset? _customHitHaptic;
    internal bool _ignoreZInitialize;

    private TrailRenderer? _trailCopy;

    /// <summary>Raised when a hit or a wall ends the bullet, not when its life runs out.</summary>
    public event Action? onDestroy;

    public float bulletSpeed { get => _bulletSpeed; set => _bulletSpeed = value; }
    public float weight => _weight;

    /// <summary>A factor on the speed of this flight, for kinds and perks to change.</summary>
    public float additionalMultiplySpeed { get; set; } = 1;

    protected static float potionSpeed => 1 + PotionEffect.ComputeEffectValue(PotionEffect.EffectType.ProjectileSpeed);

    internal override void ResetTo(ProjectileBase template)
    {
        base.ResetTo(template);
        _bulletSpeed = ((BulletProjectile)template)._bulletSpeed;
    }

    public void SetCustomBulletSpeed(float absoluteSpeed) => _bulletSpeed = absoluteSpeed;

    protected override void InitializeInternal(AttackInfo attack)
    {
        StopAllTasks();
        if (!_ignoreZInitialize)
        {
            RiseToFlightHeight();
        }

        RotateForward();
        StartTrail();
        Shake(_bulletFireShake);
        PlayHaptic(_customStartHaptic);
        additionalMultiplySpeed = 1;
        perks?.OnPlayerProjectileAwake(this);
        if (attack.team == Team.EType.Enemy)
        {
            ModuleSystem.inst?.moduleGroup.OnEnemyProjectileAwake(this);
        }

        SoundExtension.PlaySfx(_shotSound);
        if (_lifeTime > 0)
        {
            StartTask(LifeRoutine());
        }
    }

    /// <summary>
    /// Shows a bullet that was hidden in flight. Hiding it stopped its clocks, so its life starts over, and so does
    /// whatever its kind times.
    /// </summary>
    public void Reappear()
    {
        if (hasEnded || sceneObject.activeSelf)
        {
            return;
        }

        sceneObject.SetActive(true);
        if (!sceneObject.activeInHierarchy)
        {
            return;
        }

        if (_lifeTime > 0)
        {
            StartTask(LifeRoutine());
        }

        OnReappear();
    }

    /// <summary>Restarts the timed routines of a kind, once a hidden bullet shows again.</summary>
    protected virtual void OnReappear()
    {
    }

    protected void RiseToFlightHeight() => transform.position = transform.position.WithZ(GLOBAL_BULLET_SPACE_HEIGHT);

    private void StartTrail()
    {
        ReleaseTrail();
        if (_trail != null)
        {
            _trail.sceneObject.SetActive(false);
            _trailCopy = Instantiate(_trail, _trail.transform.parent);
            _trailCopy.sceneObject.SetActive(true);
        }
    }

    private IEnumerator LifeRoutine()
    {
        yield return Wait.Seconds(_lifeTime);
        OnLifeEnd();
    }

    protected override void PhysicsStep()
    {
        if (!Maths.Approximately(_bulletSpeed, 0) && attackInfo != null && !hasEnded)
        {
            MoveBy(heading * (Time.fixedDeltaTime * _bulletSpeed * InternalBulletSpeedMultiply()));
            RotateForward();
        }
    }

    internal void MoveBy(Vector2 distance)
    {
        if (rb != null)
        {
            rb.position += distance;
        }
        else
        {
            transform.position += distance;
        }
    }

    protected virtual float InternalBulletSpeedMultiply() =>
        attackInfo.bulletSpeedMultiplier * additionalMultiplySpeed * potionSpeed;

    public void RotateForward()
    {
        if (_isRotationEnable && _rotateBase != null)
        {
            _rotateBase.rotation = Heading.Flat(heading);
        }
    }

    protected void BounceOffWall()
    {
        float probe = MathF.Max(_bulletSpeed * Time.fixedDeltaTime + BOUNCE_PROBE_MARGIN, MIN_BOUNCE_PROBE);
        SetForward(Walls.Reflect(transform.position, heading, probe));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.sceneObject.layer;
        if (layer == Layer.Block)
        {
            OnHitBlock();
        }
        else if (layer == Layer.Shield && attackInfo.owner != null)
        {
            if (attackInfo.team == Team.EType.Enemy)
            {
                OnHitBlock();
            }
        }
        else if (layer != Layer.BlackHole && layer != Layer.Projectile)
        {
            TouchActor(other);
        }
    }

    /// <summary>The hit, between the perks' two hooks when the player's bullet meets a living enemy.</summary>
    protected void TouchActor(Collider other)
    {
        if (hasEnded || other.GetMyActor() is not { } actor)
        {
            return;
        }

        // Decided before the hit, or the perks would never hear of a killing bullet.
        var listeners = actor.team == Team.EType.Enemy && !actor.health.isDie ? perks : null;
        listeners?.OnPrePlayerProjectileTriggerByActor(this, actor);
        OnHitActor(other);
        listeners?.OnPostPlayerProjectileTriggerByActor(this, actor);
    }

    protected override void OnTriggerInternal(Actor other)
    {
        base.OnTriggerInternal(other);
        if (triggerEventAvailable)
        {
            return;
        }

        if (!other.health.isInvincible)
        {
            other.move?.React(heading * _weight);
        }

        Shake(_bulletHitShake);
        PlayHaptic(_customHitHaptic);
    }

    protected override void OnActorHitByMe()
    {
        foreach (var (direction, attack) in TakeSplits())
        {
            if (CreateSibling() is not { } child)
            {
                return;
            }

            child.generation = generation + 1;
            child.Launch(transform.position, direction, attack);
            child.lastCollideActor = lastCollideActor;
            OnSplitInto(child);
        }
    }

    protected virtual void OnSplitInto(BulletProjectile child)
    {
    }

    /// <summary>Another bullet of this kind and speed, not yet launched.</summary>
    protected BulletProjectile? CreateSibling()
    {
        if (originalInstance is not BulletProjectile template)
        {
            var copy = Instantiate(this, transform.parent);
            if (_trailCopy.Exists())
            {
                var inheritedTrail = copy._trail!.transform.parent!.GetChild(_trailCopy.transform.GetSiblingIndex());
                DestroyImmediate(inheritedTrail.sceneObject);
            }

            return copy;
        }

        var sibling = ProjectileObjectProvider.TryProvide(template);
        sibling?._bulletSpeed = _bulletSpeed;
        return sibling;
    }

    protected override void OnChangeAvailableState(bool availableTo)
    {
        if (availableTo || hasEnded)
        {
            return;
        }

        if (attackInfo.owner != null && isPlayers && ModuleSystem.HasModule<SharpShotModule>())
        {
            int damage = attackInfo.damage;
            attackInfo.damage = Math.Max(1, Maths.FloorToInt(damage - SharpShotModule.DampDamageFactor * damage));
            triggerEventAvailable = true;
        }
        else
        {
            Spend();
        }
    }

    /// <summary>With false, ends the bullet even if it pierces.</summary>
    public void ForceChangeAvailableState(bool availableTo)
    {
        if (!availableTo)
        {
            Spend();
        }
    }

    protected virtual void OnHitBlock() => EndAsBlockHit();

    /// <summary>What a wall does to a plain bullet, for the kinds that put it off until later.</summary>
    protected void EndAsBlockHit()
    {
        if (hasEnded)
        {
            return;
        }

        PlayHitParticle();
        triggerEventAvailable = false;
        if (attackInfo.owner != null)
        {
            perks?.OnPlayerProjectileTriggerByBlock(this, null);
        }

        Spend();
    }

    /// <summary>Ends the bullet as a hit or a wall does.</summary>
    protected void Spend()
    {
        if (hasEnded)
        {
            return;
        }

        onDestroy?.Invoke();
        OnSpent();
        ReturnDestroy();
    }

    /// <summary>What the kind leaves behind when a hit or a wall ends it.</summary>
    protected virtual void OnSpent()
    {
    }

    protected virtual void OnLifeEnd()
    {
        PlayHitParticle();
        ReturnDestroy();
    }

    protected override void OnEnd() => ReleaseTrail();

    private void ReleaseTrail()
    {
        if (_trailCopy.Exists())
        {
            _trailCopy.transform.SetParent(null);
            _trailCopy.emitting = false;
            Destroy(_trailCopy.sceneObject, _trailCopy.time);
        }

        _trailCopy = null;
    }

    protected void Shake(BulletCameraShakeInfo shake) => Shake(shake.shakeForce, shake.shakeTimeScale, true);

    public void Shake(float shakeForce, float shakeSpeed, bool haptic)
    {
        if (Maths.Approximately(shakeForce, 0))
        {
            return;
        }

        if (InstanceContainer.isEnable)
        {
            InstanceContainer.cameraPositionController?.CameraShake(shakeForce, shakeSpeed);
        }

        if ((haptic && shakeForce < MAX_HAPTIC_FORCE) || Maths.Approximately(shakeForce, MAX_HAPTIC_FORCE))
        {
            HapticManager.BulletShotHaptic(
                intensity: Maths.Lerp(0.6f, 1, Maths.InverseLerp(1, 3, shakeForce)),
                sharpness: Maths.Lerp(0, 0.3f, Maths.InverseLerp(1, 3, shakeSpeed)));
        }
    }

    private static void PlayHaptic(HapticPreset? preset)
    {
        if (preset != null)
        {
            HapticManager.Haptic(preset.Value);
        }
    }
}
