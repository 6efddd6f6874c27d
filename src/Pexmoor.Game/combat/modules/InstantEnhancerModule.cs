/*
 * Keeps a count of finished reloads, adds it to each projectile's damage as the projectile awakes,
 * and drops it to zero on a dash or in any frame where the hero moves.
 */
namespace InGame.Actors;

/// <summary>Each reload adds the share A to the shots' damage, up to B times, until the hero moves.</summary>
public sealed class InstantEnhancerModule : ModuleBase
{
    public int magazineContinuallyUsedCount { get; private set; }

    public override void OnActive() => player?.onDashEvent += ResetCount;

    public override void OnDeactive() => player?.onDashEvent -= ResetCount;

    public override void OnMagazineConsumed()
    {
        magazineContinuallyUsedCount = Math.Min(magazineContinuallyUsedCount + 1, (int)valueB01);
        player?.extendedIndicator?.OnMagazineConsumed(magazineContinuallyUsedCount);
    }

    public override void Update()
    {
        if (isPlayerMoving) ResetCount();
    }

    /// <summary>
    /// Added to the multiplier rather than multiplied into it: with A = 0.2 and three reloads
    /// counted, a shot gains 0.6. Shots already awake keep what they were given.
    /// </summary>
    public override void OnPlayerProjectileAwake(ProjectileBase bullet) =>
        bullet.attackInfo.damageMultiply += valueA01 * magazineContinuallyUsedCount;

    private void ResetCount()
    {
        magazineContinuallyUsedCount = 0;
        player?.extendedIndicator?.OnCountReset();
    }
}
