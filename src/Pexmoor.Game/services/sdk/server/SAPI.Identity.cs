/*
 * Offers the requests for sign-in, account linking, the user session and the saved game, along
 * with the values they carry. Each public request method builds its path, body and headers and
 * passes them to GetRequestQueryString or PostRequestJsonBody, which deliver the outcome to the
 * callbacks. Requests made before sign-in data is linked go without headers, while the rest carry
 * the player's token and, for session and game data, a session id as well. Keys come from
 * PlatformSecrets, and times from Clock.
 */
using System.Text.Json.Nodes;

namespace Vornhale.SDK;

// Sign-in, account link, session and cloud save.
public sealed partial class SAPI
{
    /// <summary>
    /// Empty until DeviceRecord, run by UserSessionConnect, has read the network's values.
    /// </summary>
    public static string countryIso { get; private set; } = "";
    public static string operatorName { get; private set; } = "";
    public static string advertisingId { get; set; } = "";

    public void IdTokenInfo(
        string authData, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/id/tokeninfo", authData, success, error, process, complete, null);

    /// <summary>
    /// The two overloads share a path and differ in the last member of the body: this one sends
    /// "is_change", the other sends "version". A bool as third argument selects this one.
    /// </summary>
    public void IdAccountLink(
        string beforeAuthData, string afterAuthData, bool isChange,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/id/accountlink", LinkBody(beforeAuthData, afterAuthData, "is_change", isChange),
            success, error, process, complete, null);

    public void IdAccountLink(
        string oldAuthData, string newAuthData,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/id/accountlink", LinkBody(oldAuthData, newAuthData, "version", VERSION),
            success, error, process, complete, null);

    public void UserSessionCheck(
        string token, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryString("/user/session", "", success, error, process, complete, SessionHeader(token));

    /// <summary>
    /// Posts the device record to the path that UserSessionCheck only queries. The record is built
    /// as an argument, so its native calls run before the process callback.
    /// </summary>
    public void UserSessionConnect(
        string token, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/user/session", DeviceRecord(), success, error, process, complete, SessionHeader(token));

    /// <summary>
    /// The table name becomes part of the path and is escaped for that reason: "a/b" is sent as
    /// "a%2Fb" and stays a single segment.
    /// </summary>
    public void GameLoadData(
        string token, string table,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryString("/game/load/" + Escape(table), "",
            success, error, process, complete, SessionHeader(token));

    /// <summary>
    /// The text travels as a signed token under "rawdata", while the table name goes into the
    /// DataTable header and not into the body.
    /// </summary>
    public void GameSaveData(
        string token, string table, string text,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        PostRequestJsonBody("/game/save", Body("rawdata", CreateSaveToken(text)),
            success, error, process, complete, CreateTokenDataTableHeader(token, table));

    public void GameDelete(
        string token, string submitConfirm,
        Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryString("/game/delete", $"submit={Escape(submitConfirm)}",
            success, error, process, complete, SessionHeader(token));

    public void GameSnapshot(
        string token, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryString("/game/snapshot", "", success, error, process, complete, SessionHeader(token));

    public void UserAccountList(
        string token, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryString("/user/account", $"version={VERSION}",
            success, error, process, complete, TokenHeader(token));

    public void UserPolicy(
        string token, Answer? success, Answer? error = null, Action? process = null, Action? complete = null) =>
        GetRequestQueryString("/user/policy", $"duid={Escape(Device.id)}",
            success, error, process, complete, TokenHeader(token));

    /// <summary>
    /// Encrypts the device id and the current Unix time in whole seconds, joined as in
    /// "abc|1700000000". The time makes the id change from second to second, so it is made anew for
    /// each set of headers.
    /// </summary>
    public static string CreateSessionId() =>
        Utils.EncryptString($"{Device.id}|{(Clock.utcNow - DateTime.UnixEpoch).TotalSeconds:F0}", GetTdesKey());

    public static string GetTdesKey() => PlatformSecrets.current.sessionPassword;

    public static string GetJwtKey() => PlatformSecrets.current.signingSecret;

    /// <summary>
    /// The claims hold an expiry 48 hours ahead, the fixed action "savedata" and the text itself as
    /// a string, even when that text is JSON.
    /// </summary>
    private static string CreateSaveToken(string text) => JsonWebToken.Sign(
        new JsonObject { ["exp"] = JsonWebToken.ExpiryFrom(Clock.utcNow), ["action"] = "savedata", ["data"] = text },
        GetJwtKey());

    /// <summary>
    /// Both sign-ins go in as strings, so their JSON is escaped inside the body and not nested as
    /// objects. The "aid" is whatever applicationId holds now, which means Init has to come first.
    /// </summary>
    private static string LinkBody(string before, string after, string lastMember, JsonNode lastValue) => new JsonObject
    {
        ["aid"] = applicationId,
        ["before_auth_data"] = before,
        ["after_auth_data"] = after,
        [lastMember] = lastValue,
    }.ToJsonString();

    private static string DeviceRecord()
    {
        try
        {
            // If the second call throws, the country is already updated while the operator keeps
            // its earlier value; the record is sent in either case.
            countryIso = Core.Instance.getNetworkCountryIso() ?? "";
            operatorName = Core.Instance.getNetworkOperatorName() ?? "";
        }
        catch (NativeException failure)
        {
            NewDebug()?.Log("VHP DeviceInfo " + failure.Message);
        }

        // The advertising id is read here, so a value set after this point waits for the next
        // UserSessionConnect.
        var record = new JsonObject
        {
            ["duid"] = Device.id,
            ["version"] = App.version,
            ["bundle_id"] = DeviceInfo.APPLICATION_IDENTIFIER,
            ["platform"] = PlatformManager.ENVIRONMENT,
            ["os"] = DeviceInfo.operatingSystem,
            ["country_iso"] = countryIso,
            ["operator_name"] = operatorName,
            ["adid"] = advertisingId,
            ["user_id"] = "0",
            ["level"] = 0,
        };
        return record.ToJsonString();
    }
}
