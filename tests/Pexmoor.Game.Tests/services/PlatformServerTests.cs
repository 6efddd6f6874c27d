/*
 * Starts a server on a temporary folder and sends it plain HTTP requests, to check whom it serves,
 * what it refuses, and how mail, referrals, receipts and promotions change with each call. SignIn
 * turns a device name into a Caller, whose parts Call sends as headers; Receive, SaveBody and
 * Profile prepare common contents. The tests sign with the server's own secrets, as read from the
 * running server, and spoil one part at a time to provoke a refusal. xUnit makes a new instance
 * for each test, so no player or mail carries over.
 */
using System.Net.Http;
using System.Text.Json.Nodes;
using Pexmoor.Standins;

namespace Pexmoor.Game.Tests;

/// <summary>Speaks to the stand-in server as any HTTP client could.</summary>
public sealed class PlatformServerTests : IDisposable
{
    /// <summary>
    /// Used as a key where a signature or session must not match the server's own.
    /// </summary>
    private const string FORGED = "0123456789abcdef";

    /// <summary>
    /// Both the server's clock and the time from which token expiries are counted, so a test's
    /// outcome does not depend on the day it runs.
    /// </summary>
    private static readonly DateTime NOW = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// The server listens on the loopback address, so a proxy configured on the machine must not
    /// get in between.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly PlatformServer _server;

    public PlatformServerTests() => _server = new PlatformServer(_folder.path, () => NOW);

    /// <summary>
    /// The folder goes last, because the server was started on it.
    /// </summary>
    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The expected status tells the kinds of refusal apart: a bad signature, an expired token or a
    /// player id used as a token is INVALID_TOKEN, a missing or foreign session is ACCESS_DENIED,
    /// unreadable or misshapen input is INVALID_REQUEST, and a call without any headers is
    /// UNAUTHORIZED_CLIENT.
    /// </summary>
    [Fact]
    public void ForgedMalformedAndOversizedCallsAreRefused()
    {
        var me = SignIn("phone");
        var save = SaveBody("kept");
        // Saved before the refused calls, so that loading it at the end shows that none of them
        // overwrote it.
        Assert.Equal("SUCCESS", Call("/game/save", me, save).Text("status"));

        (string status, string path, Caller? caller, string? body)[] cases =
        [
            ("INVALID_TOKEN", "/id/tokeninfo", null, AuthData("phone", FORGED, NOW)),
            ("INVALID_TOKEN", "/id/tokeninfo", null, AuthData("phone", _server.secrets.signingSecret, NOW.AddDays(-3))),
            ("INVALID_REQUEST", "/id/tokeninfo", null, "{"),
            ("UNAUTHORIZED_CLIENT", "/user/mailbox", null, null),
            ("INVALID_TOKEN", "/user/mailbox", me with { token = "' OR 1=1 --" }, null),
            ("INVALID_TOKEN", "/game/load/userdata", me with { token = me.pid }, null),
            ("ACCESS_DENIED", "/game/load/userdata", me with { session = "" }, null),
            ("ACCESS_DENIED", "/user/session", me with { session = SessionCipher.Encrypt("phone|1", FORGED) }, null),
            ("INVALID_TOKEN", "/game/save", me, SaveBody("forged", FORGED)),
            ("INVALID_REQUEST", "/user/mailbox", me, """{"id_list":["all"]}"""),
            ("DATA_NOT_FOUND", "/receipt/verify", me, """{"purchase_token":"made up","product_id":"gem_5"}"""),
        ];
        // The path is compared along with the status only so that a failure names its case.
        foreach (var (status, path, caller, body) in cases)
            Assert.Equal((path, status), (path, Call(path, caller, body).Text("status")));

        try
        {
            // The data alone is as long as the limit, and signing and wrapping it add more, so the
            // body is surely over.
            Assert.Equal("INVALID_REQUEST", Call("/game/save", me, SaveBody(new string('x', PlatformServer.MAX_BODY_BYTES))).Text("status"));
        }
        catch (HttpRequestException)
        {
            // The server hangs up on an oversized body without reading it, at times before the send is over.
        }

        Assert.Equal("kept", Call("/game/load/userdata", me).Text("data"));
        Assert.StartsWith("http://127.0.0.1:", _server.url);
        // Unix file modes cannot be read on Windows. Elsewhere the secrets must be readable and
        // writable by their owner alone.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(_folder.path, SecretsFile.NAME));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Fact]
    public void MailAndReferralsBelongToTheirPlayers()
    {
        Caller me = SignIn("phone"), friend = SignIn("tablet");
        // A new player starts with exactly one mail, the welcome.
        int welcome = Assert.Single(Call("/user/mailbox", me).ToRecords<Mailbox>()).mailbox_id;
        _server.PostMail(me.pid, "Tester", "Another", "Gold", 5);
        // The mail posted last has the highest id.
        int another = Call("/user/mailbox", me).ToRecords<Mailbox>().Max(mail => mail.mailbox_id);

        // Only the first receipt of a mail of the player's own is taken; a list with any other takes nothing.
        Assert.Equal(
            ["DATA_NOT_FOUND", "SUCCESS", "ALREADY_REWARD", "DATA_NOT_FOUND", "ALREADY_REWARD"],
            new (Caller caller, int[] ids)[]
            {
                (friend, [welcome]), (me, [welcome]), (me, [welcome]), (me, [-1]), (me, [another, welcome]),
            }.Select(receipt => Receive(receipt.caller, receipt.ids)).ToList());
        // The later mail comes first. It is still unreceived, although it was requested together
        // with the welcome: the welcome had been taken already, so the whole list was refused.
        Assert.Equal(
            [(another, false), (welcome, true)],
            Call("/user/mailbox", me).ToRecords<Mailbox>().Select(mail => (mail.mailbox_id, mail.received)));

        var code = $$"""{"referral_code":"{{Call("/user/referral", me).Text("referral_code")}}"}""";
        // The player's own code is no referral, the friend's first use counts and the second does
        // not, which leaves a count of 1.
        Assert.Equal(
            ["NOT_REFERRAL", "SUCCESS", "ALREADY_REWARD"],
            new[] { me, friend, friend }.Select(caller => Call("/user/referral", caller, code).Text("status"))
                .ToList());
        Assert.Equal(1, Call("/user/referral", me).Integer("count"));
    }

    /// <summary>A player's id is shown to anyone who looks at their account, and must not open their receipts.</summary>
    [Fact]
    public void OnlyThePayersSessionListsOrConsumesTheirReceipts()
    {
        Caller me = SignIn("phone"), friend = SignIn("tablet");
        // A product id without the shop's prefix cannot be bought.
        Assert.Equal("NOT_AVAILABLE", Call("/store/pay", me, """{"product_id":"free_gems"}""").Text("status"));
        var paid = Call("/store/pay", me, $$"""{"product_id":"{{IAPManager.PRODUCT_PREFIX}}gem_5"}""");
        // Kept as the exact JSON text, since it serves both as the body of the verify calls and
        // for comparison with the listing.
        var receipt = paid["receipt"]!.ToJsonString();

        (string path, Caller? caller, string? body, string status)[] strangers =
        [
            ("/receipt/verify", null, receipt, "UNAUTHORIZED_CLIENT"),
            ("/receipt/verify", me with { token = me.pid }, receipt, "INVALID_TOKEN"),
            ("/receipt/verify", me with { session = "" }, receipt, "ACCESS_DENIED"),
            ("/receipt/verify", friend, receipt, "DATA_NOT_FOUND"),
            ("/receipt/purchasing", me with { token = me.pid }, null, "INVALID_TOKEN"),
            ("/receipt/purchasing", me with { session = "" }, null, "ACCESS_DENIED"),
            ("/receipt/purchased", me with { token = me.pid }, null, "INVALID_TOKEN"),
        ];
        foreach (var (path, caller, body, status) in strangers)
            Assert.Equal((path, status), (path, Call(path, caller, body).Text("status")));
        Assert.Empty(Call("/receipt/purchasing", friend).AsArray());

        // After all the refused attempts the receipt is still waiting, unchanged, for its owner.
        Assert.Equal(receipt, Assert.Single(Call("/receipt/purchasing", me).AsArray())!.ToJsonString());
        // The first verification uses the receipt up, so the second is told so, and the receipt is
        // then listed as purchased.
        Assert.Equal(
            ["SUCCESS", "ALREADY_USED"],
            new[] { me, me }.Select(caller => Call("/receipt/verify", caller, receipt).Text("status")).ToList());
        Assert.Single(Call("/receipt/purchased", me).AsArray());
    }

    [Fact]
    public async Task ThePromotionHasAPictureAPageAndACoupon()
    {
        var me = SignIn("phone");
        var promotion = Assert.Single(Call("/user/notice", me).ToRecords<Notice>());
        var stop = TestContext.Current.CancellationToken;
        // Decoding proves that the address serves a real image, and the pixel that it is opaque
        // there.
        using var picture = SkiaSharp.SKBitmap.Decode(await _http.GetByteArrayAsync(promotion.image_url, stop));
        Assert.Equal(255, picture.GetPixel(300, 300).Alpha);
        Assert.Contains("Pexmoor", await _http.GetStringAsync(promotion.action_url, stop));

        Assert.Equal(
            promotion.item_quantity, Call($"/user/coupon?code={promotion.coupon_code}", me).Integer("item_quantity"));
        // Redeeming the coupon just above must mark the notice as used for this player.
        Assert.True(Call("/user/notice", me).ToRecords<Notice>()[0].coupon_use);
    }

    /// <summary>
    /// Neither a sign-in without a locale nor one in an unsupported language such as "hu" fails;
    /// both get the English text.
    /// </summary>
    [Fact]
    public void TheWelcomeMailIsWrittenInTheLanguageOfTheSignIn()
    {
        (string? locale, string sender, string text)[] cases =
        [
            (null, "Tower Security", @"Welcome to Pexmoor Tower!\nThe experiments are loose."),
            ("ko", "타워 경비대", @"Pexmoor 타워에 오신 걸 환영해요!\n"),
            ("ja", "タワー警備隊", @"Pexmoorタワーへようこそ！\n"),
            ("zh", "塔楼安保部", @"欢迎来到Pexmoor塔楼！\n"),
            ("es", "Seguridad de la Torre", @"¡Bienvenido a la Torre Pexmoor!\n"),
            ("hu", "Tower Security", "Welcome to Pexmoor Tower!"),
        ];
        foreach (var (locale, sender, text) in cases)
        {
            // The locale is part of the device name, so each case signs in a new player with a
            // welcome of their own.
            var welcome = Assert.Single(Call("/user/mailbox", SignIn($"phone-{locale}", locale)).ToRecords<Mailbox>());
            Assert.Equal(sender, welcome.sender);
            Assert.StartsWith(text, welcome.description);
            // Line breaks travel as a backslash and an n, two characters, as in the verbatim
            // strings above, and not as a real line break.
            Assert.DoesNotContain('\n', welcome.description!);
        }
    }

    /// <summary>
    /// The welcome speaks the language of the profile that the game uploaded last, and the sign-in's until there is
    /// one that says; a welcome that the server wrote out as text before lists and is claimed as it stands.
    /// </summary>
    [Fact]
    public void TheWelcomeMailFollowsTheLanguageOfTheLastUpload()
    {
        (string? locale, string upload, string sender)[] cases =
        [
            ("en", Profile(SystemLanguage.Korean), "타워 경비대"),
            ("ko", Profile(SystemLanguage.English), "Tower Security"),
            ("ja", Profile(SystemLanguage.ChineseTraditional), "塔樓保全部"),
            ("ko", Profile(SystemLanguage.French), "Tower Security"),
            ("es", ProfileJson.ToCloud(ProfileData.CreateDefault()), "Seguridad de la Torre"),
            ("ja", """{"__config":{"__systemLanguage":"Korean"}}""", "タワー警備隊"),
            ("zh", "[23]", "塔楼安保部"),
        ];
        // The index names the device because locales repeat, and a shared name would bring back an
        // earlier player. French, which has no welcome text, gives English even after a "ko"
        // sign-in, while an upload with no language, with one written as text, or that is no
        // profile at all leaves the sign-in's language standing.
        foreach (var (i, (locale, upload, sender)) in cases.Index())
        {
            var player = SignIn($"phone-{i}", locale);
            Assert.Equal("SUCCESS", Call("/game/save", player, SaveBody(upload)).Text("status"));
            var welcome = Assert.Single(Call("/user/mailbox", player).ToRecords<Mailbox>());
            Assert.Equal((i, sender), (i, welcome.sender));
        }

        var me = SignIn("tablet", "ja");
        var written = @"Pexmoorタワーへようこそ！\n実験体が逃げ出しました。このジェムで装備を整えてください。";
        // Posted after the welcome and therefore listed first, at index 0, with the real welcome
        // at index 1.
        _server.PostMail(me.pid, "タワー警備隊", written, "Gem", 100);
        (SystemLanguage language, string text)[] choices =
        [
            (SystemLanguage.Korean, @"Pexmoor 타워에 오신 걸 환영해요!\n실험체들이 탈출했어요. 이 보석으로 장비를 갖추세요."),
            (SystemLanguage.Spanish, @"¡Bienvenido a la Torre Pexmoor!\nLos experimentos andan sueltos."),
        ];
        foreach (var (language, text) in choices)
        {
            // Each upload changes the language of the same unclaimed welcome, while the posted
            // text beside it stays as written.
            Call("/game/save", me, SaveBody(Profile(language)));
            var listed = Call("/user/mailbox", me).ToRecords<Mailbox>();
            Assert.Equal(written, listed[0].description);
            Assert.StartsWith(text, listed[1].description);
        }

        var ids = Call("/user/mailbox", me).ToRecords<Mailbox>().Select(mail => mail.mailbox_id).ToArray();
        Assert.Equal("SUCCESS", Receive(me, ids));
        var claimed = Call("/user/mailbox", me).ToRecords<Mailbox>();
        Assert.All(claimed, mail => Assert.True(mail.received));
        // Claiming must not reword the posted mail either.
        Assert.Equal(("タワー警備隊", written), (claimed[0].sender, claimed[0].description));
    }

    /// <summary>
    /// A record, so that a test can copy a good caller and spoil just the token or the session.
    /// </summary>
    private sealed record Caller(string pid, string token, string session);

    private string? Receive(Caller caller, params int[] ids) =>
        Call("/user/mailbox", caller, $$"""{"id_list":[{{string.Join(",", ids)}}]}""").Text("status");

    /// <summary>
    /// The pid and token come from the server's answer, but the session is made here, by encrypting
    /// the device name and "|1" with the server's session password.
    /// </summary>
    private Caller SignIn(string device, string? locale = null)
    {
        var player = Call("/id/tokeninfo", null, AuthData(device, _server.secrets.signingSecret, NOW, locale));
        return new Caller(
            player.Text("pid")!, player.Text("token")!,
            SessionCipher.Encrypt($"{device}|1", _server.secrets.sessionPassword));
    }

    /// <summary>
    /// Expiry counts from madeAt, so a date three days before the server's clock gives a token that
    /// has run out. Another secret gives one whose signature fails.
    /// </summary>
    private string AuthData(string device, string secret, DateTime madeAt, string? locale = null)
    {
        var claims = new JsonObject
        {
            ["application_id"] = _server.secrets.applicationId,
            ["platform"] = "VH",
            ["device_unique_identifier"] = device,
            ["exp"] = JsonWebToken.ExpiryFrom(madeAt),
        };
        // Without a locale the claim is left out altogether rather than sent as null.
        if (locale != null) claims["locale"] = locale;
        return new AuthData(JsonWebToken.Sign(claims, secret), "").ToJson();
    }

    /// <summary>The copy of a profile that the game uploads, with a language chosen in its settings.</summary>
    private static string Profile(SystemLanguage language)
    {
        var profile = ProfileData.CreateDefault();
        // Stored as the enum's number; a name in its place is not understood, as the "Korean" case
        // above shows.
        profile.__config.__systemLanguage = (int)language;
        return ProfileJson.ToCloud(profile);
    }

    /// <summary>
    /// The profile text travels as a claim inside a signed token, so the server can tell a changed
    /// save by its signature. Without a secret given, the server's own is used.
    /// </summary>
    private string SaveBody(string data, string? secret = null)
    {
        var claims =
            new JsonObject { ["exp"] = JsonWebToken.ExpiryFrom(NOW), ["action"] = "savedata", ["data"] = data };
        return new JsonObject { ["rawdata"] = JsonWebToken.Sign(claims, secret ?? _server.secrets.signingSecret) }
            .ToJsonString();
    }

    /// <summary>
    /// A body makes the call a POST and its absence a GET. Refusals are told in the JSON status and
    /// still come with a successful HTTP code, so EnsureSuccessStatusCode throws only when
    /// something else went wrong.
    /// </summary>
    private JsonNode Call(string path, Caller? caller, string? body = null)
    {
        using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, _server.url + path);
        request.Content = body == null ? null : new StringContent(body);
        if (caller != null)
        {
            // Added without validation, so that malformed tokens reach the server as they are
            // instead of being rejected by the client.
            request.Headers.TryAddWithoutValidation("PlayerToken", caller.token);
            request.Headers.Add("ApplicationId", _server.secrets.applicationId);
            request.Headers.Add("SessionId", caller.session);
            request.Headers.Add("DataTable", "userdata");
        }

        using var response = _http.Send(request).EnsureSuccessStatusCode();
        return JsonNode.Parse(response.Content.ReadAsStream())!;
    }
}
