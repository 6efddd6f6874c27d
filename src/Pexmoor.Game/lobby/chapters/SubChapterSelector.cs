/*
 * Refits the hall of doors for a chapter while a shutter hides it, and keeps the chosen chapter
 * and door. RefreshByChapter starts Transition, which closes the shutter, calls Furnish, opens it
 * and picks the first door. The shutter's progress is shared through _animateState: MoveShutter
 * sets In or Out, and animation events set InDone or OutDone. Transition waits on those events, so
 * it can not finish if they do not arrive.
 */
using GameMode = InGame.Chapter.ChapterSystem.GameMode;

namespace Lobby;

/// <summary>The hall with a door for each sub-chapter. It changes from chapter to chapter behind a shutter.</summary>
[AwaitsEvents(COVERED, UNCOVERED)]
public sealed class SubChapterSelector : Component, IAnimationEventListener
{
    public enum TransitionAnimateState { None, In, Out, InDone, OutDone }

    public const string COVERED = "indone", UNCOVERED = "outdone";
    public const string OPEN = "open", CLOSE = "close", CLOSED = "closed";

    internal ChapterThemeImageSet[] _chapterThemeImageSets = [];
    internal SubChapterButton[] _subChapterButtons = [];
    internal SubChapterCursor _cursor = null!;
    internal Image _wallImage = null!;
    internal Image _floorImage = null!;
    internal SceneObject _blockerOnDisable = null!;
    internal Animator _transitionAnimator = null!;
    internal Animator _startButtonAnimator = null!;

    private TransitionAnimateState _animateState;
    private string? _lastStartButtonState;
    private FrameTask? _transitionCoroutine;

    public int selectedChapter0 { get; private set; } = -1;
    public int selectedSubChapter0 { get; private set; } = -1;

    /// <summary>Whether the chapter can be played. It shows from the next change behind the shutter.</summary>
    public bool chapterEnableState { get; private set; }

    public bool isTransitionProcessing => _transitionCoroutine != null;

    public void RefreshByChapter(int chapter0, GameMode mode)
    {
        // The door that was chosen may not exist in the new chapter.
        (selectedChapter0, selectedSubChapter0) = (chapter0, 0);
        // Only the newest request may furnish the hall. The shutter's state is kept, so the new
        // transition carries on from it.
        StopTask(_transitionCoroutine);
        _transitionCoroutine = StartTask(Transition(chapter0, mode));
    }

    /// <summary>
    /// Read in Furnish and again at the end of Transition, so a call right after RefreshByChapter
    /// still counts for that change.
    /// </summary>
    public void SetEnableState(bool enable) => chapterEnableState = enable;

    public void OnClickSubChapter(SubChapterButton clickedButton)
    {
        selectedSubChapter0 = clickedButton.myIndex0;
        foreach (var door in _subChapterButtons) door.SetSelectState(door == clickedButton);
        _cursor.MoveTo(selectedSubChapter0);
        ChapterSelector.instance?.UpdateStatRecommend();
    }

    /// <summary>
    /// Other event names leave the state as it is.
    /// </summary>
    void IAnimationEventListener.Trigger(string eventName) => _animateState = eventName switch
    {
        COVERED => TransitionAnimateState.InDone,
        UNCOVERED => TransitionAnimateState.OutDone,
        _ => _animateState,
    };

    protected override void OnEnable() => SetStartButton(CLOSED);

    /// <summary>
    /// If a transition is cut off here, a task left in the field would keep isTransitionProcessing
    /// true and the doors would go on ignoring clicks.
    /// </summary>
    protected override void OnDisable() => (_animateState, _transitionCoroutine) = (TransitionAnimateState.None, null);

    // It takes the shutter up wherever an earlier transition has left it.
    private IEnumerator Transition(int chapter0, GameMode mode)
    {
        while (_animateState == TransitionAnimateState.Out) yield return null;
        // In and InDone skip this block: the shutter is already closing or closed, and a second In
        // trigger is not wanted. An opening shutter has been waited for above, and is closed again
        // here.
        if (_animateState is TransitionAnimateState.None or TransitionAnimateState.OutDone)
        {
            MoveShutter(TransitionAnimateState.In);
            // Only an open start button plays its closing; one that is closed already is left
            // alone.
            if (_lastStartButtonState == OPEN) SetStartButton(CLOSE);
        }

        // A frame passes even when the hall is covered already: the caller has yet to say whether the chapter is open.
        yield return null;
        while (_animateState != TransitionAnimateState.InDone) yield return null;
        // Furnishing and starting to open happen in the same step, so a newer request can not come
        // between them and find a hall that is done but still covered.
        Furnish(chapter0, mode);
        MoveShutter(TransitionAnimateState.Out);
        while (_animateState != TransitionAnimateState.OutDone) yield return null;

        (_animateState, _transitionCoroutine) = (TransitionAnimateState.None, null);
        // The task field is cleared before this, so the hall counts as settled when the choice
        // moves the cursor and updates the recommended power.
        OnClickSubChapter(_subChapterButtons[0]);
        if (chapterEnableState) SetStartButton(OPEN);
    }

    private void Furnish(int chapter0, GameMode mode)
    {
        var theme = _chapterThemeImageSets[chapter0];
        var record = ProfileManager.inst.profile.stageInfos[chapter0];
        int[] stageCounts = TableManager.GetTable<ChapterInfoTable>()[chapter0 + 1].stageCounts;
        (_wallImage.sprite, _floorImage.sprite) = (theme.wall, theme.floor);
        foreach (var (index, door) in _subChapterButtons.Index())
        {
            // Hard mode has a single door; otherwise there is one for each entry of stageCounts,
            // and spare doors are hidden.
            door.sceneObject.SetActive(index < (mode == GameMode.Hard ? 1 : stageCounts.Length));
            door.SetSprites(theme);
            // A door opens once the stages of all doors before it are cleared. With counts 5, 6
            // and 7 and 5 stages cleared, the doors need 0, 5 and 11, so the first two are open. A
            // locked chapter opens none.
            door.SetEnableState(!record.isLocked && record.clearedStage >= stageCounts.Take(index).Sum());
            // Has to follow SetEnableState, which only stores the flag; this call picks the
            // animation from it.
            door.SetSelectState(false);
        }
        _blockerOnDisable.SetActive(!chapterEnableState);
    }

    private void MoveShutter(TransitionAnimateState way)
    {
        _animateState = way;
        // The enum member's name is the trigger's name, so renaming In or Out breaks the
        // animation.
        _transitionAnimator.SetTrigger(way.ToString());
    }

    private void SetStartButton(string state) => _startButtonAnimator.SwitchTo(_lastStartButtonState = state);
}
