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

    public static void UpdateCurrentSaveData(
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
        SaveFiles.Save(key, record, SAVE_DATA_FILENAME, keepPrevious: false);
    }

    /// <summary>The record of this version of the game, if there is one that can be played on.</summary>
    public static SaveData? GetLastSaveData() =>
        SaveFiles.TryLoad<SaveData>(key, out var record, SAVE_DATA_FILENAME)
        && record.appVersion >= Utility.GetAppVersion()
        && record is { stageSceneSequence.Count: > 0, currentPlayerHealth: > 0 }
        && TableManager.GetTable<ChapterInfoTable>().Get(record.currentChapter) is not null
            ? record
            : null;

    public static void RemoveSaveData() => SaveFiles.DeleteFile(SAVE_DATA_FILENAME);
}
