/*
 * Runs a boss whose pattern loops: walk at the player for two seconds, stop, then carry out one of
 * four attacks picked at random. PhysicsStep drifts the rest points of both hands all the while. A
 * hand's isAttacking decides who moves it: while false, StepHand pins it to its rest point, and
 * while true, HandAttack does. Punch and ThrowFists start their flying parts as separate tasks, so
 * the pattern waits only for the wind-up and may walk on while a hand is still out.
 */
namespace InGame.Actors;

/// <summary>The Workshop's boss: it punches with either floating hand, throws a fan of fists, or sprays shots all around.</summary>
[AwaitsEvents("attack")]
public sealed class BossPunchActor : BossActorBase
{
    public const float PUNCH_REACH = 7, HAND_RADIUS = 0.6f, HAND_DISTANCE = 2;

    private const float WALK_SECONDS = 2, WIND_UP_SECONDS = 1;
    private const float OVERSHOOT = 1.2f, RETURN_SHARE = 0.1f, HOME_DISTANCE = 0.1f;
    private const float DRIFT_STEP1 = 0.006f, DRIFT_STEP2 = -0.014f;
    private const int FISTS_PER_SIDE = 2;
    private const float FIST_ANGLE = 30, FIST_DISTANCE = 3, FIST_CLEARANCE = 1, FIST_INTERVAL = 0.1f;
    private const int SPREE_WAYS = 4;
    private const float SPREE_SECONDS = 1.5f, SPREE_TURN = 35, SPREE_INTERVAL = 0.04f;

    internal Sprite _spriteOrigin = null!;
    internal Sprite _spritePunch = null!;
    internal SpriteRenderer _spriteRenderer = null!;
    internal AttackController _attackController_normal = null!;
    internal Hand _leftHand = null!;
    internal Hand _rightHand = null!;
    internal BossPunchProjectile _punchProjectile = null!;

    private float _sinParam1;
    private float _sinParam2 = 1432;

    protected override string deathTrigger => "Die4";

    public override void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName == "attack") _defaultAttack?.Attack(null);
    }

    protected override IEnumerator ActionPattern()
    {
        yield return Wait.Seconds(Random.Range(0f, 1f));
        while (true)
        {
            move!.MoveDirection(towardsPlayer);
            yield return Wait.Seconds(WALK_SECONDS);
            move.Stop();
            yield return Random.Range(0, 4) switch
            {
                0 => Punch(_leftHand),
                1 => Punch(_rightHand),
                2 => ThrowFists(),
                _ => SpreeBulletPattern(),
            };
        }
    }

    protected override void PhysicsStep()
    {
        _sinParam1 += DRIFT_STEP1;
        _sinParam2 += DRIFT_STEP2;
        // The product lies between -1 and 1, so a hand rests 1 to 3 units to its side and the two
        // never cross over the body.
        float across = MathF.Sin(_sinParam1) * MathF.Cos(_sinParam2) + HAND_DISTANCE;
        float along = 2 * MathF.Cos(_sinParam1) * MathF.Sin(_sinParam2);
        StepHand(_leftHand, (across, along));
        StepHand(_rightHand, (-across, along));
    }

    /// <summary>
    /// Punch hides a warning only once its wind-up is over, so a death before that could leave one
    /// showing.
    /// </summary>
    protected override void OnBossDie()
    {
        // The hands stay with the dying body.
        _leftHand.warning.SetActive(false);
        _rightHand.warning.SetActive(false);
        base.OnBossDie();
    }

    /// <summary>
    /// The rest point moves on during a punch too, because HandAttack aims from it and steers back
    /// to it. Only a hand that is attacking hurts.
    /// </summary>
    private void StepHand(Hand hand, Vector2 offset)
    {
        hand.position = transform.position.xy + offset;
        if (hand.isAttacking)
            Blows.HitPlayerWithin(hand.transform.position, HAND_RADIUS, statSystem.damage, owner: this);
        else
            hand.transform.position = hand.position;
    }

    internal IEnumerator Punch(Hand hand)
    {
        Play("Attack");
        hand.warning.SetActive(true);
        yield return Wait.Seconds(WIND_UP_SECONDS);
        hand.warning.SetActive(false);

        // A hand that is still chasing its drifting rest point would otherwise be pulled two ways.
        StopTask(hand.punch);
        // The handle is kept so that the next punch of this hand can stop this one.
        hand.punch = StartTask(HandAttack(hand));
    }

    private IEnumerator HandAttack(Hand hand)
    {
        hand.isAttacking = true;
        _spriteRenderer.sprite = _spritePunch;
        var target = player.transform.position.xy;
        // The aim is taken from the rest point but the flight starts where the hand is now; the
        // two differ when a new punch cut off a return.
        var way = (target - hand.position.xy).normalized;
        bool isNear = Vector2.Distance(transform.position, target) < PUNCH_REACH;
        // Nearness is measured from the body. With the player 3 units away the hand flies a full 7
        // units along its way; with the player 10 away it ends 1.2 beyond the player.
        var end = isNear ? hand.transform.position.xy + way * PUNCH_REACH : target + way * OVERSHOOT;
        hand.glove.localRotation = Heading.Flat(way);
        yield return hand.transform.TweenPosition(end, 1).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.1f);

        _spriteRenderer.sprite = _spriteOrigin;
        hand.glove.localRotation = Quaternion.identity;
        // Each physics step covers a tenth of what is left, so the hand would never quite arrive;
        // the loop ends within 0.1 and StepHand then snaps it home. From 7 units off a still rest
        // point that takes about 41 steps.
        while (Vector3.Distance(hand.transform.position, hand.position) > HOME_DISTANCE)
        {
            hand.transform.position = Vector3.Lerp(hand.transform.position, hand.position, RETURN_SHARE);
            yield return Wait.physicsStep;
        }
        hand.isAttacking = false;
    }

    internal IEnumerator ThrowFists()
    {
        Play("Attack");
        // Five fists at 0.1 seconds each take about half a second, so the fan is out before the
        // one-second wait ends.
        StartTask(BulletBallPattern());
        yield return Wait.Seconds(WIND_UP_SECONDS);
    }

    private IEnumerator BulletBallPattern()
    {
        float aim = towardsPlayer.angle;
        // With the aim fixed beforehand, the fists go out at -60, -30, 0, 30 and 60 degrees from
        // it. One whose spot is too near a wall is left out, but its interval still passes.
        for (int fist = -FISTS_PER_SIDE; fist <= FISTS_PER_SIDE; fist++)
        {
            var way = Vector2.FromAngle(aim + FIST_ANGLE * fist);
            var spot = transform.position.xy + way * FIST_DISTANCE;
            if (Physics.OverlapCircle(spot, FIST_CLEARANCE, Walls.mask) is null)
                Instantiate(_punchProjectile, spot, Quaternion.identity).direction = way;
            yield return Wait.Seconds(FIST_INTERVAL);
        }
    }

    internal IEnumerator SpreeBulletPattern()
    {
        Play("AttackSpecialBoss6");
        yield return Wait.Seconds(WIND_UP_SECONDS);
        float end = Time.time + SPREE_SECONDS;
        // Every ring is turned 35 degrees further than the last. At 0.04 seconds apart, 1.5
        // seconds hold at most about 38 rings.
        for (float degree = SPREE_TURN; Time.time < end; degree += SPREE_TURN)
        {
            FireRing(_attackController_normal, SPREE_WAYS, degree);
            yield return Wait.Seconds(SPREE_INTERVAL);
        }
    }
}
