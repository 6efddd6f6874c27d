namespace Common;

/// <summary>
/// Whether the profile is reaching the disk, and the popup that tells the player, the first time a write fails, that
/// it is not. A write that fails is tried again, so the game saves once there is room again.
/// </summary>
public static class SaveWarning
{
    private static bool _isTold;

    /// <summary>The last write of the profile went through, or none has been tried.</summary>
    public static bool isSaving { get; private set; } = true;

    /// <summary>Raised with the popup, for anything on screen that says the progress is saved.</summary>
    public static event Action? onSavingFailed;

    public static void Report(bool isWritten)
    {
        isSaving = isWritten;
        // With no popups yet, as in a scene played on its own, the next failure tells.
        if (isWritten || _isTold || !Dialog.manager.Exists())
            return;

        _isTold = true;
        Dialog.Show<DialogMessage>()?.SetMainText(Localizer.Get("SAVE_FAILED")).SetOkButtonText(Localizer.Get("OK"));
        onSavingFailed?.Invoke();
    }
}
