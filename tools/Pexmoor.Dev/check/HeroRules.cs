/*
 * Checks that the weapon, character and perk data agree with the texts, icons, classes and
 * templates they rely on. CheckVerb finds these methods by their ContentRule attribute and adds
 * each returned string to the findings. They read global tables and leave the survey argument
 * unused.
 */
using Pexmoor.Content;

namespace Pexmoor.Dev;

internal static class HeroRules
{
    /// <summary>The texts whose keys are put together from a weapon's or a character's number.</summary>
    [ContentRule]
    private static IEnumerable<string> WeaponAndCharacterTexts(ContentSurvey survey)
    {
        // Ability keys come from the data itself, while the try text is built from the id: weapon
        // 3 needs WEAPON_TRY_DESC_3.
        var weapons = WeaponData.Linker.abilityInfoDataByWeapon.Values.SelectMany(weapon => weapon.abilities
            .SelectMany(ability => new[] { ability.abilityNameKey, ability.abilityDescKey })
            .Append($"WEAPON_TRY_DESC_{weapon.weaponId}"));
        var characters = Characters.All.characterInfoList
            .SelectMany(character => new[] { $"CHAR_{character.index}_NAME", $"CHAR_{character.index}_DESC" });
        return weapons.Concat(characters).Where(key => !Localizer.HasKey(key))
            .Select(key => $"There is no text {key}.");
    }

    /// <summary>
    /// The checks on a row are independent, so one perk can give up to three findings.
    /// </summary>
    [ContentRule]
    private static IEnumerable<string> PerksAreWhole(ContentSurvey survey)
    {
        foreach (var row in TableManager.GetTable<ModuleInfoTable>().dataList)
        {
            if (!ModuleDataInfo.infoSetById.ContainsKey(row.id)) yield return $"Perk {row.id} has no class.";
            if (Sprites.Find($"moduleiconimage/{row.spriteKey}") is null) yield return $"Perk {row.id} has no icon.";
            if (!Localizer.HasKey(row.nameKey) || !Localizer.HasKey(row.descKey))
                yield return $"Perk {row.id} lacks its name or its description.";
        }
    }

    /// <summary>
    /// Only lengths are compared, so a finding tells that the two sides differ but not which entry
    /// is missing.
    /// </summary>
    [ContentRule]
    private static IEnumerable<string> TablesMatchTheTemplates(ContentSurvey survey)
    {
        if (TableManager.GetTable<WeaponInfoTable>().dataList.Count != Weapons.Container.count)
            yield return "The weapon table and Weapons.Container differ in length.";
        if (TableManager.GetTable<CharacterInfoTable>().dataList.Count != Characters.All.characterInfoList.Count)
            yield return "The character table and Characters.All differ in length.";
    }
}
