/*
 * Wraps an HTTP request so that endpoints read checked values from it, and throws a Refusal with a
 * StatusResult when one is missing or wrong. Member, Header, Query and Route demand text that is
 * not empty. Player finds the caller by token, Device by the encrypted session id, and
 * PlayerInSession combines the two. The time is fixed for the whole call, so its checks and writes
 * share the same now.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Pexmoor.Standins;

/// <summary>One request to the server. Reading a credential checks it, and refuses the call when it is bad.</summary>
internal sealed partial class ApiCall(
    HttpRequest request, string bodyText, Database database, PlatformSecrets secrets, DateTime now)
{
    public Database database { get; } = database;
    public PlatformSecrets secrets { get; } = secrets;
    public DateTime now { get; } = now;

    /// <summary>The server's own address, for links in answers.</summary>
    public string origin => $"http://127.0.0.1:{request.HttpContext.Connection.LocalPort}";

    /// <summary>
    /// Parsed on first use and kept, so a call without a JSON object is refused only if an endpoint
    /// reads its body.
    /// </summary>
    public JsonObject body =>
        field ??= JsonReading.Parse(bodyText) as JsonObject ?? throw new Refusal(StatusResult.INVALID_REQUEST);

    public static JsonObject Success(JsonObject? members = null)
    {
        // A passed object is changed and returned, not copied, and a status member in it is
        // overwritten.
        members ??= [];
        members["status"] = nameof(StatusResult.SUCCESS);
        return members;
    }

    public string Member(string name) => Required(body.Text(name));

    public string Header(string name) => Required(request.Headers[name]);

    public string Query(string name) => Required(request.Query[name]);

    public string Route(string name) => Required(request.RouteValues[name] as string);

    /// <summary>The id of the player whose token came with the call.</summary>
    public string Player()
    {
        RequireApplication(request.Headers["ApplicationId"]);
        return database.Text("SELECT pid FROM accounts WHERE token = $1", request.Headers["PlayerToken"].ToString())
            ?? throw new Refusal(StatusResult.INVALID_TOKEN);
    }

    /// <summary>The device that made the call's session id.</summary>
    public string Device()
    {
        var text = SessionCipher.Decrypt(request.Headers["SessionId"].ToString(), secrets.sessionPassword);
        // The text must be a device, a bar and digits: abc|123 gives abc, while abc alone is
        // refused with ACCESS_DENIED, as is a null text.
        var match = SessionText().Match(text ?? "");
        return match.Success ? match.Groups["device"].Value : throw new Refusal(StatusResult.ACCESS_DENIED);
    }

    /// <summary>The player, provided that no other device holds their session.</summary>
    public string PlayerInSession()
    {
        var player = Player();
        var device = Device();
        var holder = database.Text("SELECT session_device FROM players WHERE pid = $1", player);
        // No holder means that no device has claimed the session, so any device passes; once one
        // has, others get SESSION_CONFLICT.
        return holder == null || holder == device ? player : throw new Refusal(StatusResult.SESSION_CONFLICT);
    }

    public JsonObject Claims(string? token) =>
        JsonWebToken.Verify(token, secrets.signingSecret, now) ?? throw new Refusal(StatusResult.INVALID_TOKEN);

    public void RequireApplication(string? applicationId)
    {
        if (applicationId != secrets.applicationId)
            throw new Refusal(StatusResult.UNAUTHORIZED_CLIENT);
    }

    private static string Required(string? value) =>
        string.IsNullOrEmpty(value) ? throw new Refusal(StatusResult.INVALID_REQUEST) : value;

    [GeneratedRegex(@"^(?<device>[^|]+)\|[0-9]+$")]
    private static partial Regex SessionText();
}
