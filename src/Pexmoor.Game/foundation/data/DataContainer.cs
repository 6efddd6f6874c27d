/*
 * Answers static questions about weapons and rewards from the data linked to one persistent
 * instance, which must have woken first. Most weapon lookups turn a level into a number of gained
 * abilities, and that number into an ability, a sprite or a numeral.
 */
namespace Common;

/// <summary>Holds the weapons' ability data and the reward icons for every scene.</summary>
public sealed class DataContainer : Component
{
    public const int RENT_WEAPON_ABILITY_COUNT = 2;

    internal WeaponAbilityInfoLinker _abilityInfoSet = null!;
    internal RewardSpriteSet _rewardSpriteSet = null!;

    public static DataContainer inst { get; private set; } = null!;

    protected override void Wake()
    {
        // The container that woke last is the one that answers.
        inst = this;
        sceneObject.Persist();
    }

    /// <summary>The weapon's name, followed by a numeral once it has gained an ability.</summary>
    public static string GetWeaponName(int weaponId, int level)
    {
        var name = Localizer.Get(TableManager.GetTable<WeaponInfoTable>()[weaponId].nameKey);
        var abilityCount = level == 0 ? 0 : GetWeaponAbilityCountByLevel(weaponId, level);
        // One ability gives the numeral for 2, since the plain name stands for the first stage.
        return abilityCount == 0 ? name : $"{name} {Utility.GetSimpleRomanNumeric(abilityCount + 1)}";
    }

    /// <summary>
    /// With abilities that start at levels 3 and 6, level 5 gives 1 and level 6 gives 2.
    /// </summary>
    public static int GetWeaponAbilityCountByLevel(int weaponId, int level) =>
        InfoOf(weaponId).abilities.Count(ability => ability.activeOnLevel <= level);

    /// <summary>
    /// The count starts from 1, so 1 means the first entry; 0 or a count past the end finds none.
    /// The entries must be in order of level for this to be the ability gained last.
    /// </summary>
    public static AbilityInfoData.Ability? GetWeaponAbilityByAbilityCountOrNull(int weaponId, int abilityCount) =>
        InfoOf(weaponId).abilities.ElementAtOrDefault(abilityCount - 1);

    /// <summary>
    /// Gives -1 when there is no such ability, which includes a count of 0.
    /// </summary>
    public static int GetWeaponLevelByAbilityCount(int weaponId, int abilityCount) =>
        GetWeaponAbilityByAbilityCountOrNull(weaponId, abilityCount)?.activeOnLevel ?? -1;

    /// <summary>
    /// A count of 0 has no ability to take an image from, so the weapon's default one is used.
    /// </summary>
    public static Sprite? GetWeaponSpriteByAbilityCount(int weaponId, int abilityCount) => abilityCount == 0
        ? InfoOf(weaponId).defaultWeaponImage
        : GetWeaponAbilityByAbilityCountOrNull(weaponId, abilityCount)?.weaponImage;

    public static Sprite? GetWeaponSpriteByLevel(int weaponId, int weaponLevel) =>
        GetWeaponSpriteByAbilityCount(weaponId, GetWeaponAbilityCountByLevel(weaponId, weaponLevel));

    public static Sprite? GetRewardSpriteByRewardType(RewardType type) =>
        inst._rewardSpriteSet.dic.GetValueOrDefault(type);

    private static AbilityInfoData InfoOf(int weaponId) => inst._abilityInfoSet.abilityInfoDataByWeapon[weaponId];
}
