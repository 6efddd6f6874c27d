namespace Lobby;

/// <summary>
/// The play points paid for a run that has not written its first save yet, kept beside the profile in its save file.
/// The payment reaches the disk in the same write as the spend, so a game killed before the run could be taken up
/// gives the points back at the next lobby.
/// </summary>
public static class PaidRunStart
{
    public const string SAVE_KEY = "paidRunStart";

    private static int? _points;

    /// <summary>What the save file holds, which is always what is in memory.</summary>
    public static int points => _points ??= SaveFiles.TryLoad<int>(SAVE_KEY, out int stored) ? stored : 0;

    /// <summary>The profile's save writes the payment with it.</summary>
    internal static (string key, object value) saveEntry => (SAVE_KEY, points);

    private static ProfileData profile => ProfileManager.inst.profile;

    /// <summary>Spends the points of a run's start and writes the spend and the payment as one.</summary>
    /// <returns>False if there were too few points, when nothing is spent.</returns>
    public static bool Pay(PlayPointController controller, int amount)
    {
        controller.SpendPlayPoint(amount, out bool isPaid);
        if (!isPaid) return false;
        _points = points + amount;
        ProfileManager.inst.ForceSaveProfile();
        return true;
    }

    /// <summary>
    /// The run has been saved, so it can be taken up, or it has ended: what was paid is in it, and it was played.
    /// </summary>
    public static void Settle()
    {
        if (points == 0) return;
        _points = 0;
        SaveFiles.SaveTogether(SaveFiles.DEFAULT_FILE, saveEntry);
    }

    /// <summary>
    /// Gives back what was paid for a run that can not be taken up, having never been saved. Waits while saving is
    /// held back, so that the refund and its end are written as one.
    /// </summary>
    public static void RefundUnsettled()
    {
        if (points == 0 || ProfileManager.blockSave) return;
        if (SessionSaveManager.GetLastSaveData() is null)
        {
            Log.Info($"A run paid for was cut short before it could be taken up; its {points} play points are back.");
            profile.playPoint = ProfileCheck.Add(profile.playPoint, points);
        }
        _points = 0;
        ProfileManager.inst.ForceSaveProfile();
    }
}
