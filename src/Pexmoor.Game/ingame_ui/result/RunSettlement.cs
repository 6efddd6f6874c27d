/*
 * Turns a finished run into changes to the profile and returns what the result screen needs to
 * show them. Settle records progress and clears, pays the ledger, raises the level with its weapon
 * unlocks, and then saves. CountPlay is the part that lab floors share, and PayAgain repeats the
 * payment after a rewarded ad. Settle pays on every call, so the caller has to see that it runs
 * once per run.
 */
namespace InGame.System;

/// <summary>Writes a finished run into the profile at once, so that quitting neither loses nor repeats it.</summary>
/// <param name="reached">The rooms passed, counted from the chapter's first.</param>
public sealed record RunSettlement(
    int reached, bool isCleared, LevelProgress levelBefore, int gainedExp, List<int> unlockedWeapons)
{
    private static ProfileData profile => ProfileManager.inst.profile;
    private static int chapter1 => ChapterSystem.currentChapter1;
    private static bool isNormalMode => ChapterSystem.gameMode == ChapterSystem.GameMode.Normal;

    public static RunSettlement Settle(ChapterSystem run)
    {
        // The index of the current room, from zero, is also the number of rooms behind the player:
        // index 10 means ten passed.
        int reached = ChapterSequencer.instance!.currentStageAt0;
        bool isCleared = reached >= ChapterSystem.chapterInfo.stageCounts.Sum();
        // Read before Reach raises the level, because UIResult counts up from it.
        var levelBefore = LevelProgress.Of(profile);
        int gainedExp = ChapterSystem.chapterInfo.roomExp * run.clearStageCount;

        MissionManager.Event(MissionType.ChapterPlay);
        CountPlay();
        RecordProgress(reached, isCleared);
        Pay(run.RewardHub);
        var unlockedWeapons = Reach(levelBefore.Gain(gainedExp));
        IDFAController.OnRunEnded();
        PaidRunStart.Settle();
        // Saved before the session data goes, so that a quit between the two steps cannot lose the
        // pay.
        ProfileManager.inst.SaveProfile();
        SessionSaveManager.RemoveSaveData();
        return new RunSettlement(reached, isCleared, levelBefore, gainedExp, unlockedWeapons);
    }

    /// <summary>All that a lab floor leaves behind.</summary>
    public static void CountPlay()
    {
        MissionManager.Event(MissionType.WeaponUse, profile.equipedWeapon);
        // A rental ends with the run or lab floor: a positive id is set back to -1.
        if (profile.rentedWeapon > 0) profile.rentedWeapon = -1;
        profile.playCount++;
    }

    public static void PayAgain(ChapterRewardHub ledger)
    {
        // Pay reads storedGold, so it goes before AddGold: with 60 stored, the profile gets
        // another 60. Settle has already made its save, so this payment needs its own.
        Pay(ledger);
        ledger.AddGold(ledger.storedGold);
        ProfileManager.inst.SaveProfile();
    }

    private static void RecordProgress(int reached, bool isCleared)
    {
        bool isHard = ChapterSystem.gameMode == ChapterSystem.GameMode.Hard;
        var records = isHard ? profile.hardStageInfos : profile.stageInfos;
        // Records are indexed from zero, so chapter 3 has its own at 2. The run must be strictly
        // better, which also keeps a repeated clear from passing as a first one.
        bool isNewBest = reached > records[chapter1 - 1].clearedStage;
        if (isNewBest) records[chapter1 - 1].clearedStage = reached;
        if (isCleared) RecordClear();
        // Used as an index, chapter1 is the chapter after this one; past the last chapter there is
        // no record, and nothing is unlocked.
        if (isCleared && isNewBest) RecordFirstClear(next: records.GetValueOrDefault(chapter1));
        if (isNormalMode) ReviewFlowController.OnNormalRunEnded(chapter1);
        if (isNormalMode && chapter1 >= ExLabManager.UNLOCK_CHAPTER && !profile.exStageInfo.unlock)
            ExLabManager.UnlockExLab();
    }

    private static void RecordClear()
    {
        int chapterCount = TableManager.GetTable<ChapterInfoTable>().dataList.Count;
        // A number from one used as an index from zero points at the next chapter: clearing 3
        // selects index 3, the fourth. With 20 chapters, clearing the last gives 19.
        ChapterSelector.lastPlayedChapter0 = Math.Min(chapter1, chapterCount - 1);
        AnalyticsManager.Event_ClearChapter(chapter1, ChapterSystem.currentSubChapter1, ChapterSystem.gameMode);
        AnalyticsManager.IntegratedEvent_ClearChapter(chapter1);
    }

    private static void RecordFirstClear(ProfileData.StageInfo? next)
    {
        next?.isLocked = false;
        if (isNormalMode) ProgressPackageConditionChecker.lastClearChapter1 = chapter1;
        AnalyticsManager.Event_FirstClearChapter(chapter1, profile.dailyRecord.dayCount, profile.playCount);
        MissionManager.Event(MissionType.ChapterFirstClear, chapter1);
    }

    private static void Pay(ChapterRewardHub ledger)
    {
        profile.gold = ProfileCheck.Add(profile.gold, ledger.storedGold);
        foreach (var reward in ledger.rewardList)
        {
            // Types without a case pay nothing here; gold has been paid from storedGold above.
            switch (reward.type)
            {
                case RewardItemType.Gem:
                    profile.gem = ProfileCheck.Add(profile.gem, reward.amount);
                    break;
                case RewardItemType.Equipment:
                    Equipment.MakeEquipment(reward.id, level: 1, reward.grade, out _);
                    break;
                case RewardItemType.EquipmentMaterial:
                    var materials = profile.materials;
                    var type = (Equipment.Type)reward.id;
                    materials[type] = ProfileCheck.Add(materials[type], reward.amount);
                    break;
            }
        }
    }

    /// <returns>The weapons that the new levels unlock.</returns>
    private static List<int> Reach(LevelProgress progress)
    {
        List<int> weapons = [];
        // Goes up one level at a time, so a jump from 3 to 5 also reports level 4 and collects its
        // weapons. AddRange runs the query at once, while profile.level is still the level meant.
        while (profile.level < progress.level)
        {
            AnalyticsManager.Event_LevelUp(++profile.level);
            weapons.AddRange(TableManager.GetTable<WeaponInfoTable>()
                .Where(weapon => weapon.unlockLevel == profile.level).Select(weapon => weapon.id));
        }

        profile.exp = progress.exp;
        weapons.ForEach(UILevelUp.Grant);
        return weapons;
    }
}
