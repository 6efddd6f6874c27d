namespace InGame.Chapter;

/// <summary>Directs one chapter run, new or resumed, and holds the run's state that the whole game reads.</summary>
public sealed partial class ChapterSystem : Component
{
    public enum GameMode { Normal, Hard, BOSS_ONLY_FOR_DEBUG }

    /// <summary>The modal phase that the run is in. What shows over the run waits for Default.</summary>
    public enum ScreenState
    {
        Default, Prepare, TryWeapon, QuickStart, Loading, ModuleSelect, RandomEncount, BossNameDisplay,
    }

    public enum ModuleRewardType { Normal, Normal_Tutorial, Normal_AtBegin, Normal_Random, QuickStart }

    public const float HARD_MODE_ACTION_SPEED_MULTIPLIER = 1.4f;
    public const float HARD_MODE_STAT_HP_MULTIPLIER = 1.6f;
    public const float HARD_MODE_STAT_ATK_MULTIPLIER = 1.3f;

    /// <summary>A new player is reminded of the dash on this many tries of the first chapter.</summary>
    private const int HINTED_TRIES = 2;

    internal StageBuilder stageBuilder = null!;
    internal ChapterRewardHub _rewardHub = null!;
    internal ChapterSequencer _sequencer = null!;
    internal SceneLoadOverlay _loadOverlayTemplate = null!;
    internal Camera? _loadingBlackCamera;

    /// <summary>Raised once after a new run's weapon-try offer; never on a resume.</summary>
    public event Action? onInitializeWeaponAtStart;

    public static ChapterSystem? inst { get; private set; }
    public static int currentChapter1 { get; set; } = 1;
    public static int beginSubChapter1 { get; set; } = 1;
    public static int currentSubChapter1 { get; set; } = 1;
    public static GameMode gameMode { get; set; }
    public static ScreenState currentScreenState { get; set; }
    public static float bossHpMultiplier { get; set; } = 1;

    public static bool isPlayingNow => inst.Exists();
    public static ChapterInfoRow chapterInfo => TableManager.GetTable<ChapterInfoTable>()[currentChapter1];
    public static int currentSubChapterCount => chapterInfo.stageCounts.Length;

    public int clearStageCount { get; private set; }
    public bool isAlreadyUsedContinue { get; private set; }
    public int currentPlayerWeaponID { get; private set; }
    public int currentPlayerWeaponLevel { get; private set; }

    /// <summary>The player accepted a weapon-try offer and plays the run with that weapon.</summary>
    public bool isRentWeaponWhenGameStart { get; set; }

    /// <summary>The record that this run was resumed from; none for a new run.</summary>
    public SessionSaveManager.SaveData? saveData { get; private set; }

    public ChapterRewardHub RewardHub => _rewardHub;
    public bool isWhenStartGame => clearStageCount == 0;

    private static ProfileData profile => ProfileManager.inst.profile;
    private static PlayerActor player => InstanceContainer.player!;
    private static UIIndicatorController hud => InstanceContainer.indicatorController;
    private static MapSequenceController mapStrip => hud.mapSequenceController;

    /// <summary>Chooses the next run. The values are read when the "ChapterBuilder" scene starts.</summary>
    public static void SetChapter(int chapter, int subChapter, GameMode gameMode) =>
        (currentChapter1, beginSubChapter1, ChapterSystem.gameMode) = (chapter, subChapter, gameMode);

    public static bool IsExistsLastSessionData(out SessionSaveManager.SaveData? saveData) =>
        (saveData = SessionSaveManager.GetLastSaveData()) is not null;

    public static Sound.Clip GetChapterBgm(int chapter1) => chapter1 switch
    {
        2 or 5 or 8 => Sound.Clip.BGM_Ingame2,
        3 or 6 or 9 => Sound.Clip.BGM_Ingame3,
        _ => Sound.Clip.BGM_Ingame1,
    };

    /// <summary>
    /// Enters a passing state and returns the way back. Two may overlap and end in either order, such as a perk pick
    /// that opens under the cover, so the way back never leads to a state that may have passed meanwhile.
    /// </summary>
    public static Action EnterScreenState(ScreenState state)
    {
        var before = currentScreenState is ScreenState.Prepare or ScreenState.TryWeapon ? currentScreenState : default;
        currentScreenState = state;
        return () =>
        {
            bool isStillIn = currentScreenState == state
                || (state, currentScreenState) is (ScreenState.Loading, ScreenState.RandomEncount);
            if (isStillIn) currentScreenState = before;
        };
    }

    /// <summary>Opens a perk pick. Without the in-game scene it does nothing, and never calls back.</summary>
    public static void TryShowModuleReward(ModuleRewardType rewardType, Action? onClose = null)
    {
        if (!InstanceContainer.isEnable) return;
        if (!Enum.IsDefined(rewardType)) throw new ArgumentOutOfRangeException(nameof(rewardType));

        // Two pickups can arrive together. The second pick waits for the first.
        var screen = InstanceContainer.uiRandomReward;
        if (screen.isShown)
        {
            screen.onClose += () => TryShowModuleReward(rewardType, onClose);
            return;
        }

        bool isQuickStart = rewardType == ModuleRewardType.QuickStart;
        var leave = EnterScreenState(isQuickStart ? ScreenState.QuickStart : ScreenState.ModuleSelect);
        if (isQuickStart)
        {
            InstanceContainer.quickStart.Initialize(Close);
            return;
        }

        screen.Initialize(moduleRefresh: false, updateReward: rewardType != ModuleRewardType.Normal_Tutorial);
        screen.onClose = Close;

        void Close()
        {
            leave();
            onClose?.Invoke();
        }
    }

    /// <param name="customLevel">-1 for the level in the profile.</param>
    public void ChangePlayerWeapon(int newWeaponID, int customLevel = -1)
    {
        var weapon = player.weaponChanger.ChangeTo(newWeaponID, customLevel);
        (currentPlayerWeaponID, currentPlayerWeaponLevel) = (weapon.weaponId, weapon.weaponLevel);
        hud.ChangeCurrentWeaponImage(currentPlayerWeaponID, currentPlayerWeaponLevel);
    }

    protected override void OnEnable() => inst = this;

    protected override void OnDisable()
    {
        if (inst == this) inst = null;
    }

    protected override void OnDestroy()
    {
        bossHpMultiplier = 1;
        PotionEffect.potions.Clear();
        StartBoostController.appliedBoostFlag = StartBoostController.BoostType.None;
        currentScreenState = ScreenState.Default;
        CharacterAbilityApplier.blockState = false;
        ForgetWeaponTry();
    }

    protected override IEnumerator StartRoutine()
    {
        Destroy(_loadingBlackCamera?.sceneObject);
        stageBuilder.chapter = currentChapter1;
        _rewardHub.InitializeBuChapter();
        InGameObjectsCache.Reset();
        Team.TeamReset();
        currentScreenState = ScreenState.Prepare;
        AdWrapper.instance.PreloadBanner();
        AnalyticsManager.Event_ConfigSwipeSensitive(profile.config.snstv08);
        GetChapterBgm(currentChapter1).PlayBgm();

        saveData = SessionSaveManager.GetLastSaveData();
        yield return GameInitializeRoutine(saveData);
        if (_isLeaving) yield break;
        TestFieldSpecController.inst?.ApplyTestSpec();
        if (saveData is null) yield return StartOffersRoutine();

        // Before the stargazer's pick: a resumed room offers that again, so the record must not hold it already.
        SaveSession();
        while (CharacterAbilityApplier.blockState) yield return null;
        currentScreenState = ScreenState.Default;
        if (saveData is null && profile.rentedWeapon > 0)
            AnalyticsManager.Event_TryWeapon(EnglishNameOf(profile.rentedWeapon), false);
        _cachedWeaponTryConditionInternal = null;
    }

    private IEnumerator GameInitializeRoutine(SessionSaveManager.SaveData? save)
    {
        if (save is null) BeginRun();
        else RestoreRun(save);
        currentSubChapter1 = GetCurrentSubChapter();
        if (_sequencer.sequence.FirstOrDefault(entry => entry != "") is { } first && StageName.IsRoom(first))
            stageBuilder.ReadAhead(first);

        // Built behind the doors, a part a frame from when they shut on the lobby, or else in the frame before it
        // wakes; it wakes in the frame that also builds the first room.
        yield return Scenes.LoadBuiltAhead("InGame", LoadMode.Additive);
        mapStrip.Initialize(_sequencer.currentStageAt0, _sequencer.sequence);
        GotoNextStage(isClearStage: false, withoutLoading: true);
        yield return null;

        if (save is null) EquipNewPlayer();
        else RestorePlayer(save);
    }

    private void BeginRun()
    {
        EncounterEventManager.currentEventLoadedFromSession = false;
        EncounterEventManager.GetRandomEventValue();
        _sequencer.MakeStageSequence(currentChapter1, beginSubChapter1);
        AnalyticsManager.Event_EnterStage(currentChapter1, 1, gameMode);
        AnalyticsManager.Event_EnterChapter(currentChapter1, beginSubChapter1, gameMode);
        AnalyticsManager.Event_CharUse(profile.defaultCharacter);
        profile.stageInfos[currentChapter1 - 1].tryCount++;
        UIModuleReward.ResetAdWatchedFlag(out _);
    }

    private void EquipNewPlayer()
    {
        ChangePlayerWeapon(profile.equipedWeapon);
        bool isFirstRoom = currentChapter1 == 1 && currentSubChapter1 == 1 && gameMode == GameMode.Normal;
        if (isFirstRoom && profile.stageInfos[0].tryCount <= HINTED_TRIES)
            hud.tip.ShowTipMessage(Localizer.Get("TUTORIAL_SWIPE_HINT"));
    }

    private IEnumerator StartOffersRoutine()
    {
        if (cachedWeaponTryCondition) yield return CoWeaponTryRoutine();
        profile.weaponTryWaitCountLeft--;
        onInitializeWeaponAtStart?.Invoke();
        _rewardHub.InitializeRandomModuleList();
        if (beginSubChapter1 <= 1) yield break;

        bool isClosed = false;
        TryShowModuleReward(ModuleRewardType.QuickStart, () => isClosed = true);
        while (!isClosed) yield return null;
    }

    private void RestoreRun(SessionSaveManager.SaveData save)
    {
        gameMode = save.gameMode;
        _sequencer.Restore(save.stageSceneSequence);
        _rewardHub.Restore(save);
        isAlreadyUsedContinue = save.isAlreadyUsedContinue;
        clearStageCount = save.clearedStage;
        isRentWeaponWhenGameStart = save.isRentWeaponWhenGameStart;
        bossHpMultiplier = save.bossHpMultiplier;
        Random.Initialize(save.randomValues);
        PotionEffect.potions = save.potions;
        StartBoostController.appliedBoostFlag = save.boostFlag;
        EncounterEventManager.eventValues = save.eventValues;
        EncounterEventManager.currentEventLoadedFromSession = true;
    }

    private void RestorePlayer(SessionSaveManager.SaveData save)
    {
        player.statSystem.ClearStats();
        save.playerStatSet.ForEach(player.statSystem.AddStat);
        player.health.SetMaxValue(player.statSystem.hp);
        player.health.ForceChangeValue(save.currentPlayerHealth);
        ChangePlayerWeapon(save.currentWeapon, save.currentWeaponLevel);
        ModuleSystem.inst!.ChangeModuleSetFromSave([.. save.moduleSet]);
    }

    /// <summary>Any save that is written holds what was paid for the run, whichever save it is.</summary>
    /// <returns>False if nothing was written.</returns>
    private bool SaveSession()
    {
        if (_isLeaving || !SessionSaveManager.UpdateCurrentSaveData(this, player, _rewardHub, _sequencer)) return false;
        PaidRunStart.Settle();
        return true;
    }
}
