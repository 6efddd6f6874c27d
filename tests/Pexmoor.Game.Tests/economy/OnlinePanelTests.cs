using Pexmoor.Desktop;
using Pexmoor.Standins;

namespace Pexmoor.Game.Tests;

public class OnlinePanelTests
{
    private static void Enter(GameDriver game)
    {
        game.PassTitle(skipTutorial: true);
        game.Run(1);
    }

    private static void Dismiss(GameDriver game)
    {
        for (game.Run(1); Dialog.top is not (null or DialogReferral); game.Run(1)) game.Press("OK");
    }

    [Fact]
    public void MailPaysOnceAndASenselessRewardPaysNothing()
    {
        using var folder = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = folder.path };
        Scenario.Run(game =>
        {
            Enter(game);
            foreach (var (type, quantity) in new[] { ("Gold", 700), ("Gold", -5), ("99", 5), ("Gold,Gem", 5) })
                game.server.PostMail(LoginManager.instance.pid, "Tester", "Here\\nyou are", type, quantity);
            game.Press("OpenMail");
            game.RunUntil(() => MailManager.mailList.Count == 5);
            var expected = (game.Profile.gold + 700, game.Profile.gem + MailManager.mailList.Where(mail => mail.item_type == "Gem").Sum(mail => mail.item_quantity));

            game.Press("ReceiveAll");
            Dismiss(game);
            while (MailManager.unreadCount > 0)
            {
                game.Press(game.Find<MailBox>());
                Dismiss(game);
            }
            game.Press(game.Find<MailBox>());
            Dismiss(game);
            Assert.Equal(expected, (game.Profile.gold, game.Profile.gem));
        }, device);

        Scenario.Run(game =>
        {
            Enter(game);
            Assert.Equal((5, 0), (MailManager.mailList.Count, MailManager.unreadCount));
        }, device);
    }

    [Fact]
    public void TwoPlayersCompleteAReferralAndItsFirstMilestone()
    {
        using TemporaryFolder host = new(), first = new();
        using var server = new PlatformServer(host.path, () => new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc));
        var friend = new LaunchOptions { server = server.url, secrets = Path.Combine(host.path, SecretsFile.NAME) };
        var inviter = friend with { dataFolder = first.path };

        Scenario.Run(game =>
        {
            Enter(game);
            game.Press("OpenReferral");
            game.Press("Copy");
            Dismiss(game);
            string code = Device.clipboard;
            File.WriteAllText(Path.Combine(App.dataFolder, "code"), code);
            game.Press("Share");
            game.Run(1);
            Assert.Contains(code, Device.clipboard);
            Assert.NotNull(Texture.FromImage(File.ReadAllBytes(Path.Combine(LocalShareSheet.folder, "tempImage.jpeg"))));
        }, inviter);

        UseCode(File.ReadAllText(Path.Combine(first.path, "code")), friend);

        Scenario.Run(game =>
        {
            Enter(game);
            Assert.True(ReferralConnector.isNotiDisplay);
            int gems = game.Profile.gem;
            game.Press("OpenReferral");
            foreach (string milestone in (string[])["Milestone0", "Milestone0", "Milestone1"])
            {
                game.Press(milestone);
                Dismiss(game);
            }
            Assert.Equal((gems + 50, 1), (game.Profile.gem, game.Profile.referralRewardFlag));
        }, inviter);
    }

    private static void UseCode(string code, LaunchOptions options) => Scenario.Run(game =>
    {
        Enter(game);
        int gems = game.Profile.gem;
        game.Press("OpenReferral");
        game.Press("FriendCode");
        game.Type(code);
        game.PressKey(Key.Enter);
        Dismiss(game);
        Assert.Equal(gems + 30, game.Profile.gem);
        Assert.False(game.CanPress("FriendCode"));
    }, options);

    [Fact]
    public void AFailedReferralRequestFreesTheInputAndIsNotRemembered() => Scenario.Run(game =>
    {
        Enter(game);
        List<string> codes = [];
        game.server.intercept = _ => Microsoft.AspNetCore.Http.Results.StatusCode(500);
        ReferralConnector.GetReferralCode(codes.Add);
        game.CatchErrors(() => game.RunUntil(() => codes.Count == 1 && !UIEventBlocker.isBlocking));
        game.server.intercept = null;
        ReferralConnector.GetReferralCode(codes.Add);
        game.RunUntil(() => codes.Count == 2);
        Assert.Equal([true, false], codes.Select(code => code == "-"));
    });

    [Theory]
    [InlineData("https://pexmoor.example/news", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void APromotionOpensOnlyWebAddressesAndPaysOnce(string address, bool isOpened) => Scenario.Run(game =>
    {
        Enter(game);
        List<string> opened = [];
        Device.openAddress = opened.Add;
        var notice = CrossPromotion.NoticeDataList[0];
        notice.action_url = address;
        int wealth = game.Profile.gem + game.Profile.gold;

        game.Press("OpenPromotions");
        for (int visit = 0; visit < 2; visit++)
        {
            game.Press("Visit");
            Dismiss(game);
        }
        Assert.Equal((isOpened ? 2 : 0, wealth + notice.item_quantity), (opened.Count, game.Profile.gem + game.Profile.gold));
    });

    [Fact]
    public void TheReviewWaitsThreeRunsAfterLaterAndEndsWithAYes() => Scenario.Run(game =>
    {
        game.OpenLobby(_ => ReviewFlowController.OnNormalRunEnded(2));
        game.Press("No");
        game.Run(1);
        Assert.False(game.CanPress("Never"));
        game.Press("No");
        for (int run = 1; run <= 3; run++)
        {
            ReviewFlowController.OnNormalRunEnded(2);
            Assert.Equal(run == 3, ReviewFlowController.showReviewMessage);
        }

        game.OpenLobby();
        game.Run(1);
        Dismiss(game);
        ReviewFlowController.OnNormalRunEnded(2);
        Assert.Equal((true, false), (game.Profile.finishedReview, ReviewFlowController.showReviewMessage));
    });

    [Fact]
    public void RemindersKeepTheirDistanceAndTheNightFree()
    {
        string[] times = ["11:02", "08:59", "11:00", "23:30", "15:00"];
        var kept = NotificationManager.NotificationsFiltering(
            [.. times.Select(time => new NotificationInfo(DateTime.Parse($"2026-03-02 {time}"), time))]);
        Assert.Equal(["11:02", "15:00"], kept.Select(reminder => reminder.content));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void GoingAwaySchedulesTheComeBackRemindersIfTheyAreWanted(bool isWanted, int count) => Scenario.Run(game =>
    {
        game.ReachTitle();
        game.Profile.config.isAcceptNotification = isWanted;
        App.SetPaused(true);
        Assert.Equal(count, LocalNotifications.file.Read().Count(line => line.Text("body") == Localizer.Get("NOTIFICATION_BODY_2")));
    });
}
