/*
 * Takes play points from the profile and adds them back over time up to MAX. The profile's
 * lastUpdateTimePlayPoint holds the moment the next point is due, not the last change. Update
 * watches that moment and asks for a time sync once it has passed or lies too far ahead, and
 * Regenerate then hands out the points.
 */
namespace Lobby;

/// <summary>Spends play points, and gives them back one by one on the server's clock.</summary>
public sealed class PlayPointController : Component
{
    private const int MAX = GameManager.PLAY_POINT_MAX_VALUE;

    private static readonly TimeSpan STEP = TimeSpan.FromMinutes(GameManager.PLAY_POINT_RECOVER_MINUTES);
    /// <summary>
    /// A freshly started wait is exactly one STEP long, so the extra second keeps a small clock
    /// correction from making it look out of reach.
    /// </summary>
    private static readonly TimeSpan LONGEST_WAIT = STEP + TimeSpan.FromSeconds(1);

    internal UIPlayPointBuy _buyWindow = null!;

    private bool _isSyncing;

    /// <summary>Until the next point is due. Negative when it is overdue.</summary>
    public static TimeSpan timeLeft => profile.lastUpdateTimePlayPoint - now;

    private static ProfileData profile => ProfileManager.inst.profile;

    private static DateTime now => TimeManager.inst.currentTimeSyncedUTC;

    public void SpendPlayPoint(int pointAmount, out bool result)
    {
        result = profile.playPoint >= pointAmount;
        if (!result) return;
        // Nothing is regenerated at MAX, so the due time may be long past; without a new step, the
        // spent points would come straight back.
        if (profile.playPoint >= MAX && profile.playPoint - pointAmount < MAX) RestartStep();
        profile.playPoint -= pointAmount;
    }

    public bool IsPassedNextPointTime() => timeLeft <= TimeSpan.Zero;

    public void OpenPointBuyWindow() => _buyWindow.Show();

    protected override void Update()
    {
        if (_isSyncing || profile.playPoint >= MAX || !TimeManager.inst.initialized) return;

        bool isOutOfReach = timeLeft > LONGEST_WAIT;
        if (isOutOfReach && !GameManager.IsInternetConnected())
        {
            // Without a connection there is no server to ask, so the wait is cut back to one step.
            RestartStep();
        }
        else if (isOutOfReach || IsPassedNextPointTime())
        {
            // The device's clock may have been moved, so the server has the last word.
            _isSyncing = true;
            TimeManager.inst.RequestTimeSync(Regenerate);
        }
    }

    private static void RestartStep() => profile.lastUpdateTimePlayPoint = now + STEP;

    private void Regenerate()
    {
        _isSyncing = false;
        if (timeLeft > LONGEST_WAIT) RestartStep();
        // Being 2.5 steps overdue gives three points and leaves half a step to wait, since the due
        // time advances by STEP and not from now.
        while (profile.playPoint < MAX && IsPassedNextPointTime())
        {
            profile.playPoint++;
            profile.lastUpdateTimePlayPoint += STEP;
        }
    }
}
