/*
 * InitializeInternal resets the rush and draws a small speed bonus that lasts the whole flight.
 * Update lowers _currentMultiplier with time, and InternalBulletSpeedMultiply adds it to the drift
 * speed. When the bubble is spent, OnSpent detonates an explosion if the ability was present at
 * launch.
 */
namespace InGame.Actors;

/// <summary>Leaves the gun in a rush and then drifts. With the right ability it bursts on what it touches.</summary>
public sealed class BulletProjectileBubble : BulletProjectile
{
    internal float _initSpeedMultiplier = 3;
    internal float _speedDampingDuration = 0.3f;
    internal float _randomSpeedRange = 0.3f;
    internal ExplosionProjectile _expolsionProjectile = null!;
    internal float _explosionDamageMultiplier = 1;

    private float _currentMultiplier;
    private float _randomSpeedBonus;
    private float _timer;
    private bool _bursts;

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        // Read once per launch, so a change of abilities does not alter bubbles already in flight.
        _bursts = WeaponAbilityApplier.Has(WeaponAbility.BURSTING_BUBBLES);
        _randomSpeedBonus = Random.Range(0, _randomSpeedRange);
        _timer = 0;
        _currentMultiplier = _initSpeedMultiplier;
    }

    protected override void Update()
    {
        // By default the multiplier is 3 at launch, 1.5 after 0.15 seconds and 0 after 0.3. The 1
        // added below remains as the drift, so the speed factor falls from 4 to 1, before the
        // bonus and the potion.
        _currentMultiplier = Maths.Lerp(_initSpeedMultiplier, 0, _timer / _speedDampingDuration);
        _timer += Time.deltaTime;
    }

    protected override float InternalBulletSpeedMultiply() =>
        (_currentMultiplier + 1 + _randomSpeedBonus) * potionSpeed;

    protected override void OnChangeAvailableState(bool availableTo)
    {
        if (!availableTo)
        {
            HapticManager.Haptic(HapticPreset.Selection);
        }

        base.OnChangeAvailableState(availableTo);
    }

    protected override void OnLifeEnd()
    {
        HapticManager.Haptic(HapticPreset.Selection);
        base.OnLifeEnd();
    }

    protected override void OnSpent()
    {
        if (_bursts)
        {
            MakeBubbleExplosion();
        }
    }

    public void MakeBubbleExplosion()
    {
        var attack = new AttackInfo(attackInfo);
        // The scaling is applied to a new AttackInfo that only the explosion gets.
        attack.damageMultiply *= _explosionDamageMultiplier;
        var explosion = _expolsionProjectile.Detonate(transform.position, attack);
        explosion.generation = int.MaxValue;
        if (lastCollideActor != null)
        {
            // Enters the actor that the bubble touched last among those the explosion has already
            // hit. It has to follow Detonate, which returns the explosion.
            explosion.hittedActor.Add(lastCollideActor);
        }
    }
}
