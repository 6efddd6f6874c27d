using System.Text.Json.Nodes;

namespace Common;

/// <summary>What the version file says about the live service.</summary>
[Flags]
public enum ServerVersionState { NONE = 0, SUCCESS = 1, REVIEW = 2, MAINTENANCE = 4 }

/// <summary>
/// The game's online facade: sign-in, the cloud copy of the profile, the version and the referral code.
/// </summary>
public static class Infra
{
    public const string TABLE_NAME = "userdata";

    /// <summary>Stands for the referral code when the server did not give one.</summary>
    public const string NO_REFERRAL_CODE = "-";

    private static bool _mayUpload;
    private static bool _allowShowIDFAServerState;

    /// <summary>The last load found no copy on the server.</summary>
    public static bool serverTableDataIsNull { get; private set; }

    public static List<Account> accountLinkList { get; private set; } = [];
    public static ServerVersionState serverState { get; set; } = ServerVersionState.SUCCESS;
    public static int serverVersion { get; private set; }

    /// <summary>This build is newer than the live one and is being reviewed by the store.</summary>
    public static bool isReviewState =>
        serverState.HasFlag(ServerVersionState.REVIEW) && serverVersion < Utility.GetAppVersion();

    public static bool allowShowIDFA => _allowShowIDFAServerState || isReviewState;

    private static string token => LoginManager.instance.token;

    public static bool IsLogin() => LoginManager.instance.Exists() && LoginManager.instance.IsLogin();

    public static void Login(AuthType authType, Action<bool, string> callback) =>
        LoginManager.instance.Login(authType, callback);

    public static void Connect(AuthType authType, Action<VhpResult> callback) =>
        LoginManager.instance.Connect(authType, callback);

    public static void UpdateAccountInfo(Action? complete) => SAPI.Instance.UserAccountList(
        token, answer => accountLinkList = answer["list"].ToRecords<Account>(), complete: complete);

    public static bool IsConnected(AuthType type) =>
        accountLinkList.Exists(account => account.platform == type.ToString());

    public static string FindLinkedServiceId(string sid) => sid;

    /// <summary>Until a load has shown what the server holds, an upload might overwrite something better.</summary>
    public static void HoldUploadsUntilLoaded() => _mayUpload = false;

    public static void SaveData()
    {
        if (!IsLogin() || !_mayUpload)
            return;

        var profile = ProfileManager.inst.profile;
        profile.__saveTime = TimeManager.inst.currentTimeSyncedUTC;
        Dialog.SetAsyncLoadingImage(true);
        SAPI.Instance.GameSaveData(
            token, TABLE_NAME, ProfileJson.ToCloud(profile), null, complete: () => Dialog.SetAsyncLoadingImage(false));
    }

    /// <summary>
    /// Takes the server's copy if it is newer, settings and all. Reports whether there was one, and whether it was taken.
    /// </summary>
    public static void LoadData(Action<bool, bool> complete)
    {
        if (!IsLogin())
            return;
        if (Device.isOnline)
            SAPI.Instance.GameLoadData(token, TABLE_NAME, OnAnswer, OnAnswer);
        else
            complete(false, false);

        void OnAnswer(JsonObject answer)
        {
            var data = answer.Text("data");
            var isSuccess = answer.Status() == StatusResult.SUCCESS;
            var copy = isSuccess ? ReadProfile(data) : null;
            serverTableDataIsNull =
                isSuccess ? string.IsNullOrEmpty(data) : answer.Status() == StatusResult.DATA_NOT_FOUND;
            _mayUpload |= copy != null || serverTableDataIsNull;

            // The copy that this profile was taken from is in it already, with whatever has been played since.
            var profile = ProfileManager.inst.profile;
            var isNewer = copy?.saveTime > profile.saveTime && copy.saveTime != profile.__takenCopyLocal;
            if (isNewer)
                ProfileManager.inst.LoadProfileFrom(copy!);
            complete(copy != null, isNewer);
        }
    }

    /// <summary>Reads the version file; true if this build may run. A file that cannot be read stops nobody.</summary>
    public static bool CheckVersion(string? text)
    {
        var file = JsonReading.Parse(text);
        if (file.Text("version") is not { } version || file.Text("status") is not { } status
            || file.Text("idfa_toggle") == null)
        {
            return true;
        }

        _allowShowIDFAServerState = file.Integer("idfa_toggle") == 1;
        foreach (var name in status.Split(' ').Intersect(Enum.GetNames<ServerVersionState>()))
            serverState |= Enum.Parse<ServerVersionState>(name);

        if (!version.Split('.').Take(3).All(part => int.TryParse(part, out _)))
            return true;
        serverVersion = Utility.GetAppVersion(version);
        return Utility.GetAppVersion() >= serverVersion;
    }

    /// <summary>The player's code and how many have entered it, or <see cref="NO_REFERRAL_CODE"/> and 0.</summary>
    public static void GetReferralCode(Action<(string code, int count)> callback)
    {
        if (!Device.isOnline || !IsLogin())
        {
            callback((NO_REFERRAL_CODE, 0));
            return;
        }

        UIEventBlocker.On();
        APIConnector.StartReferralCode(
            answer => Report(answer.Text("referral_code") ?? NO_REFERRAL_CODE, answer.Integer("count") ?? 0),
            _ => Report(NO_REFERRAL_CODE, 0));

        void Report(string code, int count)
        {
            UIEventBlocker.Off();
            callback((code, count));
        }
    }

    /// <summary>
    /// Nothing when the text is not a profile that the game can hold, whatever fails in reading it; the device's
    /// profile then plays on, and nothing is uploaded over the copy, which may be a later version's.
    /// </summary>
    internal static ProfileData? ReadProfile(string? data)
    {
        try
        {
            return string.IsNullOrEmpty(data) ? null : ProfileJson.FromCloud(data);
        }
        catch (Exception exception)
        {
            Log.Warning(
                $"The server's copy of the profile is refused as broken, and this device's plays on. {exception.Message}");
            return null;
        }
    }
}
