using System.Threading;
using Microsoft.AspNetCore.Http;
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

/// <summary>
/// A kill leaves what was on disk: the game's save, and the server's receipts. Each case buys one gem pack and dies
/// at one step of it, without another frame or save; the next start's restore must grant the pack exactly once.
/// </summary>
public sealed class ReceiptKillTests
{
    private const string PAY = "POST /store/pay";
    private const string VERIFY = "POST /receipt/verify";

    private static int pack => TableManager.ConstValue.gemProductValue[2];

    [Theory]
    [InlineData("paid", 0)]
    [InlineData("written down", 1)]
    [InlineData("consumed", 1)]
    [InlineData("granted", 0)]
    [InlineData("consumed by a restore", 1)]
    public void APurchaseKilledAtAnyStepIsGrantedOnceByTheNextRestore(string step, int writtenDown)
    {
        using var folder = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = folder.path };
        Scenario.Run(game => BuyAndDie(game, step), device);
        if (step == "consumed by a restore") Scenario.Run(RestoreAndDie, device);
        Scenario.Run(game => RestoreTwice(game, writtenDown), device);
    }

    private static void BuyAndDie(GameDriver game, string step)
    {
        game.OpenShop(profile => (profile.gem, profile.adRemoved) = (0, true));
        ProfileManager.inst.SaveProfile();
        game.Press("Gem2");
        game.RunUntil(() => game.prompt != null);
        switch (step)
        {
            case "paid" or "consumed by a restore":
                DieAfter(game, PAY, () => GameDriver.CountReceipts("purchasing") == 1);
                break;
            case "written down":
                // The server never sees it, as if the game had died before sending it.
                game.Answer(VERIFY, "", status: StatusCodes.Status503ServiceUnavailable);
                DieAfter(game, VERIFY, () => true);
                break;
            case "consumed":
                DieAfter(game, VERIFY, () => GameDriver.CountReceipts("purchased") == 1);
                break;
            default:
                game.Pay();
                Assert.Equal([$"You got {pack} Gems!"], game.ConfirmPopups());
                Die(game);
                break;
        }
    }

    private static void RestoreAndDie(GameDriver game)
    {
        game.OpenShop();
        Assert.Equal((0, 1), (game.Profile.gem, GameDriver.CountReceipts("purchasing")));
        StepUntilHeard(game, VERIFY, () => game.Press("Restore"));
        Assert.True(SpinWait.SpinUntil(() => GameDriver.CountReceipts("purchased") == 1, TimeSpan.FromSeconds(10)));
        Die(game);
    }

    private static void RestoreTwice(GameDriver game, int writtenDown)
    {
        game.OpenShop();
        Assert.Equal(writtenDown, ReceiptJournal.Pending().Count);
        game.Press("Restore");
        game.ConfirmPopups();
        game.Press("Restore");
        game.ConfirmPopups();
        Assert.Equal(
            (pack, 0, 1),
            (game.Profile.gem, GameDriver.CountReceipts("purchasing"), GameDriver.CountReceipts("purchased")));
        Assert.Empty(ReceiptJournal.Pending());
    }

    /// <summary>Pays, and dies once the server has heard the request and <paramref name="done"/> holds.</summary>
    private static void DieAfter(GameDriver game, string request, Func<bool> done)
    {
        StepUntilHeard(game, request, () => game.Press($"{game.prompt}/Accept"));
        Assert.True(SpinWait.SpinUntil(done, TimeSpan.FromSeconds(10)));
        Die(game);
    }

    /// <summary>Presses, and runs frames until the server is reached and no more, so no answer is ever heard.</summary>
    private static void StepUntilHeard(GameDriver game, string request, Action press)
    {
        var heard = game.Listen();
        press();
        game.RunUntil(() => heard.ToArray().Any(line => line.StartsWith(request)));
    }

    /// <summary>Ends the process as a kill would: no quitting, so nothing more is saved.</summary>
    private static void Die(GameDriver game)
    {
        game.ThrowOnErrors();
        Environment.Exit(0);
    }
}
