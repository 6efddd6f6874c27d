/*
 * Wall touches reach TouchWall from OnTriggerEnter, or from OnTriggerStay when the bullet is still
 * heading into a wall; other touches go to the base class. TouchWall uses up one touch, then
 * either ends the bullet or turns it, and for the player's bullets runs perks and weapon
 * abilities. A flag shared with PhysicsStep allows one bounce between physics steps.
 */
namespace InGame.Actors;

/// <summary>A bullet that bounces off walls until its touches are used up.</summary>
public sealed class BulletProjectileBouncing : BulletProjectile
{
    private const float EXTRA_BOUNCE_DAMAGE_FACTOR = 0.3f;
    private const float LOSS_PER_BOUNCE = 0.15f;
    private const float MIN_DAMAGE_MULTIPLY = 0.01f;
    private const float GAIN_FACTOR = 1.3f;
    private const float SPLIT_BOUNCE_SHARE = 0.33f;
    private const float SINK_PROBE = 0.2f;

    /// <summary>The touch of a wall with this number ends it.</summary>
    internal int _maxBounceCount = 3;
    internal Sound.Clip _hitSoundClip;

    private bool _alreadyBouncedInCurrentFrame;

    public int leftBouncingCount { get; set; }

    private bool hasExtraBounce => isPlayers && WeaponAbilityApplier.Has(WeaponAbility.SPRINGY_BOLTS);

    protected override void InitializeInternal(AttackInfo attack)
    {
        base.InitializeInternal(attack);
        // With 3 touches the bullet bounces twice and ends at the third wall; the extra bounce
        // moves the end to the fourth.
        leftBouncingCount = _maxBounceCount + (hasExtraBounce ? 1 : 0);
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        _alreadyBouncedInCurrentFrame = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Colliders touched after a bounce in the same step are ignored here, actors too, so two
        // walls in a corner cannot turn the bullet twice or cost two touches.
        if (_alreadyBouncedInCurrentFrame || hasEnded)
        {
            return;
        }

        if (Walls.IsBlock(other))
        {
            TouchWall();
        }
        else
        {
            base.OnTriggerEnter(other);
        }
    }

    // In a corner one bounce answers two walls, and may leave the bullet heading into one that it already touches.
    protected override void OnTriggerStay(Collider other)
    {
        Vector2 position = transform.position;
        // Both the centre and a point 0.2 ahead must be inside the wall. A bullet that has turned
        // and is on its way out fails the second test and loses no touch.
        if (Walls.IsBlock(other) && other.Contains(position) && other.Contains(position + heading * SINK_PROBE))
        {
            OnTriggerEnter(other);
        }
    }

    private void TouchWall()
    {
        lastCollideActor = null;
        SoundExtension.PlaySfx(_hitSoundClip);
        if (--leftBouncingCount <= 0)
        {
            Spend();
            PlayHitParticle();
        }
        else
        {
            BounceOffWall();
            _alreadyBouncedInCurrentFrame = true;
            if (isPlayers)
            {
                HapticManager.Haptic(HapticPreset.Selection);
            }
        }

        // This runs on the last touch too, after the bullet has been spent.
        if (isPlayers)
        {
            perks?.OnPlayerProjectileTriggerByBlock(this, null);
            ApplyWeaponAbilities();
        }
    }

    private void ApplyWeaponAbilities()
    {
        // The loss is subtracted before the factors multiply, and the result carries over to the
        // next touch. From 1, a touch with the loss, the gain and the extra bounce gives 1 - 0.15
        // = 0.85, then 1.105, then about 0.33. The floor of 0.01 holds for the subtraction only.
        if (WeaponAbilityApplier.weaponId == WeaponId.RICOCHET
            && !WeaponAbilityApplier.Has(WeaponAbility.LOSSLESS_BOUNCE))
        {
            attackInfo.damageMultiply = MathF.Max(attackInfo.damageMultiply - LOSS_PER_BOUNCE, MIN_DAMAGE_MULTIPLY);
        }

        if (WeaponAbilityApplier.Has(WeaponAbility.RISING_BOUNCE))
        {
            attackInfo.damageMultiply *= GAIN_FACTOR;
        }

        if (hasExtraBounce)
        {
            attackInfo.damageMultiply *= EXTRA_BOUNCE_DAMAGE_FACTOR;
        }
    }

    protected override void OnSplitInto(BulletProjectile child) => ((BulletProjectileBouncing)child).leftBouncingCount =
        Math.Min(Maths.FloorToInt(leftBouncingCount * SPLIT_BOUNCE_SHARE), 1);
}
