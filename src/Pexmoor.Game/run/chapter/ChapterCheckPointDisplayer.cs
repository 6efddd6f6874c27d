namespace InGame.Chapter;

/// <summary>The banner that names a sub-chapter as the run enters it, while the HUD fades back.</summary>
public sealed class ChapterCheckPointDisplayer : Component
{
    public const string APPEAR = "Appear";

    internal Animator _mainAnimator = null!;
    internal ChapterTitle _chapterTitle = null!;
    internal float _delayTime;
    internal List<CanvasGroup> _indicatorCanvasGroups = [];
    internal float _fadeOpacity = 0.5f;
    internal float _fadeDuration = 0.3f;

    /// <summary>One-shot: raised when the banner has gone.</summary>
    public event Action? onChapterTitleDisappear;

    public static ChapterCheckPointDisplayer? instance { get; private set; }

    /// <summary>A banner is on the screen, or is waiting for its turn.</summary>
    public static bool activated { get; private set; }

    public void Show(int chapter0, int subChapter0)
    {
        activated = true;
        StopAllTasks();
        StartTask(ShowRoutine(chapter0, subChapter0));
    }

    /// <summary>Takes the banner away unfinished, without a word to those who listen for its end.</summary>
    public void Cancel()
    {
        StopAllTasks();
        _mainAnimator.sceneObject.SetActive(false);
        activated = false;
    }

    public void OnChapterTitleDisappear()
    {
        Cancel();
        FadeHud(1);
        var listeners = onChapterTitleDisappear;
        onChapterTitleDisappear = null;
        listeners?.Invoke();
    }

    protected override void Wake()
    {
        _mainAnimator.sceneObject.SetActive(false);
        _chapterTitle.onDisappearEnd += OnChapterTitleDisappear;
    }

    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        if (instance != this) return;

        instance = null;
        activated = false;
    }

    private IEnumerator ShowRoutine(int chapter0, int subChapter0)
    {
        while (ChapterSystem.currentScreenState != ChapterSystem.ScreenState.Default) yield return null;
        FadeHud(_fadeOpacity);
        yield return Wait.Seconds(_delayTime);

        _mainAnimator.sceneObject.SetActive(true);
        _mainAnimator.SetTrigger(APPEAR);
        _chapterTitle.SetChapter(chapter0);
        _chapterTitle.SetHardModeMark(ChapterSystem.gameMode == ChapterSystem.GameMode.Hard, immediate: true);
        _chapterTitle.SetSubText(string.Format(Localizer.Get("SUBCHAPTER_FORMAT"), subChapter0 + 1));
        _chapterTitle.AppearRoutine();
    }

    private void FadeHud(float alpha)
    {
        foreach (var group in _indicatorCanvasGroups)
        {
            group.KillTweens();
            group.TweenAlpha(alpha, _fadeDuration);
        }
    }
}
