/*
 * Buys the shop's products through the simulated store prompt and checks what is granted,
 * announced and refused. Most tests set the profile with OpenShop, then call Buy, which presses a
 * card, answers the prompt and returns the popups in the order they were confirmed. Canned server
 * answers set with Answer stay until Recover, which is how purchases are left paid but not
 * granted. A restore must then grant them once, within the same start or after a new one on the
 * same data folder.
 */
using Pexmoor.Desktop;
using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public class ShopPurchaseTests
{
    private static ConstValueRow constants => TableManager.ConstValue;

    [Fact]
    public void EveryProductCanBeCancelledFailedAndBought() => Scenario.Run(game =>
    {
        game.OpenShop(profile =>
        {
            // With this set no first-purchase bonus is added, so each product's gems can be
            // checked exactly.
            profile.adRemoved = true;
            game.UnlockChapter(8);
        });
        (string card, int gems)[] products =
        [
            .. constants.gemProductValue.Select((gems, i) => ($"Gem{i}", gems)),
            ("Package0", constants.package0GemValue),
            .. Packages.AllDaily.Concat(Packages.AllProgress)
                .Select(package => ($"{package.type}Package{package.subId}", package.rewards[0].quantity)),
        ];
        // Fails when a product has a price but is missing from the list above, so none escapes the
        // loop.
        Assert.Equal(IAPManager.PriceDic.Count, products.Length);

        // Cancelling says nothing, failing says so, and neither changes the gems. The same card
        // must still work on the third try.
        foreach (var (card, gems) in products)
        {
            int before = game.Profile.gem;
            Assert.Empty(Buy(game, card, "Cancel"));
            Assert.Equal(["The purchase failed."], Buy(game, card, "Fail"));
            Assert.Equal(before, game.Profile.gem);
            Assert.Equal($"You got {gems} Gems!", Buy(game, card)[0]);
            Assert.Equal(before + gems, game.Profile.gem);
            // Gem packs can be bought again at once, while a package closes after its purchase.
            Assert.Equal(card.StartsWith("Gem"), game.CanPress(card));
        }

        Assert.Equal(constants.package0FreeRevival, game.Profile.freeRevivalCount);

        // A day later the daily packages are on sale again, but a progress package stays sold.
        game.SkipTime(TimeSpan.FromDays(1));
        game.Run(2);
        Assert.Equal((true, true), (game.CanPress("DailyPackage0"), game.CanPress("DailyPackage1")));
        Assert.False(game.CanPress("ProgressPackage0"));
    });

    [Fact]
    public void TheCardsNameTheirAmountsInALanguageChosenWhileTheShopIsOpen() => Scenario.Run(game =>
    {
        game.OpenShop();
        Localizer.SetLanguage(Localizer.Language.ES);
        // The shop stays open, so this step has to be enough for its cards to take the new
        // language.
        game.Step();
        Assert.True(game.Shows($"{constants.gemProductValue[1]} gemas"));
        Assert.True(game.Shows($"{constants.goldProductValue[2]} de oro"));
    });

    [Fact]
    public void OnlyTheFirstPaymentEarnsTheBonusWhichIsAnnouncedLast() => Scenario.Run(game =>
    {
        // Exactly the price of one gold pack, so the second attempt has to fail.
        game.OpenShop(profile => (profile.gem, profile.gold) = (constants.goldProductGemPrice[0], 0));
        game.Press("Gold0");
        game.ConfirmPopups();
        game.Press("Gold0");
        Assert.Equal("Not enough gems.", game.ConfirmPopups()[^1]);
        Assert.Equal((0, constants.goldProductValue[0]), (game.Profile.gem, game.Profile.gold));
        // Spending gems is not a payment, so it neither removes the ads nor uses up the
        // first-purchase bonus.
        Assert.False(game.Profile.adRemoved);

        var popups = Buy(game, "DailyPackage0");
        // Each reward has its own popup, so an index equal to their number puts the bonus straight
        // after the last of them.
        Assert.Equal(Packages.Supplies.rewards.Length, popups.IndexOf(Localizer.Get("FIRST_PURCHASE_REWARDED")));
        Assert.Single(Buy(game, "Gem0"));
        // 200 from the daily package, the bonus once, and the gem pack.
        Assert.Equal(200 + constants.firstPurchaseGemValue + constants.gemProductValue[0], game.Profile.gem);
        Assert.False(game.Shows("First purchase bonus"));
    });

    [Fact]
    public void TheStoreIsNotAskedOutOfTurnWithoutRoomOrOffline() => Scenario.Run(game =>
    {
        game.OpenShop(profile =>
        {
            game.UnlockChapter(4);
            // Too few places for the equipment in ProgressPackage0, which is refused before any
            // payment is asked for.
            profile.inventoryCapacity = 4;
        });
        Assert.False(game.CanPress("ProgressPackage2"));
        // Its turn has not come while ProgressPackage0 is unsold, so the press has no effect.
        game.Press("ProgressPackage1");
        Assert.Empty(game.ConfirmPopups());
        game.Press("ProgressPackage0");
        Assert.Equal([Localizer.Get("INVENTORY_CAPACITY_FULL")], game.ConfirmPopups());

        Device.isOnline = false;
        foreach (string card in new[] { "DailyPackage0", "Chest0" })
        {
            game.Press(card);
            Assert.Equal(["The server cannot be reached."], game.ConfirmPopups());
        }

        // No press above may have left a payment prompt open.
        Assert.Null(game.prompt);
    });

    [Fact]
    public void TheOfferComesOnceAndItsPurchaseClosesOnlyItself() => Scenario.Run(game =>
    {
        game.PassTitle(skipTutorial: true);
        // Clearing a chapter beyond the remembered one is what brings up the offer in the lobby.
        ProgressPackageConditionChecker.lastClearChapter1 = 1;
        game.OpenLobby(_ => game.UnlockChapter(2));
        game.Press("BuyOffer");
        game.Pay();
        var popups = game.ConfirmPopups();
        Assert.Equal("You got 700 Gems!", popups[0]);
        Assert.Equal(Localizer.Get("FIRST_PURCHASE_REWARDED"), popups[^1]);

        ProgressPackageConditionChecker.lastClearChapter1 = 5;
        game.OpenLobby(_ => game.UnlockChapter(6));
        game.Press("BuyOffer");
        game.RunUntil(() => game.CanPress("ProgressPackage1"));
        // The chapters have not changed since the last visit, so the offer must not come back.
        game.OpenLobby();
        Assert.False(Dialog.isDialogActived);
    });

    [Fact]
    public void PurchasesCutShortAreGrantedOnceByRestoreAfterTheNextStart()
    {
        using var folder = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = folder.path };
        // The two calls are two starts on one folder: the first leaves paid purchases without
        // their goods, the second restores them.
        PayWithoutVerifying(device);
        RestoreTwice(device);
    }

    [Fact]
    public void RestoreBringsBackTheRemovalOfAdsAndSurvivesAnOutage() => Scenario.Run(game =>
    {
        game.OpenShop();
        Buy(game, "Gem0");
        int gems = game.Profile.gem;
        // Taken away by hand, so that the restore has something to bring back.
        game.Profile.adRemoved = false;

        game.Answer("GET /receipt", """{"status":"SERVER_ERROR"}""");
        game.Press("Restore");
        // A restore that meets the outage shows no popup and can be tried again after Recover.
        Assert.Empty(game.ConfirmPopups());
        game.Recover();
        game.Press("Restore");
        Assert.Equal(["Your purchases have been restored."], game.ConfirmPopups());
        // The gem pack was granted when it was bought, so the restore returns the removal of ads
        // and adds no gems.
        Assert.Equal((true, gems), (game.Profile.adRemoved, game.Profile.gem));
    });

    [Theory]
    [InlineData("GET /receipt")]
    [InlineData("POST /receipt/verify")]
    public void ARestoreThatTheServerFailedCanBeTriedAgain(string failing) => Scenario.Run(game =>
    {
        game.OpenShop(profile => (profile.gem, profile.adRemoved) = (0, true));
        // The purchase is paid but cannot be verified, so no gems are granted yet.
        game.Answer("POST /receipt/verify", """{"status":"SERVER_ERROR"}""");
        Buy(game, "Gem0");
        // Makes the first restore fail at one of its two requests. In the first case verifying
        // fails as well, since the answer set above still holds.
        game.Answer(failing, """{"status":"SERVER_ERROR"}""");
        game.Press("Restore");
        game.ConfirmPopups();
        game.Recover();
        game.Press("Restore");
        game.ConfirmPopups();
        // The pack counts once, although the purchase and one restore failed before it.
        Assert.Equal(constants.gemProductValue[0], game.Profile.gem);
    });

    /// <summary>
    /// A receipt that cannot be written down is not sent to be consumed, so that nothing can lose it: the purchase
    /// fails, and a restore grants it once the disk takes it.
    /// </summary>
    [Fact]
    public void APurchaseThatCannotBeWrittenDownIsLeftForARestore() => Scenario.Run(game =>
    {
        game.OpenShop(profile => (profile.gem, profile.adRemoved) = (0, true));
        string draft = SaveFiles.PathOf(SaveFiles.DEFAULT_FILE) + ".new";
        // A directory under the draft's name keeps a file from being written there, so the save
        // fails as it would on a disk that refuses it.
        Directory.CreateDirectory(draft);
        var heard = game.Listen();
        List<string> popups = [];
        game.CatchErrors(() => popups = Buy(game, "Gem0"));
        Assert.Contains("The purchase failed.", popups);
        // The order is the point: the receipt is written down before it is sent, so a failed write
        // keeps the request from going out.
        Assert.DoesNotContain(heard, request => request.StartsWith("POST /receipt/verify"));
        Assert.Equal(0, game.Profile.gem);

        Directory.Delete(draft);
        game.Press("Restore");
        game.ConfirmPopups();
        Assert.Equal(constants.gemProductValue[0], game.Profile.gem);
    });

    private static void PayWithoutVerifying(LaunchOptions device) => Scenario.Run(game =>
    {
        game.OpenShop(profile =>
        {
            profile.gem = 0;
            game.UnlockChapter(2);
        });
        game.Answer("POST /receipt/verify", """{"status":"SERVER_ERROR"}""");
        // Without verification nothing is granted, so no popup appears for any of the three.
        foreach (string card in new[] { "Gem3", "DailyPackage0", "ProgressPackage0" }) Assert.Empty(Buy(game, card));
        game.Run(2);
    }, device);

    private static void RestoreTwice(LaunchOptions device) => Scenario.Run(game =>
    {
        game.OpenShop();
        // Starting the game does not grant the purchases by itself; the player has to press
        // Restore.
        Assert.Equal(0, game.Profile.gem);
        game.Press("Restore");
        Assert.Contains(Localizer.Get("TRANSACTION_COMPLETE"), game.ConfirmPopups());
        game.Press("Restore");
        Assert.Equal(["There is nothing more to restore."], game.ConfirmPopups());

        var profile = game.Profile;
        // The gem pack, 200 from the daily package, 700 from the progress package, and the bonus
        // once although three purchases were restored.
        Assert.Equal(constants.gemProductValue[3] + 200 + 700 + constants.firstPurchaseGemValue, profile.gem);
        // The restored packages are marked as bought, and the one that was never bought is not.
        Assert.Equal((1, 1, 0), (profile.daily_pkgFlag, profile.progress_pkgFlag, profile.packageBuyFlag));
    }, device);

    /// <summary>
    /// The answer goes to the store's prompt, so the card must be one that opens it. An empty list
    /// means that nothing was announced.
    /// </summary>
    private static List<string> Buy(GameDriver game, string card, string answer = "Accept")
    {
        game.Press(card);
        game.AnswerPrompt(answer);
        return game.ConfirmPopups();
    }
}
