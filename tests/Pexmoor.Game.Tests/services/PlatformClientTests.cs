/*
 * Checks the game's side of its talk with the server and the sign-in providers: how raw answers
 * and failures become callbacks, how long it waits, and which late or foreign answers it drops.
 * Callbacks are gathered as short texts in lists that are compared whole, so a missing, doubled or
 * misplaced call fails a test too. Tests that need a signed-in game go through ReachTitle, and the
 * others stop at OpenFoundation.
 */
using System.Text.Json.Nodes;

namespace Pexmoor.Game.Tests;

public sealed class PlatformClientTests
{
    /// <summary>
    /// Success needs both HTTP 200 and a status of exactly "SUCCESS": lower case, a doubled status
    /// key or a 500 around a good body all end in error. Only the 504 is sent twice.
    /// </summary>
    [Fact]
    public void OnlyASuccessReachesSuccessAndOnlyAGatewayTimeOutIsTriedAgain() => Scenario.Run(game =>
    {
        (int http, string body, string expected, int sends)[] cases =
        [
            (200, """{"status":"SUCCESS"}""", "success SUCCESS ", 1),
            (200, """{"status":"success"}""", "error success ", 1),
            (200, """{"status":"EXPIRED","reason":"old"}""", "error EXPIRED old", 1),
            (200, """{"status":"SUCCESS","status":"FAILED"}""", "error GENERAL_ERROR PARSE_FAILED", 1),
            (200, "", "error GENERAL_ERROR PARSE_FAILED", 1),
            (500, """{"status":"SUCCESS"}""", "error GENERAL_ERROR HTTP 500 Internal Server Error", 1),
            (504, "", "error GENERAL_ERROR HTTP 504 Gateway Timeout", 2),
        ];
        game.ReachTitle();
        foreach (var (http, body, expected, sends) in cases)
        {
            game.Answer("POST /receipt/sign", body, http);
            // Answer has just replaced the previous case's handler and its listener, so this list
            // counts only this case's requests.
            var heard = game.Listen();
            var calls = new List<string>();
            SAPI.Instance.ReceiptSign("{}", Note("success"), Note("error"), complete: () => calls.Add("complete"));
            game.CatchErrors(() => game.Step(5));
            // However many times the request is sent, one verdict arrives, followed by one
            // complete.
            Assert.Equal([expected, "complete"], calls);
            Assert.Equal(sends, heard.Count(line => line.Contains("/receipt/sign")));

            // A missing field adds nothing, which is why "success SUCCESS " ends in a space.
            Answer Note(string kind) => answer => calls.Add($"{kind} {answer.Text("status")} {answer.Text("reason")}");
        }
    });

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpOnAfterTwoTries() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        // The system accepts connections for a listening socket, but nobody here ever replies, so
        // the request runs into its time limit instead of being refused. Port 0 lets the system
        // pick a free one.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var web = new WebCommunicator().SetTimeout(1);
        string? error = null;
        web.Get($"http://{silent.LocalEndpoint}/time").SetOnError(text => error = text);

        GameManager.inst.StartTask(web.RequestProcess());
        var lines = game.CatchErrors(() => game.RunUntil(() => error != null));
        Assert.Equal(["ConnectionError(1)", "ConnectionError(2)"], lines.Select(line => line.Split(' ')[0]));
        Assert.True(SAPI.IsUnanswered(SAPI.StatusErrorJsonWrap(error!)));

        // A refused connection is an answer, which a sign-in does not wait out.
        int port = ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;
        // With the listener stopped, the same port refuses connections, which must not count as
        // unanswered.
        silent.Stop();
        error = null;
        web.Get($"http://127.0.0.1:{port}/time").SetOnError(text => error = text);
        GameManager.inst.StartTask(web.RequestProcess());
        game.CatchErrors(() => game.RunUntil(() => error != null));
        Assert.False(SAPI.IsUnanswered(SAPI.StatusErrorJsonWrap(error!)));
    });

    [Fact]
    public void ALateAnswerToAReplacedSignInIsIgnored() => Scenario.Run(game =>
    {
        game.ReachTitle();
        var answers = new List<string>();
        Infra.Login(AuthType.VH, (_, _) => answers.Add("replaced"));
        // Replaces the attempt above, whose callback must stay silent from here on, even when the
        // late failure arrives.
        Infra.Login(AuthType.AP, (isSuccess, text) => answers.Add($"{isSuccess} {text}"));
        NativeBridge.SendMessage(PlatformManager.CARRIER_NAME, nameof(GPGS.OnFailure), "late");

        // The time-out must run even at a time scale of 0. Nothing may be reported after 34
        // seconds, and the second attempt must have timed out by 36.
        TimeScaler.AddScale(0, out _);
        game.Run(34);
        Assert.Empty(answers);
        game.Run(2);
        Assert.Equal(["False timeout"], answers);
    });

    [Fact]
    public void ANativeAnswerMustCarryTheStateOfTheAttempt() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        var calls = new List<string>();
        GPGS.Instance.SetLoginCallback(
            new EventCallback { success = _ => calls.Add("in"), error = _ => calls.Add("no") });
        var stale = PlatformManager.NewAuthState(AuthType.FB);
        // Replaces the state made just above, so that one is stale and only this one is accepted.
        var state = PlatformManager.NewAuthState(AuthType.GG);

        // Broken JSON, a missing token and a stale state are each refused; the good answer still
        // succeeds afterwards, so refusals do not use up the attempt.
        foreach (var answer in new[] { "[", new AuthData(null, state).ToJson(), Answer(stale), Answer(state) })
            GPGS.Instance.OnSignIn(answer);
        Assert.Equal(["no", "no", "no", "in"], calls);

        var sent = Convert.FromBase64String(JsonNode.Parse(GPGS.Instance.currentAuthData).Text("state")!);
        Assert.Equal("GG", JsonNode.Parse(sent).Text("platform"));

        static string Answer(string state) => new AuthData("token", state).ToJson();
    });

    [Fact]
    public void AWebSignInIsTakenByTheServerAndABadAnswerSaysWhy() => Scenario.Run(game =>
    {
        game.ReachTitle();
        var calls = new List<string>();
        string authData = "";
        Auth.Instance.SetLoginCallback(new EventCallback
        {
            success = answer =>
            {
                authData = answer;
                calls.Add("in");
            },
            error = reason => calls.Add(reason),
            cancel = () => calls.Add("cancel"),
        });
        Auth.Instance.LoginGoogle();
        game.AnswerPrompt("Cancel");
        Auth.Instance.LoginAppleId();
        game.SignInAs("mina");
        Assert.Equal(["cancel", "in"], calls);
        var state = Convert.FromBase64String(JsonNode.Parse(authData).Text("state")!);
        Assert.Equal("AP", JsonNode.Parse(state).Text("platform"));

        string? player = null;
        // The answer of the web sign-in is passed on unchanged, to show that the real server
        // accepts it.
        SAPI.Instance.IdTokenInfo(authData, answer => player = answer.Text("status"));
        game.RunUntil(() => player != null, seconds: 2);
        Assert.Equal("SUCCESS", player);

        var stale = PlatformManager.NewAuthState(AuthType.GG);
        PlatformManager.NewAuthState(AuthType.AP);
        calls.Clear();
        // The first is not JSON and the second is JSON but no object, hence INVALID_RESULT; the
        // last two carry a replaced state and none at all, hence INVALID_AUTH_STATE.
        foreach (var answer in new[] { "[", "\"text\"", new AuthData("token", stale).ToJson(), "{}" })
            Auth.Instance.OnSuccessAuthWeb(answer);
        Assert.Equal(["INVALID_RESULT", "INVALID_RESULT", "INVALID_AUTH_STATE", "INVALID_AUTH_STATE"], calls);
    });

    [Fact]
    public void ConsentIsGivenOnlyWhenAllThreePartsAre() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        var client = SAPI.Instance;
        var verdicts = new List<string?>();
        client.GdprPolicyAgree += json => verdicts.Add("agreed " + JsonNode.Parse(json).Text("agree"));
        client.GdprPolicyNotAgree += json => verdicts.Add(JsonNode.Parse(json).Text("agree"));
        // Each consent given triggers a new check, so one verdict follows every Agree.
        client.AgreeSuccess += _ => client.CheckGdprPolicy();

        // Unreadable stored consent counts as none, giving the first "false"; one and two parts
        // give the next two, and the third part completes it.
        Prefs.Set(SAPI.PREFS_NAME_GDPR, "{broken");
        client.CheckGdprPolicy();
        foreach (var policy in Enum.GetValues<PolicyType>())
            client.Agree(policy);
        Assert.Equal(["false", "false", "false", "agreed true"], verdicts);
    });
}
