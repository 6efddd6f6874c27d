/*
 * The first wall touch stops the bullet and starts SplitRoutine, which backs off, waits, works out
 * which way the wall faces and launches a copy to either side before ending the bullet. Each copy
 * inherits the lowered count, so the splitting dies out.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Pauses at a wall and sends two copies of itself along it, for a number of generations.</summary>
public sealed class CrossSplitBullet : BulletProjectile
{
    private const float PROBE_RADIUS = 0.26f;

    internal int _splitCount = 3;
    internal float _splitFromDistance = 0.2f;
    internal float _delayTime = 0.3f;

    private bool _stopState;
    private int _splitCountInternal;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        _stopState = false;
        _splitCountInternal = _splitCount;
    }

    protected override float InternalBulletSpeedMultiply() => _stopState ? 0 : base.InternalBulletSpeedMultiply();

    protected override void OnHitBlock()
    {
        // Further touches during the pause must not use up the count or start a second split.
        if (_stopState)
        {
            return;
        }

        // With a count of 3 the first bullet splits into two with 2, and those into four with 1,
        // which end at their next wall: 7 bullets in all.
        if (_splitCountInternal < 2)
        {
            EndAsBlockHit();
            return;
        }

        _stopState = true;
        _splitCountInternal--;
        StartTask(SplitRoutine());
    }

    private IEnumerator SplitRoutine()
    {
        MoveBy(-heading * _splitFromDistance);
        yield return Wait.Seconds(_delayTime);
        var reflected = GetBouncingReflectedVector(transform.position, heading);
        // The longer part of the reflection is taken as the way out of the wall. A reflection of
        // (0.8, -0.6) becomes (1, 0), and the copies leave along the y axis, one each way.
        var away = MathF.Abs(reflected.x) > MathF.Abs(reflected.y)
            ? new Vector2(Maths.Sign(reflected.x), 0)
            : new Vector2(0, Maths.Sign(reflected.y));
        ShootNextGenerationBullet(away.perpendicular);
        ShootNextGenerationBullet(-away.perpendicular);
        EndAsBlockHit();
    }

    public static Vector2 GetBouncingReflectedVector(Vector2 position, Vector2 forward) =>
        Walls.Reflect(position, forward, PROBE_RADIUS);

    public void ShootNextGenerationBullet(Vector2 forward)
    {
        if (CreateSibling() is CrossSplitBullet next)
        {
            next.Launch(transform.position, forward, new AttackInfo(attackInfo));
            // Set after Launch, because InitializeInternal puts the count back to _splitCount.
            next._splitCountInternal = _splitCountInternal;
        }
    }
}
