/*
 * Covers coupons and account linking as the player reaches them, through the settings of the lobby
 * and of the pause screen. The last test plays two devices: two scenarios with a data folder each,
 * one after the other against the same PlatformServer. The first device must have uploaded its
 * save before it ends, because the second is asked to choose between that save and its own.
 */
using Pexmoor.Desktop;
using Pexmoor.Standins;

namespace Pexmoor.Game.Tests;

public sealed class AccountAndCouponTests
{
    /// <summary>
    /// The server gets this fixed time as its clock, so the outcome does not depend on the day of
    /// the test.
    /// </summary>
    private static readonly DateTime SERVER_TIME = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void ACouponPaysOnceAndARefusalSaysWhy() => Scenario.Run(game =>
    {
        game.OpenSettings("AccountTab");
        game.Press("Coupon");
        game.RunUntil(() => Dialog.top is DialogCoupon, seconds: 1);
        var field = game.Find<DialogCoupon>().inputField;
        int gold = game.Profile.gold;
        // Listening starts before the blank code is entered, which must be turned down without a
        // request to the server.
        var requests = game.Listen();
        Redeem("  ");
        Assert.DoesNotContain(requests, request => request.Contains("coupon"));

        // The blanks around the code are ignored, and a success empties the field.
        Redeem(" greenhouse ");
        game.Press("OK");
        Assert.Equal((gold + 2000, ""), (game.Profile.gold, field.text));

        // The same code is refused the second time, and an expired one gets a message of its own.
        foreach (var (code, message) in new[] { ("greenhouse", "REFERRAL_ERROR_2"), ("openingday", "COUPON_EXPIRED") })
        {
            Redeem(code);
            Assert.True(game.Shows(Localizer.Get(message)));
            game.Press("DialogMessage/OK");
        }
        Assert.Equal(gold + 2000, game.Profile.gold);

        void Redeem(string code)
        {
            // Cleared first, or a refused code left in the field would run together with the next
            // one.
            field.text = "";
            game.Press("Code");
            game.Type(code);
            game.Press("Redeem");
            game.Run(0.5f);
        }
    });

    [Fact]
    public void AnAccountIsLinkedFromThePauseScreenAndTheRunGoesOn() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        game.EnterRun();
        game.Run(1);
        game.Press("Pause");
        game.Press("Settings");
        game.Press("AccountTab");
        game.Press("Account");
        Assert.False(game.CanPress("Apple") || game.CanPress("GameCenter"));
        game.Press("Google");
        game.SignInAs("nora");
        game.RunUntil(() => game.Shows(Localizer.Get("ACCOUNT_CONNECTED")), seconds: 2);
        Assert.True(Infra.IsConnected(AuthType.GG));

        // Closes the open screens one after another. Time and controls must both be back at the
        // end, since the run was paused underneath.
        game.PressKey(Key.Escape);
        game.Press("Close");
        game.Press("Resume");
        game.Run(0.5f);
        Assert.True(ChapterSystem.isPlayingNow && InstanceContainer.input.controlEnable);
        Assert.Equal(1, Clock.timeScale);
    });

    /// <summary>
    /// 1000 is the gold that the first device uploads, and 20 is what the second one has when it
    /// restarts.
    /// </summary>
    [Theory]
    [InlineData("Server", 1000)]
    [InlineData("Local", 20)]
    public void LinkingAnAccountThatHasASaveRestartsWithTheChosenOne(string choice, int gold)
    {
        using TemporaryFolder host = new(), first = new(), second = new();
        using var server = new PlatformServer(host.path, () => SERVER_TIME);
        var shared = new LaunchOptions { server = server.url, secrets = Path.Combine(host.path, SecretsFile.NAME) };

        Scenario.Run(game =>
        {
            game.OpenSettings("AccountTab");
            game.Profile.gold = 1000;
            game.Press("Account");
            Assert.True(game.Shows($"ID: {LoginManager.instance.pid}"));
            game.Press("Google");
            // A cancelled sign-in links nothing and must leave the button usable for the next try.
            game.AnswerPrompt("Cancel");
            Assert.False(game.Shows("Linked"));

            game.Press("Google");
            game.SignInAs("mina");
            game.RunUntil(() => game.Shows("Linked"), seconds: 2);
            game.Press("Google");
            game.Run(0.5f);
            // Pressing the button of an account that is already linked opens no sign-in.
            Assert.Null(game.prompt);
            // Gets the save with 1000 gold to the server while this device still runs. Without it
            // the Server row would have nothing to fetch.
            ProfileManager.SetUploadRecommendState();
            game.Run(1);
        }, shared with { dataFolder = first.path });

        Scenario.Run(game =>
        {
            game.OpenSettings("AccountTab");
            game.Press("Account");
            game.Press("Google");
            game.SignInAs("mina");
            game.Press(choice);
            game.Press("Sync");
            game.Press("DialogQuestion/OK");
            game.RunUntil(() => Dialog.top is DialogConfirm, seconds: 2);
            game.Run(1.5f);

            // A change that no save has caught yet.
            game.Profile.__gold = 20;
            game.Press("DialogConfirm/OK");
            // Taking the server's save gives up the local one, so that choice is confirmed once
            // more.
            if (choice == "Server") game.Press("DialogQuestion/OK");
            game.ReachTitle();
            // Read after the restart: the Local row passes only if the unsaved 20 was written
            // before the game went down.
            Assert.Equal(gold, game.Profile.gold);
        }, shared with { dataFolder = second.path });
    }
}
