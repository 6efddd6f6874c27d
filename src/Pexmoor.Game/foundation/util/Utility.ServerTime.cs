using System.Globalization;

namespace Common;

// The request for the server's time.
public static partial class Utility
{
    private const float SERVER_TIME_TIMEOUT = 20;

    private static Action<DateTime>? _onServerTime;
    private static Action? _onServerTimeFail;
    private static bool _isRequestingServerTime;

    /// <summary>Asks the server for the time in UTC. Callers that ask before the answer comes share it.</summary>
    public static void RequestUniversalServerTime(Action<DateTime>? onComplete, Action? onFail)
    {
        _onServerTime += onComplete;
        _onServerTimeFail += onFail;
        if (_isRequestingServerTime)
            return;

        _isRequestingServerTime = true;
        MainThreadDispatcher.StartCoroutine(CoRequestServerTime());
    }

    private static IEnumerator CoRequestServerTime()
    {
        var call = HttpCall.Get(NetworkConfig.INFRA_TIME_URL)
            .Header("Content-Type", "application/json")
            .Timeout(SERVER_TIME_TIMEOUT);
        yield return call.Send();

        // The request ends before its callbacks run, so that one of them may ask again.
        var (onComplete, onFail) = (_onServerTime, _onServerTimeFail);
        _onServerTime = null;
        _onServerTimeFail = null;
        _isRequestingServerTime = false;

        const DateTimeStyles TO_UTC = DateTimeStyles.AssumeLocal | DateTimeStyles.AdjustToUniversal;
        if (call.isSuccess && DateTime.TryParse(call.text, CultureInfo.InvariantCulture, TO_UTC, out var time))
            onComplete?.Invoke(time);
        else
            onFail?.Invoke();
    }
}
