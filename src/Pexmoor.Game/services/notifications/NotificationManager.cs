/*
 * Fills the phone's schedule with reminders when the game is paused or quits, and empties it on
 * start, pause and return. CreateNotifications works out the due times from the profile,
 * NotificationsFiltering thins them out, and RegisterNotification hands each one left to the
 * service. The service is a static that may be null, in which case nothing is scheduled or
 * cancelled.
 */
namespace Common;

/// <summary>One reminder: when it is due, in local time, and its text.</summary>
public sealed record NotificationInfo(DateTime dateTime, string content);

/// <summary>The phone's local-notification service.</summary>
public interface INotificationService
{
    bool isInitialized { get; }

    void Initialize(string channelId, string name, string description);
    void Schedule(string title, string body, DateTime deliveryTime, int badge, string smallIcon, string largeIcon);
    void CancelAll();
}

/// <summary>Schedules reminders while the game is away, and takes them back when it returns.</summary>
public sealed class NotificationManager : Component
{
    private const int FULL_PLAY_POINTS = 20, MINUTES_PER_PLAY_POINT = 8;
    private const int COME_BACK_HOUR = 11, FIRST_HOUR = 9, LAST_HOUR = 22;

    private static readonly int[] COME_BACK_DAYS = [1, 2, 3, 7, 14];
    private static readonly string[] CHEST_TIMERS = ["chest0", "chest1"];
    private static readonly TimeSpan LEAST_SPACING = TimeSpan.FromMinutes(3);

    public static INotificationService? service { get; set; }
    public static NotificationManager? instance { get; private set; }

    private static ProfileData profile => ProfileManager.inst.profile;

    public static List<NotificationInfo> CreateNotifications()
    {
        var now = Clock.utcNow.ToLocalTime();
        List<NotificationInfo> reminders = [];
        // One point takes 8 minutes, so 15 points are full in (20 - 15) * 8 = 40 minutes; at 20 or
        // more there is nothing to wait for.
        if (profile.playPoint < FULL_PLAY_POINTS)
            Add(now.AddMinutes((FULL_PLAY_POINTS - profile.playPoint) * MINUTES_PER_PLAY_POINT), "NOTIFICATION_BODY_1");
        // Counted from local midnight, so day 1 is tomorrow at 11:00 whatever the time is now.
        foreach (int days in COME_BACK_DAYS)
            Add(now.Date.AddDays(days).AddHours(COME_BACK_HOUR), "NOTIFICATION_BODY_2");
        foreach (string chest in CHEST_TIMERS)
        {
            // The time left is measured on the synced clock and then added to the device's, so a
            // wrong device clock does not change the wait. A chest without an entry gives the
            // earliest DateTime, hence a negative rest and no reminder.
            var left = profile.eventTime.GetValueOrDefault(chest) - TimeManager.inst.currentTimeSyncedUTC;
            if (left > TimeSpan.Zero) Add(now + left, "NOTIFICATION_BODY_3");
        }
        return reminders;

        void Add(DateTime time, string key) => reminders.Add(new NotificationInfo(time, Localizer.Get(key)));
    }

    /// <summary>Of two reminders close together only the later is kept, and none comes at night.</summary>
    public static List<NotificationInfo> NotificationsFiltering(List<NotificationInfo> list)
    {
        var sorted = list.OrderBy(reminder => reminder.dateTime).ToList();
        // Each reminder is compared with its next neighbour in time: of 10:00, 10:02 and 10:04
        // only 10:04 stays, and a gap of exactly 3 minutes is still too close. Hour 22 is
        // included, so 22:59 passes.
        return [.. sorted
            .Where((reminder, i) => i == sorted.Count - 1 || sorted[i + 1].dateTime - reminder.dateTime > LEAST_SPACING)
            .Where(reminder => reminder.dateTime.Hour is >= FIRST_HOUR and <= LAST_HOUR)];
    }

    public static void RegisterNotifications(List<NotificationInfo> list) => list.ForEach(RegisterNotification);

    public static void RegisterNotification(NotificationInfo info)
    {
        if (service is { isInitialized: true })
            service.Schedule(
                Localizer.Get("GAME_TITLE_TEXT"), info.content, info.dateTime, badge: 1, "icon_0", "icon_1");
    }

    public void SetNotification()
    {
        if (GameManager.isLoginProcessComplete && profile.config.isAcceptNotification)
            RegisterNotifications(NotificationsFiltering(CreateNotifications()));
    }

    public void CancelNotification()
    {
        if (service is { isInitialized: true }) service.CancelAll();
    }

    protected override void Wake()
    {
        if (instance.Exists())
        {
            // The copy leaves before it subscribes, so pause and quit are handled once.
            Destroy(sceneObject);
            return;
        }
        instance = this;
        sceneObject.Persist();
        App.onPause += OnPause;
        App.onQuit += () => OnPause(isPaused: true);
    }

    protected override void Start()
    {
        // Initialize comes first, since cancelling is skipped while the service is not
        // initialized.
        service?.Initialize("0", "Default Game Channel", "Generic notifications");
        CancelNotification();
    }

    private void OnPause(bool isPaused)
    {
        // Clearing first keeps a pause followed by a quit from scheduling the same reminders
        // twice.
        CancelNotification();
        if (isPaused) SetNotification();
    }
}
