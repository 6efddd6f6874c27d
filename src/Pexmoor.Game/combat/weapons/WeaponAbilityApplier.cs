/*
 * Works out which abilities a weapon's level has unlocked, computes its damage, speed, capacity
 * and timings, and writes them into its attack controllers and magazine. WeaponChanger calls
 * Initialize on a new weapon after setting its id and level and attaching its attack controllers.
 * The active indices and the applier in use are static, so Has can be asked from anywhere, but
 * they describe one weapon at a time. Initialize replaces both.
 */
namespace InGame.Actors;

/// <summary>
/// Turns a weapon's level into its numbers, and tells everyone which abilities the weapon in use has.
/// </summary>
public sealed class WeaponAbilityApplier : Component
{
    /// <summary>The abilities that only change a number. The others are asked for where they act.</summary>
    private static readonly (WeaponAbility ability, Func<Numbers, Numbers> change)[] _numberChanges =
    [
        (WeaponAbility.FAST_BOLTS, level => level with { bulletSpeed = level.bulletSpeed + 3f }),
        (WeaponAbility.SPARE_CELL, level => level with { capacity = level.capacity + 1 }),
        (WeaponAbility.FAST_BUBBLES, level => level with { bulletSpeed = level.bulletSpeed + 1.5f }),
        (WeaponAbility.SECOND_TANK, level => level with { reloadTime = 0.25f }),
        (WeaponAbility.CAPACITOR, level => level with { capacity = level.capacity + 1 }),
        (WeaponAbility.STACKED_DECK, level => level with { capacity = level.capacity - 1 }),
        (WeaponAbility.QUICK_HANDS, level => level with { shotInterval = 0.13f }),
        (WeaponAbility.AUTO_SHUFFLE, level => level with { reloadTime = 0.15f }),
        (WeaponAbility.BLADE_RACK, level => level with { capacity = level.capacity + 2 }),
    ];

    internal WeaponAbilityInfoLinker _abilityInfoSet = null!;
    internal List<CustomWeaponAbility> _customAbilityList = [];

    /// <summary>The applier of the weapon in use.</summary>
    public static WeaponAbilityApplier? inst { get; private set; }

    /// <summary>The indices of the active abilities of the weapon in use.</summary>
    public static HashSet<int> abilities { get; } = [];

    /// <summary>The id of the weapon in use; -1 when there is none.</summary>
    public static int weaponId => (inst ??= Scenes.Find<WeaponAbilityApplier>())?.weapon.weaponId ?? -1;

    public WeaponAbilityInfoLinker abilityInfoSet => _abilityInfoSet;
    public WeaponController weapon => field ??= Require<WeaponController>();

    /// <summary>
    /// An index is only unique within a weapon, so the weapon id must match too. With index 1
    /// active on the crossbow, FAST_BUBBLES (1, 1) is still false.
    /// </summary>
    public static bool Has(WeaponAbility ability) => abilities.Contains(ability.index) && weaponId == ability.weaponId;

    public void Initialize()
    {
        var data = _abilityInfoSet.abilityInfoDataByWeapon[weapon.weaponId];
        int level = weapon.weaponLevel;

        // Both the applier in use and the active indices must be set before the loop below,
        // because Has reads them.
        inst = this;
        abilities.Clear();
        // The positions in the data list become the active indices. With abilities active on
        // levels 1, 3 and 5, level 4 yields 0 and 1.
        abilities.UnionWith(data.abilities.Index().Where(it => it.Item.activeOnLevel <= level).Select(it => it.Index));

        var numbers = Numbers.Of(data, level);
        // These changes work on the numbers already grown to the level, so a change that sets a
        // fixed value, such as a reload time of 0.25, overrides the growth.
        foreach (var (ability, change) in _numberChanges)
        {
            if (Has(ability)) numbers = change(numbers);
        }

        foreach (var controller in weapon.attackControllers)
        {
            controller._damageMultiply = numbers.damage;
            controller.customBulletSpeed = numbers.bulletSpeed;
        }
        weapon.magazine.capacity = numbers.capacity;
        weapon.magazine.shotInterval = numbers.shotInterval;
        weapon.magazine.reloadTime = numbers.reloadTime;
        foreach (var custom in _customAbilityList) custom.AbilityAppear();
    }

    protected override void Start() => weapon.magazine.TryForceReload(immediately: false);

    protected override void OnDestroy()
    {
        // On a weapon change the new applier may already have taken over when the old one is
        // destroyed; the check keeps the new one registered.
        if (inst == this) inst = null;
    }

    private readonly record struct Numbers(
        float damage, float shotInterval, int capacity, float bulletSpeed, float reloadTime)
    {
        public static Numbers Of(AbilityInfoData data, int level)
        {
            // The cast avoids integer division, which would give 0 below the maximum level. Level
            // 5 of 10 gives 0.5, and a capacity going from 4 to 7 is then 5.5, rounded up to 6.
            float growth = level / (float)data.maxLevel;
            return new Numbers(
                Maths.Lerp(data.damage, data.damageOnMaxLevel, growth),
                Maths.Lerp(data.shotInterval, data.shotIntervalOnMaxLevel, growth),
                Maths.CeilToInt(Maths.Lerp(data.magazineCapacity, data.magazineCapacityOnMaxLevel, growth)),
                Maths.Lerp(data.bulletSpeed, data.bulletSpeedOnMaxLevel, growth),
                Maths.Lerp(data.reloadDuration, data.reloadDurationOnMaxLevel, growth));
        }
    }
}
