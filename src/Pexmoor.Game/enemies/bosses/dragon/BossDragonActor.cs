/*
 * Runs the boss as one endless coroutine, ActionPattern, which starts an animation and waits for
 * events from it, while OnReceiveAnimationEvent launches the attacks at the moments those events
 * mark. The beams run in a task of their own, started by "attack2", which reports its end to the
 * pattern through _laserAttackTrigger. Update lays the beams out around the boss from _rotation,
 * so changing that one angle sweeps the whole ring.
 */
namespace InGame.Actors;

/// <summary>The Furnace's boss: it flies off to set the floor alight, then takes three turns of beams or chasing fire.</summary>
[AwaitsEvents("fly", "landing", "attack1", "attack2", "attack2end", "attack3", "attack3end")]
public sealed class BossDragonActor : BossActorBase
{
    private const int TURNS = 3, ROARS = 3, ROAR_WAYS = 8;
    private const float SPIT_SCATTER = 5;
    private const float WARNING_SECONDS = 0.7f, SWEEP_SECONDS = 3.5f, SWEEP_DEGREES = 135;
    private const float RUN_FACTOR = 1.3f, RUN_STEERING_INTERVAL = 0.5f;

    /// <summary>Where the runner is kept until it takes its own place.</summary>
    private static readonly Vector3 OUT_OF_SIGHT = Vector3.up * Walls.REACH;

    internal AttackController _chaseAttackController = null!;
    internal Collider _collider = null!;
    internal EffectBoss7FireFieldAttack _effectBoss7FireFieldAttack = null!;
    internal AutoAttackAttacher _autoAttackAttacher = null!;
    internal Boss7Laser[] _lasers = [];
    internal SceneObject _laserGroup = null!;

    /// <summary>The radius of the ring on which the beams begin.</summary>
    internal float _startPosition = 2;

    private readonly CountTrigger _laserAttackTrigger = new();
    /// <summary>
    /// Angle of the first beam in degrees. It carries over between attacks, so a new ring starts
    /// where the last sweep ended, 135 degrees further on.
    /// </summary>
    private float _rotation;

    public override void OnReceiveAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case "attack1":
                // Aims at a random point up to 5 units from the player. Only the angle is used, so
                // the error grows as the player comes closer: at 10 units it is at most 30
                // degrees.
                var spot = player.transform.position.xy + Random.insideUnitCircle * SPIT_SCATTER;
                _defaultAttack!.Attack((spot - transform.position.xy).angle);
                break;
            case "attack2":
                StartTask(LaserAttackRoutine());
                Shake(force: 8, timeScale: 4);
                break;
            case "attack3":
                Shake(force: 5, timeScale: 2);
                FireRing(_chaseAttackController, ROAR_WAYS, Random.Range(0, 360));
                break;
            default:
                base.OnReceiveAnimationEvent(eventName);
                break;
        }
    }

    protected override IEnumerator ActionPattern()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            yield return StopRoutine(0.5f);
            yield return FlyAndAttackRoutine();
            for (int turn = 0; turn < TURNS; turn++)
            {
                yield return Random.Bool() ? CoAttackLaserRoutine() : CoAttack3();
                yield return Random.Bool() ? CoMoving() : CoRunning();
            }
        }
    }

    protected override void Update()
    {
        base.Update();
        foreach (var (index, laser) in _lasers.Index())
        {
            // With four beams and a rotation of 30, they stand at 30, 120, 210 and 300 degrees.
            float degree = _rotation + index * 360f / _lasers.Length;
            laser.transform.localEulerAngles = new Vector3(0, 0, degree);
            laser.transform.localPosition = Vector2.down.Rotated(degree) * _startPosition;
        }
    }

    internal IEnumerator FlyAndAttackRoutine()
    {
        Play("Fly");
        yield return WaitForEvent("fly");
        SetPresent(false);
        var runner = Instantiate(_effectBoss7FireFieldAttack, OUT_OF_SIGHT, Quaternion.identity);
        runner.owner = this;
        // The runner destroys itself after its second pass, and that ends the wait.
        yield return Wait.While(() => runner.Exists());

        Play("Landing");
        // This comes before the wait for "landing", so the boss can be targeted while it is still
        // coming down.
        SetPresent(true);
        yield return WaitForEvent("landing");
    }

    private void SetPresent(bool isPresent) =>
        _collider.enabled = _autoAttackAttacher.enabled = health.ableToTargeting = isPresent;

    internal IEnumerator CoAttackLaserRoutine()
    {
        FacePlayer();
        Play("Attack2");
        yield return WaitForEvent("attack2end");
        // From "attack2" the beams need 0.7 + 0.4 + 3.5 + 0.5 = 5.1 seconds, whatever the length
        // of the animation, so the turn also waits for the trigger that LaserAttackRoutine adds
        // last.
        yield return new WaitForCountTrigger(_laserAttackTrigger);
    }

    private IEnumerator LaserAttackRoutine()
    {
        _laserGroup.SetActive(true);
        foreach (var laser in _lasers) laser.Warn();
        yield return Wait.Seconds(WARNING_SECONDS);

        Sound.Clip.LaserShot.PlaySfx();
        foreach (var laser in _lasers) laser.Fire();
        yield return Wait.Seconds(Boss7Laser.SWITCH_SECONDS);

        Tween.Value(_rotation, _rotation + SWEEP_DEGREES, SWEEP_SECONDS, degree => _rotation = degree, this)
            .SetEase(Ease.InOutSine);
        yield return Wait.Seconds(SWEEP_SECONDS);

        foreach (var laser in _lasers) laser.Shrink();
        // Slightly longer than the 0.4 seconds of Shrink, so the group is switched off only once
        // the beams have closed.
        yield return Wait.Seconds(0.5f);
        _laserGroup.SetActive(false);
        _laserAttackTrigger.AddTrigger();
    }

    /// <summary>Three roars, each a ring of chasing fire.</summary>
    internal IEnumerator CoAttack3()
    {
        move!.Stop();
        for (int roar = 0; roar < ROARS; roar++)
        {
            FacePlayer();
            Play("Attack3");
            yield return WaitForEvent("attack3end");
        }
    }

    internal IEnumerator CoMoving()
    {
        Play("Move");
        move!.MoveDirection(Random.Bool() ? towardsPlayer : Random.insideUnitCircle.normalized);
        yield return Wait.Seconds(Random.Range(2f, 3f));
    }

    private IEnumerator CoRunning()
    {
        Play("Run");
        float end = Time.time + Random.Range(1.5f, 2.2f);
        move!.moveSpeedMultiplier = RUN_FACTOR;
        move.MoveDirection(towardsPlayer);
        // The time is checked only between steering steps, so a run lasts a multiple of 0.5
        // seconds: a draw of 1.7 gives about 2.
        while (Time.time <= end)
        {
            yield return Wait.Seconds(RUN_STEERING_INTERVAL);
            move.MoveDirection(towardsPlayer);
        }
        Play("Move");
        // Without this reset the factor would also speed up the later walks.
        move.moveSpeedMultiplier = 1;
    }
}
