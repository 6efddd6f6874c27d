namespace Common;

/// <summary>What the ad network reports.</summary>
public enum AdEvent
{
    RewardedAvailable, RewardedUnavailable, RewardedOpened, RewardedClicked, Rewarded, RewardedClosed,
    RewardedShowFailed, InterstitialLoadFailed, InterstitialShown, InterstitialShowFailed, InterstitialClicked,
    InterstitialClosed, BannerLoaded, BannerClicked,
}

/// <summary>The ad network. Its events come on the main thread, after the call that causes them has returned.</summary>
public interface IAdMediation
{
    event Action<AdEvent> onEvent;

    bool isRewardedVideoAvailable { get; }
    bool isInterstitialReady { get; }

    void Init(string applicationKey, params AdWrapper.AdType[] units);

    void TrackNetworkState(bool isOn);

    void SetMetaData(string key, string value);

    void SetPaused(bool isPaused);

    /// <summary>Checks its own set-up, and reports to the developer log.</summary>
    void ValidateIntegration();

    void ShowRewardedVideo(string? placement);

    void LoadInterstitial();

    void ShowInterstitial(string? placement);

    /// <summary>Loads a banner of the standard size for the bottom of the screen.</summary>
    void LoadBanner(string? placement);

    void DisplayBanner();

    void HideBanner();
}
