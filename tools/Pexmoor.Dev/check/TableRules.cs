/*
 * Reads the game's tables and yields a message for each row, or set of rows, that breaks an
 * assumption. Some rules look within one table, such as the order of the weapons or the cost of
 * upgrades against the refund. Others follow keys from one table to another: chapters to their
 * stat rows, missions to their texts. The rules share no state and do not depend on each other's
 * order.
 */
using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>What the rules of the game take for granted about the tables, which their format cannot enforce.</summary>
internal static class TableRules
{
    /// <summary>There are three encounter events, one to stand between each two sub-chapters.</summary>
    private const int MAX_SUB_CHAPTERS = 4;

    [ContentRule]
    private static IEnumerable<string> Chapters(ContentSurvey survey)
    {
        var stats = TableManager.GetTable<ActorBasicStatTable>();
        foreach (var chapter in TableManager.GetTable<ChapterInfoTable>())
        {
            if (chapter.stageCounts.Length is 0 or > MAX_SUB_CHAPTERS)
                yield return $"Chapter {chapter.id} must have 1 to {MAX_SUB_CHAPTERS} sub-chapters.";

            // The index counts from 0 and the keys from 1. Chapter 2 with three sub-chapters needs
            // Enemy_ch2_1 to Enemy_ch2_3, then ch2_boss and ch2_crate. Only the number of stage
            // counts matters here, not their values.
            var mobKeys = chapter.stageCounts.Select((_, sub0) => $"Enemy_ch{chapter.id}_{sub0 + 1}");
            foreach (var key in mobKeys.Append($"ch{chapter.id}_boss").Append($"ch{chapter.id}_crate"))
            {
                // The pattern fails for a missing row as well as for one whose hp is zero or less.
                if (stats.Get(key) is not { hp: > 0 })
                    yield return $"Chapter {chapter.id} needs the stat row {key}.";
            }
        }
    }

    [ContentRule]
    private static IEnumerable<string> Weapons(ContentSurvey survey)
    {
        foreach (var (position, weapon) in TableManager.GetTable<WeaponInfoTable>().Index())
        {
            // Ids must run from 0 without a gap, in the order of the rows. If id 2 is left out,
            // the rows after the gap are reported too, as each is one place early.
            if (weapon.id != position)
                yield return $"Weapon {weapon.id} is out of order.";
            if (weapon.price.Length != 2 || weapon.upgradePrice.Length != weapon.maxLevel)
                yield return $"Weapon {weapon.id} needs a price in gold and in gems, and one for each upgrade.";
        }
    }

    [ContentRule]
    private static IEnumerable<string> EquipmentStats(ContentSurvey survey)
    {
        foreach (var row in TableManager.GetTable<EquipmentInfoTable>())
        {
            var stats = new Equipment { id = row.id, level = 1, grade = Equipment.Grade.Legendary }.ComputeStat();
            // The grade is tested on each stat, not on the item, which is built as Legendary. An
            // item with no stats at all is reported too, since All is true of an empty list.
            if (stats.All(stat => stat.grade != Equipment.Grade.Common))
                yield return $"Equipment {row.id} has no stat at the Common grade.";
            if (stats.Any(stat => stat.type == Stat.EType.Defense01))
                yield return $"Equipment {row.id} has defence, which the item view cannot describe.";
        }
    }

    /// <summary>A refund is counted from one level further on than the costs, so it can exceed them.</summary>
    [ContentRule]
    private static IEnumerable<string> DismantlingNeverPays(ContentSurvey survey) =>
        from costs in TableManager.GetTable<EquipmentUpgradeInfoTable>().dataList[1..3].Select(row => row.levelUpGoldNeeds)
        from grade in Enum.GetValues<Equipment.Grade>()
        from level in Enumerable.Range(1, grade.GetMaxLevel())
        let refund = (int)(grade.GetUpgradeInfo().refundRatio * costs[2..(level + 1)].Sum())
        where refund > costs[1..level].Sum()
        select $"Dismantling a level {level} {grade} item refunds more than its levels cost.";

    [ContentRule]
    private static IEnumerable<string> MissionRows(ContentSurvey survey)
    {
        var daily = Missions.Daily.missionInfos.Values;
        // This adds up the rewards of all the daily missions, so a player may have to complete
        // every one. A sum equal to the maximum passes.
        if (daily.Sum(row => row.rewardAmount) < MissionManager.MAX_DAILY_POINT)
            yield return "The daily missions are not worth enough points to reach the last chest.";
        if (daily.Any(row => row.missionType == MissionType.CompleteAllDailyMission))
            yield return "A daily mission to complete all daily missions can never be completed.";
        if (Missions.DailyChests.rewardInfos.Count < MissionManager.DAILY_REWARD_COUNT)
            yield return "A daily chest has no reward.";

        var texts = TableManager.GetTable<LocaleTextTable>();
        foreach (var row in daily.Concat(Missions.Achievements.missionInfos.Values))
        {
            // Each format is filled with each subtype: two formats and three subtypes make six
            // keys. With no formats or no subtypes there are none, and only the two keys added
            // below are checked.
            var customKeys = row.customKeyFormats
                .SelectMany(format => row.subTypeAvailableList.Select(subType => string.Format(format, subType)));
            foreach (var key in customKeys.Append(row.missionContentKey).Append($"MISSION_{row.missionDescKey}_DESC"))
            {
                // This only asks for the row. Whether it is filled in for each language is checked
                // by TextRules.Translations.
                if (texts.Get(key) is null)
                    yield return $"Mission {row.missionId} needs the text {key}.";
            }
        }
    }
}
