namespace InGame.Chapter;

/// <summary>Opens and ends one event's panel, on whose root it sits.</summary>
public sealed class EncounterEventTrigger : Component
{
    internal EncounterEventManager _target = null!;
    internal CanvasGroup _cg = null!;

    /// <summary>Raised when the panel is ready.</summary>
    public event Action? onEventStart;

    /// <summary>The panel is still inactive, so it cannot run its own opening.</summary>
    public void OnEventStart() => MainThreadDispatcher.StartCoroutine(OpenRoutine());

    public void EventEnd()
    {
        InstanceContainer.input.controlEnable = true;
        InstanceContainer.input.JoyStickRefresh();
        Sound.manager.SetBGMHighpass(false);
        _target.OnEncounterEventEnd();
        _cg.blocksInput = false;
    }

    public void OnHide() => sceneObject.SetActive(false);

    private IEnumerator OpenRoutine()
    {
        yield return null;
        UIModuleReward.ResetAdWatchedFlag(out bool hasWatchedAd);
        if (AdWrapper.interstitialAdCondition && !hasWatchedAd)
            AdWrapper.instance.ShowInterstitialAd(AdWrapper.AdIdentifier.IVIngameRepeat);

        yield return null;
        if (!_target.Exists()) yield break;
        InstanceContainer.input.controlEnable = false;
        sceneObject.SetActive(true);
        Sound.manager.SetBGMHighpass(true);
        StartTask(BeginRoutine());
        Sound.Clip.RandomEncountEvent.PlaySfx();
    }

    private IEnumerator BeginRoutine()
    {
        yield return null;
        _cg.blocksInput = true;
        onEventStart?.Invoke();
    }
}
