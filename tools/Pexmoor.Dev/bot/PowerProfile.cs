/*
 * Maps a power number to a level, weapon level and set of items, and writes these into a player's
 * profile. For picks the row and Apply changes the given profile in place; saving it is left to
 * the caller.
 */
namespace Pexmoor.Dev;

/// <summary>What a player has when about to clear a chapter, without ads or purchases. See docs/content.md.</summary>
internal sealed record PowerProfile(int level, Equipment.Grade grade, int itemLevel, int weaponLevel)
{
    public const int BEST = 99;

    private static readonly PowerProfile _best = new(99, Equipment.Grade.Legendary, 40, 10);

    private static readonly PowerProfile[] _byChapter =
    [
        new(1, Equipment.Grade.Common, 0, 0),
        new(4, Equipment.Grade.Common, 2, 2),
        new(8, Equipment.Grade.Common, 6, 3),
        new(12, Equipment.Grade.Uncommon, 10, 4),
        new(17, Equipment.Grade.Uncommon, 14, 5),
        new(22, Equipment.Grade.Rare, 18, 6),
        new(28, Equipment.Grade.Rare, 21, 7),
        new(34, Equipment.Grade.Rare, 25, 8),
        new(41, Equipment.Grade.SuperRare, 28, 9),
        new(48, Equipment.Grade.SuperRare, 30, 10),
    ];

    /// <summary>
    /// Powers below 1 use the first row, 1 to 10 use rows 0 to 9, and from 11 up, BEST included,
    /// the result is _best.
    /// </summary>
    public static PowerProfile For(int power) => power > _byChapter.Length ? _best : _byChapter[Math.Max(power, 1) - 1];

    public void Apply(ProfileData profile, int weapon)
    {
        profile.level = level;
        profile.weaponInfos[weapon].weaponState = ProfileData.WeaponInfo.WeaponState.Owned;
        profile.weaponInfos[weapon].weaponLevel = weaponLevel;
        profile.defaultWeapon = weapon;
        // Item level 0, as in the first row, means no equipment is made.
        if (itemLevel == 0) return;

        foreach (var type in Enum.GetValues<Equipment.Type>())
        {
            // The id comes from the enum value, so 0 gives 100 and 1 gives 200. The returned key
            // must go into both the inventory flag and equipedItem.
            Equipment.MakeEquipment(((int)type + 1) * 100, itemLevel, grade, out int key);
            profile.inventory[key].isEquiped = true;
            profile.equipedItem[type] = key;
        }
    }
}
