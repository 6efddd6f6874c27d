/*
 * Names weapon abilities as pairs of a weapon id and an index, so that other code can ask about
 * one through WeaponAbilityApplier.Has. The applier compares the index with positions in the
 * abilities list of that weapon's AbilityInfoData. The constants must therefore keep step with the
 * order of that list: moving an entry there makes a name here stand for another ability, with no
 * error to show it.
 */
namespace InGame.Actors;

/// <summary>An ability of one weapon, by its place in that weapon's unlock order.</summary>
public readonly record struct WeaponAbility(int weaponId, int index)
{
    /// <summary>
    /// The index says nothing without the weapon: FAST_BOLTS, BURSTING_BUBBLES and QUICK_WARM_UP
    /// all have index 0 and differ only in the weapon id.
    /// </summary>
    public static readonly WeaponAbility FAST_BOLTS = new(WeaponId.BLASTER, 0);
    public static readonly WeaponAbility SPARE_CELL = new(WeaponId.BLASTER, 1);
    public static readonly WeaponAbility TWIN_BARREL = new(WeaponId.BLASTER, 2);
    public static readonly WeaponAbility FULL_POWER = new(WeaponId.BLASTER, 3);

    public static readonly WeaponAbility BURSTING_BUBBLES = new(WeaponId.BUBBLE_GUN, 0);
    public static readonly WeaponAbility FAST_BUBBLES = new(WeaponId.BUBBLE_GUN, 1);
    public static readonly WeaponAbility SECOND_TANK = new(WeaponId.BUBBLE_GUN, 2);

    public static readonly WeaponAbility QUICK_WARM_UP = new(WeaponId.GATLING, 0);
    public static readonly WeaponAbility STEADY_STOCK = new(WeaponId.GATLING, 1);
    public static readonly WeaponAbility NO_WARM_UP = new(WeaponId.GATLING, 2);

    public static readonly WeaponAbility SPRINGY_BOLTS = new(WeaponId.CROSSBOW, 0);
    public static readonly WeaponAbility CRITICAL_AFTER_DASH = new(WeaponId.CROSSBOW, 1);
    public static readonly WeaponAbility SIDE_BOLTS = new(WeaponId.CROSSBOW, 2);

    public static readonly WeaponAbility CAPACITOR = new(WeaponId.LASER, 0);
    public static readonly WeaponAbility WIDE_BEAM = new(WeaponId.LASER, 1);
    public static readonly WeaponAbility LASTING_BEAM = new(WeaponId.LASER, 2);

    public static readonly WeaponAbility STACKED_DECK = new(WeaponId.CARD_THROWER, 0);
    public static readonly WeaponAbility QUICK_HANDS = new(WeaponId.CARD_THROWER, 1);
    public static readonly WeaponAbility AUTO_SHUFFLE = new(WeaponId.CARD_THROWER, 2);

    public static readonly WeaponAbility LOSSLESS_BOUNCE = new(WeaponId.RICOCHET, 0);
    public static readonly WeaponAbility RISING_BOUNCE = new(WeaponId.RICOCHET, 1);
    public static readonly WeaponAbility BLADE_RACK = new(WeaponId.RICOCHET, 2);
}
