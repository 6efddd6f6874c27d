/*
 * Builds the table that maps a weapon id to its statistics, graph bars, pictures and abilities.
 * The first read of Linker makes it with one Weapon call for each weapon, and later reads return
 * the same object, so a change made to it is seen by whoever reads it next. Weapon splits each
 * pair into a level-0 and a maximum-level field, derives three bar lengths through Gauge and turns
 * the list of unlock levels into Ability entries.
 */
namespace Pexmoor.Content;

/// <summary>
/// The weapons' numbers, each as a pair for level 0 and level 10. They are tuned to about 2.5 times the hero's attack a
/// second at level 0, reloads included, and a little over twice that at level 10.
/// </summary>
public static class WeaponData
{
    /// <summary>
    /// The levels at which the first, second and third ability open. Every weapon but the blaster
    /// shares this one array, which Weapon only reads. Its length also sets the art a weapon needs:
    /// three abilities take pictures 1 to 3 besides the default picture 0.
    /// </summary>
    private static readonly int[] _threeAbilities = [3, 6, 10];

    /// <summary>
    /// ToDictionary throws on a repeated id, so a weapon may be listed only once. Weapon inverts
    /// the interval before Gauge, so that faster fire gives a longer bar: the gatling's 0.06
    /// becomes 16.7 shots a second, and the root of 16.7 / 17 is 0.99. The best figures 3.1, 17 and
    /// 50 lie just above the table's highest values (3, 16.7 and 48); a weapon beyond them would
    /// get a bar longer than 1.
    /// </summary>
    public static WeaponAbilityInfoLinker Linker => field ??= new WeaponAbilityInfoLinker
    {
        abilityInfoDataByWeapon = new[]
        {
            Weapon(WeaponId.BLASTER, "blaster", abilitiesAt: [2, 4, 7, 10],
                damage: (1, 1.1f), interval: (0.28f, 0.27f), capacity: (8, 9), speed: (16, 18), reload: (0.95f, 0.9f)),
            Weapon(WeaponId.BUBBLE_GUN, "bubble-gun", _threeAbilities,
                damage: (0.7f, 0.95f), interval: (0.16f, 0.14f), capacity: (12, 16), speed: (4.2f, 4.6f),
                reload: (1.1f, 0.9f)),
            Weapon(WeaponId.GATLING, "gatling", _threeAbilities,
                damage: (0.55f, 0.72f), interval: (0.07f, 0.06f), capacity: (32, 48), speed: (19, 22),
                reload: (1.5f, 1.3f)),
            Weapon(WeaponId.CROSSBOW, "crossbow", _threeAbilities,
                damage: (2, 3), interval: (0.6f, 0.5f), capacity: (4, 6), speed: (22, 26), reload: (1.2f, 1)),
            Weapon(WeaponId.LASER, "laser", _threeAbilities,
                damage: (2.2f, 2.7f), interval: (0.75f, 0.7f), capacity: (3, 4), speed: (0, 0), reload: (1.2f, 1.1f)),
            Weapon(WeaponId.CARD_THROWER, "card-thrower", _threeAbilities,
                damage: (0.5f, 0.55f), interval: (0.22f, 0.18f), capacity: (9, 12), speed: (17, 20), reload: (1.3f, 1)),
            Weapon(WeaponId.RICOCHET, "ricochet", _threeAbilities,
                damage: (1.3f, 1.9f), interval: (0.34f, 0.26f), capacity: (6, 8), speed: (13, 16),
                reload: (1.1f, 0.8f)),
        }.ToDictionary(weapon => weapon.weaponId),
    };

    /// <summary>A weapon has a picture "weapons/ART-n" for each number of abilities.</summary>
    private static AbilityInfoData Weapon(
        int id, string art, int[] abilitiesAt, Vector2 damage, Vector2 interval, Vector2 capacity, Vector2 speed,
        Vector2 reload) => new()
        {
            weaponId = id,
            damage = damage.x,
            damageOnMaxLevel = damage.y,
            shotInterval = interval.x,
            shotIntervalOnMaxLevel = interval.y,
            magazineCapacity = (int)capacity.x,
            magazineCapacityOnMaxLevel = (int)capacity.y,
            bulletSpeed = speed.x,
            bulletSpeedOnMaxLevel = speed.y,
            reloadDuration = reload.x,
            reloadDurationOnMaxLevel = reload.y,
            damageGraphRange = Gauge(damage, best: 3.1f),
            rapidGraphRange = Gauge((1 / interval.x, 1 / interval.y), best: 17),
            magazineGraphRange = Gauge(capacity, best: 50),
            defaultWeaponImage = Sprites.Get($"weapons/{art}-0"),
            abilities = [.. abilitiesAt.Select(
                (level, index) => Ability(id, index, level, $"weapons/{art}-{index + 1}"))],
        };

    /// <summary>
    /// The text keys count abilities from 0 but the pictures from 1, since picture 0 is the bare
    /// weapon. The blaster's third ability, at level 7, has index 2: its keys contain ABILITY_2 and
    /// its picture is "weapons/blaster-3".
    /// </summary>
    private static AbilityInfoData.Ability Ability(int weaponId, int index, int level, string picture) => new()
    {
        activeOnLevel = level,
        weaponImage = Sprites.Get(picture),
        weaponMiniImage = Sprites.Get(picture),
        abilityNameKey = $"WEAPON_{weaponId}_ABILITY_{index}_NAME",
        abilityDescKey = $"WEAPON_{weaponId}_ABILITY_{index}_DESC",
    };

    /// <summary>The root keeps the lowest weapon's bar long enough to read.</summary>
    private static Vector2 Gauge(Vector2 range, float best) => (MathF.Sqrt(range.x / best), MathF.Sqrt(range.y / best));
}
