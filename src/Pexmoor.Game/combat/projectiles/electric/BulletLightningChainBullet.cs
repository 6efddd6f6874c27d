using System.Collections;

namespace InGame.Actors;

/// <summary>After each hit it turns on the next enemy within reach, a little weaker every time.</summary>
public sealed class BulletLightningChainBullet : BulletProjectile
{
    private const int HITS_TO_WEAKEST = 7;
    private const float WEAKEST_FACTOR = 0.5f;
    private const float BEHIND_WEIGHT = 0.5f;
    private const float RETRY_SECONDS = 0.03f;
    private const float STEER_SECONDS = 0.1f;

    internal float _guideMaxDistance = 2.5f;
    internal int _maxFindCount = 4;

    /// <summary>The actors hit or aimed at in this flight.</summary>
    private readonly HashSet<Actor> _actorList = [];
    private int _jumpsLeft;
    private bool _isIgnoreBlockHit;
    private AttackInfo? _recordBeforeContact;
    private FrameTask? _finding;
    private FrameTask? _steering;

    public int chainCount { get; private set; }

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        StopAllTasks();
        chainCount = 0;
        _actorList.Clear();
        _isIgnoreBlockHit = false;
        _jumpsLeft = generation > 0 ? 0 : _maxFindCount;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Walls.IsBlock(other))
        {
            if (!_isIgnoreBlockHit)
            {
                OnHitBlock();
            }
        }
        else if (other.sceneObject.layer != Layer.Shield)
        {
            // What the perks do to the record for one actor must not carry over to the next.
            _recordBeforeContact = new AttackInfo(attackInfo);
            TouchActor(other);
            attackInfo = _recordBeforeContact;
        }
    }

    protected override void OnTriggerInternal(Actor other)
    {
        _actorList.Add(other);
        base.OnTriggerInternal(other);
        chainCount++;
        attackInfo = _recordBeforeContact ?? attackInfo;
        attackInfo.damageMultiply2 = Maths.Lerp(1, WEAKEST_FACTOR, (float)chainCount / HITS_TO_WEAKEST);
        _isIgnoreBlockHit = false;
        StopTask(_finding);
        _finding = StartTask(FindRoutine());
    }

    /// <summary>A hit does not end it: the search for the next enemy decides.</summary>
    protected override void OnChangeAvailableState(bool availableTo)
    {
    }

    private IEnumerator FindRoutine()
    {
        if (_jumpsLeft-- <= 0)
        {
            Spend();
            yield break;
        }

        if (!FindNextEnemy())
        {
            // With nobody else in reach it flies on for a moment, and may then turn back on the same enemy.
            StopTask(_steering);
            _isIgnoreBlockHit = true;
            yield return Wait.Seconds(RETRY_SECONDS);
            bool mayTurnBack = lastCollideActor != null && _actorList.Remove(lastCollideActor);
            lastCollideActor = null;
            if (!mayTurnBack || !FindNextEnemy())
            {
                Spend();
                yield break;
            }
        }

        triggerEventAvailable = true;
    }

    /// <summary>Picks the next target and steers at it.</summary>
    public bool FindNextEnemy()
    {
        var enemies = Team.GetActors(Team.GetInverse(attackInfo.team) & ~Team.EType.Neutral);
        if (enemies.Count == 0)
        {
            Spend();
            return false;
        }

        if (enemies.Where(IsCandidate).MinBy(Remoteness) is not { } target)
        {
            return false;
        }

        _actorList.Add(target);
        StopTask(_steering);
        _steering = StartTask(SteerRoutine(target));
        return true;
    }

    private bool IsCandidate(Actor actor) =>
        actor.Exists()
        && actor.health.ableToTargeting
        && !_actorList.Contains(actor)
        && Vector2.Distance(actor.transform.position, transform.position) < _guideMaxDistance;

    private float Remoteness(Actor actor)
    {
        var offset = actor.transform.position - transform.position;
        float ahead01 = Maths.InverseLerp(-1, 1, Vector3.Dot(transform.forward, offset.normalized));
        return offset.sqrMagnitude * Maths.Lerp(BEHIND_WEIGHT, 1, ahead01);
    }

    private IEnumerator SteerRoutine(Actor target)
    {
        var interval = Wait.Seconds(STEER_SECONDS);
        while (target.Exists())
        {
            SetForward(target.transform.position - transform.position);
            yield return interval;
        }

        Spend();
    }
}
