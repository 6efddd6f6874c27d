namespace Common;

/// <summary>
/// The addresses that the game uses. One host serves as platform, file host, web site and support portal.
/// </summary>
public static class NetworkConfig
{
    public const string MAIL_TO = "support@pexmoor.example";

    public static string INFRA_TIME_URL => host + "/time?f=u";
    public static string INFRA_VERSION_URL => host + "/pexmoor/android_version.json";
    public static string AGREEMENT_URL => host + "/agreement/";
    public static string PRIVACY_URL => host + "/privacy/";
    public static string STORE_URL => host + "/store/";
    public static string SUPPORT_PORTAL_URL => host + "/portals/finder";

    private static string host => PlatformManager.GetServerUrl();
}
