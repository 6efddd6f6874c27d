/*
 * Plays whole starts of the game through scenarios: a test launches the game or goes straight to
 * the title, runs frames, presses controls by name, and then checks the profile, scenes, dialogs
 * and log. Trouble comes from the launch options, the device settings or answers set on the game's
 * server. Such answers are set after the launch and before the frames that have to meet them.
 * Tests about a later start give two scenarios the same options, so that both work on one data
 * folder.
 */
using Microsoft.AspNetCore.Http;
using Pexmoor.Desktop;
using Pexmoor.Standins;

namespace Pexmoor.Game.Tests;

public sealed class StartUpTests
{
    /// <summary>The window's start has the built-in server started on another thread while it loads.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFirstStartSignsInAsAGuestAndTheTitleLeadsOn(bool serverAhead) => Scenario.Run(game =>
    {
        SAPI.debugMode = true;
        if (serverAhead) Boot.platform.StartServerAhead();
        game.Launch();
        game.RunUntil(() => TitleController.inst != null);
        // The same button is pressed twice. Pressed as soon as the title exists, it must leave the
        // animator in TitleStart; only a press after isReady may bring it to Idle.
        game.Press("Title/Start");
        Assert.Equal("TitleStart", TitleController.inst!.animator.stateName);

        game.RunUntil(() => TitleController.inst.isReady);
        game.Press("Title/Start");
        Assert.Equal("Idle", TitleController.inst.animator.stateName);
        Assert.Equal(AuthType.VH, ProfileManager.authType);
        Assert.True(Infra.IsConnected(AuthType.VH));
        Assert.True(GameManager.IsInternetConnected());
        Assert.False(ProfileManager.blockSave || Dialog.isDialogActived || UIEventBlocker.isBlocking);
        Assert.NotEmpty(game.Profile.dailyMissions);
        Assert.Contains(EventFile.attribution.Read(), entry => entry.Text("event") == "FirstStart");
        // Holds for both rows: a server started ahead must be the one that the game then talks to,
        // not a second one beside it.
        Assert.Equal(Boot.platform.server!.url, PlatformManager.serviceUrl);

        // Every signed token starts with the same header.
        Assert.Contains(game.log, line => line.Contains("/id/tokeninfo"));
        // The exact token and the shared header are both looked for, as a logged token other than
        // the current one would slip past the first check.
        Assert.DoesNotContain(
            game.log, line => line.Contains(LoginManager.instance.token) || line.Contains("eyJhbGci"));

        game.PassTitle(skipTutorial: true);
        Assert.NotNull(Scenes.Get("Lobby"));
    });

    [Fact]
    public void TheBackKeyAsksNothingOnceTheTitleIsOnItsWayOut() => Scenario.Run(game =>
    {
        // The question would outlive the title, out of reach under the scenes that follow.
        game.ReachTitle();
        // The start press comes first, so the back key arrives while the title still exists but is
        // already leaving.
        game.Press("Title/Start");
        game.PressKey(Key.Escape);
        game.RunUntil(() => TitleController.inst == null);
        Assert.False(Dialog.isDialogActived);
    });

    [Fact]
    public void TheTutorialsScenesWaitBehindTheIntro() => Scenario.Run(game =>
    {
        // The sequences are compared whole and in order, so the last check also fails if the intro
        // is still loaded beside these three.
        string[] tutorial = ["InGame", "Tutorial Overlay", "Tutorial Stage 1"];
        game.PassTitle();
        game.Run(1);
        Assert.Equal(["Intro"], Scenes.loaded.Select(scene => scene.name));

        // This flag alone is changed between the two checks, so it is what lets the waiting scenes
        // in.
        GameManager.introDone = true;
        game.Run(0.2f);
        Assert.Equal(tutorial, Scenes.loaded.Select(scene => scene.name));
        Assert.False(UIEventBlocker.isBlocking);
    });

    [Fact]
    public void OfflineSaysSoAtOnceAndAResumeKeepsUnsavedChanges() => Scenario.Run(game =>
    {
        // The launch options at the end of this test take the network away. The message has to
        // show within 0.3 seconds, not after a timeout.
        game.Launch();
        game.Run(0.3f);
        Assert.True(game.Shows(Localizer.Get("TIMEOUT_ERROR")));
        game.Press("OK");
        game.ReachTitle();
        Assert.True(GameManager.IsOfflinePlay());
        Assert.False(GameManager.IsInternetConnected());

        // With saving paused, 777 exists only in memory. A resume that loaded the stored profile
        // again would lose it and fail the check below.
        ProfileManager.pauseSave = true;
        game.Profile.gold = 777;
        game.Resume();
        game.Run(1);
        Assert.Equal(777, game.Profile.gold);
        Assert.False(Dialog.isDialogActived);

        // One press of the back key does one thing: it closes the popup, and only the next asks about leaving.
        Dialog.Show<DialogConfirm>();
        game.Run(0.6f);
        game.PressKey(Key.Escape);
        Assert.False(Dialog.isDialogActived);
        game.Run(0.3f);
        game.PressKey(Key.Escape);
        game.Press("DialogQuestion/OK");
        Assert.True(App.isQuitting);
    }, new LaunchOptions { offline = true });

    /// <summary>
    /// The last value is the expected outcome: true means signed in with no timeout message, false
    /// means not signed in and the message shown. A 500 for GET /user/session, for example, must
    /// still end signed in.
    /// </summary>
    [Theory]
    [InlineData("", "<html>", 200, false)]
    [InlineData("", """{"status":"SUCCESS","token":7}""", 200, false)]
    [InlineData("", "", 503, false)]
    [InlineData("GET /user/session", "", 500, true)]
    [InlineData("GET /user/session", "{}", 200, true)]
    [InlineData("POST /user/session", """{"status":"FAILED"}""", 200, true)]
    [InlineData("GET /game/load", """{"status":"SUCCESS","data":"[1,"}""", 200, true)]
    [InlineData("GET /game/load", """{"status":"SUCCESS","data":{"__saveTime":"2099-01-01T00:00:00Z"}}""", 200, true)]
    [InlineData("GET /pexmoor", """{"version":"next","status":"SUCCESS","idfa_toggle":"0"}""", 200, true)]
    [InlineData("GET /time", "9999-12-31T23:59:59Z", 200, true)]
    public void ABrokenServerNeitherHangsTheStartNorCostsTheProfile(
        string request, string body, int status, bool signsIn) =>
        Scenario.Run(game =>
        {
            // The gold is stored before the launch, so the start finds it on the device. Reading
            // 4321 at the end shows that no broken answer replaced the profile, not even one whose
            // save time lies far in the future.
            var stored = ProfileData.CreateDefault();
            stored.__gold = 4321;
            SaveFiles.Save(ProfileManager.SAVE_KEY, stored);
            game.Launch();
            game.Answer(request, body, status);
            var launched = Clock.utcNow;

            var errors = game.CatchErrors(game.ReachTitle);
            // An answer, even a broken one, is not waited out as silence would be.
            Assert.InRange((Clock.utcNow - launched).TotalSeconds, 0, 10);
            // This passes on an empty list too, so a row may cause no error at all; those that do
            // occur must be protocol errors.
            Assert.All(errors, error => Assert.StartsWith("ProtocolError", error));
            Assert.DoesNotContain(errors, error => error.Contains("eyJhbGci"));
            Assert.Equal(signsIn, Infra.IsLogin());
            Assert.Equal(!signsIn, game.Shows(Localizer.Get("TIMEOUT_ERROR")));
            Assert.Equal(4321, game.Profile.gold);
        });

    [Fact]
    public void AServerThatRefusesTheConnectionIsPlayedWithoutAtOnce()
    {
        using var host = new TemporaryFolder();
        SecretsFile.ReadOrCreate(host.path);
        // Port 0 has the system pick a free port. It has to be read before Stop, and once the
        // listener is closed nothing answers there, so a connection is refused instead of left
        // waiting.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        int port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        Scenario.Run(game =>
        {
            var errors = game.CatchErrors(game.ReachTitle);
            Assert.InRange((Clock.utcNow - GameDriver.startTime).TotalSeconds, 0, 10);
            Assert.All(errors, error => Assert.StartsWith("ConnectionError", error));
            Assert.True(game.Shows(Localizer.Get("TIMEOUT_ERROR")) && GameManager.IsOfflinePlay());
        }, new LaunchOptions { server = $"http://127.0.0.1:{port}", secrets = Path.Combine(host.path, SecretsFile.NAME) });
    }

    [Fact]
    public void ARefusedSessionShowsItsReasonAndIsCheckedAgain() => Scenario.Run(game =>
    {
        game.Launch();
        game.Answer("GET /user/session", """{"status":"MAINTENANCE","reason":"Back at noon"}""");
        game.Run(5);
        Assert.True(game.Shows("Back at noon"));
        Assert.False(game.CanPress("Close") || TitleController.inst!.isReady);

        // The server has to recover before the press, because OK checks the session again and
        // would otherwise meet the same maintenance answer.
        game.Recover();
        game.Press("OK");
        game.ReachTitle();
    });

    [Fact]
    public void AnOutdatedBuildLeavesForTheStore() => Scenario.Run(game =>
    {
        // Catches the address in place of opening it, so that it can be compared with the store's
        // once the dialog is confirmed.
        string? opened = null;
        Device.openAddress = address => opened = address;
        game.Launch();
        game.server.liveVersion = "1.10.0";
        game.Run(5);
        Assert.False(TitleController.inst!.isReady);

        game.Press("OK");
        Assert.Equal(NetworkConfig.STORE_URL, opened);
        Assert.True(App.isQuitting);
    });

    [Fact]
    public void ABuildUnderReviewHasTheLabOpen() => Scenario.Run(game =>
    {
        StartUnderReview(game);
        Assert.True(game.Profile.exStageInfo.unlock && Infra.allowShowIDFA);
    });

    [Fact]
    public void AStartUnderReviewKeepsTheLabFloorThatWasReached()
    {
        using var device = new TemporaryFolder();
        var options = new LaunchOptions { dataFolder = device.path };
        Scenario.Run(game =>
        {
            StartUnderReview(game);
            ExLabManager.GoNextFloor();
            // The second scenario knows the floor only from the shared folder, so these frames
            // have to bring it there before this one ends.
            game.Run(2);
        }, options);

        Scenario.Run(game =>
        {
            StartUnderReview(game);
            Assert.Equal(2, game.Profile.exStageInfo.level);
        }, options);
    }

    [Fact]
    public void AKoreanPlayerMustAgreeBeforeADormantAccountWakes()
    {
        using var device = new TemporaryFolder();
        var options = new LaunchOptions { dataFolder = device.path };
        // Creates the account in the shared folder; without it the second start would have nothing
        // that could be 400 days old.
        Scenario.Run(game => game.ReachTitle(), options);
        Scenario.Run(game =>
        {
            Device.language = "ko-KR";
            game.SkipTime(TimeSpan.FromDays(400));
            game.Launch();
            game.Press("DialogDormant/Continue");
            // Continuing past the dormant dialog is not enough: four seconds later the title must
            // still wait for the agreement.
            game.Run(4);
            Assert.False(TitleController.inst!.isReady);

            game.Press("Agree");
            game.Press("Continue");
            game.ReachTitle();
        }, options);
    }

    [Fact]
    public void TheClockFollowsTheServerAndBeginsEachDayOnce() => Scenario.Run(game =>
    {
        var ahead = TimeSpan.FromHours(2);
        game.Launch();
        // Only the time request is answered here; null leaves every other request to the server's
        // usual handling.
        game.server.intercept = request => request.Path == "/time" ? Results.Text($"{Clock.utcNow + ahead:O}") : null;
        game.ReachTitle();
        var clock = TimeManager.inst;
        Assert.InRange((clock.currentTimeSyncedUTC - Clock.utcNow - ahead).TotalSeconds, -1, 1);

        // Two requests at once share an exchange, and both hear of its end.
        game.Run(2);
        // Listening begins after the two seconds, so that time requests from the start itself are
        // not counted. Expected are two callbacks, one logged request and no blocker left behind.
        var heard = game.Listen();
        var answered = 0;
        clock.RequestTimeSync(() => answered++);
        clock.RequestTimeSync(() => answered++);
        game.Step(3);
        Assert.Equal((2, 1, false), (answered, heard.Count(line => line.Contains("/time")), UIEventBlocker.isBlocking));

        GameManager.ForceRestartApp();
        game.RunUntil(() => TitleController.inst == null);
        game.ReachTitle();
        var days = 0;
        var due = new List<string>();
        // The handlers go on the clock fetched before the restart, so the test also relies on that
        // same clock still being in use afterwards.
        clock.onDayChanged += () => days++;
        clock.onTimeEventTriggered += due.Add;
        (game.Profile.freePlayPointLeft, game.Profile.daily_pkgFlag) = (0, 3);
        // Three days pass in one jump, yet only one new day may begin: the count goes to 1, not 3,
        // free plays go from 0 to 5 and the package flag from 3 to 0.
        game.SkipTime(TimeSpan.FromDays(3));
        game.Run(3);
        Assert.Equal((1, 1), (days, game.Profile.dailyRecord.dayCount));
        Assert.Equal((5, 0), (game.Profile.freePlayPointLeft, game.Profile.daily_pkgFlag));
        // Sorting leaves the order of the two events open, but a missing or repeated one still
        // fails.
        Assert.Equal(["chest0", "chest1"], due.Order());
    });

    private static void StartUnderReview(GameDriver game)
    {
        game.Launch();
        // The answer must be in place before the title is reached, as the start asks for it on the
        // way there.
        game.Answer("GET /pexmoor", """{"version":"1.1.9","status":"SUCCESS REVIEW","idfa_toggle":"0"}""");
        game.ReachTitle();
    }
}
