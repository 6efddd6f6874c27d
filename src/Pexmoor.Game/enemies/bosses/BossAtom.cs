/*
 * Repeats a loop of charge, shot, step and pause. ActionPattern draws a pattern other than the
 * last and hands it to AttackRoutine, which runs the guide ball, the hand and the projectile; the
 * boss moves only once that has finished. While _lookPlayer is set, from the start of the charge
 * until the shot, Update keeps the boss turned to the player.
 */
namespace InGame.Actors;

/// <summary>The Reactor's boss. It charges one of three shots, whose colour tells which, fires it, and moves on.</summary>
public sealed class BossAtom : BossActorBase
{
    /// <param name="handThrowing">The hand draws back and thrusts before the shot.</param>
    public sealed record AttackPattern(Color color, ProjectileBase projectile, bool handThrowing);

    private const float MOVE_SECONDS = 0.6f, CLEAR_WAY = 5, CHASE_CHANCE = 0.2f;

    internal AtomicBulletGuide _bulletGuide = null!;
    internal Transform _throwHandTf = null!;
    internal AttackPattern[] _patternInfos = [];
    internal float _bulletChargingDuration = 1.5f;
    internal float _throwHandMoveDistance = 1.3f;
    internal float _attackDelay = 1;

    private bool _lookPlayer;

    protected override void Update()
    {
        base.Update();
        if (_lookPlayer) FlipRootTransform(towardsPlayer);
    }

    protected override IEnumerator ActionPattern()
    {
        // Starting at 0 rules pattern 0 out of the first draw: with three patterns it gives 1 or
        // 2. There must be at least two, or DrawAnother has nothing to draw from.
        for (int last = 0; ;)
        {
            last = DrawAnother(_patternInfos.Length, last);
            Play($"Charge{last}");
            yield return AttackRoutine(_patternInfos[last]);
            move!.RandomMoveDirection(findOpenPath: true, CLEAR_WAY, CHASE_CHANCE);
            yield return Wait.Seconds(MOVE_SECONDS);
            yield return StopRoutine(_attackDelay);
        }
    }

    private IEnumerator AttackRoutine(AttackPattern pattern)
    {
        _lookPlayer = true;
        _bulletGuide.SetColor(pattern.color);
        _bulletGuide.Show();
        _bulletGuide.StartCharging();
        yield return Wait.Seconds(_bulletChargingDuration);

        _bulletGuide.StopCharging();
        // The hand's direction is fixed here, but the launch below aims afresh, at where the
        // player stands after the throw.
        if (pattern.handThrowing) yield return ThrowHand(towardsPlayer);
        Launch(pattern.projectile, _throwHandTf.position.WithZ(BulletProjectile.GLOBAL_BULLET_SPACE_HEIGHT), towardsPlayer);
        _bulletGuide.Hide();
        _lookPlayer = false;

        // Both branches last 0.6 seconds: 0.2 of delay and 0.4 of tween, or the plain wait.
        if (pattern.handThrowing) yield return _throwHandTf.TweenLocalPosition(Vector3.zero, 0.4f).SetDelay(0.2f);
        else yield return Wait.Seconds(0.6f);
    }

    private IEnumerator ThrowHand(Vector2 direction)
    {
        _throwHandTf.KillTweens();
        var rest = _throwHandTf.position;
        // With a distance of 1.3 the hand draws back 0.65 and then thrusts to 1.3 past its rest, a
        // stroke of 1.95.
        yield return _throwHandTf.TweenPosition(rest - direction * (_throwHandMoveDistance / 2), 0.4f);
        yield return Wait.Seconds(0.05f);
        yield return _throwHandTf.TweenPosition(rest + direction * _throwHandMoveDistance, 0.2f).SetEase(Ease.InQuart);
    }
}
