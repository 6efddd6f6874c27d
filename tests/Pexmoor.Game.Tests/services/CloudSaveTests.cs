/*
 * Runs the game against its server to check which copy of a profile wins when device and server
 * disagree, and what the player is asked when an account is linked or its session is taken over.
 * Several tests run more than one scenario over one data folder, so that a later start finds the
 * files an earlier one left. Earn plays for gold and gives the save time to go out, while Link and
 * AnswerConflict drive the dialogs. Server failures are staged through game.server.intercept,
 * which holds one handler at a time and stays in force until something replaces or clears it.
 */
using System.Text.Json.Nodes;
using Pexmoor.Desktop;
using Pexmoor.Standins;

namespace Pexmoor.Game.Tests;

public sealed class CloudSaveTests
{
    /// <summary>
    /// The shared server's clock in the two-copies test; it stands still however long the scenarios
    /// run.
    /// </summary>
    private static readonly DateTime SERVER_TIME = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The first start puts 1234 on the server. The second loses its local save, fails to load and
    /// earns 5, yet must return to 1234 once the server answers again. The third loses its local
    /// save too, and so shows that the 5 never replaced the server's copy.
    /// </summary>
    [Fact]
    public void ADeletedSaveComesBackAndAFailedLoadDoesNotOverwriteIt()
    {
        using var device = new TemporaryFolder();
        var options = new LaunchOptions { dataFolder = device.path };
        Scenario.Run(game => Earn(game, 1234), options);

        Scenario.Run(game =>
        {
            SaveFiles.DeleteKey(ProfileManager.SAVE_KEY);
            game.Launch();
            // In place before Earn goes to the title, so the load on the way there meets the
            // error.
            game.Answer("GET /game/load", """{"status":"SERVER_ERROR"}""");
            Earn(game, 5);

            // Recover lets the server answer for itself again, and resuming gives the game its
            // occasion to load.
            game.Recover();
            game.Resume();
            game.Run(1);
            Assert.Equal(1234, game.Profile.gold);
        }, options);

        Scenario.Run(game =>
        {
            SaveFiles.DeleteKey(ProfileManager.SAVE_KEY);
            game.ReachTitle();
            Assert.Equal(1234, game.Profile.gold);
        }, options);
    }

    /// <summary>A newer copy on the server comes from the player's other device, and its settings come with it.</summary>
    [Fact]
    public void ANewerServerCopyIsTakenWithItsSettings()
    {
        using var device = new TemporaryFolder();
        var options = new LaunchOptions { dataFolder = device.path };
        Scenario.Run(game => Earn(game, 5), options);

        var copy = ProfileData.CreateDefault();
        copy.__gold = 77;
        // Thirty days ahead makes this copy newer than the profile with 5 gold that was saved a
        // moment ago.
        copy.__saveTime = DateTime.UtcNow.AddDays(30);
        copy.__config.__rightHanded = false;
        copy.__config._snstv08 = 1;
        // ToCloud gives JSON as text, so the profile travels as a string inside the answer and not
        // as a nested object.
        var answer = new JsonObject { ["status"] = "SUCCESS", ["data"] = ProfileJson.ToCloud(copy) };
        Scenario.Run(game =>
        {
            game.Launch();
            game.Answer("GET /game/load", answer.ToJsonString());
            game.ReachTitle();
            var config = game.Profile.config;
            Assert.Equal((77, false, 1), (game.Profile.gold, config.rightHanded, config.snstv08));
            // The profile that gave way must still be readable under the same key in
            // REPLACED_FILE, with its 5 gold.
            Assert.True(SaveFiles.TryLoad<ProfileData>(ProfileManager.SAVE_KEY, out var replaced, ProfileManager.REPLACED_FILE));
            Assert.Equal(5, replaced.gold);
        }, options);
    }

    /// <summary>
    /// A newer copy that no player could have, or that holds what the game cannot, is refused as broken: the device's
    /// profile plays on, is not uploaded over the copy, and the log says why.
    /// </summary>
    [Fact]
    public void ABrokenServerCopyIsRefusedAndTheDevicesProfilePlaysOn()
    {
        using var device = new TemporaryFolder();
        var options = new LaunchOptions { dataFolder = device.path };
        Scenario.Run(game =>
        {
            // Earn sets only gold, so its steps are repeated here to set the level as well.
            game.ReachTitle();
            (game.Profile.gold, game.Profile.level) = (130_456, 17);
            game.Run(1.5f);
        }, options);

        Scenario.Run(game =>
        {
            var sound = JsonNode.Parse(ProfileJson.ToCloud(ProfileData.CreateDefault()))!.AsObject();
            sound["__saveTime"] = "2099-01-01T00:00:00Z";
            // The unchanged copy must be readable first; otherwise the refusals below would prove
            // nothing about the part that each case changes.
            Assert.NotNull(Infra.ReadProfile(sound.ToJsonString()));
            var broken = new (string part, JsonNode value)[]
            {
                ("__gold", int.MaxValue), ("__gem", -100), ("__rewardAdTicket", -1), ("__level", 999), ("__level", 0),
                ("__exp", -1), ("__defaultWeapon", 9999), ("__defaultCharacter", -5),
                ("__inventory", JsonNode.Parse("""{"0":{"id":999,"level":1,"type":0,"grade":0}}""")!),
                ("__inventory", JsonNode.Parse("""{"0":null}""")!),
                ("__weaponInfos", JsonNode.Parse("""{"0":null}""")!),
                ("__stageInfos", JsonNode.Parse("""{"0":null}""")!),
                ("__equipedItem", JsonNode.Parse("""{"0":123456}""")!),
            };
            foreach (var (part, value) in broken)
            {
                // A fresh clone keeps one case's damage out of the next. Each value is assigned
                // only once, as a JsonNode can have only one parent.
                var copy = sound.DeepClone().AsObject();
                copy[part] = value;
                Assert.True(Infra.ReadProfile(copy.ToJsonString()) == null, $"{part} {value.ToJsonString()} was taken.");
            }

            game.Launch();
            // Newer than the device's profile but without most of a profile's parts; the log is
            // expected to name __gold, which is absent here.
            const string EMPTY = """{"__stageInfos":{},"__saveTime":"2099-01-01T00:00:00Z"}""";
            game.Answer("GET /game/load", new JsonObject { ["status"] = "SUCCESS", ["data"] = EMPTY }.ToJsonString());
            // Listen wraps the handler in force, so it must follow Answer; the other way round,
            // Answer would replace the listener and nothing would be heard.
            var heard = game.Listen();
            game.ReachTitle();
            // Asks for an upload, so that the missing POST below means it was held back and not
            // merely that none was due.
            ProfileManager.SetUploadRecommendState();
            game.Run(1);
            Assert.Equal((130_456, 17), (game.Profile.gold, game.Profile.level));
            Assert.Contains(game.log, line => line.Contains("refused as broken") && line.Contains("__gold"));
            Assert.DoesNotContain(heard, request => request.StartsWith("POST /game/save"));
        }, options);
    }

    /// <summary>
    /// The same copy, answered at every start while uploads fail, is taken once: the device's own profile stays kept
    /// aside however often the answer comes, and what is played on the copy stays.
    /// </summary>
    [Fact]
    public void TheSameCopyAnsweredAtEveryStartLeavesTheDevicesProfileKeptAside()
    {
        using var device = new TemporaryFolder();
        var options = new LaunchOptions { dataFolder = device.path };
        Scenario.Run(game => Earn(game, 130_456), options);

        var copy = ProfileData.CreateDefault();
        copy.__saveTime = new DateTime(2099, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var answer = new JsonObject { ["status"] = "SUCCESS", ["data"] = ProfileJson.ToCloud(copy) }.ToJsonString();
        for (var start = 0; start < 3; start++)
        {
            // Only values of the loop's own scope travel to the scenario.
            var (earned, served) = (start * 10, answer);
            // The three starts expect 0, 10 and 20 gold: the copy's own 0 at first, then what the
            // earlier starts added. Taking the same copy again would drop the gold back to 0.
            Scenario.Run(game =>
            {
                game.Launch();
                // Two requests need different answers at once, which Answer cannot give because
                // each call replaces the handler. Null lets the server answer the rest itself.
                game.server.intercept = incoming => $"{incoming.Method} {incoming.Path}" switch
                {
                    var load when load.StartsWith("GET /game/load") => Microsoft.AspNetCore.Http.Results.Text(served),
                    var save when save.StartsWith("POST /game/save") =>
                        Microsoft.AspNetCore.Http.Results.Text("""{"status":"SERVER_ERROR"}"""),
                    _ => null,
                };
                var heard = game.Listen();
                game.ReachTitle();
                game.RunUntil(() => GameManager.isLoginProcessComplete);
                Assert.Equal(earned, game.Profile.gold);
                game.Profile.gold += 10;
                ProfileManager.SetUploadRecommendState();
                game.Run(2);
                // An upload must really have been tried and refused, or the server would not be
                // answering with an old copy for the reason this test is about.
                Assert.Contains(heard, request => request.StartsWith("POST /game/save"));
            }, options);
        }

        // Only reads the files, without starting the game. Had a later start set its profile aside
        // again, this would hold 10 or 20 gold and not 130,456.
        Scenario.Run(_ =>
        {
            Assert.True(SaveFiles.TryLoad<ProfileData>(
                ProfileManager.SAVE_KEY, out var kept, ProfileManager.REPLACED_FILE));
            Assert.Equal(130_456, kept.gold);
        }, options);
    }

    /// <summary>
    /// The first device links with 1000 gold, then the second links to the same account with 20 and
    /// must choose. "Server" leaves 1000 on both devices and "Local" leaves 20, which the last
    /// scenario confirms on the first device.
    /// </summary>
    [Theory]
    [InlineData("Server", 1000)]
    [InlineData("Local", 20)]
    public void TwoCopiesOnOneAccountChooseASaveAndTakeTurns(string choice, int gold)
    {
        using TemporaryFolder host = new(), first = new(), second = new();
        using var server = new PlatformServer(host.path, () => SERVER_TIME);
        // Both devices use this server and its secrets; only the data folder differs, set by each
        // scenario.
        var shared = new LaunchOptions { server = server.url, secrets = Path.Combine(host.path, SecretsFile.NAME) };

        Scenario.Run(game =>
        {
            Earn(game, 1000);
            Assert.Equal(VhpResult.Success, Link(game, AuthType.GG, () => game.SignInAs("Mina")));
        }, shared with { dataFolder = first.path });

        Scenario.Run(game =>
        {
            // Played later than the other copy, so that only the choice can make the server's save win.
            game.Run(30);
            Earn(game, 20);
            Assert.Equal(VhpResult.SelectData, Link(game, AuthType.GG, () =>
            {
                // Spelled differently from "Mina" above, yet it must lead to the same account, or
                // there would be no save to choose between.
                game.SignInAs("mina");
                // Sync stays closed until one of the two saves is picked.
                Assert.False(game.CanPress("Sync"));
                game.Press(choice);
                game.Press("Sync");
                game.Press("OK");
            }));

            GameManager.ForceRestartApp();
            // Only the choice of the server's save brings up the session question during this
            // restart.
            if (choice == "Server")
                AnswerConflict(game, "OK");
            // Waits for the current title to go, so that ReachTitle is about the restarted game.
            game.RunUntil(() => TitleController.inst == null);
            game.ReachTitle();
            Assert.Equal(gold, game.Profile.gold);
            Assert.True(Infra.IsConnected(AuthType.GG));
        }, shared with { dataFolder = second.path });

        Scenario.Run(game =>
        {
            game.Launch();
            // Declining does not settle the matter: the question comes back, and only OK lets this
            // device reach the title.
            AnswerConflict(game, "No");
            AnswerConflict(game, "OK");
            game.ReachTitle();
            Assert.Equal(gold, game.Profile.gold);
        }, shared with { dataFolder = first.path });
    }

    [Fact]
    public void ALinkThatIsCancelledOrFailsSaysSo() => Scenario.Run(game =>
    {
        game.ReachTitle();
        Assert.Equal(VhpResult.Cancel, Link(game, AuthType.FB, () => game.PressKey(Key.Escape)));
        Assert.False(Dialog.isDialogActived);
        Assert.Equal(VhpResult.Fail, Link(game, AuthType.FB, () => game.AnswerPrompt("Fail")));

        // Here the sign-in itself is answered, but the load behind it fails; the link must report
        // Fail and release the input blocker.
        game.Answer("GET /game/load", """{"status":"SERVER_ERROR"}""");
        Assert.Equal(VhpResult.Fail, Link(game, AuthType.FB, () => game.SignInAs("mina")));
        Assert.False(UIEventBlocker.isBlocking);
    });

    [Fact]
    public void ATakeOverIsAskedOnceAndItsFailureDoesNotBlockLaterChecks() => Scenario.Run(game =>
    {
        game.ReachTitle();
        var actions = 0;
        // Matches the path whatever the method, so that the take-over meets the same conflict as
        // the check.
        game.server.intercept = request => request.Path == "/user/session"
            ? Microsoft.AspNetCore.Http.Results.Text("""{"status":"SESSION_CONFLICT"}""")
            : null;
        GameManager.SessionCheck(() => actions++);
        // A second check while the first is pending must not raise a second question: one OK
        // settles both, and each action still runs once.
        GameManager.SessionCheck(() => actions++);
        AnswerConflict(game, "OK");

        game.Recover();
        GameManager.SessionCheck(() => actions++);
        game.Run(0.5f);
        // Three checks, three actions: the one after Recover runs without a dialog or a blocker
        // left over from the failed take-over.
        Assert.Equal((3, false, false), (actions, UIEventBlocker.isBlocking, Dialog.isDialogActived));
    });

    [Fact]
    public void GivingUpTheSessionRestartsOnAClearScreen() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        game.Run(2);
        // The dialog and the banner are left open on purpose, to give the restart something to
        // clear.
        Dialog.Show<DialogCoupon>();
        AdWrapper.instance.ShowBanner(AdWrapper.AdIdentifier.BannerInGamePause);
        game.Answer("GET /user/session", """{"status":"SESSION_CONFLICT"}""");
        ProfileManager.SetUploadRecommendState();
        game.Run(1);
        // Done before the answer, so that the restart after "No" does not run into the staged
        // conflict again.
        game.Recover();

        AnswerConflict(game, "No");
        game.ReachTitle();

        Assert.Equal((false, false), (Dialog.isDialogActived, game.ads.isBannerShown));
    });

    /// <summary>
    /// The 1.5 seconds after the change give the profile time to be saved and uploaded; later
    /// scenarios rely on finding it on the device or the server.
    /// </summary>
    private static void Earn(GameDriver game, int gold)
    {
        game.ReachTitle();
        game.Profile.gold = gold;
        game.Run(1.5f);
    }

    /// <summary>
    /// Connect comes first, because the answer acts on the prompts it opens. A null result means
    /// nothing has been reported yet, which is what the wait looks at.
    /// </summary>
    private static VhpResult Link(GameDriver game, AuthType type, Action answer)
    {
        VhpResult? result = null;
        Infra.Connect(type, reported => result = reported);
        answer();
        game.RunUntil(() => result != null, seconds: 2);
        return result!.Value;
    }

    /// <summary>
    /// Waits for a dialog that shows the conflict text, and names DialogQuestion in the press so
    /// that a button with the same label elsewhere is not hit.
    /// </summary>
    private static void AnswerConflict(GameDriver game, string button)
    {
        game.RunUntil(() => Dialog.isDialogActived && game.Shows(Localizer.Get("SESSION_CONFLICT_MSG")), seconds: 5);
        game.Press($"DialogQuestion/{button}");
    }
}
