/*
 * Runs an endless cycle of attack, pause, teleport in some cycles, and a longer pause, all in one
 * coroutine that waits for each step, so an attack and a teleport do not overlap. Start detaches
 * the teleport effect, so that it neither shrinks nor moves with the boss. OnBossDie therefore has
 * to destroy it separately, and also clears up a laser attack that was cut short.
 */
namespace InGame.Actors;

/// <summary>The Observatory's boss: four attacks in any order, never one twice, with a teleport in between.</summary>
public sealed partial class BossGalactic : BossActorBase
{
    private const float FIRST_PAUSE = 0.7f;
    private const float RESTLESS_HEALTH = 0.25f;

    internal Animator _teleportEffect = null!;
    internal ParticleObject _teleportParticle = null!;
    internal Collider _collider2D = null!;
    internal float _teleportScaleEaseDuration = 0.6f;
    internal Ease _teleportEaseType = Ease.OutQuad;
    internal float _teleportDelay = 0.3f;
    internal float _teleportBlinkDuration = 0.3f;
    internal float _teleportDistanceFromPlayer = 2;
    internal float _nextCycleDelayTime = 1;
    internal float _attackDelayTime = 0.3f;

    /// <summary>
    /// The remainder test in ActionPattern turns 2 into a teleport after cycles 0, 2, 4 and so on,
    /// and 1 into one after every cycle.
    /// </summary>
    public int teleportCycleAt => health.value01 < RESTLESS_HEALTH ? 1 : 2;

    protected override void Start()
    {
        _teleportEffect.transform.SetParent(null);
        base.Start();
    }

    protected override void PhysicsStep() => FlipRootTransform(towardsPlayer);

    protected override void OnBossDie()
    {
        Destroy(_teleportEffect.sceneObject);
        EndLaserAttack();
        base.OnBossDie();
    }

    protected override IEnumerator ActionPattern()
    {
        Func<IEnumerator>[] attacks = [StarShowerRoutine, BlocksAndLaserRoutine, ChaseRoutine, GiantBulletRoutine];
        yield return Wait.Seconds(FIRST_PAUSE);
        for (int cycle = 0, last = -1; ; cycle++)
        {
            // The first value of last is -1, which is no index, so the first draw has no attack to
            // avoid.
            last = DrawAnother(attacks.Length, last);
            yield return attacks[last]();
            yield return Wait.Seconds(_attackDelayTime);
            if (cycle % teleportCycleAt == 0) yield return TeleportToNearPlayerRoutine();
            yield return Wait.Seconds(_nextCycleDelayTime);
        }
    }

    private IEnumerator TeleportToNearPlayerRoutine()
    {
        Vector2 target = player.transform.position;
        // Two units from the player on the side of the origin: for a player at (6, 8) the boss
        // arrives at (4.8, 6.4).
        var arrival = target - target.normalized * _teleportDistanceFromPlayer;
        _teleportEffect.sceneObject.SetActive(true);
        _teleportEffect.SetTrigger("appear");
        _teleportEffect.transform.position = arrival;
        yield return Wait.Seconds(_teleportDelay);

        transform.KillTweens();
        yield return ScaleTo(0);
        Blink(isThere: false);
        yield return Wait.Seconds(_teleportBlinkDuration);

        _teleportEffect.sceneObject.SetActive(false);
        // The boss is moved only while it is at scale 0 with its collider off, so the jump itself
        // is neither seen nor touched.
        transform.position = arrival;
        Blink(isThere: true);
        yield return ScaleTo(1);

        Tween ScaleTo(float scale) => transform.TweenScale(scale, _teleportScaleEaseDuration).SetEase(_teleportEaseType);
    }

    private void Blink(bool isThere)
    {
        _teleportParticle.GetInstance(this).Play();
        _collider2D.enabled = isThere;
    }
}
