/*
 * Runs one errand at a time, GrowRoutine on launch and BurstRoutine on a wall hit, and controls
 * the flight through a factor on the base speed. Begin switches between the two by stopping the
 * old task and its tweens. It also closes the bullet to wall hits, which only GrowRoutine opens
 * again once the bullet is full-sized, so a burst cannot start twice.
 */
namespace InGame.Actors;

/// <summary>Swells on the spot, gathers speed, and bursts into a ragged ring where it meets a wall.</summary>
public sealed class GalacticAttackGiantBullet : BulletProjectile
{
    private const float CRAWL = 0.02f, SPEED_UP_SECONDS = 0.6f, SHRINK_SECONDS = 0.5f;

    internal BulletProjectile _bulletProjectileTemplate = null!;
    internal int _bulletCount = 16;
    internal float _bulletMaxDistance = 0.5f;
    internal Transform _scaleBase = null!;
    internal float _beginGrowDuration = 0.6f;
    internal Ease _growEaseType = Ease.InOutQuad;

    private float _customSpeedScale01;
    private bool _blockHitIgnore;
    private FrameTask? _errand;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        Begin(GrowRoutine());
    }

    protected override float InternalBulletSpeedMultiply() => base.InternalBulletSpeedMultiply() * _customSpeedScale01;

    protected override void OnHitBlock()
    {
        if (!_blockHitIgnore) Begin(BurstRoutine());
    }

    private void Begin(IEnumerator errand)
    {
        StopTask(_errand);
        // The speed-up tween is tied to this object; left alive, it would set a bursting bullet
        // moving again.
        this.KillTweens();
        _scaleBase.KillTweens();
        _blockHitIgnore = true;
        _errand = StartTask(errand);
    }

    private IEnumerator GrowRoutine()
    {
        _customSpeedScale01 = CRAWL;
        _scaleBase.localScale = Vector3.zero;
        yield return _scaleBase.TweenScale(1, _beginGrowDuration).SetEase(_growEaseType);
        _blockHitIgnore = false;
        Tween.Value(CRAWL, 1, SPEED_UP_SECONDS, scale => _customSpeedScale01 = scale, this).SetEase(Ease.InQuad);
    }

    private IEnumerator BurstRoutine()
    {
        _customSpeedScale01 = 0;
        for (int i = 0; i < _bulletCount; i++)
        {
            var way = Vector2.FromAngle(i * 360f / _bulletCount);
            // The 16 bullets leave 22.5 degrees apart; one that the provider does not supply is
            // left out of the ring.
            ProjectileObjectProvider.TryProvide(_bulletProjectileTemplate)
                ?.Launch(transform.position + way * Random.Range(0, _bulletMaxDistance), way, new AttackInfo(attackInfo));
        }
        yield return _scaleBase.TweenScale(0, SHRINK_SECONDS).SetEase(_growEaseType);
        // The base's own answer to the wall hit is held back until the bullet has shrunk.
        base.OnHitBlock();
    }
}
