/*
 * Plays the online side of the lobby through a simulated game: mail, referrals, promotions, the
 * review and tracking questions, and reminders. A test hands a body to Scenario.Run, presses
 * buttons by name, lets the game run until the server has answered, then compares the profile, the
 * panels or the requests heard. Tests that span several starts call Scenario.Run repeatedly, and
 * what one start leaves in its data folder is what the next finds when given the same
 * LaunchOptions. Plain values that must cross from one start to another travel through small files
 * in that folder.
 */
using System.Text.Json.Nodes;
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
        // The game runs before each look at the top dialog, so one opened by a late answer is
        // still caught. The referral panel is itself a dialog, so the loop stops there and leaves
        // it open for the caller's next press.
        for (game.Run(1); Dialog.top is not (null or DialogReferral); game.Run(1)) game.Press("OK");
    }

    [Fact]
    public void MailPaysOnceAndASenselessRewardPaysNothing()
    {
        // Both starts share this folder, so the second sees the mail state saved by the first.
        using var folder = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = folder.path };
        Scenario.Run(game =>
        {
            Enter(game);
            // One sound reward and three senseless ones: a negative amount, a number in place of a
            // name, and two names joined by a comma. Enum parsing in .NET accepts the last two
            // forms, so a reward type that merely parses is not enough to pay on.
            foreach (var (type, quantity) in new[] { ("Gold", 700), ("Gold", -5), ("99", 5), ("Gold,Gem", 5) })
                game.server.PostMail(LoginManager.instance.pid, "Tester", "Here\\nyou are", type, quantity);
            game.Press("OpenMail");
            // The four posted here and the one mail a new player already has.
            game.RunUntil(() => MailManager.mailList.Count == 5);
            // None of the posted mails is of type Gem, so this sum comes from the mail that was
            // there before.
            int gems = MailManager.mailList.Where(mail => mail.item_type == "Gem").Sum(mail => mail.item_quantity);
            // Worked out before anything is claimed: of the posted mails just the 700 gold may
            // count, so the -5 must not be subtracted either.
            var expected = (game.Profile.gold + 700, game.Profile.gem + gems);

            game.Press("ReceiveAll");
            Dismiss(game);
            // Mail that ReceiveAll leaves unread is opened one at a time. The loop ends only if
            // opening a mail marks it read, even when its reward pays nothing.
            while (MailManager.unreadCount > 0)
            {
                game.Press(game.Find<MailBox>());
                Dismiss(game);
            }
            // Pressing a mail that is already read must not pay a second time.
            game.Press(game.Find<MailBox>());
            Dismiss(game);
            Assert.Equal(expected, (game.Profile.gold, game.Profile.gem));
        }, device);

        Scenario.Run(game =>
        {
            Enter(game);
            // After a restart the five mails are still listed and none has gone back to unread.
            Assert.Equal((5, 0), (MailManager.mailList.Count, MailManager.unreadCount));
        }, device);
    }

    /// <summary>
    /// The server does not hear of a claim, and the game is killed straight after it: the next start pays nothing
    /// more for the mail, which the server still lists as waiting, and tells the server again.
    /// </summary>
    [Theory]
    [InlineData("", 500)]
    [InlineData("<html>", 200)]
    [InlineData("""{"status":"SESSION_CONFLICT"}""", 200)]
    public void AMailWhoseReceiptIsLostPaysOnceAndIsToldAgain(string body, int status)
    {
        using var folder = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = folder.path };
        Scenario.Run(game =>
        {
            Enter(game);
            game.Press("OpenMail");
            game.RunUntil(() => MailManager.unreadCount == 1);
            // The false answer is set once the mail has arrived, so it is the claim that goes
            // unheard. The three cases are a server error, a body that is not JSON, and a
            // well-formed refusal sent with status 200.
            game.Answer("POST /user/mailbox", body, status);
            int gems = game.Profile.gem;
            game.CatchErrors(() => game.Press("ReceiveAll"));
            // The welcome mail's 100 gems are paid although the server did not confirm the claim.
            Assert.Equal(gems + 100, game.Profile.gem);
            // The total goes into a file because the process ends on the next line and no variable
            // outlives it.
            File.WriteAllText(Path.Combine(App.dataFolder, "gems"), game.Profile.gem.ToString());
            // Leaves at once, with no further frame in which to save, so the payment and the
            // unsent claim must already be on disk.
            Environment.Exit(0);
        }, device);

        OpenMailAgain(int.Parse(File.ReadAllText(Path.Combine(folder.path, "gems"))), device);
    }

    private static void OpenMailAgain(int gems, LaunchOptions device) => Scenario.Run(game =>
    {
        Enter(game);
        game.Press("OpenMail");
        // Leaves time for the mailbox to load and for the claim to be told to the server again.
        game.Run(2);
        var welcome = Assert.Single(MailManager.mailList);
        // The gem total matches the one written before the exit, so the mail was neither paid
        // again nor lost its payment.
        Assert.Equal((gems, true), (game.Profile.gem, welcome.received));
        Assert.False(game.Find<MailPopupContoller>()._receiveAllButton.interactable);

        // The list is asked of the server directly, since the flag checked above could come from
        // the game's own record. This one turns true only if the claim was sent again.
        JsonArray? listed = null;
        SAPI.Instance.UserMailboxList(LoginManager.instance.token, "en", "", answer => listed = answer);
        game.RunUntil(() => listed != null);
        Assert.True(Assert.Single(listed!.ToRecords<Mailbox>()).received);
    }, device);

    [Fact]
    public void AMailboxOutlivedByItsFetchStaysQuietAndOldMailHasNoTimeLeft() => Scenario.Run(game =>
    {
        Enter(game);
        game.Press("OpenMail");
        game.Run(1);
        var mailbox = game.Find<MailPopupContoller>();
        // An end two days in the past would give a negative time left; the label must show the
        // text for zero instead.
        MailManager.mailList[0].end_time = Clock.utcNow.AddDays(-2);
        mailbox.MailBoxRefresh();
        game.Step();
        Assert.Contains(TimeSpan.Zero.GetLocalizedTimeLeft(), game.Find<MailBox>()._leftTimeText.text);

        // The refresh starts a fetch and the panel is destroyed before the answer can come. The
        // run that follows delivers the answer to a panel that is gone, and the test passes if
        // that raises no error.
        mailbox.Refresh();
        SceneObject.DestroyImmediate(mailbox.sceneObject);
        game.Run(1);
    });

    /// <summary>
    /// A language chosen in the lobby reaches the server at once, and the welcome speaks it when the mailbox opens
    /// next. One chosen in a run waits for an upload after the run, as the rest of what the run changed does.
    /// </summary>
    [Fact]
    public void TheWelcomeMailSpeaksTheLanguageChosenSinceItCame() => Scenario.Run(game =>
    {
        Enter(game);
        game.Press("OpenMail");
        // Waits for the English sender, so the mail is known to have been fetched before the
        // language changes.
        game.RunUntil(() => game.Shows("Tower Security"));
        game.Press("Mailbox/Close");

        var requests = game.Listen();
        game.Press("Settings");
        game.Press("Language");
        game.Press("kr");
        // The upload has to arrive before the mailbox is reopened, because the server must know
        // the new language to answer in it.
        game.RunUntil(() => requests.Exists(request => request.StartsWith("POST /game/save")));
        game.PressKey(Key.Escape);
        game.Press("Close");
        game.Press("OpenMail");
        game.RunUntil(() => game.Shows("타워 경비대"));
        Assert.StartsWith("Pexmoor 타워에 오신 걸 환영해요!", MailManager.mailList[0].description);
        game.Press("Mailbox/Close");

        game.EnterRun();
        game.Run(1);
        game.Press("Pause");
        game.Press("Settings");
        game.Press("Language");
        // Cleared just before the choice, so uploads made while entering the run are not counted
        // against it.
        requests.Clear();
        game.Press("jp");
        game.Run(1);
        Assert.DoesNotContain(requests, request => request.StartsWith("POST /game/save"));
    });

    [Fact]
    public void ARestartForgetsTheMailAndTheReferralCode() => Scenario.Run(game =>
    {
        Enter(game);
        List<string> codes = [];
        // Gets the code once before the restart, which gives the game something to remember.
        ReferralConnector.GetReferralCode(codes.Add);
        game.Run(1);
        Assert.NotEmpty(MailManager.mailList);

        GameManager.RestartApp();
        game.ReachTitle();
        Assert.Empty(MailManager.mailList);
        // Listening begins before the second call. A code kept from before the restart would also
        // bring the count to 2, but without a referral request.
        var requests = game.Listen();
        ReferralConnector.GetReferralCode(codes.Add);
        game.RunUntil(() => codes.Count == 2);
        Assert.Contains(requests, request => request.Contains("referral"));
    });

    [Fact]
    public void TwoPlayersCompleteAReferralAndItsFirstMilestone()
    {
        using TemporaryFolder host = new(), first = new();
        // One server outlives all three starts, so both players meet on it, and its clock stands
        // still.
        using var server = new PlatformServer(host.path, () => new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc));
        // The two players share the server and its secrets but not a data folder, which keeps
        // their profiles apart.
        var friend = new LaunchOptions { server = server.url, secrets = Path.Combine(host.path, SecretsFile.NAME) };
        var inviter = friend with { dataFolder = first.path };

        Scenario.Run(game =>
        {
            Enter(game);
            game.Press("OpenReferral");
            game.Press("Copy");
            Dismiss(game);
            string code = Device.clipboard;
            // Carries the code out of this start, for the friend to type in the next.
            File.WriteAllText(Path.Combine(App.dataFolder, "code"), code);
            game.Press("Share");
            game.Run(1);
            Assert.Contains(code, Device.clipboard);
            Assert.NotNull(
                Texture.FromImage(File.ReadAllBytes(Path.Combine(LocalShareSheet.folder, "tempImage.jpeg"))));
            Assert.Equal(["{}"], Reports.Of("share_invite"));
        }, inviter);

        // The friend has to act between the inviter's two starts: the code must exist first, and
        // the milestone is reached only by its use.
        UseCode(File.ReadAllText(Path.Combine(first.path, "code")), friend);

        Scenario.Run(game =>
        {
            Enter(game);
            // The notice is up before the referral panel has been opened.
            Assert.True(ReferralConnector.isNotiDisplay);
            int gems = game.Profile.gem;
            game.Press("OpenReferral");
            // The first press pays 50 gems. The repeated one and the milestone not yet reached
            // must add nothing, so the total rises by 50 and not 100.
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
        // One code is all a player may enter, so the button no longer responds after it is
        // accepted.
        Assert.False(game.CanPress("FriendCode"));
    }, options);

    [Fact]
    public void AFailedReferralRequestFreesTheInputAndIsNotRemembered() => Scenario.Run(game =>
    {
        Enter(game);
        List<string> codes = [];
        // Each request now gets a 500, until the interceptor is taken away below.
        game.server.intercept = _ => Microsoft.AspNetCore.Http.Results.StatusCode(500);
        ReferralConnector.GetReferralCode(codes.Add);
        // Both conditions matter: the caller must get an answer despite the failure, and the
        // blocker over the input must be lifted.
        game.CatchErrors(() => game.RunUntil(() => codes.Count == 1 && !UIEventBlocker.isBlocking));
        game.server.intercept = null;
        ReferralConnector.GetReferralCode(codes.Add);
        game.RunUntil(() => codes.Count == 2);
        // A failure is answered with "-". The second call yields something else, so the failed
        // answer was not kept as the code.
        Assert.Equal([true, false], codes.Select(code => code == "-"));
    });

    [Fact]
    public void NoInvitationIsSharedWithoutACode() => Scenario.Run(game =>
    {
        Enter(game);
        game.Press("OpenReferral");
        game.Run(1);
        // The connection is cut after the panel has opened, so it is the press on Share that meets
        // the missing network.
        Device.isOnline = false;
        game.Press("Share");
        Assert.True(game.Shows(Localizer.Get("ERROR_CANT_CONNECT_INTERNET")));
        // Sharing writes to the clipboard, so an empty one means no invitation went out.
        Assert.Empty(Device.clipboard);
    });

    [Fact]
    public void APromotionShowsNeitherAnotherPagesPictureNorAnUnknownReward() => Scenario.Run(game =>
    {
        Enter(game);
        // A second page whose picture is a local file and whose reward names no known item.
        CrossPromotion.NoticeDataList.Add(
            new Notice { image_url = "file:///etc/passwd", coupon_code = "X", item_type = "Cake", item_quantity = 1 });
        // The popup has not been opened yet and is inactive, so an ordinary search would miss it.
        var popup = game.Find<CrossPromotionPopup>(includeInactive: true);
        popup.Open();
        popup.OnClickNext();
        game.Run(1);
        Assert.Equal((false, false), (popup._rawImage.sceneObject.activeSelf, popup._rewardGroup.activeSelf));

        // Going back must show both parts again, so a page that hides them does not leave them
        // hidden for the next.
        popup.OnClickPrev();
        Assert.Equal((true, true), (popup._rawImage.sceneObject.activeSelf, popup._rewardGroup.activeSelf));
    });

    [Theory]
    [InlineData("https://pexmoor.example/news", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void APromotionOpensOnlyWebAddressesFromItsPictureOrButtonAndPaysOnce(string address, bool isOpened) => Scenario.Run(game =>
    {
        Enter(game);
        List<string> opened = [];
        // Addresses are recorded instead of being opened on the machine running the test.
        Device.openAddress = opened.Add;
        var notice = CrossPromotion.NoticeDataList[0];
        notice.action_url = address;
        // Gold and gems are added together, so the check holds whichever of the two the promotion
        // pays.
        int wealth = game.Profile.gem + game.Profile.gold;

        game.Press("OpenPromotions");
        foreach (string follow in new[] { "Visit", "Promotion" })
        {
            game.Press(follow);
            Dismiss(game);
        }
        // The button and the picture each open a web address, hence 2, but the reward is paid once
        // for both. A refused address opens nothing and still pays.
        Assert.Equal((isOpened ? 2 : 0, wealth + notice.item_quantity),
            (opened.Count, game.Profile.gem + game.Profile.gold));
    });

    [Fact]
    public void TheReviewWaitsThreeRunsAfterLaterAndEndsWithAYes() => Scenario.Run(game =>
    {
        game.OpenLobby(_ => ReviewFlowController.OnNormalRunEnded(2));
        game.Press("No");
        game.Run(1);
        Assert.False(game.CanPress("Never"));
        game.Press("No");
        // After the second "No" the first and second runs leave the question unasked, and the
        // third raises it again.
        for (int run = 1; run <= 3; run++)
        {
            ReviewFlowController.OnNormalRunEnded(2);
            Assert.Equal(run == 3, ReviewFlowController.showReviewMessage);
        }

        game.OpenLobby();
        game.Run(1);
        // Dismiss presses OK on whatever appears, which answers the review question with a yes.
        Dismiss(game);
        ReviewFlowController.OnNormalRunEnded(2);
        Assert.Equal((true, false), (game.Profile.finishedReview, ReviewFlowController.showReviewMessage));
    });

    [Fact]
    public void TrackingIsExplainedAgainOnAnotherDayUntilThePlayerAgrees() => Scenario.Run(game =>
    {
        game.Launch();
        // Set before the title is passed, so the game starts with the tracking question switched
        // on.
        game.Answer("GET /pexmoor",
            $$"""{"version":"{{game.server.liveVersion}}","status":"SUCCESS","idfa_toggle":"1"}""");
        Enter(game);
        game.UnlockChapter(2);
        // Days to skip and the answer to give, null meaning no question may appear. It is asked,
        // not repeated the same day, asked again a day later, and not after the player has agreed.
        foreach (var (days, answer) in new[] { (0, "No"), (0, null), (1, "OK"), (1, null) })
        {
            game.SkipTime(TimeSpan.FromDays(days));
            game.OpenLobby(_ => IDFAController.OnRunEnded());
            Assert.Equal(answer != null, Dialog.top is DialogQuestionIDFA);
            if (answer != null) game.Press($"DialogQuestionIDFA/{answer}");
        }
        Assert.Equal(["""{"result":"later"}""", """{"result":"yes"}"""], Reports.Of("idfa_desc_choice"));
    });

    [Fact]
    public void RemindersKeepTheirDistanceAndTheNightFree()
    {
        // Deliberately out of order. 08:59 and 23:30 fall in the night, and 11:00 is two minutes
        // from 11:02, which stands earlier in the list and therefore wins. 15:00 is far enough
        // away to stay.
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
        // The wish has to be set before the pause, since pausing is what schedules the reminders.
        game.Profile.config.isAcceptNotification = isWanted;
        App.SetPaused(true);
        // Counted by their text, so other notifications in the same file do not disturb the
        // number.
        Assert.Equal(count, LocalNotifications.file.Read()
            .Count(line => line.Text("body") == Localizer.Get("NOTIFICATION_BODY_2")));
    });
}
