namespace Common;

/// <summary>Fetches the version file, and starts the referral and coupon requests.</summary>
public static class APIConnector
{
    private const float FILE_TIMEOUT_SECONDS = 20;
    private const int HTTP_OK = 200;

    private static string token => LoginManager.instance.token;

    /// <summary>Calls back with false only when the game has to be updated.</summary>
    public static void StartCheckVersionProcess(Action<bool> callback)
    {
        if (!Device.isOnline)
        {
            callback(true);
            return;
        }

        HttpCall.Get(NetworkConfig.INFRA_VERSION_URL)
            .Timeout(FILE_TIMEOUT_SECONDS)
            .Send(call => callback(call.statusCode != HTTP_OK || Infra.CheckVersion(call.text)));
    }

    public static void StartReferralCode(Answer success, Answer fail) =>
        SAPI.Instance.UserReferralCode(token, success, fail);

    public static void StartReferralUse(string code, Answer success, Answer fail) =>
        SAPI.Instance.UserReferralUse(token, code, success, fail);

    public static void StartCouponUse(string code, Answer success, Answer fail) =>
        SAPI.Instance.UserCouponUse(token, code, success, fail);
}
