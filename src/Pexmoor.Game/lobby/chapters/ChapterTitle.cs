/*
 * Shows a chapter's emblem, name and hard mode mark, and can play a whole show, hold and hide
 * sequence. SetChapter has to run before Appear for the right emblem to be animated, because
 * Appear triggers the one at the stored index, which starts at 0. AppearRoutine drives the
 * sequence through CoAppear, which waits on _appearState; that field moves on to Displaying only
 * when OnAppearEnd is called, so without that call the title stays up.
 */
namespace Lobby;

/// <summary>A chapter's emblem and name. It stands in the lobby and on the result, and passes by during a run.</summary>
[AwaitsEvents(nameof(OnAppearEnd), nameof(OnDisappearEnd))]
public sealed class ChapterTitle : Component
{
    public enum AppearState { Static, Appear, Displaying, Disappear, Invisible }

    private const float MARK_SECONDS = 0.2f;

    internal Animator _mainAnimator = null!;
    internal Animator[] _chapterAnimators = [];
    internal Text _mainText = null!;
    internal Text _subText = null!;
    internal SceneObject _hardModeMark = null!;
    internal Text _hardModeMarkText = null!;
    internal float _appearWaitDuration = 1.6f;

    private int _currentActivatedChapter0;
    private FrameTask? _appearCoroutine;
    private AppearState _appearState;

    public event Action? onAppearEnd;
    public event Action? onDisappearEnd;
    public event Action? onDisable;

    public void SetChapter(int chapter0)
    {
        _currentActivatedChapter0 = chapter0;
        foreach (var (index, emblem) in _chapterAnimators.Index()) emblem.sceneObject.SetActive(index == chapter0);
        // The index counts from 0 but the texts count from 1: index 2 puts 3 into the prefix and
        // reads CHAPTER_NAME_3.
        string prefix = string.Format(Localizer.Get("CHAPTER_NAME_PREFIX"), chapter0 + 1);
        _mainText.text = $"{prefix} {Localizer.Get($"CHAPTER_NAME_{chapter0 + 1}")}";
    }

    public void SetHardModeMark(bool enable, bool immediate)
    {
        var mark = _hardModeMark.transform;
        _hardModeMarkText.text = string.Format(Localizer.Get("BRACKET_FORMAT"), Localizer.Get("HARD_MODE"));
        mark.KillTweens();
        // A tween stopped halfway would leave the mark squashed, so the scale goes back to full
        // before anything else is decided.
        mark.localScale = Vector3.one;
        // When the mark is being hidden with a tween it has to stay active until the tween
        // completes; only an immediate hide switches it off here.
        _hardModeMark.SetActive(enable || !immediate);
        if (immediate) return;

        mark.TweenScaleY(enable ? 1 : 0, MARK_SECONDS).From(enable ? 0 : 1).SetEase(Ease.InOutQuad)
            .OnComplete(() => _hardModeMark.SetActive(enable));
    }

    /// <summary>A locked chapter's emblem is dimmed.</summary>
    public void SetEnableState(bool enable) => _mainAnimator.SetFloat("Enable", enable ? 1 : 0);

    public void SetSubText(string text) => _subText.text = text;

    public void Appear()
    {
        _mainAnimator.SetTrigger("Appear");
        _chapterAnimators[_currentActivatedChapter0].SetTrigger("Appear");
        _appearState = AppearState.Appear;
    }

    public void Disappear()
    {
        _mainAnimator.SetTrigger("Disappear");
        _appearState = AppearState.Disappear;
    }

    /// <summary>Appears, holds and disappears.</summary>
    public void AppearRoutine()
    {
        // A sequence still running is stopped first, or its own Disappear would cut the new one
        // short.
        StopTask(_appearCoroutine);
        _appearCoroutine = StartTask(CoAppear());
    }

    public void OnAppearEnd()
    {
        // Subscribers run before the state is written, so CoAppear can go on only after they have
        // returned.
        onAppearEnd?.Invoke();
        _appearState = AppearState.Displaying;
    }

    public void OnDisappearEnd()
    {
        onDisappearEnd?.Invoke();
        _appearState = AppearState.Invisible;
    }

    protected override void Wake()
    {
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true))
        {
            var color = image.color;
            // Each image's colour is held in its own closure and put back whenever the title is
            // disabled, so a fade cut off midway does not carry over to the next showing. Inactive
            // children are included because all emblems but one are switched off.
            onDisable += () => image.color = color;
        }
    }

    protected override void OnDisable() => onDisable?.Invoke();

    private IEnumerator CoAppear()
    {
        Appear();
        // Appear has just set the state to Appear, so a Displaying left from an earlier showing
        // can not end this wait at once.
        yield return Wait.Until(() => _appearState == AppearState.Displaying);
        yield return Wait.Seconds(_appearWaitDuration);
        Disappear();
    }
}
