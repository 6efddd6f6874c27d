/*
 * Offers a revival while five seconds run down, then either revives the hero in a short scene or
 * opens the result screen. Show starts the countdown; OnClickContinue stops it and goes on to
 * Continue, at once when a free revival is left and otherwise after a rewarded ad. The end of the
 * countdown, a failed ad and a skip all meet in OnClickSkip. TimerStart and TimerStop also switch
 * the canvas group's interaction on and off, so the buttons work only while the countdown is in
 * force.
 */
namespace InGame.System;

/// <summary>The one revival that a run offers, for a free revival or an ad, against a countdown.</summary>
public sealed class UIContinue : PausingScreen
{
    private const int COUNTDOWN_SECONDS = 5;
    private const float TICK_PUNCH = 1.7f, TICK_PUNCH_SECONDS = 0.4f, TICK_RING_SECONDS = 0.6f;
    private const float ZOOM_IN_SECONDS = 0.2f, RISE_SECONDS = 1, ZOOM_OUT_SECONDS = 1.5f, SETTLE_SECONDS = 2;
    private const float INVINCIBLE_SECONDS = 4;

    private static readonly Vector3 CLOSE_UP_OFFSET = new(0, 8, 16);

    internal Animator _animator = null!;
    internal CanvasGroup _canvasGroup = null!;
    internal Image _timerCircle = null!;
    internal Text _timerText = null!;
    internal SceneObject _adButtonTextObject = null!;
    internal SceneObject _freeRevivalButtonTextObject = null!;
    internal Text _freeRevivalLeftCountText = null!;

    private static bool isFree => profile.freeRevivalCount > 0;

    public void Show()
    {
        _freeRevivalButtonTextObject.SetActive(isFree);
        _adButtonTextObject.SetActive(!isFree);
        _freeRevivalLeftCountText.text = string.Format(Localizer.Get("FREE_REVIVAL_LEFT"), profile.freeRevivalCount);
        sceneObject.SetActive(true);
        _animator.SetTrigger("Appear");
        TimerStart();
        AdWrapper.instance.ShowBanner(AdWrapper.AdIdentifier.BannerInGameResult);
    }

    public void OnClickContinue()
    {
        TimerStop();
        // Reported before the count goes down: isFree reads the profile afresh, so the last free
        // revival would otherwise be reported as an ad.
        AnalyticsManager.Event_UseRevival(isFree);
        if (isFree)
        {
            Continue();
            profile.freeRevivalCount--;
            return;
        }

        AdWrapper.instance.ShowRewardAd(AdWrapper.AdIdentifier.RVIngameContinue,
            onRewarded: Continue, onFail: () => AdWrapper.ShowDefaultFailMessage(OnClickSkip), onBreak: TimerStart);
    }

    /// <summary>Also the end of the countdown and of a failed ad.</summary>
    public void OnClickSkip()
    {
        TimerStop();
        // The screen may be hidden already when a late call arrives, and the result must not be
        // opened from here again.
        if (!isShown) return;

        sceneObject.SetActive(false);
        InstanceContainer.uiResult.ShowResult();
    }

    private void TimerStart()
    {
        // Ends an earlier countdown first, so that two do not run side by side.
        StopAllTasks();
        StartTask(CoTimerRoutine());
        _canvasGroup.interactable = true;
    }

    private void TimerStop()
    {
        StopAllTasks();
        _canvasGroup.interactable = false;
    }

    /// <summary>
    /// A popup over the offer, such as the question that the back key asks, or the perk pick, holds the countdown,
    /// which then starts over from the top as after a broken-off ad: the player must see the offer to let it go.
    /// </summary>
    private IEnumerator CoTimerRoutine()
    {
        for (int seconds = COUNTDOWN_SECONDS; seconds > 0; seconds--)
        {
            // True on the first tick and after each restart, when leftover tweens would otherwise
            // go on moving the ring and the number.
            if (seconds == COUNTDOWN_SECONDS)
            {
                _timerCircle.KillTweens();
                _timerText.transform.KillTweens();
                _timerCircle.fillAmount = 1;
            }

            _timerText.text = seconds.ToString();
            _timerText.transform.TweenScale(1, TICK_PUNCH_SECONDS).From(TICK_PUNCH).SetEase(Ease.OutQuart).RealTime();
            // The ring heads for the share left after this second: 0.8 at five, 0.2 at two, 0 at
            // one.
            _timerCircle.TweenFill((seconds - 1f) / COUNTDOWN_SECONDS, TICK_RING_SECONDS)
                .SetEase(Ease.OutElastic).RealTime();
            Sound.Clip.GameOverCountDown.PlaySfx();

            // Waits one second of unscaled time, or less if a popup comes up.
            for (float waited = 0; waited < 1 && !isCovered; waited += RawTime.unscaledDeltaTime) yield return null;
            if (!isCovered) continue;

            yield return Wait.While(() => isCovered);
            // The loop's decrement follows, so six becomes five.
            seconds = COUNTDOWN_SECONDS + 1;
        }

        OnClickSkip();
    }

    // The perk pick stands over the offer when the hero falls in the frame that it opens.
    private static bool isCovered => Dialog.isDialogActived || InstanceContainer.uiRandomReward.isShown;

    private void Continue()
    {
        AdWrapper.instance.HideBanner();
        StartTask(ContinueRoutine());
    }

    /// <summary>
    /// Takes 3.2 seconds of real time: 0.2 to close in, 1 to rise and 2 to settle. The overlay, the
    /// camera limit, targeting and shooting are switched off on the way and have to be switched
    /// back on by the end.
    /// </summary>
    private IEnumerator ContinueRoutine()
    {
        var (player, camera) = (InstanceContainer.player, InstanceContainer.cameraPositionController);
        var figure = player.mainAnimator!;

        _animator.SetTrigger("Disappear");
        InstanceContainer.uiOverlayGroupCG.alpha = 0;
        camera.positionLimit = false;
        camera.offsetPosition = CLOSE_UP_OFFSET;
        ChapterSystem.ClearProjectiles(onlyEnemyProjectiles: false);
        yield return Wait.RealSeconds(ZOOM_IN_SECONDS);

        Sound.Clip.Revive.PlaySfx();
        player.health.ableToTargeting = player.shotAble = false;
        player.health.isInvincible = true;
        figure.SetTrigger("Revive");
        figure.realTime = true;
        yield return Wait.RealSeconds(RISE_SECONDS);

        // The zoom takes 1.5 of the 2 seconds waited below, so the camera limit is due back before
        // play goes on.
        Tween.Value(() => CLOSE_UP_OFFSET, offset => camera.offsetPosition = offset, Vector3.zero, ZOOM_OUT_SECONDS)
            .SetEase(Ease.InOutCirc).RealTime().OnComplete(() => camera.positionLimit = true);
        yield return Wait.RealSeconds(SETTLE_SECONDS);

        ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal);
        InstanceContainer.uiOverlayGroupCG.alpha = 1;
        player.health.ableToTargeting = player.shotAble = true;
        figure.realTime = false;
        ChapterSystem.inst?.PlayerRevival();
        player.health.SetForceInvincibleDuration(INVINCIBLE_SECONDS);
        sceneObject.SetActive(false);
    }
}
