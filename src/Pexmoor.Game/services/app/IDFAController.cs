/*
 * Decides when the player is shown the explanation of ad tracking, and keeps the answer as a step
 * in the profile. OnRunEnded moves the step to Ready once progress and date allow it;
 * ExplainRoutine then shows the dialog and moves it to Done or Later. Later can be queued again
 * after another run, while Done stops OnRunEnded from queuing.
 */
namespace Common;

/// <summary>When the game explains ad tracking, and how far the player has come in agreeing to it.</summary>
public static class IDFAController
{
    public enum IDFAProcess { None, Ready, Later, Done }

    private const int TRIES_BEFORE_ASKING = 2;

    /// <summary>A run has reached its result since the game started.</summary>
    public static bool isGamePlayAtLeastOneTime { get; set; }

    private static ProfileData profile => ProfileManager.inst.profile;
    private static DateTime now => Clock.utcNow.ToLocalTime();

    private static IDFAProcess step
    {
        get => (IDFAProcess)profile.idfaProcessLocal;
        set => profile.idfaProcessLocal = (int)value;
    }

    /// <summary>
    /// Holds once the second chapter is unlocked, or once the first has been tried three times, as
    /// two tries are not yet more than the limit of 2.
    /// </summary>
    public static bool IsIdfaPopupHasPassFirstCondition() =>
        !profile.stageInfos[1].isLocked || profile.stageInfos[0].tryCount > TRIES_BEFORE_ASKING;

    public static bool IsIdfaPopupHasPassRecycleCondition() =>
        isGamePlayAtLeastOneTime && profile.idfaLastShownLocal.Day != now.Day;

    public static bool IsLocalIdfaProcessDone() => step == IDFAProcess.Done;
    public static bool IsIdfaPopupQueued() => step == IDFAProcess.Ready;
    public static bool IOSConditionFilter() => true;
    public static void QueueIdfaPopup() => step = IDFAProcess.Ready;
    public static void IdfaDone() => step = IDFAProcess.Done;
    public static void UpdateLastIdfaPopupShownTime() => profile.idfaLastShownLocal = now;

    public static void IdfaLater()
    {
        step = IDFAProcess.Later;
        UpdateLastIdfaPopupShownTime();
    }

    /// <summary>Queues the explanation for the next lobby entry, if it is due.</summary>
    public static void OnRunEnded()
    {
        // Must be set before the check below, because the recycle condition reads it.
        isGamePlayAtLeastOneTime = true;
        if (IsIdfaPopupHasPassFirstCondition() && IsIdfaPopupHasPassRecycleCondition() && !IsLocalIdfaProcessDone())
            QueueIdfaPopup();
    }

    /// <summary>Shows the queued explanation, if any, and waits for its answer.</summary>
    public static IEnumerator ExplainRoutine()
    {
        // Leaving here does not touch the step, so a queued explanation that finds the device
        // offline stays Ready for a later call.
        if (!Infra.allowShowIDFA || !Device.isOnline || !IsIdfaPopupQueued() || !IOSConditionFilter()) yield break;

        var popup = Dialog.Show<DialogQuestionIDFA>()!;
        popup.onClickOkButton = () =>
        {
            AnalyticsManager.Event_IDFADescChoice("yes");
            ShowSystemNativeIDFAConfirmDialog(null, null);
            IdfaDone();
        };
        popup.onClickNoButton = () =>
        {
            AnalyticsManager.Event_IDFADescChoice("later");
            IdfaLater();
        };
        yield return Wait.Until(() => popup.isClosing);
        yield return null;
    }

    public static void ShowSystemNativeIDFAConfirmDialog(Action? onSuccess, Action? onFail)
    {
        // Set before the request, so that the answer finds its handler. Any status but AUTHORIZED
        // goes to onFail, and either action may be null.
        AdTracking.Instance.TrackingPermissionCallback =
            status => (status == "AUTHORIZED" ? onSuccess : onFail)?.Invoke();
        AdTracking.Instance.RequestPermission();
    }
}
