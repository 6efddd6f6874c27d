/*
 * Sends requests to the platform server and sorts each answer into a success or an error callback.
 * Endpoint methods pass path, headers and callbacks to one of three request methods, and these
 * give Send a function that reads the answer's text. Send invokes process, starts the web task,
 * and later runs that function or the error callback, followed by complete. SetServerEndpoint and
 * Init belong before the first request, because the address and the application id are static
 * state read while a request is built.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Headers = System.Collections.Generic.Dictionary<string, string?>;

namespace Vornhale.SDK;

/// <summary>Takes one of the server's JSON answers.</summary>
public delegate void Answer(JsonObject result);

/// <summary>
/// The platform server's client. A success callback only ever sees the status "SUCCESS" (or an array); refusals and
/// transport failures go to the error callback, the latter as "GENERAL_ERROR".
/// </summary>
public sealed partial class SAPI : SdkComponent<SAPI>
{
    public const int VERSION = 2;

    private readonly WebCommunicator _web = new();

    public static bool debugMode { get; set; }
    public static string serverEndpoint { get; private set; } = "";
    public static string applicationId { get; private set; } = PlatformManager.NO_APPLICATION_ID;

    public void SetServerEndpoint(string url) => serverEndpoint = url;

    public void Init() => applicationId = PlatformManager.GetApplicationId();

    /// <summary>
    /// Plain joining: the paths begin with a slash, so the endpoint must end without one.
    /// </summary>
    public static string GetUrl(string path) => serverEndpoint + path;

    public void GetRequestQueryString(
        string path, string query, Answer? success, Answer? error, Action? process, Action? complete,
        Headers? headers) =>
        Send(NewDebug(), WithQuery(path, query), null, headers, error, process, complete,
            text => ApplyStatusRule(
                TryParseJObject(text) ?? StatusErrorJson(StatusResult.GENERAL_ERROR), success, error));

    /// <summary>
    /// Only an array counts as success. An object goes to the error callback whatever its status,
    /// and text that is neither becomes GENERAL_ERROR.
    /// </summary>
    public void GetRequestQueryStringToArray(
        string path, string query, Action<JsonArray>? success, Answer? error, Action? process, Action? complete,
        Headers? headers) =>
        Send(NewDebug(), WithQuery(path, query), null, headers, error, process, complete, text =>
        {
            if (TryParseJArray(text) is { } array)
                success?.Invoke(array);
            else
                error?.Invoke(TryParseJObject(text) ?? StatusErrorJson(StatusResult.GENERAL_ERROR));
        });

    /// <summary>
    /// The body must not be null, since Send would then make a GET of it. An answer that is no JSON
    /// object carries the reason "PARSE_FAILED", which the GET methods leave out.
    /// </summary>
    public void PostRequestJsonBody(
        string path, string body, Answer? success, Answer? error, Action? process, Action? complete,
        Headers? headers) =>
        Send(NewDebug(), path, body, headers, error, process, complete, text => ApplyStatusRule(
            TryParseJObject(text) ?? StatusErrorJson(StatusResult.GENERAL_ERROR, "PARSE_FAILED"), success, error));

    /// <summary>
    /// Null for malformed text, for a repeated member name and for valid JSON of another kind, such
    /// as an array.
    /// </summary>
    public static JsonObject? TryParseJObject(string? text) => JsonReading.Parse(text) as JsonObject;

    public static JsonArray? TryParseJArray(string? text) => JsonReading.Parse(text) as JsonArray;

    public static bool IsValidJArray(string? text) => TryParseJArray(text) != null;

    /// <summary>
    /// NONE is written as GENERAL_ERROR, so the result always names an error kind for the caller.
    /// The param node must not belong to another JSON tree, because a node can have only one
    /// parent.
    /// </summary>
    public static JsonObject StatusErrorJson(StatusResult status, string? reason = null, JsonObject? param = null)
    {
        var error = new JsonObject
        {
            ["status"] = (status == StatusResult.NONE ? StatusResult.GENERAL_ERROR : status).ToString(),
        };
        if (!string.IsNullOrEmpty(reason))
            error["reason"] = reason;
        if (param != null)
            error["param"] = param;
        return error;
    }

    /// <summary>
    /// Gives a transport error the shape of a server refusal. Text that is not a JSON object
    /// becomes the reason of a GENERAL_ERROR, which is what lets IsUnanswered recognise a time-out.
    /// </summary>
    public static JsonObject StatusErrorJsonWrap(string text)
    {
        if (TryParseJObject(text) is not { } error)
            return StatusErrorJson(StatusResult.GENERAL_ERROR, text);
        var status = Enum.GetValues<StatusResult>().FirstOrDefault(
            known => known.ToString().Equals(error.Text("status"), StringComparison.OrdinalIgnoreCase));
        // The param is turned into text and parsed again, which yields a node without a parent
        // that can be put into the new object.
        return StatusErrorJson(status, error.Text("reason"), TryParseJObject(error.Text("param")));
    }

    /// <summary>
    /// The error of a request that the server let run out its time-out. A refused connection, an HTTP error or an
    /// answer that is not the platform's is an answer all the same.
    /// </summary>
    public static bool IsUnanswered(JsonObject error) =>
        error.Status() == StatusResult.GENERAL_ERROR && error.Text("reason") == HttpCall.TIMEOUT_ERROR;

    public static Headers CreateTokenSessionHeader(string token, bool withSession)
    {
        var headers = new Headers { ["PlayerToken"] = token, ["ApplicationId"] = applicationId };
        if (withSession)
            headers["SessionId"] = CreateSessionId();
        return headers;
    }

    /// <summary>
    /// An empty table name leaves the DataTable header out.
    /// </summary>
    public static Headers CreateTokenDataTableHeader(string token, string? tableName)
    {
        var headers = SessionHeader(token);
        if (!string.IsNullOrEmpty(tableName))
            headers["DataTable"] = tableName;
        return headers;
    }

    /// <summary>
    /// Skipping two frames passes over this method and the request method that called it, and lands
    /// on the endpoint method, such as UserPolicy. The request methods therefore call it
    /// themselves; calling it inside Send would log the wrong name.
    /// </summary>
    public static DebugExtension? NewDebug() => debugMode ? new DebugExtension(new StackFrame(2)) : null;

    private static Headers TokenHeader(string token) => CreateTokenSessionHeader(token, withSession: false);

    private static Headers SessionHeader(string token) => CreateTokenSessionHeader(token, withSession: true);

    private static string Escape(string value) => Uri.EscapeDataString(value);

    private static string Body(string member, JsonNode value) => new JsonObject { [member] = value }.ToJsonString();

    /// <summary>
    /// The query must already be escaped and the path must not hold a "?" of its own when a query
    /// is given.
    /// </summary>
    private static string WithQuery(string path, string query) => query.Length > 0 ? $"{path}?{query}" : path;

    /// <summary>
    /// A missing or unknown status reads as NONE and so goes to the error callback.
    /// </summary>
    private static void ApplyStatusRule(JsonObject result, Answer? success, Answer? error) =>
        (result.Status() == StatusResult.SUCCESS ? success : error)?.Invoke(result);

    /// <summary>A request with a body is a POST.</summary>
    private void Send(
        DebugExtension? debug, string path, string? body, Headers? headers, Answer? error, Action? process,
        Action? complete, Action<string> onAnswer)
    {
        // Runs before the request is created, so a caller can show progress that complete later
        // ends.
        process?.Invoke();
        var request = body == null ? _web.Get(GetUrl(path)) : _web.Post(GetUrl(path)).SetBody(body);
        // With debugging off, debug is null and the arguments are not evaluated, so no log text is
        // built.
        debug?.Log($"<color=white>{request.Method} {request.Url}</color>\n"
            + DebugExtension.WithoutSecrets(headers == null ? null : JsonSerializer.Serialize(headers))
            + (body == null ? "" : "\n" + DebugExtension.WithoutSecrets(body)));

        request.SetHeaders(headers)
            .SetOnSuccess(text =>
            {
                debug?.Log("<color=#98f6b0>OnSuccess</color> " + DebugExtension.WithoutSecrets(text));
                onAnswer(text);
                // Comes after the answer's callbacks on both paths, so complete can rely on their
                // work being done; an exception thrown by one of them would skip it.
                complete?.Invoke();
            })
            .SetOnError(text =>
            {
                debug?.Log("<color=#ffc5cb>OnError</color> " + text);
                error?.Invoke(StatusErrorJsonWrap(text));
                complete?.Invoke();
            });
        // Started last, once the headers and both callbacks are attached to the request.
        StartTask(_web.RequestProcess());
    }
}
