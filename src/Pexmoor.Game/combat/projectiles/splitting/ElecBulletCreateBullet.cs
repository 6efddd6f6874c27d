/*
 * The carrier launches both bullets from its own position and heading, connects the spark line to
 * their transforms, and then only serves to run SpreadRoutine, after which it returns itself.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Launches two bullets joined by a spark line, and spreads them apart.</summary>
public sealed class ElecBulletCreateBullet : BulletProjectile
{
    private const float FIRST_SPREAD_STEP = 0.08f;
    private const float LAST_SPREAD_STEP = 0.01f;
    private const float SPREAD_DECAY = 14f / 15;

    internal BulletProjectile _bulletPrefab = null!;
    internal EffectSparkLineRender _elecPrefab = null!;

    protected override void InitializeInternal(AttackInfo attack)
    {
        StopAllTasks();
        var left = Instantiate(_bulletPrefab);
        var right = Instantiate(_bulletPrefab);
        left.Launch(transform.position, heading, attack);
        right.Launch(transform.position, heading, attack);
        Instantiate(_elecPrefab, transform.position).Connect(left.transform, right.transform, attack);
        StartTask(SpreadRoutine(left, right));
    }

    private IEnumerator SpreadRoutine(BulletProjectile left, BulletProjectile right)
    {
        // The steps shrink from about 0.075 to just over 0.01. That makes 30 physics steps, which
        // move each bullet about 0.98 sideways in total.
        for (float step = FIRST_SPREAD_STEP * SPREAD_DECAY; step > LAST_SPREAD_STEP; step *= SPREAD_DECAY)
        {
            // Either bullet may be gone before the spreading ends; the other is still moved.
            left.OrNull()?.MoveBy(heading.perpendicular * step);
            right.OrNull()?.MoveBy(heading.perpendicular * -step);
            yield return Wait.physicsStep;
        }

        ReturnDestroy();
    }
}
