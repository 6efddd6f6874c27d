/*
 * Flies a bullet to a fixed point along a speed curve, then waits out a short fuse and leaves an
 * explosion behind. A move and a landing are tasks that share one slot, so a wall hit replaces the
 * flight with the landing. Both routes finish in LandRoutine, which spawns the explosion before
 * the bullet ends itself.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Is sent to a point, stops there or at a wall, and blows up after a moment.</summary>
public sealed class DestinationBulletProjectile : BulletProjectile
{
    internal SpriteRenderer _effectRenderer = null!;
    internal ParticleObject? _particleOnReachDestination;

    /// <summary>Units a second, by seconds since the move began.</summary>
    internal Curve _velocityPerTime = null!;
    internal ExplosionProjectile _explosionPrefab = null!;
    internal float _stopDelay;

    /// <summary>The move, and after it the fuse.</summary>
    private FrameTask? _errand;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        Ripple.Hide(_effectRenderer);
    }

    public void MoveToDestination(Vector3 destination) => Begin(MoveRoutine(destination));

    protected override void OnHitBlock() => Begin(LandRoutine());

    public void SelfDestroy() => EndAsBlockHit();

    private void Begin(IEnumerator errand)
    {
        // Only one errand may run: without this stop, a bullet halted by a wall would go on moving
        // and land twice.
        StopTask(_errand);
        _errand = StartTask(errand);
    }

    private IEnumerator MoveRoutine(Vector3 destination)
    {
        var direction = (destination - transform.position).normalized;
        float timer = 0;
        while (true)
        {
            timer += Time.deltaTime;
            transform.position += direction * (_velocityPerTime.Evaluate(timer) * Time.deltaTime);
            // The product drops to zero or below once the point is reached or passed, so a long
            // frame cannot carry the bullet on for ever. A start on the point itself gives a zero
            // direction and also ends here.
            if (Vector3.Dot(destination - transform.position, direction) <= 0)
            {
                break;
            }

            yield return null;
        }

        // Takes back any overshoot, so that the explosion is centred on the point.
        transform.position = destination;
        yield return LandRoutine();
    }

    private IEnumerator LandRoutine()
    {
        _particleOnReachDestination?.GetInstance(this).Play();
        Ripple.Play(_effectRenderer);
        yield return Wait.Seconds(_stopDelay);
        Spawn(_explosionPrefab, Vector2.zero);
        SelfDestroy();
    }
}
