/*
 * Grows a bullet in a per-frame task and swaps that task for a lingering one at the first wall.
 * The flag _hasHitWall picks both the speed factor and the routine that a reappearance starts. The
 * growth reached so far is kept in _grownSeconds, so that a restarted routine carries on from
 * there.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Swells as it flies. At a wall it slows to a crawl, lingers and shrinks away.</summary>
public sealed class GrowBulletProjectile : BulletProjectile
{
    private const float SHRINK_SECONDS = 0.4f;

    internal Transform _bulletScaleBase = null!;
    internal SpriteRenderer _effectRenderer = null!;
    internal float _maxScale = 8;
    internal float _timeToMaxGrow = 6;
    internal float _speedMultiplierAfterHit = 0.1f;
    internal float _bulletLifeTimeAfterHit = 3;

    private bool _hasHitWall;
    private float _grownSeconds;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        // Tasks and tweens left from an earlier flight would go on changing the scale beside the
        // new routine.
        StopAllTasks();
        Ripple.Hide(_effectRenderer);
        _bulletScaleBase.KillTweens();
        _hasHitWall = false;
        _grownSeconds = 0;
        StartTask(GrowRoutine());
    }

    /// <summary>It grows on from its size, or lingers anew where it met the wall.</summary>
    protected override void OnReappear() => StartTask(_hasHitWall ? LingerRoutine() : GrowRoutine());

    private IEnumerator GrowRoutine()
    {
        while (_grownSeconds < _timeToMaxGrow)
        {
            _grownSeconds += Time.deltaTime;
            // With the defaults, 3 of 6 seconds give a scale of 1 + 7 * 0.5 = 4.5.
            _bulletScaleBase.localScale = Vector3.one * Maths.Lerp(1, _maxScale, _grownSeconds / _timeToMaxGrow);
            yield return null;
        }
    }

    protected override float InternalBulletSpeedMultiply() =>
        _hasHitWall ? _speedMultiplierAfterHit : base.InternalBulletSpeedMultiply();

    protected override void OnHitBlock()
    {
        // A later contact would start the lingering time again and put off the end.
        if (_hasHitWall)
        {
            return;
        }

        _hasHitWall = true;
        StopAllTasks();
        StartTask(LingerRoutine());
    }

    private IEnumerator LingerRoutine()
    {
        Ripple.Play(_effectRenderer);
        Shake(shakeForce: 3, shakeSpeed: 0.3f, haptic: false);
        yield return Wait.Seconds(_bulletLifeTimeAfterHit);
        // The end waits for the tween, so with the defaults the bullet lasts 3 + 0.4 seconds after
        // the hit.
        _bulletScaleBase.TweenScale(0, SHRINK_SECONDS).OnComplete(EndAsBlockHit);
    }
}
