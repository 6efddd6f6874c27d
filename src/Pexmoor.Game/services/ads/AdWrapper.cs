/*
 * Runs rewarded videos, interstitials and banners over one IAdMediation, which must be set before
 * InitializeOnStartup. The full-screen show methods check their conditions and start a coroutine;
 * HoldTheGame then freezes the game and polls a result field, which OnAdEvent fills as the network
 * reports. Both full-screen kinds share isWatchAd, so one runs at a time. Banners need no
 * coroutine: _queuedBanner tells OnAdEvent whether a banner that has just loaded may stay visible.
 */
namespace Common;

/// <summary>
/// The game's door to the ad network. While a full-screen ad shows, input, sound and game time stand still.
/// </summary>
public sealed partial class AdWrapper : Component
{
    public enum AdType { Reward, Interstitial, Banner }

    /// <summary>
    /// Flags, since one showing can report several events: Rewarded and then Closed gives 1 | 4 =
    /// 5.
    /// </summary>
    [Flags]
    private enum ShowResult { None = 0, Rewarded = 1, FailedToShow = 2, Closed = 4 }

    private ShowResult _rewardAdResult;
    private ShowResult _interstitialAdResult;
    /// <summary>
    /// The opened and clicked events carry no place, so analytics takes it from here.
    /// </summary>
    private AdIdentifier _prevWatchedRewardAd;
    /// <summary>
    /// The banner last requested by ShowBanner. HideBanner leaves it set, so the same banner can
    /// come back without a new load.
    /// </summary>
    private AdIdentifier? _prevLoadedBanner;
    /// <summary>
    /// Set while a banner that someone wants to see is loading; null when a load ends means that
    /// the banner gets hidden.
    /// </summary>
    private AdIdentifier? _queuedBanner;
    private bool _alreadyPreloaded;

    public event Action? onRewardedVideoAvailabilityChanged;

    /// <summary>Set before the game starts.</summary>
    public static IAdMediation mediation { get; set; } = null!;

    public static AdWrapper instance { get; private set; } = null!;
    /// <summary>
    /// Follows the network's events, while RewardAdAvailable asks the network directly and also
    /// checks the connection.
    /// </summary>
    public static bool isRewardAdLoaded { get; private set; }
    public static bool interstitialAdCondition => !profile.adRemoved && !InGameTutorial.isWorking;

    /// <summary>A full-screen ad is showing; requests made meanwhile are ignored.</summary>
    public bool isWatchAd { get; private set; }

    /// <summary>
    /// Startup and a spent ticket move this too, not only an ad that was watched.
    /// </summary>
    public DateTime lastAdWatchedTime { get; set; }
    public AdIdentifier? lastLoadedBanner { get; private set; }

    private static ProfileData profile => ProfileManager.inst.profile;
    private static string applicationKey => PlatformSecrets.current.adApplicationKey;

    [OnLoad]
    internal static void InitializeOnStartup()
    {
        instance = Scenes.persistent.Add("[AdWrapper]").AddComponent<AdWrapper>();
        App.onPause += mediation.SetPaused;
        // Subscribed before Init, so that events raised during it are not missed.
        mediation.onEvent += instance.OnAdEvent;
        mediation.Init(applicationKey, AdType.Reward, AdType.Interstitial, AdType.Banner);
        mediation.TrackNetworkState(true);
        mediation.SetMetaData("is_child_directed", "false");
        mediation.LoadInterstitial();
        instance.ResetAdsWatchTime();
    }

    /// <summary>
    /// The connection picks the text: online, the network had no ad to give; offline, the other
    /// message shows. A null onCloseMessage adds no handler.
    /// </summary>
    public static void ShowDefaultFailMessage(Action? onCloseMessage = null) => Dialog.Show<DialogMessage>()!
        .SetMainText(Localizer.Get(Device.isOnline ? "FAIL_TO_SHOW_ADS_CUZ_CONSUMED" : "FAIL_TO_SHOW_ADS"))
        .SetOkButtonText(Localizer.Get("CLOSE"))
        .onClose += onCloseMessage;

    public void ResetAdsWatchTime() => lastAdWatchedTime = TimeManager.inst.currentTimeSyncedUTC;

    public bool RewardAdAvailable() => Device.isOnline && mediation.isRewardedVideoAvailable;

    /// <summary>Asks for one to be loaded when none is ready.</summary>
    public bool InterstitialAdAvailable()
    {
        if (!Device.isOnline)
            return false;
        if (mediation.isInterstitialReady)
            return true;
        // This only starts the load, so the answer is still false; a later call can find the ad
        // ready.
        mediation.LoadInterstitial();
        return false;
    }

    /// <summary>
    /// Fails when there is no video; breaks when the video ends without the reward. A ticket skips it.
    /// </summary>
    public void ShowRewardAd(AdIdentifier adType, Action? onRewarded, Action? onFail = null, Action? onBreak = null)
    {
        // None of the callbacks runs in this case, so a caller must not wait for one.
        if (isWatchAd)
            return;

        _prevWatchedRewardAd = adType;
        // Tickets come first and work offline too. One counts for the mission and the watch time,
        // but leaves adsWatchCount alone.
        if (profile.rewardAdTicket > 0)
        {
            profile.rewardAdTicket--;
            onRewarded?.Invoke();
            AnalyticsManager.Event_UseAdTicket(adType);
            MissionManager.Event(MissionType.WatchRewardAD);
            ResetAdsWatchTime();
        }
        else if (RewardAdAvailable())
        {
            AnalyticsManager.Event_WatchAd(adType);
            AttributionManager.TrackEvent(Event.AdImpression);
            StartTask(CoRewardAdShowInternal(adType, onRewarded, onBreak));
        }
        else
        {
            onFail?.Invoke();
        }
    }

    public void ShowInterstitialAd(AdIdentifier adType, Action? onFail = null)
    {
        // Returns without onFail; that callback is only for an ad that was allowed but not ready.
        if (isWatchAd || !interstitialAdCondition)
            return;
        if (!InterstitialAdAvailable())
        {
            onFail?.Invoke();
            return;
        }

        AnalyticsManager.Event_WatchAd(adType);
        AttributionManager.TrackEvent(Event.AdImpression_IV);
        StartTask(CoInterstitialAdShowInternal(adType));
    }

    public void ShowBanner(AdIdentifier adType)
    {
        if (profile.adRemoved || InGameTutorial.isWorking)
            return;

        if (_prevLoadedBanner != adType)
        {
            mediation.Init(applicationKey, AdType.Banner);
            mediation.LoadBanner(Placement(adType));
            _prevLoadedBanner = _queuedBanner = lastLoadedBanner = adType;
        }

        // Runs even when nothing was loaded above, to bring back a banner that HideBanner put
        // away.
        mediation.DisplayBanner();
    }

    public void HideBanner()
    {
        mediation.HideBanner();
        // Clearing _queuedBanner also makes a load still under way end hidden.
        lastLoadedBanner = _queuedBanner = null;
    }

    /// <summary>Warms the banner up. Nobody has asked to see it, so it is hidden as soon as it has loaded.</summary>
    public void PreloadBanner()
    {
        if (_alreadyPreloaded)
            return;
        _alreadyPreloaded = true;
        mediation.Init(applicationKey, AdType.Banner);
        // _prevLoadedBanner stays untouched, so the first ShowBanner still loads the banner for
        // its own place.
        mediation.LoadBanner(null);
        mediation.DisplayBanner();
    }

    private IEnumerator CoRewardAdShowInternal(AdIdentifier adType, Action? onRewarded, Action? onBreak)
    {
        // Flags left from the last video would end the wait at once.
        _rewardAdResult = ShowResult.None;
        isWatchAd = true;
        yield return HoldTheGame(() => mediation.ShowRewardedVideo(Placement(adType)), () => _rewardAdResult);

        var isRewarded = _rewardAdResult.HasFlag(ShowResult.Rewarded);
        if (isRewarded)
        {
            MissionManager.Event(MissionType.WatchRewardAD);
            profile.adsWatchCount++;
            ResetAdsWatchTime();
        }

        // A video that could not be shown is not one that the player closed: say so, as a failed purchase does.
        if (!isRewarded && _rewardAdResult.HasFlag(ShowResult.FailedToShow))
            Dialog.Show<DialogMessage>()?.SetMainText(Localizer.Get("FAIL_TO_PLAY_ADS"))
                .SetOkButtonText(Localizer.Get("CLOSE"));

        // A failed show ends in onBreak as well, since onFail covers only a video that was not
        // available. isWatchAd is cleared after this call, not before.
        Log.Guard(isRewarded ? onRewarded : onBreak, this);
        isWatchAd = false;
    }

    private IEnumerator CoInterstitialAdShowInternal(AdIdentifier adType)
    {
        _interstitialAdResult = ShowResult.None;
        isWatchAd = true;
        yield return HoldTheGame(() => mediation.ShowInterstitial(Placement(adType)), () => _interstitialAdResult);

        // A failed show leaves both the count and the watch time as they were.
        if (_interstitialAdResult.HasFlag(ShowResult.Closed))
        {
            profile.interstitialAdsWatchCount++;
            ResetAdsWatchTime();
        }

        isWatchAd = false;
    }

    /// <summary>
    /// The result comes as a function because the field changes during the wait; a plain value
    /// would stay at None.
    /// </summary>
    private static IEnumerator HoldTheGame(Action show, Func<ShowResult> result)
    {
        UIEventBlocker.On();
        Sound.MuteBGM();
        Sound.MuteSFX();
        TimeScaler.AddScale(0, out var pause);

        show();
        // Rewarded alone does not end the wait, as the video is still open: 1 & 6 is 0, while 5 &
        // 6 is 4.
        yield return Wait.Until(() => (result() & (ShowResult.Closed | ShowResult.FailedToShow)) != 0);

        UIEventBlocker.Off();
        Sound.UnmuteBGM();
        Sound.UnmuteSFX();
        TimeScaler.RemoveScale(ref pause);
    }

    private void OnAdEvent(AdEvent adEvent)
    {
        switch (adEvent)
        {
            case AdEvent.RewardedAvailable or AdEvent.RewardedUnavailable:
                isRewardAdLoaded = adEvent == AdEvent.RewardedAvailable;
                onRewardedVideoAvailabilityChanged?.Invoke();
                break;
            case AdEvent.RewardedOpened:
                AnalyticsManager.FacebookEvent_AdImpression(AdType.Reward);
                AnalyticsManager.IntegratedEvent_AdImpression(AdType.Reward, _prevWatchedRewardAd);
                break;
            case AdEvent.RewardedClicked:
                AnalyticsManager.FacebookEvent_AdClick(AdType.Reward);
                AnalyticsManager.IntegratedEvent_AdClick(AdType.Reward, _prevWatchedRewardAd);
                break;
            case AdEvent.Rewarded:
                _rewardAdResult |= ShowResult.Rewarded;
                break;
            case AdEvent.RewardedClosed:
                _rewardAdResult |= ShowResult.Closed;
                break;
            case AdEvent.RewardedShowFailed:
                _rewardAdResult |= ShowResult.FailedToShow;
                break;
            case AdEvent.InterstitialShown:
                AnalyticsManager.FacebookEvent_AdImpression(AdType.Interstitial);
                break;
            case AdEvent.InterstitialShowFailed:
                _interstitialAdResult |= ShowResult.FailedToShow;
                break;
            case AdEvent.InterstitialClicked:
                AnalyticsManager.FacebookEvent_AdClick(AdType.Interstitial);
                break;
            case AdEvent.InterstitialClosed:
                _interstitialAdResult |= ShowResult.Closed;
                // Loads the next one right away, so that it can be ready by the next request.
                mediation.LoadInterstitial();
                break;
            case AdEvent.BannerLoaded:
                // Nobody is waiting for this banner: it was preloaded, or hidden before its load
                // ended.
                if (_queuedBanner == null)
                    mediation.HideBanner();
                _queuedBanner = null;
                break;
            case AdEvent.BannerClicked:
                AnalyticsManager.FacebookEvent_AdClick(AdType.Banner);
                break;
        }
    }

    /// <summary>
    /// An unmapped place is logged, and the caller goes on with null.
    /// </summary>
    private static string? Placement(AdIdentifier adType)
    {
        if (!placeDic.TryGetValue(adType, out var placement))
            Log.Error($"[{nameof(AdWrapper)}] {nameof(Placement)}:: has no ad placement => {adType}");
        return placement;
    }
}
