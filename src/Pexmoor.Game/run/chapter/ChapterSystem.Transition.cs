/*
 * Moves a run from entry to entry and finally out to the lobby. GotoNextStage takes the next entry
 * from the sequencer, counts the room just cleared and calls Enter, directly or behind a cover.
 * Enter raises onPostStageLoaded, updates the sub-chapter and builds the room; an event has no
 * room of its own and starts from that one-shot event instead. When no entry is left the result is
 * shown, and BackToLobby ends the run and deletes its record.
 */
namespace InGame.Chapter;

// From room to room, and out of the run.
public sealed partial class ChapterSystem
{
    private const float START_BOOST_DELAY = 0.6f;

    /// <summary>
    /// Starts at 0, below any real sub-chapter, so the first room entered counts as a change even
    /// in a resumed run.
    /// </summary>
    private int _prevSubChapter1;
    /// <summary>
    /// Health at the last cleared room. The initial -1 makes the first clear only set the baseline.
    /// </summary>
    private int _prevPlayerHealth = -1;
    private bool _alreadyShowSubChapterTipMsg;
    private bool _isLeaving;

    /// <summary>One-shot: raised behind the cover when the next entry is put in place, before its room is built.</summary>
    public event Action? onPostStageLoaded;

    /// <summary>One-shot: raised when the lobby is back.</summary>
    public event Action? onCompleteBackToLobby;

    /// <summary>The sub-chapter of a room position. Positions past the end belong to the last.</summary>
    public static void GetSubChapterAt(int stage0, out int subChapter1)
    {
        subChapter1 = 1;
        // With room counts of 5, 6 and 7, the second sub-chapter starts at position 5 and the
        // third at 11: position 4 gives 1, position 5 gives 2, and 11 or more gives 3. The bound
        // on the count stops the search at the last one.
        while (subChapter1 < currentSubChapterCount && stage0 >= GetStageCountBySubChapter(subChapter1 + 1))
            subChapter1++;
    }

    public static int GetCurrentSubChapter()
    {
        GetSubChapterAt(inst!._sequencer.currentStageAt0, out int subChapter1);
        return subChapter1;
    }

    /// <summary>The number of rooms before a sub-chapter.</summary>
    public static int GetStageCountBySubChapter(int subChapter1) => chapterInfo.stageCounts[..(subChapter1 - 1)].Sum();

    public static bool IsLastSubChapter() => currentSubChapter1 == currentSubChapterCount;
    public static bool IsChapterGimmickActive() => isPlayingNow && currentSubChapter1 > 1;
    public static bool IsBossStage() => inst.Exists() && inst._sequencer.IsBossStage(0);

    public static bool IsGimmickActiveOutsideBossRoom() =>
        InstanceContainer.isEnable && IsChapterGimmickActive() && !IsBossStage();

    public static Sound.Clip GetCurrentBossBGM(int chapter1) =>
        chapter1 % 2 == 1 ? Sound.Clip.BGM_Boss1 : Sound.Clip.BGM_Boss2;

    public static void TryShowCurrentBossDisplay()
    {
        currentScreenState = ScreenState.BossNameDisplay;
        InstanceContainer.bossAppearEffect.AnimationStart(InGameTutorial.isWorking ? 0 : currentChapter1);
        // A chapter banner waits for the Default state, so it stays hidden until the boss's name
        // has gone.
        InstanceContainer.bossAppearEffect.onAnimationEnd = () => currentScreenState = ScreenState.Default;
    }

    public static void OnStageClear()
    {
        ModuleSystem.inst?.moduleGroup.OnStageClear();
        ActorColliderUtility.CleanCachedList();
    }

    /// <summary>Destroys what is in flight. Pooled instances that are resting are left alone.</summary>
    public static void ClearProjectiles(bool onlyEnemyProjectiles)
    {
        foreach (var projectile in Scenes.FindAll<ProjectileBase>())
        {
            // A projectile without attack info does not count as an enemy's and survives an
            // enemy-only clear. The bombs below go in both cases.
            if (!onlyEnemyProjectiles || projectile.attackInfo?.team == Team.EType.Enemy)
                Destroy(projectile.sceneObject);
        }
        foreach (var bomb in Scenes.FindAll<DeathBomb>()) bomb.DestroyThis();
    }

    /// <summary>The one way out of a room or an event.</summary>
    public void GotoNextStage(bool isClearStage, bool withoutLoading)
    {
        Random.TryFillRandomValues();
        string? entry;
        // PopNextSceneName gives null once the sequence is used up. That ends this loop, and
        // further down it ends the run.
        do entry = _sequencer.PopNextSceneName();
        while (entry == "");

        if (entry is not null) HandleSpecialStage(entry);
        // Has to come before Enter, which derives the sub-chapter from the position advanced here.
        // It also comes before the check for the end, so the last room is counted before the
        // result is shown.
        if (isClearStage) CountClearedRoom();
        if (entry is null)
        {
            OnChapterClear();
            return;
        }

        mapStrip.SetPosition(mapStrip.currentPosition + 1);
        RoomTransition.Refresh();
        if (withoutLoading)
        {
            Enter(entry);
            return;
        }

        RoomTransition.Cover(_loadOverlayTemplate, () => Enter(entry));
        // The sequence has already moved on, so its first entry is now the one being entered.
        // Until a room has been cleared nothing is saved here, nor on the path without loading.
        if (clearStageCount > 0) SaveSession();
    }

    public void OnChapterClear()
    {
        Sound.Clip.GameResult.PlaySfx();
        InstanceContainer.uiResult.ShowResult();
    }

    /// <summary>The player died. A run offers one continue.</summary>
    public void OnGameOver()
    {
        Sound.Clip.GameOver.PlaySfx();
        if (isAlreadyUsedContinue) InstanceContainer.uiResult.ShowResult();
        else InstanceContainer.uiContinue.Show();
        // Used up by the offer itself, whether or not the player accepts it. The flag is part of
        // the saved record, so resuming a run does not bring the offer back.
        isAlreadyUsedContinue = true;
    }

    public void PlayerRevival()
    {
        ClearProjectiles(onlyEnemyProjectiles: false);
        player.health.MakeFullHealth();
        player.weaponChanger.ForceReloadCurrentWeapon();
        player.dashTimer.DashCountReset();
    }

    public void BackToLobby()
    {
        // The flag is not reset here, so a second request, such as one from AbandonRoutine while
        // the player is already leaving, has no effect.
        if (_isLeaving) return;
        _isLeaving = true;
        // From here on the run can no longer be resumed.
        SessionSaveManager.RemoveSaveData();
        RoomTransition.LeaveForLobby("ChapterBuilder", () =>
        {
            onCompleteBackToLobby?.Invoke();
            onCompleteBackToLobby = null;
        });
    }

    private void HandleSpecialStage(string entry)
    {
        // Boss music starts straight away, but an event waits until Enter raises
        // onPostStageLoaded, when its entry is put in place.
        if (StageName.IsBoss(entry)) GetCurrentBossBGM(currentChapter1).PlayBgm();
        else if (StageName.IsEvent(entry)) onPostStageLoaded += () => StartEvent(StageName.EventOf(entry));
    }

    private void StartEvent(EncounterEventManager.EventType type)
    {
        InstanceContainer.EncounterEventManager.StartEvent(type);
        currentScreenState = ScreenState.RandomEncount;
    }

    private void CountClearedRoom()
    {
        if (InstanceContainer.player is { health.value: int health })
        {
            // Compares health with that at the previous clear: 80 and then 80 counts, while 80 and
            // then 60 does not and makes 60 the new baseline.
            if (health == _prevPlayerHealth) MissionManager.Event(MissionType.NoMissClearStage, 0, 1, false);
            _prevPlayerHealth = health;
        }

        int stage1 = _sequencer.currentStageAt0 + 1;
        AnalyticsManager.Event_ClearStage(currentChapter1, stage1, gameMode);
        // The next entry has already been taken, so an empty sequence means that the run is over
        // and there is nothing to enter.
        if (!_sequencer.IsStageEmpty()) AnalyticsManager.Event_EnterStage(currentChapter1, stage1, gameMode);

        _sequencer.currentStageAt0++;
        clearStageCount++;
        ModuleSystem.inst?.moduleGroup.OnStageExit();
        PotionEffect.ConsumePotionsLife();
        _rewardHub.InitializeRandomModuleList();
    }

    /// <summary>Puts an entry in place. An event plays in the room that is already there, if there is one.</summary>
    private void Enter(string entry)
    {
        // The cover calls back later, when this component may already have been destroyed.
        if (!this.Exists()) return;
        bool isRoom = StageName.IsRoom(entry);
        // Comes before the room is built, so the sub-chapter and its ambient colour are up to date
        // by then.
        OnPostStageLoaded(isRoom);
        if (isRoom)
        {
            InstanceContainer.stage?.PostStageReset();
            if (!stageBuilder.StageLoad(entry)) StartTask(AbandonRoutine());
        }
        // Follows the build so that it counts the new room's enemies.
        _rewardHub.SetTotalCaseOfCurrentStage();
    }

    // Without its room the run cannot go on. The scene change that brought it here may still be opening.
    private IEnumerator AbandonRoutine()
    {
        yield return Wait.RealSeconds(1f);
        BackToLobby();
    }

    private void OnPostStageLoaded(bool gameStage)
    {
        var listeners = onPostStageLoaded;
        // Cleared before the call, so a listener that subscribes again is kept for the next entry
        // rather than wiped.
        onPostStageLoaded = null;
        listeners?.Invoke();
        if (!gameStage) return;

        currentSubChapter1 = GetCurrentSubChapter();
        if (currentSubChapter1 == _prevSubChapter1) return;
        _prevSubChapter1 = currentSubChapter1;
        mapStrip.OnChangeSubChapter(currentChapter1, currentSubChapter1);
        OnSubChapterChanged();
    }

    private void OnSubChapterChanged()
    {
        InstanceContainer.stageAmbientColorController.UpdateMaterial();
        // With one entry left, which is the boss room in a generated sequence, no banner is shown.
        if (_sequencer.sequence.Count > 1) ShowBanner();

        // A run resumed in the middle of a sub-chapter gets the banner but not the boost offer.
        // Before the first clear the offer also depends on cachedWeaponTryCondition; after that
        // the condition is ignored.
        bool isFirstRoom = GetStageCountBySubChapter(currentSubChapter1) == _sequencer.currentStageAt0;
        if (isFirstRoom && (clearStageCount > 0 || !cachedWeaponTryCondition)) StartTask(StartBoostRoutine());
    }

    private void ShowBanner()
    {
        var banner = ChapterCheckPointDisplayer.instance!;
        banner.Show(currentChapter1 - 1, currentSubChapter1 - 1);
        // The hint is given once at most, and not in chapter 1 or in a first sub-chapter. It is
        // then held back until the banner has gone.
        if (_alreadyShowSubChapterTipMsg || currentChapter1 == 1 || currentSubChapter1 == 1) return;
        _alreadyShowSubChapterTipMsg = true;
        banner.onChapterTitleDisappear += () =>
            hud.tip.ShowTipMessage(Localizer.Get($"CHAPTER_GIMMICK_HINT_{currentChapter1}"));
    }

    private static IEnumerator StartBoostRoutine()
    {
        // Its pages, as the ribbon's, are read meanwhile, rather than in the frame that shows it.
        Screen.painter?.ReadSoon(InstanceContainer.uiStartBoost.sceneObject, includeInactive: true);
        yield return Wait.Seconds(START_BOOST_DELAY);
        InstanceContainer.uiStartBoost.Show();
    }
}
