/*
 * Fires a beam in one of two modes, picked at launch from the player's abilities. A normal beam
 * strikes on entry and is disarmed at the end of that frame, while a lasting one strikes on stay
 * and remains armed. For the lasting beam the collider acts as the switch: it goes off a frame
 * after a hit, and RehitRoutine turns it on again with weaker damage. The base explosion supplies
 * the life timer, the record of actors hit and the damage itself.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>An explosion in the shape of a beam. The laser weapon's abilities widen it and make it linger.</summary>
public class LaserProjectile : ExplosionProjectile
{
    private const float LINGER_SECONDS = 0.6f;
    private const float LINGER_ANIMATION_SPEED = 0.35f;
    private const float REHIT_SECONDS = 0.4f;
    private const float REHIT_DAMAGE_FACTOR = 0.6f;

    internal LaserRaycaster _raycaster = null!;

    private bool _longDurationStayLaser;

    private BoxCollider beam => field ??= GetComponentInChildren<BoxCollider>()!;

    private bool HasAbility(WeaponAbility ability) => isPlayers && WeaponAbilityApplier.Has(ability);

    internal override void ResetTo(ProjectileBase template)
    {
        base.ResetTo(template);
        // A lasting launch overwrites the field, so a pooled instance takes its own time back from
        // the template.
        lifeTime = ((LaserProjectile)template).lifeTime;
    }

    protected override void InitializeInternal(AttackInfo attack)
    {
        _longDurationStayLaser = HasAbility(WeaponAbility.LASTING_BEAM);
        GetComponentInChildren<Animator>()?.speed = _longDurationStayLaser ? LINGER_ANIMATION_SPEED : 1;
        if (_longDurationStayLaser)
        {
            // Must come before the base call, which starts the life timer with this value.
            lifeTime = LINGER_SECONDS;
        }

        ForgetHits();
        base.InitializeInternal(attack);
        // A reused instance may still have the doubled width.
        transform.localScale = Vector3.one;
        // Started after the base call, because that stops all running tasks.
        StartTask(RehitRoutine());
        _raycaster.Init();
        if (HasAbility(WeaponAbility.WIDE_BEAM))
        {
            transform.localScale = transform.localScale.WithY(transform.localScale.y * 2);
        }
    }

    private IEnumerator RehitRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(REHIT_SECONDS);
            // A lasting beam of 0.6 s gets one such pass, at 0.4 s with 60% of the damage; the
            // next would fall at 0.8 s.
            attackInfo.damageMultiply *= REHIT_DAMAGE_FACTOR;
            ForgetHits();
        }
    }

    private void ForgetHits()
    {
        hittedActor.Clear();
        lastCollideActor = null;
        beam.enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_longDurationStayLaser)
        {
            OnHitActor(other);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (_longDurationStayLaser && OnHitActor(other))
        {
            // The frame's delay lets other actors touching the beam be hit too before the collider
            // goes off.
            StartTask(RestNextFrame());
        }
    }

    private IEnumerator RestNextFrame()
    {
        yield return null;
        beam.enabled = false;
    }

    protected override void OnTriggerInternal(Actor other)
    {
        base.OnTriggerInternal(other);
        if (_longDurationStayLaser)
        {
            // Cancels the disarming that the base has just queued; otherwise LateUpdate would end
            // the hits for good.
            isDisableQueue = false;
        }
    }

    protected override void OnActorHitByMe()
    {
        foreach (var (direction, attack) in TakeSplits())
        {
            var child = (LaserProjectile)Instantiate(originalInstance ?? this);
            child.generation = generation + 1;
            // Parent and children share one set. Launching a child empties it, and the parent adds
            // the actor just struck only after this method returns, so the children pass that
            // actor over.
            child.hittedActor = hittedActor;
            child.Launch(lastActorHitPosition, direction, attack);
        }
    }

    /// <summary>A disarmed beam stays in sight until its life ends.</summary>
    protected override void OnChangeAvailableState(bool availableTo)
    {
    }
}
