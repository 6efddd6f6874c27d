/*
 * Carries the data of one hit in plain mutable fields, which the code that makes the attack fills
 * in. The attacking side and the scaled damage are worked out from those fields at each read, so a
 * later change to them shows at once.
 */
namespace InGame.Actors;

/// <summary>One hit: who deals it, how hard, and where it lands.</summary>
public sealed class AttackInfo
{
    public Actor? owner;
    public Actor? target;
    public Team.EType? customTeam;
    public int damage;
    public float damageMultiply = 1;
    public float damageMultiply2 = 1;
    public Vector3 lastPosition;
    public Vector3 hitPosition;
    public bool isCritical;
    public float criticalValue01 = 1;
    public float criticalChance01;
    public float bulletSpeedMultiplier = 1;

    public AttackInfo()
    {
    }

    /// <summary>
    /// Copies field by field, so a field added to the class must be added here too. The copy refers
    /// to the same actors.
    /// </summary>
    public AttackInfo(AttackInfo source)
    {
        owner = source.owner;
        target = source.target;
        customTeam = source.customTeam;
        damage = source.damage;
        damageMultiply = source.damageMultiply;
        damageMultiply2 = source.damageMultiply2;
        lastPosition = source.lastPosition;
        hitPosition = source.hitPosition;
        isCritical = source.isCritical;
        criticalValue01 = source.criticalValue01;
        criticalChance01 = source.criticalChance01;
        bulletSpeedMultiplier = source.bulletSpeedMultiplier;
    }

    /// <summary>The attacking side. A destroyed owner still gives its team.</summary>
    public Team.EType team => customTeam ?? owner?.team ?? Team.EType.None;

    /// <summary>
    /// Rounds up: damage 3 with factors 0.5 and 1 is 1.5, which gives 2. The test for zero or less
    /// keeps two negative factors from multiplying into damage.
    /// </summary>
    public int damageMultiplied => damageMultiply <= 0 || damageMultiply2 <= 0
        ? 0
        : (int)MathF.Ceiling(damageMultiply2 * (damageMultiply * damage));
}
