namespace InGame.Chapter;

/// <summary>Keeps the one record from which a run that was left mid-way can be resumed.</summary>
public static class SessionSaveManager
{
    public const string SAVE_DATA_FILENAME = "lastsession";
    public const string SAVE_DATA_KEY_FORMAT = "LastSession{0}";

    /// <summary>The record is first written on entering the first room.</summary>
    [OnLoad]
    private static void PrepareAhead() => CodeWarming.AddStored(typeof(SaveData));

    /// <summary>A run as it was on entering a room or an event.</summary>
    public sealed class SaveData
    {
        public int appVersion = -1;
        public int currentChapter;
        public int beginSubChapter;
        public List<string> stageSceneSequence = [];
        public int storedGold;
        public bool isAlreadyUsedContinue;
        public List<int> randomModuleList = [];
        public int currentWeapon;
        public int currentWeaponLevel;
        public int currentPlayerHealth;
        public List<Stat> playerStatSet = [];
        public int clearedStage;
        public List<RewardItem> rewardList = [];
        public int[] moduleSet = [];
        public int totalGetItemCount;
        public Dictionary<int, DropItemManager.ItemType> dropItemDictionary = [];
        public float[] randomValues = [];
        public Queue<int> eventValues = [];
        public List<PotionEffect> potions = [];
        public float bossHpMultiplier = 1;
        public ChapterSystem.GameMode gameMode;
        public float goldMultiplier = 1;
        public StartBoostController.BoostType boostFlag;
        public bool isRentWeaponWhenGameStart;
    }

    // The key carries the version, so no other version's record is ever found.
    private static string key => string.Format(SAVE_DATA_KEY_FORMAT, Utility.GetAppVersion());

    /// <returns>False if the write failed.</returns>
    public static bool UpdateCurrentSaveData(
        ChapterSystem chapterInfo, PlayerActor playerInfo, ChapterRewardHub rewardInfo, ChapterSequencer sequencer)
    {
        var record = new SaveData
        {
            appVersion = Utility.GetAppVersion(),
            currentChapter = ChapterSystem.currentChapter1,
            beginSubChapter = ChapterSystem.beginSubChapter1,
            stageSceneSequence = sequencer.sequence,
            storedGold = rewardInfo.storedGold,
            isAlreadyUsedContinue = chapterInfo.isAlreadyUsedContinue,
            randomModuleList = rewardInfo.randomModuleList,
            currentWeapon = chapterInfo.currentPlayerWeaponID,
            currentWeaponLevel = chapterInfo.currentPlayerWeaponLevel,
            currentPlayerHealth = playerInfo.health.value,
            playerStatSet = playerInfo.statSystem.savedStats,
            clearedStage = chapterInfo.clearStageCount,
            rewardList = rewardInfo.rewardList,
            moduleSet = ModuleSystem.inst!.moduleIds,
            totalGetItemCount = rewardInfo.dropItemManager.totalGetItemCount,
            dropItemDictionary = rewardInfo.dropItemManager.dropItemDictionary,
            randomValues = Random.Values,
            eventValues = EncounterEventManager.eventValues,
            potions = PotionEffect.potions,
            bossHpMultiplier = ChapterSystem.bossHpMultiplier,
            gameMode = ChapterSystem.gameMode,
            goldMultiplier = rewardInfo.goldMultiplier,
            boostFlag = StartBoostController.appliedBoostFlag,
            isRentWeaponWhenGameStart = chapterInfo.isRentWeaponWhenGameStart,
        };
        if (!SaveFiles.HasKey(key, SAVE_DATA_FILENAME)) RemoveSaveData();
        return SaveFiles.Save(key, record, SAVE_DATA_FILENAME, keepPrevious: false);
    }

    /// <summary>
    /// The record of this version of the game, if there is one that can be played on. One that names what the game
    /// does not have cannot be rebuilt: it is set aside, as an unreadable one is, and not offered again.
    /// </summary>
    public static SaveData? GetLastSaveData()
    {
        if (!SaveFiles.TryLoad<SaveData>(key, out var record, SAVE_DATA_FILENAME)
            || record.appVersion < Utility.GetAppVersion())
            return null;
        if (FaultOf(record) is not { } fault) return record;
        SaveFiles.SetAsideFile(SAVE_DATA_FILENAME, fault);
        return null;
    }

    /// <summary>Why the run of a record could not be rebuilt, or null.</summary>
    private static string? FaultOf(SaveData record)
    {
        int chapter1 = record.currentChapter;
        if (TableManager.GetTable<ChapterInfoTable>().Get(chapter1) is not { } chapter
            || StageBuildData.Load().chapterData.ElementAtOrDefault(chapter1 - 1) is not { } rooms)
            return $"It is a run of chapter {chapter1}, which there is not.";
        if (!Enum.IsDefined(record.gameMode)) return $"Its mode {record.gameMode} is unknown.";
        if (record.beginSubChapter < 1 || record.beginSubChapter > chapter.stageCounts.Length)
            return $"Chapter {chapter1} has no sub-chapter {record.beginSubChapter}.";
        if (record.currentPlayerHealth <= 0) return "Its hero has no health.";

        // What the run pays at its end is added to the profile, so it is held to what a profile holds.
        if (record.storedGold is < 0 or > ProfileCheck.MOST_CURRENCY) return $"It holds {record.storedGold} gold.";
        if (record.rewardList.FirstOrDefault(find => find.amount is < 0 or > ProfileCheck.MOST_CURRENCY) is { } odd)
            return $"It holds {odd.amount} of {odd.type} {odd.id}.";

        var events = Enum.GetValues<EncounterEventManager.EventType>().Select(StageName.Event);
        var known = Enumerable.Range(1, rooms.levelCount).Select(room => StageData.NameOf(chapter1, room))
            .Append(StageName.Boss(chapter1)).Concat(events).Append("").ToHashSet();
        if (record.stageSceneSequence.All(entry => entry == "")) return "It has nothing left to play.";
        if (record.stageSceneSequence.FirstOrDefault(entry => !known.Contains(entry)) is { } stranger)
            return $"Chapter {chapter1} has no \"{stranger}\".";

        if (TableManager.GetTable<WeaponInfoTable>().Get(record.currentWeapon) is not { } weapon
            || record.currentWeaponLevel < 0 || record.currentWeaponLevel > weapon.maxLevel)
            return $"There is no weapon {record.currentWeapon} of level {record.currentWeaponLevel}.";

        if (record.moduleSet.Length > ModuleSystem.MODULE_CAPACITY)
            return $"It holds {record.moduleSet.Length} perks, more than there are places for.";
        var perks = ModuleDataInfo.infoSetById;
        var held = record.moduleSet.Where(id => id != 0).Concat(record.randomModuleList);
        if (held.FirstOrDefault(id => !perks.ContainsKey(id)) is var unknown and not 0)
            return $"There is no perk {unknown}.";
        return null;
    }

    public static void RemoveSaveData() => SaveFiles.DeleteFile(SAVE_DATA_FILENAME);
}
