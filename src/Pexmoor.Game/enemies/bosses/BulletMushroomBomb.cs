/*
 * Warns of a blast and then sets it off. StartRoutine waits by the distance from the owner, grows
 * the warning mark and triggers the clip, whose AnimationEnd event detonates the explosion with
 * the owner's damage. Whoever creates a bomb must set owner at once, since Update destroys one
 * whose owner is missing or gone.
 */
namespace InGame.Actors;

/// <summary>A toadstool that sprouts on a marked spot and bursts. One that outlives its boss vanishes.</summary>
[AwaitsEvents(nameof(AnimationEnd))]
public sealed class BulletMushroomBomb : Component
{
    private const float WARNING_SCALE = 1.5f, WARNING_SECONDS = 1.5f;

    internal Animator _animator = null!;
    internal Transform _warningTransform = null!;
    internal ExplosionProjectile _explosionProjectileTemplate = null!;
    internal ParticleObject _particleTemplate = null!;

    /// <summary>Seconds of delay for each unit of distance from the boss.</summary>
    internal float appearDuartionByActorDistancePercent = 0.1f;

    public Actor? owner { get; set; }

    public void AnimationEnd()
    {
        Destroy(sceneObject);
        // The owner may have gone since the last Update, and the blast needs its position and
        // damage.
        if (!owner.Exists()) return;
        var from = owner.transform.position;
        _explosionProjectileTemplate.Detonate(
            transform.position,
            new AttackInfo { owner = owner, lastPosition = from, hitPosition = from, damage = owner.statSystem.damage });
        _particleTemplate.GetInstance(this).Play();
    }

    protected override IEnumerator StartRoutine()
    {
        _warningTransform.localScale = Vector3.zero;
        float distance = owner.Exists() ? Vector3.Distance(owner.transform.position, transform.position) : 0;
        // At 0.1 a bomb 6 units away waits 0.6 seconds, so nearer ones sprout first.
        yield return Wait.Seconds(distance * appearDuartionByActorDistancePercent);
        _warningTransform.TweenScale(WARNING_SCALE, WARNING_SECONDS).SetEase(Ease.OutExpo);
        _animator.SetTrigger("Play");
    }

    protected override void Update()
    {
        if (!owner.Exists()) Destroy(sceneObject);
    }
}
