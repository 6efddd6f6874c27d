namespace InGame.Actors;

/// <summary>
/// A weapon's numbers at level 0 and at the top level, its pictures, and the abilities that it gains.
/// </summary>
public sealed class AbilityInfoData : Asset
{
    /// <summary>Something that a weapon learns at a level, and how the weapon looks from then on.</summary>
    public sealed class Ability
    {
        internal Sprite weaponImage = null!;

        /// <summary>The picture in the hero's hands.</summary>
        internal Sprite weaponMiniImage = null!;

        internal int activeOnLevel;
        internal string abilityNameKey = "";
        internal string abilityDescKey = "";
    }

    public const int DEFAULT_MAX_LEVEL = 10;

    internal int weaponId;

    /// <summary>A factor on the hero's attack.</summary>
    internal float damage, damageOnMaxLevel;

    internal float shotInterval, shotIntervalOnMaxLevel;
    internal int magazineCapacity, magazineCapacityOnMaxLevel;
    internal float bulletSpeed, bulletSpeedOnMaxLevel;
    internal float reloadDuration, reloadDurationOnMaxLevel;

    /// <summary>The lobby's gauges, from 0 to 1: x at level 0, y at the top level.</summary>
    internal Vector2 damageGraphRange = (0.5f, 0.5f), rapidGraphRange = (0.5f, 0.5f), magazineGraphRange = (0.5f, 0.5f);

    internal Sprite defaultWeaponImage = null!;

    /// <summary>In the order in which they are gained.</summary>
    internal Ability[] abilities = [];

    public int maxLevel => DEFAULT_MAX_LEVEL;
}
