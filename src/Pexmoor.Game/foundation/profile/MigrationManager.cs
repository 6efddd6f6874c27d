/*
 * Takes a loaded profile through an ordered chain of steps, some only for saves of certain
 * versions and others on every run, then stamps the running version on it. Process drives the
 * private steps, which edit the one shared profile in place. Later steps rely on earlier ones:
 * weapon entries must exist before they are indexed, and sub-chapter counts must be complete
 * before they are replayed as missions and converted to rooms.
 */
using static Common.ProfileData;
using WeaponState = Common.ProfileData.WeaponInfo.WeaponState;

namespace Common;

/// <summary>Brings a loaded profile up to the running version, and repairs what any profile may lack.</summary>
public static class MigrationManager
{
    public const string COMPENSATION_MARKER = "mg1.0.5.001";

    /// <summary>
    /// Versions are packed as major * 1,000,000 + minor * 1,000 + patch, so they compare as plain
    /// numbers: 1.0.4 is 1_000_004.
    /// </summary>
    private const int VERSION_0_3_2 = 3_002;
    private const int VERSION_0_5_0 = 5_000;
    private const int VERSION_0_5_1 = 5_001;
    private const int VERSION_0_6_0 = 6_000;
    private const int VERSION_1_0_4 = 1_000_004;
    private const int VERSION_1_1_0 = 1_001_000;

    /// <summary>How many sub-chapters each chapter had while progress was counted in sub-chapters.</summary>
    private static readonly int[] OLD_SUB_CHAPTER_COUNTS = [1, 2, 4, 5, 5, 4, 4, 4];

    /// <summary>The inventory keys of items whose grade was raised. The lobby shows them once.</summary>
    public static readonly List<int> migratedEquipmentInventoryIndices = [];

    /// <summary>
    /// Turns true only once every step of Process has run.
    /// </summary>
    public static bool isComplete;

    private static ProfileData profile => ProfileManager.inst.profile;
    private static WeaponInfoTable weapons => TableManager.GetTable<WeaponInfoTable>();

    public static void Process()
    {
        var saved = profile.savedDataVersion;
        if (saved <= VERSION_0_3_2)
        {
            RaiseGradesToFitLevels();
            // Must come before AdoptOldWeaponCollection, which copies these states and then
            // empties the list.
            UnlockOldWeaponsByLevel();
        }

        AddMissingWeapons();
        profile.weaponInfos[0].__weaponState = WeaponState.Owned;
        profile.stageInfos[0].__isLocked = false;

        if (saved <= VERSION_0_3_2)
            CompleteChaptersBeforeUnlockedOnes();
        AdoptOldWeaponCollection();
        if (saved < VERSION_0_5_1)
            ReplayMissionEvents();
        // The marker goes in once, and its presence keeps later runs from adding it again.
        if (saved <= VERSION_1_0_4 && !profile.eventSet.Contains(COMPENSATION_MARKER))
            profile.eventSet.Add(COMPENSATION_MARKER);
        if (saved < VERSION_1_1_0)
            CountProgressInRooms();
        if (profile.dailyMissions.Count == 0)
            MissionManager.RefreshDailyMissions();

        UnlockWeaponsByLevel();
        // Sets the lowest bit and leaves the other characters' bits as they are.
        profile.__characters |= 1;

        if (saved is >= VERSION_0_5_0 and < VERSION_0_6_0)
            profile.__needCheckLocalData = Infra.serverTableDataIsNull;
        if (profile.tutorialFlag == 0)
            DeriveTutorialFlags();

        // Runs after the conversion to rooms, because chapters are judged here by their total of
        // rooms.
        UnlockChaptersAfterClearedOnes(profile.stageInfos);
        UnlockChaptersAfterClearedOnes(profile.hardStageInfos);

        // Stamped last, so a step that throws leaves the old version in place.
        profile.__savedDataVersion = Utility.GetAppVersion();
        isComplete = true;
    }

    private static void RaiseGradesToFitLevels()
    {
        foreach (var (key, item) in profile.inventory)
        {
            if (item.grade >= Equipment.Grade.Epic || item.level <= item.grade.GetMaxLevel())
                continue;

            migratedEquipmentInventoryIndices.Add(key);
            // Climbs one grade at a time until the level fits. If the limits were 10, 20 and 30, a
            // Common item at level 25 would become Rare.
            while (item.grade < Equipment.Grade.Legendary && item.level > item.grade.GetMaxLevel())
                item.grade++;
        }
    }

    private static void UnlockOldWeaponsByLevel()
    {
        var states = profile.weaponCollection.weaponStates;
        for (var id = 0; id < states.Count; id++)
        {
            if (states[id] == WeaponCollection.WeaponState.NotAvailable && profile.level >= weapons[id].unlockLevel)
                states[id] = WeaponCollection.WeaponState.Unlocked;
        }
    }

    private static void AddMissingWeapons()
    {
        foreach (var row in weapons)
        {
            var weapon = new ProfileData.WeaponInfo();
            // TryAdd leaves an entry the profile already has untouched, so only new weapons can be
            // unlocked here.
            if (profile.weaponInfos.TryAdd(row.id, weapon) && row.unlockLevel == 1)
                weapon.weaponState = WeaponState.Unlocked;
        }
    }

    private static void CompleteChaptersBeforeUnlockedOnes()
    {
        // The first entry is skipped because no chapter comes before it.
        foreach (var (chapter0, stage) in profile.stageInfos.Skip(1))
        {
            // An unlocked chapter implies that the one before was finished, so that one gets its
            // full number of sub-chapters.
            if (!stage.isLocked)
                profile.stageInfos[chapter0 - 1].__clearedSubChapter = StageCounts(chapter0 - 1).Length;
        }
    }

    private static void AdoptOldWeaponCollection()
    {
        var old = profile.weaponCollection;
        // The list is emptied after adoption, so this step does nothing on later runs and needs no
        // version check.
        if (old.weaponStates.Count == 0)
            return;

        // The cast goes by number, so both WeaponState enums must keep matching values.
        foreach (var (id, state) in old.weaponStates.Index())
            profile.weaponInfos[id].weaponState = (WeaponState)state;

        profile.defaultWeapon = old.defaultWeapon;
        old.weaponStates.Clear();
    }

    private static void ReplayMissionEvents()
    {
        // The events need achievements to count towards, and a profile this old has none yet.
        MissionManager.InitOrCheckAchievements();

        foreach (var (chapter0, stage) in profile.stageInfos)
        {
            if (!stage.isLocked && stage.__clearedSubChapter >= StageCounts(chapter0).Length)
                MissionManager.Event(MissionType.ChapterFirstClear, chapter0 + 1, 1, true);
        }

        foreach (var (id, weapon) in profile.weaponInfos)
        {
            if (weapon.weaponLevel > 0)
                MissionManager.EventForceValueSet(MissionType.WeaponLevelReachedAt, id, weapon.weaponLevel, true);
        }

        // Distinct sends one event for each grade held, however many items share it.
        foreach (var grade in profile.inventory.Values.Select(item => item.grade).Distinct())
            MissionManager.Event(MissionType.ObtainEquipmentByGrade, (int)grade, 1, true);

        if (profile.tutorialProgress != 0)
            MissionManager.Event(MissionType.CompleteTutorial, 0, 1, true);
    }

    // Later chapters were never counted in sub-chapters, so they keep the count that they have.
    private static void CountProgressInRooms()
    {
        foreach (var (chapter0, oldCount) in OLD_SUB_CHAPTER_COUNTS.Index().Take(profile.stageInfos.Count))
        {
            var stage = profile.stageInfos[chapter0];
            // The share of old sub-chapters cleared carries over to rooms, capped at the whole: 2
            // of 4 in a chapter of 30 rooms gives 15.
            var progress01 = Math.Min(stage.__clearedSubChapter / (float)oldCount, 1f);
            stage._clrStg = stage.isLocked ? 0 : (int)MathF.Floor(progress01 * StageCounts(chapter0).Sum());
        }
    }

    private static void UnlockWeaponsByLevel()
    {
        foreach (var row in weapons)
        {
            var weapon = profile.weaponInfos[row.id];
            // Only weapons not yet available change, so an owned one is not set back to unlocked.
            if (weapon.weaponState == WeaponState.NotAvailable && profile.level >= row.unlockLevel)
                weapon.weaponState = WeaponState.Unlocked;
        }
    }

    private static void DeriveTutorialFlags()
    {
        // Progress 1 or above 99 gives the InGame and Lobby flags, while 2 and 3 give NewWeapon as
        // well.
        if (profile.tutorialProgress is 1 or 2 or 3 or > 99)
            profile.tutorialFlag |= 1 << (int)TutorialFlag.InGame | 1 << (int)TutorialFlag.Lobby;
        if (profile.tutorialProgress is 2 or 3)
            profile.tutorialFlag |= 1 << (int)TutorialFlag.NewWeapon;
        if (profile.tutorialExProgress == 1)
            profile.tutorialFlag |= 1 << (int)TutorialFlag.ExLab;
    }

    private static void UnlockChaptersAfterClearedOnes(Dictionary<int, StageInfo> stages)
    {
        foreach (var (chapter0, stage) in stages)
        {
            // The last chapter has no next entry and is passed over. This only unlocks, and never
            // locks a chapter again.
            if (stages.TryGetValue(chapter0 + 1, out var next) && stage.clearedStage >= StageCounts(chapter0).Sum())
                next.__isLocked = false;
        }
    }

    /// <summary>
    /// Profile keys count chapters from 0 and the table from 1. The array's length is the number of
    /// sub-chapters, and its sum the number of rooms.
    /// </summary>
    private static int[] StageCounts(int chapter0) =>
        TableManager.GetTable<ChapterInfoTable>()[chapter0 + 1].stageCounts;
}
