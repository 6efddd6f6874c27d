/*
 * Update counts the flight time, from which InternalBulletSpeedMultiply works out the speed, and
 * OnTriggerEnter replaces the usual hit handling with a single explosion.
 */
namespace InGame.Actors;

/// <summary>Gathers speed and explodes on the first actor or block. Only the explosion hurts.</summary>
public sealed class BulletProjectileRocket : BulletProjectile
{
    private const float LAUNCH_SPEED = 0.2f;

    internal ExplosionProjectile _explosionPrefab = null!;
    internal Sound.Clip _explostionSound;
    internal float _timeReachMaxSpeed = 0.7f;

    private float _time;

    protected override void InitializeInternal(AttackInfo attack)
    {
        _time = 0;
        base.InitializeInternal(attack);
    }

    protected override void Update() => _time += Time.deltaTime;

    /// <summary>
    /// By default the factor is 0.2 at launch, 0.6 after 0.35 seconds and 1 after 0.7, before the
    /// potion.
    /// </summary>
    protected override float InternalBulletSpeedMultiply() =>
        Maths.Lerp(LAUNCH_SPEED, 1, _time / _timeReachMaxSpeed) * potionSpeed;

    protected override void OnTriggerEnter(Collider other)
    {
        bool isSolid = Walls.IsBlock(other) || other.sceneObject.layer == Layer.Actor;
        if (!triggerEventAvailable || !isSolid || other.sceneObject.tag == "Player")
        {
            return;
        }

        // Cleared before the explosion, so that a second collider touched by the rocket is turned
        // away by the check above.
        triggerEventAvailable = false;
        Shake(_bulletHitShake);
        _explosionPrefab.Detonate(transform.position, attackInfo);
        PlayHitParticle();
        SoundExtension.PlaySfx(_explostionSound);
    }
}
