namespace Common;

/// <summary>Whether the clock is corrected by the server or is the device's own.</summary>
public enum TimeSyncMode { Online, Offline }

/// <summary>The server-corrected clock. It also begins each new UTC day and reports the profile's due timers.</summary>
public sealed class TimeManager : Component
{
    private const float FIRST_SYNC_DELAY = 0.2f;

    private static readonly TimedWait WATCH_INTERVAL = Wait.RealSeconds(1);

    /// <summary>The value of each timer as the watch last saw it.</summary>
    private readonly Dictionary<string, DateTime> _consumedTimeEvent = [];

    private TimeSpan _timeOffset;
    private bool _isStarted;
    private bool _hasRequest;
    private Action? _onRequestEnd;
    private FrameTask? _watch;

    public event Action? onDayChanged;

    /// <summary>Raised with the key of every due timer, at every successful sync.</summary>
    public event Action<string>? onTimeEventTriggered;

    /// <summary>Raised after every sync, whether or not the mode has changed.</summary>
    public event Action? onTimeSyncModeChanged;

    public static TimeManager inst { get; private set; } = null!;

    public TimeSyncMode currentMode { get; private set; } = TimeSyncMode.Offline;

    /// <summary>The clock has its first result, online or offline.</summary>
    public bool initialized { get; private set; }

    /// <summary>A developer's shift of the clock.</summary>
    public TimeSpan debugOffset { get; set; }

    public DateTime currentTimeSyncedUTC => Clock.utcNow + _timeOffset + debugOffset;

    private static ProfileData profile => ProfileManager.inst.profile;

    [OnLoad(-1)]
    internal static void Initialize() => inst = Scenes.persistent.Add("[TimeManager]").AddComponent<TimeManager>();

    public void StartTimeManager()
    {
        _isStarted = true;
        StopTask(_watch);
        _watch = StartTask(Watch());
    }

    public void ResetInitializeState()
    {
        _isStarted = false;
        initialized = false;
        StopTask(_watch);
    }

    /// <summary>Syncs once, or joins the sync that is pending. Before the clock is started, nothing happens.</summary>
    public void RequestTimeSync(Action? onComplete, bool blockEvent = true)
    {
        if (!_isStarted)
            return;
        if (!Device.isOnline)
        {
            GoOffline();
            onComplete?.Invoke();
            return;
        }

        if (blockEvent)
        {
            UIEventBlocker.On();
            _onRequestEnd += UIEventBlocker.Off;
        }

        _onRequestEnd += onComplete;
        if (_hasRequest)
            return;
        _hasRequest = true;
        Utility.RequestUniversalServerTime(time => EndRequest(time), () => EndRequest(null));
    }

    private void EndRequest(DateTime? serverTime)
    {
        var waiting = _onRequestEnd;
        _onRequestEnd = null;
        _hasRequest = false;

        // An answer that arrives during a restart belongs to a profile that is about to be replaced.
        if (_isStarted)
            Log.Guard(serverTime is { } time && IsPlausible(time) ? () => Apply(time) : GoOffline, this);
        foreach (var callback in Delegate.EnumerateInvocationList(waiting))
            Log.Guard(callback, this);
    }

    /// <summary>Dates at the calendar's very ends cannot be reckoned with.</summary>
    private static bool IsPlausible(DateTime time) => time > DateTime.UnixEpoch && time.Year < DateTime.MaxValue.Year;

    private void GoOffline()
    {
        _timeOffset = TimeSpan.Zero;
        SetMode(TimeSyncMode.Offline);
    }

    private void Apply(DateTime serverTime)
    {
        _timeOffset = serverTime - Clock.utcNow;
        SetMode(TimeSyncMode.Online);

        var now = currentTimeSyncedUTC;
        var record = profile.dailyRecord;
        if (!record.isInitialized)
        {
            record.firstUTCTime = now;
            record.isInitialized = true;
            record.nextUtcDate = now.Date.AddDays(1);
            MissionManager.RefreshDailyMissions();
        }

        if (now.Date >= record.nextUtcDate)
        {
            record.dayCount++;
            record.nextUtcDate = now.Date.AddDays(1);
            OnChangeDate();
        }

        record.lastUTCTime = now;
        foreach (var (key, _) in profile.eventTimeReadOnly.Where(timer => timer.Value < now).ToList())
            onTimeEventTriggered?.Invoke(key);
        MissionManager.Event(MissionType.LoginGame);
    }

    private void SetMode(TimeSyncMode mode)
    {
        currentMode = mode;
        initialized = true;
        onTimeSyncModeChanged?.Invoke();
    }

    private void OnChangeDate()
    {
        profile.freePlayPointLeft = GameManager.FREE_PLAY_POINT_ADS_PER_ONE_DAY;
        profile.daily_pkgFlag = 0;
        StartTask(RenewMissions());
        onDayChanged?.Invoke();
    }

    /// <summary>Missions never change under the player's eyes.</summary>
    private static IEnumerator RenewMissions()
    {
        bool isLate = MissionPopupController.inst is not null;
        while (MissionPopupController.inst is not null) yield return null;
        MissionManager.RefreshDailyMissions();

        // The log-in of this sync has by now been counted for the old missions.
        if (isLate) MissionManager.Event(MissionType.LoginGame);
    }

    private IEnumerator Watch()
    {
        yield return Wait.Seconds(FIRST_SYNC_DELAY);
        RequestTimeSync(null, blockEvent: true);
        while (true)
        {
            yield return Wait.While(() => _hasRequest);
            yield return WATCH_INTERVAL;
            if (currentMode == TimeSyncMode.Online && IsSyncNeeded())
                RequestTimeSync(null, blockEvent: false);
        }
    }

    /// <summary>A timer asks for a sync only if it is already due when its value is first seen.</summary>
    private bool IsSyncNeeded()
    {
        var now = currentTimeSyncedUTC;
        var isNeeded = profile.dailyRecord.nextUtcDate < now;
        foreach (var (key, time) in profile.eventTimeReadOnly)
        {
            var isNew = !_consumedTimeEvent.TryGetValue(key, out var seen) || seen != time;
            isNeeded |= isNew && time < now;
            _consumedTimeEvent[key] = time;
        }

        return isNeeded;
    }
}
