/*
 * Keeps the play page in step with the carousel, and leads from the play button into a run.
 * DelayedInitialize picks a chapter, and OnSelected passes the choice on to the title, the
 * sub-chapters, the button and the recommended power. A start goes from TryChapterStart through
 * the session check to TryChapterStartInternal, and then to PayAndEnter. Names ending in 0 count
 * from 0, while the chapter table and EnterChapter count from 1.
 */
using GameMode = InGame.Chapter.ChapterSystem.GameMode;

namespace Lobby;

/// <summary>The play page: it shows the chapter chosen in the carousel, and starts it.</summary>
public sealed class ChapterSelector : Component
{
    /// <summary>Hard mode is offered once this chapter is open.</summary>
    private const int HARD_MODE_CHAPTER0 = 3;

    internal ChapterSelectItem _chapterButtonPrefab = null!;
    internal SelectItemController _selectItemController = null!;
    internal PlayPointDisplayer _playPointDisplayer = null!;
    internal PlayPointController _playPointController = null!;
    internal UIPlayPointBuy _buyWindow = null!;
    internal Button _playButton = null!;
    internal StatPowerRecommend _statPowerRecommend = null!;
    internal ChapterTitle _chapterTitle = null!;
    internal SubChapterSelector _subChapterSelector = null!;
    internal HardModeToggle _hardModeToggle = null!;

    /// <summary>
    /// Keeps a second start out while one is waiting or asking. OnDisable clears it too, as a
    /// routine cut short would not reach its own reset.
    /// </summary>
    private bool _isStarting;

    public event Action? onSelectedChapterChange;

    public static ChapterSelector? instance { get; private set; }

    /// <summary>The chapter on which the page opens; -1 for the furthest that is unlocked.</summary>
    public static int lastPlayedChapter0 { get; set; } = -1;

    /// <summary>-1 until the page has been opened.</summary>
    public int selectedChapter0 => _subChapterSelector.selectedChapter0;

    public int selectedSubChapter0 => _subChapterSelector.selectedSubChapter0;

    /// <summary>
    /// The checkbox state is static and may be left over from another chapter, so it counts only
    /// while the toggle is both visible and enabled.
    /// </summary>
    public GameMode currentSelectedMode =>
        _hardModeToggle is { isVisible: true, isEnable: true } && HardModeToggle.checkState
            ? GameMode.Hard
            : GameMode.Normal;

    private static ProfileData profile => ProfileManager.inst.profile;

    private static ChapterInfoTable chapters => TableManager.GetTable<ChapterInfoTable>();

    public void OnEnableByTabGroup() => StartTask(InitializeOnceLaidOut());

    public void DelayedInitialize()
    {
        // With chapters 0, 1 and 2 unlocked this gives 2. With none it gives 0, where Max alone
        // would throw.
        int furthest = profile.stageInfos.Where(entry => !entry.Value.isLocked).Select(entry => entry.Key)
            .DefaultIfEmpty(0).Max();
        // The cap keeps the choice inside the table: with 10 chapters, 10 becomes 9.
        int chapter0 = Math.Min(lastPlayedChapter0 >= 0 ? lastPlayedChapter0 : furthest, chapters.dataList.Count - 1);
        // Lets SelectItem start with nothing chosen, even when the page opens again on the same
        // chapter.
        _selectItemController.selectedItemIndex = SelectItemController.NONE;
        _selectItemController.SelectItem(chapter0, immediateMove: true);
    }

    /// <summary>Shows everything anew, after a change of language or of progress.</summary>
    public void Refresh()
    {
        _selectItemController.Refresh();
        OnSelected();
    }

    public void OnSelected()
    {
        int chapter0 = _selectItemController.selectedItemIndex;
        if (chapter0 == SelectItemController.NONE || !sceneObject.activeInHierarchy) return;

        bool isOpen = !profile.stageInfos[chapter0].isLocked;
        // Sets the toggle's two flags for this chapter, on which currentSelectedMode depends, so
        // it must come before that is read below.
        UpdateHardModeAvailableStateByChapter(chapter0 + 1);
        _chapterTitle.SetChapter(chapter0);
        _chapterTitle.SetHardModeMark(currentSelectedMode == GameMode.Hard, immediate: true);
        _chapterTitle.SetEnableState(isOpen);
        // The sub text and the recommendation take their chapter from _subChapterSelector, so it
        // has to be brought up to date before them.
        _subChapterSelector.RefreshByChapter(chapter0, currentSelectedMode);
        _subChapterSelector.SetEnableState(isOpen);
        UpdateChapterTitleSubText();
        _playButton.interactable = isOpen;
        _playPointDisplayer.UpdatePlayPointPerUse(GameManager.PLAY_POINT_PER_PLAY);
        UpdateStatRecommend();
        onSelectedChapterChange?.Invoke();
    }

    /// <summary>
    /// The argument drives only the mark on the title. The rest goes by currentSelectedMode, so the
    /// toggle must already have its new state.
    /// </summary>
    public void SetHardMode(bool modeActive)
    {
        if (selectedChapter0 < 0) return;
        _chapterTitle.SetHardModeMark(modeActive, immediate: false);
        _subChapterSelector.RefreshByChapter(selectedChapter0, currentSelectedMode);
        UpdateStatRecommend();
        UpdateChapterTitleSubText();
    }

    public void UpdateStatRecommend() =>
        _statPowerRecommend.UpdateByChapter(selectedChapter0 + 1, selectedSubChapter0 + 1, currentSelectedMode);

    public void TryChapterStart()
    {
        if (selectedChapter0 < 0 || _subChapterSelector.isTransitionProcessing) return;
        GameManager.SessionCheck(() =>
        {
            // Tested inside the callback, because by the time the session check answers the page
            // may be gone or hidden, or another start under way.
            if (_isStarting || !this.Exists() || !isActiveAndEnabled || LobbyEntry.IsTouchEventBlockerActive()) return;
            StartTask(TryChapterStartInternal());
        });
    }

    /// <summary>For developers: the boss's room alone, unchecked and free.</summary>
    public void PlayBossStageOnly()
    {
        if (selectedChapter0 < 0) return;
        LobbyEntry.EnterChapter(selectedChapter0 + 1, selectedSubChapter0 + 1, GameMode.BOSS_ONLY_FOR_DEBUG);
    }

    protected override void Wake() => instance = this;

    protected override void Start()
    {
        PaidRunStart.RefundUnsettled();
        foreach (var _ in chapters) _selectItemController.AddItem(_chapterButtonPrefab);
    }

    protected override void OnDisable() => _isStarting = false;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Table rows are keyed from 1, so chapter0 2 reads row 3. Counts of 5, 5 and 10 give 20.
    /// </summary>
    private static int StageCount(int chapter0) => chapters[chapter0 + 1].stageCounts.Sum();

    private IEnumerator InitializeOnceLaidOut()
    {
        // Two frames pass first, because the selection moves the carousel at once and needs its
        // entries laid out.
        yield return null;
        yield return null;
        DelayedInitialize();
    }

    private void UpdateHardModeAvailableStateByChapter(int chapter1)
    {
        int chapter0 = chapter1 - 1;
        // The first chapter is enabled without a look at its hard record; the others need theirs
        // unlocked.
        _hardModeToggle.isEnable = chapter0 == 0 || !profile.hardStageInfos[chapter0].isLocked;
        // Needs index 3, the fourth chapter, to be open and this chapter to be fully cleared in
        // normal mode: 19 of 20 stages still hide the toggle.
        _hardModeToggle.isVisible = !profile.stageInfos[HARD_MODE_CHAPTER0].isLocked
            && profile.stageInfos[chapter0].clearedStage == StageCount(chapter0);
    }

    private void UpdateChapterTitleSubText()
    {
        var records = currentSelectedMode == GameMode.Hard ? profile.hardStageInfos : profile.stageInfos;
        _chapterTitle.SetSubText(string.Format(
            Localizer.Get("CHAPTER_PROGRESS"), records[selectedChapter0].clearedStage, StageCount(selectedChapter0)));
    }

    private IEnumerator TryChapterStartInternal()
    {
        _isStarting = true;
        while (Dialog.asyncLoadImageActive) yield return null;

        // Copied after the wait, so the lock check and the entry below use the same chapter.
        int chapter0 = selectedChapter0;
        bool goesOn = !profile.stageInfos[chapter0].isLocked;
        if (!goesOn)
        {
            ToastMessageController.ShowMessageRaw(string.Format(Localizer.Get("CHAPTER_LOCKED"), chapter0));
        }
        else if (!Equipment.HasInventoryFreeSpace(1))
        {
            var question = Dialog.Show<DialogQuestion>()!.SetMainText(Localizer.Get("INVENTORY_FULL_Q"))
                .SetOkButtonText(Localizer.Get("OK")).SetNoButtonText(Localizer.Get("CANCEL"));
            // Stays false unless OK is clicked, so closing the question in another way drops the
            // start before anything is paid.
            goesOn = false;
            question.onClickOkButton += () => goesOn = true;
            yield return Wait.While(() => question.Exists());
        }

        if (goesOn) PayAndEnter(chapter0);
        _isStarting = false;
    }

    private void PayAndEnter(int chapter0)
    {
        PaidRunStart.RefundUnsettled();
        if (PaidRunStart.Pay(_playPointController, GameManager.PLAY_POINT_PER_PLAY))
        {
            var mode = currentSelectedMode;
            // Hard mode enters at sub-chapter 1 whatever is selected. In normal mode index 1 goes
            // in as 2.
            LobbyEntry.EnterChapter(chapter0 + 1, mode == GameMode.Hard ? 1 : selectedSubChapter0 + 1, mode);
        }
        else
        {
            _buyWindow.Show();
            ToastMessageController.ShowMessage("NEED_MORE_PLAY_POINT");
        }
    }
}
