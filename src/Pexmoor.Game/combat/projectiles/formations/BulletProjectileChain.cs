/*
 * A flying head runs CreateChild, which drops a link at its position every 0.05 seconds and puts
 * it at the front of a linked list held in _child, newest first. When the head sticks to a wall,
 * or a piece hits an actor, SwingChild starts ShakeChain on the next piece towards the tail. That
 * link swings, passes a weaker swing to the link behind it and returns itself when its time is up.
 * The head does not swing: at a wall it waits in DestroyRoutine and goes on its own.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>
/// A head that lays still links behind it. When it stops, a swing runs down the chain and takes it away.
/// </summary>
public sealed class BulletProjectileChain : BulletProjectile
{
    private const float LINK_INTERVAL = 0.05f;
    private const float SWING = 1.5f;
    private const float SWING_SECONDS_AT_WALL = 3;
    private const float SWING_SECONDS_AFTER_HIT = 0.5f;
    private const float SWING_PHASE_STEP = 0.1f;
    private const float SWING_DECAY = 0.98f;
    private const float HAND_OVER_SECONDS = 0.07f;
    private const float HAND_OVER_SHARE = 0.9f;

    /// <summary>The link that a head lays. Links have none.</summary>
    public BulletProjectileChain? projectilePrefab;
    public float hitBlockAfterLifeTime = 3;
    public bool head = true;

    /// <summary>The next piece towards the tail.</summary>
    private BulletProjectileChain? _child;
    private Vector3 _originPos;
    private bool _isStuck;

    protected override void InitializeInternal(AttackInfo attack)
    {
        _isStuck = false;
        _child = null;
        base.InitializeInternal(attack);
        _originPos = transform.position;
        if (head && projectilePrefab != null)
        {
            StartTask(CreateChild(projectilePrefab));
        }
    }

    private IEnumerator CreateChild(BulletProjectileChain template)
    {
        var interval = Wait.Seconds(LINK_INTERVAL);
        while (!_isStuck)
        {
            var link = Instantiate(template);
            link.head = false;
            link.Launch(transform.position, heading, attackInfo);
            link.additionalMultiplySpeed = 0;
            // The links are joined after Launch, because InitializeInternal clears _child. The new
            // link takes over the old front of the list and then becomes the front.
            link._child = _child;
            _child = link;
            yield return interval;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        PlayHitParticle();
        if (!head || !Walls.IsBlock(other))
        {
            OnHitActor(other);
        }
        else if (!_isStuck)
        {
            // Ends the loop in CreateChild at its next check, and keeps further wall touches from
            // starting a second swing.
            _isStuck = true;
            additionalMultiplySpeed = 0;
            SwingChild(SWING, SWING_SECONDS_AT_WALL);
            StartTask(DestroyRoutine());
        }
    }

    protected override void OnTriggerInternal(Actor other)
    {
        base.OnTriggerInternal(other);
        SwingChild(SWING, SWING_SECONDS_AFTER_HIT);
    }

    private IEnumerator DestroyRoutine()
    {
        yield return Wait.Seconds(hitBlockAfterLifeTime);
        ReturnDestroy();
    }

    private void SwingChild(float shake, float destroyTime)
    {
        if (_child.Exists())
        {
            _child.StartTask(_child.ShakeChain(shake, destroyTime));
        }
    }

    private IEnumerator ShakeChain(float shake, float destroyTime)
    {
        float start = Time.time;
        for (float phase = SWING_PHASE_STEP; Time.time <= start + destroyTime; phase += SWING_PHASE_STEP)
        {
            if (Time.time > start + HAND_OVER_SECONDS)
            {
                // The swing moves on 0.07 seconds after this link began, at 0.9 of what is left of
                // its strength. Clearing _child makes the hand-over happen once, not on each later
                // step.
                SwingChild(shake * HAND_OVER_SHARE, destroyTime);
                _child = null;
            }

            // Offsets are taken from the launch point, not from the current position, so they do
            // not add up.
            transform.position = _originPos + heading.perpendicular * (MathF.Sin(phase) * shake);
            shake *= SWING_DECAY;
            yield return Wait.physicsStep;
        }

        ReturnDestroy();
    }
}
