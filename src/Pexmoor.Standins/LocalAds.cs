namespace Pexmoor.Standins;

/// <summary>The ad network's stand-in: a short placeholder for every video, and a quiet strip for a banner.</summary>
public sealed class LocalAds : IAdMediation
{
    private SceneObject? _banner;
    private bool _isBannerWanted;

    public event Action<AdEvent>? onEvent;

    /// <summary>Clear it to act as if the ads had run out.</summary>
    public bool isRewardedVideoAvailable
    {
        get;
        set
        {
            field = value;
            Raise(value ? AdEvent.RewardedAvailable : AdEvent.RewardedUnavailable);
        }
    }

    public bool isInterstitialReady { get; private set; }
    public bool isBannerShown => _banner is { activeSelf: true };

    public void Init(string applicationKey, params AdWrapper.AdType[] units)
    {
        if (units.Contains(AdWrapper.AdType.Reward))
            isRewardedVideoAvailable = true;
    }

    // A placeholder needs no network, audience or pausing.
    public void TrackNetworkState(bool isOn) { }

    public void SetMetaData(string key, string value) { }

    public void SetPaused(bool isPaused) { }

    public void ValidateIntegration() => Log.Info(
        $"Local ads: video ready {isRewardedVideoAvailable}, interstitial ready {isInterstitialReady}, "
        + $"banner shown {isBannerShown}.");

    public void ShowRewardedVideo(string? placement)
    {
        Raise(AdEvent.RewardedOpened);
        Prompts.Ad("STANDIN_AD_REWARD",
            onWatched: () => Raise(AdEvent.Rewarded, AdEvent.RewardedClosed),
            onCancel: () => Raise(AdEvent.RewardedClosed),
            onFail: () => Raise(AdEvent.RewardedShowFailed));
    }

    public void LoadInterstitial() => Loop.Post(() => isInterstitialReady = true);

    public void ShowInterstitial(string? placement)
    {
        isInterstitialReady = false;
        Raise(AdEvent.InterstitialShown);
        Prompts.Ad("STANDIN_AD_BREAK",
            onWatched: () => Raise(AdEvent.InterstitialClosed),
            onCancel: () => Raise(AdEvent.InterstitialClosed),
            onFail: () => Raise(AdEvent.InterstitialShowFailed));
    }

    public void LoadBanner(string? placement) => Raise(AdEvent.BannerLoaded);

    // After the load's event, which may hide the banner again before it has ever been drawn.
    public void DisplayBanner()
    {
        _isBannerWanted = true;
        Loop.Post(() => (_banner ??= Scenes.persistent.Add(Prompts.Banner()))
            .SetActive(_isBannerWanted && Device.isOnline));
    }

    public void HideBanner()
    {
        _isBannerWanted = false;
        _banner?.SetActive(false);
    }

    private void Raise(params AdEvent[] events) =>
        Loop.Post(() => Array.ForEach(events, adEvent => onEvent?.Invoke(adEvent)));
}
