/*
 * Takes the player from start-up to the lobby or the first tutorial. StartRoutine waits for the
 * time, then for login and migration and, unless play is offline, for the version check; it then
 * raises GameManager's loadingProgress, from which the bar takes its width. BecomeReady sets that
 * number to PROGRESS_READY, and only then does OnClickStart let a tap start the exit.
 * GoLobbyScene, at the end of the exit animation, picks the destination.
 */
namespace Lobby;

/// <summary>The title: its bar follows the start-up chain, and once that is done a tap leads into the game.</summary>
public sealed class TitleController : Component
{
    public const float BAR_WIDTH = 174;

    private const int PROGRESS_CHECKED = 5;
    private const int PROGRESS_FULL = 6;
    private const int PROGRESS_READY = 50;
    private const float BAR_EASE_FRAMES = 15;
    private const string READY_LABEL = "Vornhale!";

    private static readonly Vector2 EXIT_POSITION = new(0, 1000);

    internal UIRect _rootTransform = null!;
    internal Animator _animator = null!;
    internal UIRect _loadingTextMask = null!;
    internal Text _loadingProgressText = null!;
    internal Text _loadingProgressFillText = null!;
    internal SceneObject _loadingImage = null!;
    internal CanvasGroup _loadingCG = null!;
    internal LoadingMessage _loadingMessage = null!;

    /// <summary>The invitation to tap, shown in the caption's place.</summary>
    internal SceneObject _startHint = null!;

    public static TitleController? inst { get; private set; }

    public Animator animator => _animator;
    /// <summary>
    /// A progress of 5 gives 145 and 6 gives the full 174. Without the cast the integer division
    /// would yield 0 for anything below 6.
    /// </summary>
    public float destWidth => GameManager.inst.loadingProgress / (float)PROGRESS_FULL * BAR_WIDTH;
    public bool isReady => GameManager.inst.loadingProgress == PROGRESS_READY;

    private float barWidth
    {
        get => _loadingTextMask.sizeDelta.x;
        set => _loadingTextMask.sizeDelta = new Vector2(value, _loadingTextMask.sizeDelta.y);
    }

    protected override void Wake()
    {
        inst = this;
        barWidth = 0;
    }

    protected override void OnDestroy() => inst = null;

    protected override void Update()
    {
        // Each update closes a fifteenth of the gap, so the bar slows as it nears its goal: from 0
        // towards 174 the first step is 11.6.
        barWidth += (destWidth - barWidth) / BAR_EASE_FRAMES;
        if (Input.WasPressed(Key.Space) && !Dialog.isDialogActived && !UIEventBlocker.isBlocking)
            OnClickStart();
    }

    protected override IEnumerator StartRoutine()
    {
        // The bar starts at the progress already made instead of easing up to it from zero.
        barWidth = destWidth;
        SetLabel(Localizer.Get("LOADING"));
        _loadingMessage.SetLoadingState(LoadingMessage.LoadingState.ConnectToServer);
        yield return Wait.RealSeconds(0.8f);
        yield return Wait.Until(() => TimeManager.inst.initialized);

        _loadingMessage.SetLoadingState(LoadingMessage.LoadingState.Login);
        // Both have to be complete, since either can finish after the other.
        yield return Wait.Until(() => GameManager.isLoginProcessComplete && MigrationManager.isComplete);

        if (!GameManager.IsOfflinePlay())
        {
            _loadingMessage.SetLoadingState(LoadingMessage.LoadingState.CheckVersion);
            yield return Wait.Until(() => GameManager.isVersionPassed);
        }

        GameManager.inst.loadingProgress = PROGRESS_CHECKED;
        // The short pauses let the bar ease towards each value before BecomeReady hides the
        // loading image.
        yield return Wait.RealSeconds(0.1f);
        GameManager.inst.loadingProgress = PROGRESS_FULL;
        yield return Wait.RealSeconds(0.05f);
        BecomeReady();
    }

    private void BecomeReady()
    {
        // None makes LoadingMessage write an empty caption, which clears the place for the hint.
        _loadingMessage.SetLoadingState(LoadingMessage.LoadingState.None);
        GameManager.inst.loadingProgress = PROGRESS_READY;
        Sound.Clip.Vornhale.PlaySfx();
        _loadingImage.SetActive(false);
        _startHint.SetActive(true);
        _loadingProgressText.transform.ShakeScale(strength: 0.7f, seconds: 0.6f);
        SetLabel(READY_LABEL);
    }

    private void SetLabel(string words) => _loadingProgressText.text = _loadingProgressFillText.text = words;

    /// <summary>A tap during the opening animation only skips it.</summary>
    public void OnClickStart()
    {
        // Once the exit state runs, another tap would repeat the sound and start the tweens again.
        if (!isReady || _animator.stateName == "TitleEnd")
            return;
        if (_animator.stateName == "TitleStart")
        {
            _animator.SetTrigger("Skip");
            return;
        }

        // On its way out the title no longer asks whether to leave the game: the question would outlive it.
        GetComponent<BackKeyEventBinder>()?.enabled = false;
        AdWrapper.instance.ResetAdsWatchTime();
        Sound.Clip.Mission_Clear.PlaySfx();
        _rootTransform.TweenAnchoredPosition(EXIT_POSITION, 0.5f).SetEase(Ease.InOutCirc);
        _animator.SetTrigger("End");
        _loadingCG.TweenAlpha(0, 0.4f).RealTime();
    }

    /// <summary>Called by the end of the exit animation.</summary>
    public void GoLobbyScene()
    {
        // The enum value is a bit position, so 1 shifted by it is the mask to look for. A profile
        // with that bit has finished the first run and goes to the lobby.
        if (Utility.IsFlagContains(ProfileManager.inst.profile.tutorialFlag, 1 << (int)ProfileData.TutorialFlag.InGame))
            GameManager.inst.GotoLobbyScene();
        else
            GameManager.inst.SetTutorialFlow();
    }
}
