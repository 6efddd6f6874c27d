using System.Text.Json.Nodes;

namespace Common;

// The single-device session: every online action first makes sure that no other device has taken it.
public sealed partial class GameManager
{
    private sealed record SessionRequest(
        Action onSuccess, bool claimsItself, Action? onUnanswered = null, Action? onReasonRead = null);

    private static DialogQuestion? _takeOverQuestion;

    /// <summary>A take-over is in flight.</summary>
    public static bool isDoingSessionConnect { get; private set; }

    /// <summary>False also after a failed time sync, until a later one succeeds.</summary>
    public static bool IsInternetConnected() =>
        Device.isOnline && TimeManager.inst is not { initialized: true, currentMode: TimeSyncMode.Offline };

    /// <summary>Runs the action if the session is this device's, or if there is no server to ask.</summary>
    public static void SessionCheck(Action successAction, bool disableAutoSessionConnect = false) =>
        CheckSession(new SessionRequest(successAction, disableAutoSessionConnect));

    private static void CheckSession(SessionRequest request)
    {
        if (Infra.IsLogin() && isDoingSessionConnect)
        {
            MainThreadDispatcher.StartCoroutine(DelaySessionCheck(request));
        }
        else if (Infra.IsLogin() && Device.isOnline)
        {
            UIEventBlocker.On();
            SAPI.Instance.UserSessionCheck(LoginManager.instance.token, OnAnswer, OnAnswer);
        }
        else
        {
            request.onSuccess();
        }

        void OnAnswer(JsonObject answer)
        {
            UIEventBlocker.Off();
            if (answer.Status() == StatusResult.SUCCESS)
                request.onSuccess();
            else if (answer.Status() == StatusResult.GENERAL_ERROR || answer.Text("status") == null)
                request.onUnanswered?.Invoke();
            else if (answer.Text("reason") is { Length: > 0 } reason)
                Confirm(reason, request.onReasonRead);
            else
                AskToTakeOver(request);
        }
    }

    private static IEnumerator DelaySessionCheck(SessionRequest request)
    {
        UIEventBlocker.On();
        yield return Wait.While(() => isDoingSessionConnect);
        UIEventBlocker.Off();
        CheckSession(request);
    }

    private static void AskToTakeOver(SessionRequest request)
    {
        // The lobby and an upload often check at the same moment, and one answer does for both.
        if (_takeOverQuestion is { isClosing: false } asked)
        {
            asked.onClickOkButton += request.onSuccess;
            return;
        }

        var question = _takeOverQuestion = Dialog.Show<DialogQuestion>()!;
        question.SetNoButtonText(Localizer.Get("NO"))
            .SetMainText(Localizer.Get("SESSION_CONFLICT_MSG"))
            .SetOkButtonText(Localizer.Get("SESSION_LOGIN"));
        question.onClickNoButton += RestartApp;
        question.onClickOkButton += () =>
        {
            if (!request.claimsItself)
            {
                isDoingSessionConnect = true;
                SAPI.Instance.UserSessionConnect(
                    LoginManager.instance.token, null, complete: () => isDoingSessionConnect = false);
            }

            request.onSuccess();
        };
    }
}
