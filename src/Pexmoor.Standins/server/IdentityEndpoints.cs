/*
 * Turns signed identity tokens into players and guards their saves. TokenInfo authenticates a
 * sign-in, registering it if it is unknown, and returns the player token by which later calls find
 * the player. ClaimSession then gives the session to one device; Save and CheckSession refuse a
 * device while another holds it, whereas Load and Accounts do not. Link points the sign-ins of two
 * players at one of them. The endpoints answer through ApiCall.Success or throw a Refusal.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>Sign-in, account links, the single-device session and the cloud save.</summary>
internal static class IdentityEndpoints
{
    /// <summary>Leaves out the characters that are easily mistaken for one another.</summary>
    private const string CODE_CHARACTERS = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private static readonly TimeSpan DORMANT_AFTER = TimeSpan.FromDays(365);

    private sealed record SignIn(string platform, string uid, string pid, string sid, string token);

    public static JsonNode TokenInfo(ApiCall call)
    {
        var signIn = Authenticate(call, call.body);
        // Read before last_seen is overwritten, since dormancy is measured from the previous
        // visit: 366 days away is dormant, exactly 365 is not.
        var (registered, lastSeen) = call.database.Rows(
            "SELECT registered, last_seen FROM players WHERE pid = $1",
            row => (row.GetDateTime(0), row.GetDateTime(1)), signIn.pid)[0];
        call.database.Execute("UPDATE players SET last_seen = $2 WHERE pid = $1", signIn.pid, call.now);

        var player = Describe(signIn);
        player["aid"] = call.secrets.applicationId;
        player["token"] = signIn.token;
        player["register_time"] = registered;
        player["update_time"] = lastSeen;
        player["is_dormant"] = call.now - lastSeen > DORMANT_AFTER;
        return ApiCall.Success(player);
    }

    /// <summary>Makes one player of two. What was paid for goes along with the sign-ins.</summary>
    public static JsonNode Link(ApiCall call)
    {
        call.RequireApplication(call.body.Text("aid"));
        // Either sign-in may be new, in which case Authenticate registers a player for it before
        // the merge.
        var current = Authenticate(call, JsonReading.Parse(call.Member("before_auth_data"))).pid;
        var linked = Authenticate(call, JsonReading.Parse(call.Member("after_auth_data"))).pid;
        // With is_change "true" the player of after_auth_data is kept, otherwise that of
        // before_auth_data.
        var (kept, dropped) = call.body.Text("is_change") == "true" ? (linked, current) : (current, linked);

        // Moves every sign-in of the dropped player, not just the one presented. Their tokens
        // still work and now lead to the kept player; saves and mail stay under the dropped id.
        call.database.Execute("UPDATE accounts SET pid = $1 WHERE pid = $2", kept, dropped);
        call.database.Execute("UPDATE receipts SET pid = $1 WHERE pid = $2", kept, dropped);
        return ApiCall.Success();
    }

    public static JsonNode Accounts(ApiCall call) => ApiCall.Success(new JsonObject
    {
        ["list"] = new JsonArray([.. SignIns(call, "pid = $1", call.Player()).Select(Describe)]),
    });

    public static JsonNode CheckSession(ApiCall call)
    {
        call.PlayerInSession();
        return ApiCall.Success();
    }

    public static JsonNode ClaimSession(ApiCall call)
    {
        // Uses Player, not PlayerInSession, so that a new device can take the session over; the
        // previous holder then gets SESSION_CONFLICT.
        var player = call.Player();
        var device = call.Device();
        if (call.Member("duid") != device)
            throw new Refusal(StatusResult.INVALID_REQUEST);
        call.database.Execute("UPDATE players SET session_device = $2 WHERE pid = $1", player, device);
        return ApiCall.Success();
    }

    public static JsonNode Load(ApiCall call)
    {
        var player = call.Player();
        // Called only for its refusal. The device need not hold the session, so a save can be read
        // before claiming it.
        call.Device();
        var data = call.database.Text(
            "SELECT data FROM saves WHERE pid = $1 AND name = $2", player, call.Route("table"));
        return ApiCall.Success(new JsonObject { ["data"] = data ?? throw new Refusal(StatusResult.DATA_NOT_FOUND) });
    }

    public static JsonNode Save(ApiCall call)
    {
        var player = call.PlayerInSession();
        // The save arrives as a signed token, so one that fails verification or names another
        // action is refused before anything is written.
        var claims = call.Claims(call.Member("rawdata"));
        if (claims.Text("action") != "savedata" || claims.Text("data") is not { } data)
            throw new Refusal(StatusResult.INVALID_REQUEST);
        call.database.Execute(
            "INSERT OR REPLACE INTO saves VALUES ($1, $2, $3)", player, call.Header("DataTable"), data);
        return ApiCall.Success();
    }

    /// <summary>The sign-in that the auth data proves. Its first use makes a player.</summary>
    private static SignIn Authenticate(ApiCall call, JsonNode? authData)
    {
        // Undoes percent-encoding; a plain token has no percent sign and passes unchanged.
        var claims = call.Claims(Uri.UnescapeDataString(authData.Text("id_token") ?? ""));
        call.RequireApplication(claims.Text("application_id"));
        var platform = claims.Name<AuthType>("platform") ?? throw new Refusal(StatusResult.INVALID_TOKEN);
        var uid = claims.Text(platform == AuthType.VH ? "device_unique_identifier" : "sub");
        if (string.IsNullOrEmpty(uid))
            throw new Refusal(StatusResult.INVALID_TOKEN);

        return SignIns(call, "platform = $1 AND uid = $2", platform.ToString(), uid).FirstOrDefault()
            ?? Register(call, platform.ToString(), uid, claims.Text("locale"));
    }

    private static SignIn Register(ApiCall call, string platform, string uid, string? locale)
    {
        var pid = RandomNumberGenerator.GetString(CODE_CHARACTERS, 12);
        var token = RandomNumberGenerator.GetHexString(48);
        // $3 fills both dates, so a new player is not dormant. The id is 12 characters out of 32,
        // or 60 random bits; a clash would violate the primary key and throw.
        call.database.Execute(
            "INSERT INTO players (pid, referral_code, registered, last_seen) VALUES ($1, $2, $3, $3)",
            pid, RandomNumberGenerator.GetString(CODE_CHARACTERS, 8), call.now);
        // $3 fills both pid and sid, which stay equal until a link moves pid.
        call.database.Execute("INSERT INTO accounts VALUES ($1, $2, $3, $3, $4)", platform, uid, pid, token);
        MailEndpoints.Welcome(call, pid, locale);
        return new SignIn(platform, uid, pid, pid, token);
    }

    /// <summary>
    /// The condition becomes part of the SQL, so it must be constant text with placeholders; the
    /// data goes in values.
    /// </summary>
    private static List<SignIn> SignIns(ApiCall call, string condition, params object[] values) => call.database.Rows(
        $"SELECT platform, uid, pid, sid, token FROM accounts WHERE {condition}",
        row => new SignIn(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4)),
        values);

    /// <summary>
    /// If player B is linked into A, B's sign-in shows A as pid and lid but still B as sid.
    /// </summary>
    private static JsonObject Describe(SignIn signIn) => new()
    {
        ["platform"] = signIn.platform,
        ["uid"] = signIn.uid,
        ["pid"] = signIn.pid,
        ["sid"] = signIn.sid,
        ["lid"] = signIn.pid,
    };
}
