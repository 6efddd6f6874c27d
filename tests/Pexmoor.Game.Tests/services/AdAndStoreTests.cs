/*
 * Checks ads, purchases, coupons, the referral code and the reports on gem spending against
 * simulated services. Tests bring the game to its foundation or title first, then call the
 * wrappers and collect the callbacks in local lists or variables. Prompts for ads and payments are
 * answered through the game driver, and time is stepped on where an answer needs it. The helpers
 * ShowVideo, Receipts and Verify turn the callback interfaces into something a test can compare,
 * the last two by waiting for the reply.
 */
using System.Text.Json.Nodes;
using Pexmoor.Standins;
using static Common.AdWrapper.AdIdentifier;

namespace Pexmoor.Game.Tests;

public sealed class AdAndStoreTests
{
    private const string GEMS = IAPManager.PRODUCT_PREFIX + "gem_2";

    [Theory]
    [InlineData("watch", "rewarded", 1, null)]
    [InlineData("Cancel", "broken", 0, null)]
    [InlineData("Fail", "broken", 0, "The ad could not be played.")]
    public void AVideoHoldsTheGameAndEndsInOneAnswer(string player, string outcome, int counted, string? said) =>
        Scenario.Run(game =>
    {
        game.OpenFoundation();
        var answers = new List<string>();
        ShowVideo(answers);
        // The second video and the interstitial are asked for while the first video is open. Both
        // must be dropped without a callback, so that answers ends with a single entry.
        ShowVideo(answers);
        AdWrapper.instance.ShowInterstitialAd(IVIngameRepeat, () => answers.Add("interstitial"));
        game.Step(2);
        Assert.Equal((0, false, true), (Clock.timeScale, Sound.sfxEnable, UIEventBlocker.isBlocking));

        if (player == "watch")
            game.WatchAd();
        else
            game.AnswerPrompt(player);
        game.Step(2);
        Assert.Equal([outcome], answers);
        // A video counts as watched just when it was seen to the end; cancelled and failed ones
        // leave the count at 0.
        Assert.Equal((counted, 0), (game.Profile.adsWatchCount, game.Profile.interstitialAdsWatchCount));
        Assert.Equal((1, true, false), (Clock.timeScale, Sound.sfxEnable, UIEventBlocker.isBlocking));
        Assert.Null(game.prompt);
        // With no message dialog in the scene the left-hand chain gives null, which matches the
        // cases where nothing is said.
        Assert.Equal(said, Scenes.Find<DialogMessage>()?.mainText?.text);
    });

    [Fact]
    public void TicketsSkipVideosAndRemovingAdsLeavesOnlyThose() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        var answers = new List<string>();
        Device.isOnline = false;
        game.Profile.rewardAdTicket = 1;
        ShowVideo(answers);
        ShowVideo(answers);
        // The one ticket answers the first request even offline. The second needs a real video and
        // fails.
        Assert.Equal(["rewarded", "failed"], answers);

        Device.isOnline = true;
        AdWrapper.instance.PreloadBanner();
        game.Step(2);
        // Preloading must not show the banner by itself.
        Assert.False(game.ads.isBannerShown);
        AdWrapper.instance.ShowBanner(BannerInGamePause);
        AdWrapper.instance.ShowInterstitialAd(IVIngameRepeat);
        game.WatchAd();
        Assert.Equal((true, 1), (game.ads.isBannerShown, game.Profile.interstitialAdsWatchCount));

        AdWrapper.instance.HideBanner();
        game.Profile.adRemoved = true;
        game.Step(2);
        AdWrapper.instance.ShowBanner(BannerInGamePause);
        AdWrapper.instance.ShowInterstitialAd(IVIngameRepeat);
        game.Step(2);
        Assert.Equal((false, null), (game.ads.isBannerShown, game.prompt));
        ShowVideo(answers);
        // Removing ads takes away the banner and the interstitial, but a reward video is the
        // player's own choice and still opens.
        Assert.Equal(Prompts.AD, game.prompt);
    });

    [Fact]
    public void APurchaseIsVerifiedExactlyOnce() => Scenario.Run(game =>
    {
        game.ReachTitle();
        var answers = new List<string?>();
        foreach (var button in new[] { "Cancel", "Fail", "Accept" })
        {
            IAPManager.instance.BuyProduct(GEMS, (_, product) => answers.Add(product));
            game.AnswerPrompt(button);
            Assert.False(UIEventBlocker.isBlocking);
        }

        // Three attempts give two answers: of the two unpaid ones, one calls back with null and
        // the other stays silent.
        Assert.Equal([null, GEMS], answers);
        Assert.Equal((3900, 1), (game.Profile.TotalSpent, game.Profile.PurchaseCount));
        Assert.Equal("2.99", EventFile.attribution.Read().Single(entry => entry.Text("SKU") == GEMS).Text("revenue"));
        Assert.Empty(Receipts(game, pending: true));
        // The receipt has moved from the pending list to the purchased one. Sending it again must
        // be refused as used, which shows that the purchase did verify it.
        Assert.Equal(StatusResult.ALREADY_USED, Verify(game, Assert.Single(Receipts(game, pending: false))!));
    });

    [Fact]
    public void AReceiptThatCouldNotBeVerifiedStaysPending() => Scenario.Run(game =>
    {
        game.ReachTitle();
        // An empty reply makes verification fail after the payment has gone through, so the
        // product callback must not run.
        game.Answer("POST /receipt/verify", "");
        IAPManager.instance.BuyProduct(GEMS, (_, _) => Assert.Fail("Nothing was verified."));
        game.Pay();
        Assert.False(UIEventBlocker.isBlocking);

        game.Recover();
        // Once the service has recovered, the receipt is still pending and can be verified, so the
        // payment is not lost.
        Assert.Equal(StatusResult.SUCCESS, Verify(game, Assert.Single(Receipts(game, pending: true))!));
    });

    [Fact]
    public void ALateAnswerStillPaysAndLeavesOthersBlocksAlone() => Scenario.Run(game =>
    {
        game.ReachTitle();
        string? bought = null;
        // The test holds a block of its own besides the one taken by the purchase.
        UIEventBlocker.On();
        IAPManager.instance.BuyProduct(GEMS, (_, product) => bought = product);
        game.Run(61);
        Assert.True(game.Shows(Localizer.Get("IAP_TIMEOUT")));

        game.Pay();
        // The payment arrives after the timeout message and still delivers the product. Input
        // stays blocked by the test's own block until the Off below, so the late answer must not
        // release a block twice.
        Assert.Equal((GEMS, true), (bought, UIEventBlocker.isBlocking));
        UIEventBlocker.Off();
        Assert.False(UIEventBlocker.isBlocking);
    });

    [Fact]
    public void ACouponPaysOnceAndTheReferralCodeAlwaysAnswers() => Scenario.Run(game =>
    {
        game.ReachTitle();
        var gems = game.Profile.gem;
        var statuses = new List<Coupon.Status>();
        // The first code has characters with a meaning in a URL. Sent unescaped, it could be read
        // as plain PEXMOOR and pay out, so it must be refused as a whole.
        foreach (var code in new[] { "PEXMOOR&x=#", "PEXMOOR", "PEXMOOR", "OPENINGDAY" })
        {
            Coupon.Use(code, statuses.Add);
            game.Step(3);
        }

        Assert.Equal(
            [Coupon.Status.NOT_AVAILABLE, Coupon.Status.SUCCESS, Coupon.Status.ALREADY_USE, Coupon.Status.EXPIRED],
            statuses);
        // Four attempts raise the gems by 100 in total, so the repeated code paid nothing more.
        Assert.Equal(gems + 100, game.Profile.gem);

        var codes = new List<string>();
        Infra.GetReferralCode(referral => codes.Add(referral.code));
        game.Answer("GET /user/referral", "nonsense");
        Infra.GetReferralCode(referral => codes.Add(referral.code));
        game.Step(3);
        // The first answer is a real code of eight characters. The unreadable reply still calls
        // back, with a dash in place of a code.
        Assert.Matches("^[A-Z0-9]{8} -$", string.Join(' ', codes));
    });

    [Fact]
    public void SpendingGemsReportsEachThresholdToBothServices() => Scenario.Run(game =>
    {
        game.ReachTitle();
        game.Profile.gem = 1000;
        // Spending adds up to 100, 120 and then 600. The first step reaches the 100 mark, the
        // second reaches none, and the third passes 250 and 500 together, so both must be
        // reported.
        game.Profile.gem -= 100;
        game.Profile.gem -= 20;
        game.Profile.gem -= 480;

        var events = EventFile.analytics.Read().Where(entry => entry.Text("event")?.StartsWith("ua_use_gem") == true);
        Assert.All(events.GroupBy(entry => entry.Text("service"), entry => entry.Text("event")), names =>
            Assert.Equal(["ua_use_gem_100", "ua_use_gem_250", "ua_use_gem_500"], names));
        // Three thresholds for two services make six. The count also guards the check above, which
        // would pass if no events were found.
        Assert.Equal(6, events.Count());
    });

    /// <summary>
    /// Each way a video can end adds its own word, so the list shows which callback ran and how
    /// often.
    /// </summary>
    private static void ShowVideo(List<string> answers) => AdWrapper.instance.ShowRewardAd(
        RVChestOpen, () => answers.Add("rewarded"), () => answers.Add("failed"), () => answers.Add("broken"));

    private static JsonArray Receipts(GameDriver game, bool pending)
    {
        JsonArray? list = null;
        if (pending)
            SAPI.Instance.ReceiptPurchasing(LoginManager.instance.token, receipts => list = receipts);
        else
            SAPI.Instance.ReceiptPurchased(LoginManager.instance.token, receipts => list = receipts);
        // The reply comes through a callback, so the game must run on until the list is set. A
        // missing reply fails within a second.
        game.RunUntil(() => list != null, seconds: 1);
        return list!;
    }

    private static StatusResult Verify(GameDriver game, JsonNode receipt)
    {
        JsonObject? answer = null;
        // Both callbacks store the result, so a refusal such as ALREADY_USED comes back as a
        // status like a success does.
        SAPI.Instance.ReceiptVerify(LoginManager.instance.token, receipt.ToJsonString(), result => answer = result, result => answer = result);
        game.RunUntil(() => answer != null, seconds: 1);
        return answer.Status();
    }
}
