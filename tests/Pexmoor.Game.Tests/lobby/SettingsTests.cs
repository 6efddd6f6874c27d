/*
 * Exercises the settings from the lobby and from the pause screen: profile choices, language,
 * help, credits, the web view and the support mail. Most tests open a tab through OpenSettings,
 * press controls by name, and compare the profile, the shown texts or the reported events. The
 * kill test launches the game twice on one data folder to see what reached the disk, and the page
 * reader is called directly, without a game.
 */
using Pexmoor.Desktop;
using Pexmoor.Standins;

namespace Pexmoor.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void ChoicesGoIntoTheProfileAndOnlyTheLastSchemeIsReported() => Scenario.Run(game =>
    {
        game.OpenSettings("GameTab");
        var config = game.Profile.config;
        game.Press("Music");
        game.Press("Notifications");
        Assert.Equal((false, true, false), (config.isPlayBgm, config.isPlaySfx, config.isAcceptNotification));
        // A tile that is switched off is dimmed to half alpha, and its switch reads "Off".
        Assert.Equal(0.5f, game.Find<UIConfig>()._bgmGroup.alpha);
        Assert.True(game.Shows("Off"));
        Assert.False(game.CanPress("AdTracking"));

        game.Press("ControlsTab");
        game.Press("LeftHand");
        game.Press("ButtonDash");
        // The sensitivity slider goes with the swipe scheme, so it cannot be pressed while the
        // dash is on a button.
        Assert.False(game.CanPress("Sensitivity"));
        game.Press("SwipeDash");
        game.Step();
        Vector2 slider = game.Find<Slider>().transform.position;
        // The drag starts at the slider's own position. 200 to the right stores 8, and the same
        // distance to the left stores 0 in the kill test.
        game.Drag(slider, slider + new Vector2(200, 0));
        Assert.Equal((false, 8), (config.rightHanded, config.snstv08));

        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
        game.Run(0.5f);
        // Two schemes were pressed, but the log may hold one report, with the later choice. It is
        // read after two back presses have closed the settings.
        var report = Assert.Single(EventFile.analytics.Read(), entry => entry.Text("event") == "config_control_setting");
        Assert.Contains("swipe", report.ToJsonString());
    });

    [Fact]
    public void TheVibrationTileComesWithAMotorAndReportsEachChoice() => Scenario.Run(game =>
    {
        game.OpenSettings("GameTab");
        Assert.False(game.CanPress("Vibration"));

        // An empty delegate is enough to count as a motor. The lobby is opened again after it is
        // set, so that the settings come up with the motor present.
        Haptics.motor = _ => { };
        game.Open(LobbyEntry.SCENE_NAME);
        game.Press("Settings");
        game.Press("GameTab");
        var config = game.Profile.config;
        // The starting value is read and not assumed, and the expected alpha and report order
        // follow from it: a start at on gives "false", then "true".
        bool wasOn = config.isPlayHaptic;
        game.Press("Vibration");
        Assert.Equal(!wasOn, config.isPlayHaptic);
        Assert.Equal(wasOn ? 0.5f : 1, game.Find<UIConfig>()._vibrationGroup.alpha);
        game.Press("Vibration");
        Assert.Equal(wasOn, config.isPlayHaptic);

        string[] states = wasOn ? ["false", "true"] : ["true", "false"];
        Assert.Equal(states.Select(state => $$"""{"state":"{{state}}"}"""), Reports.Of("config_vib_setting"));
    });

    [Fact]
    public void ThePauseScreenSwitchesLanguageAndSchemeAndTheBackKeyClosesOneThingAtATime() => Scenario.Run(game =>
    {
        game.OpenArena();
        game.Press("Pause");
        game.Press("Settings");
        game.Press("Language");
        game.Press("zh_tw");
        Assert.Equal((41, Localizer.Language.ZH_TW), (game.Profile.config.systemLanguage, Localizer.currentLanguage));
        // Single also proves that the toggle moved, since two lit buttons would throw.
        Assert.Equal("zh_tw", game.Find<DialogLanguageSetting>().languageButtons.Single(b => b.toggle).localizeTarget);
        Assert.True(game.Shows("音樂"));

        // This press closes the language dialog alone, which leaves the settings open for
        // ControlsTab. The next one closes the settings and leaves the pause screen for Resume.
        game.PressKey(Key.Escape);
        game.Press("ControlsTab");
        game.Press("ButtonDash");
        game.PressKey(Key.Escape);
        game.Press("Resume");
        game.Run(0.2f);
        // The stick on screen shows that the new scheme reached the run that was already going.
        Assert.True(game.CanPress("DashStick"));
    });

    /// <summary>The game is killed a moment after the choice, with no frame to save the rest of the profile in.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChosenLanguageAndSensitivitySurviveAKill(bool inRun)
    {
        // Both launches use this folder, so the second can know of the first what was written here
        // and nothing else.
        using var data = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = data.path };
        Scenario.Run(game =>
        {
            game.PassTitle(skipTutorial: true);
            if (inRun)
            {
                game.EnterRun();
                game.Run(1);
                game.Press("Pause");
            }
            game.Press("Settings");
            game.Press("ControlsTab");
            game.Step();
            Vector2 slider = game.Find<Slider>().transform.position;
            game.Drag(slider, slider - new Vector2(200, 0));
            game.Press("GameTab");
            game.Press("Language");
            game.Press("es");
            game.Run(0.1f);
            // Checked in memory before the kill, so that a wrong value in the second launch points
            // at saving and not at the slider.
            Assert.Equal(0, game.Profile.config.snstv08);
            Environment.Exit(0);
        }, device);

        Scenario.Run(game =>
        {
            game.ReachTitle();
            Assert.Equal((Localizer.Language.ES, 0), (Localizer.currentLanguage, game.Profile.config.snstv08));
        }, device);
    }

    [Fact]
    public void ANewLanguageReachesTheChapterBehindThePanel() => Scenario.Run(game =>
    {
        game.OpenSettings("GameTab");
        game.Press("Language");
        game.Press("es");
        game.Run(0.5f);
        string spanish = Localizer.Get("CHAPTER_NAME_1", Localizer.Language.ES);
        // The lobby shows a chapter with its number, as in "2. Quarry", so the name is looked for
        // inside a text and without regard to case.
        Assert.Contains(game.ShownTexts(), text => text.Contains(spanish, StringComparison.OrdinalIgnoreCase));
    });

    [Fact]
    public void HelpPagesGoRoundAndCreditsRollUntilTapped() => Scenario.Run(game =>
    {
        game.OpenSettings("GameTab");
        game.Press("Help");
        // From the first page, Previous wraps round to the last, the one about rooms, and Next
        // wraps back to the first.
        game.Press("Previous");
        Assert.True(game.Shows(Localizer.Get("HELP_ROOMS_KEYS")));
        game.Press("Next");
        Assert.True(game.Shows(Localizer.Get("HELP_MOVE_KEYS")) && !game.Shows(Localizer.Get("HELP_ROOMS_KEYS")));
        game.PressKey(Key.Escape);

        game.Press("AccountTab");
        game.Press("Credits");
        var roll = game.Find<UICredit>()._scroll.content;
        // The pointer stays down for a second, and the roll is measured from its release. For 0.4
        // seconds it must rest within 1, then move 50 to 80 in the second that follows.
        game.Drag((360, 500), (360, 600), release: false);
        game.Run(1);
        game.PointerUp();
        float released = roll.anchoredPosition.y;
        game.Run(0.4f);
        Assert.Equal(released, roll.anchoredPosition.y, tolerance: 1);
        game.Run(1);
        Assert.InRange(roll.anchoredPosition.y - released, 50, 80);

        game.Tap((360, 640));
        game.Run(0.5f);
        Assert.True(game.CanPress("Credits"));
    });

    [Fact]
    public void TheWebViewFollowsLinksInTheCurrentLanguageAndSaysWhenAPageFails() => Scenario.Run(game =>
    {
        game.OpenSettings("AccountTab");
        // Changed after the settings were opened, so the pages have to ask for the language at the
        // time of the press. The link is then pressed by its Spanish words.
        Localizer.SetLanguage(Localizer.Language.ES);
        game.Press("Terms");
        Expect("SITE_TERMS_TEXT");
        Assert.False(game.CanPress("WebBack"));
        game.Press("Privacidad");
        Expect("SITE_PRIVACY_TEXT");
        // With a page behind it, the back key goes back one page and leaves the view open. On the
        // failed page below there is none, and the same key closes the view.
        game.PressKey(Key.Escape);
        Expect("SITE_TERMS_TEXT");
        game.Press("WebForward");
        Expect("SITE_PRIVACY_TEXT");
        game.Press("CloseWeb");

        game.Answer("GET /portals", "", status: 503);
        game.Press("Support");
        Expect("WEB_PAGE_FAILED");
        game.PressKey(Key.Escape);
        Assert.True(game.CanPress("Support"));

        // A page arrives some frames after the press, so its text is awaited for up to a second.
        void Expect(string key) => game.RunUntil(() => game.Shows(Localizer.Get(key)), seconds: 1);
    });

    [Fact]
    public void TheSupportMailIsSignedAndNeedsAConnection() => Scenario.Run(game =>
    {
        game.ReachTitle();
        var opened = new List<string>();
        Device.openAddress = opened.Add;
        SupportMail.Open("Q & A", "Hello");
        // The ampersand must be escaped or it would end the subject early: "Q & A" becomes
        // Q%20%26%20A after the prefix "[PM] ".
        Assert.StartsWith($"mailto:{NetworkConfig.MAIL_TO}?subject=%5BPM%5D%20Q%20%26%20A&body=Hello", opened[0]);
        Assert.Contains($"ID : {LoginManager.instance.pid}", Uri.UnescapeDataString(opened[0]));

        Device.isOnline = false;
        SupportMail.Open("Q & A", "Hello");
        game.Run(0.5f);
        // Still the one address from before: offline, a message is shown and no mail is opened.
        Assert.Single(opened);
        Assert.True(game.Shows(Localizer.Get("ERROR_CANT_CONNECT_INTERNET")));
    });

    [Fact]
    public void APageIsReducedToItsWordsAndItsLinksToOtherPages()
    {
        // The sample has markup inside a script string, an upper-case tag, an entity, an unclosed
        // paragraph and a line break within a sentence. Title and script leave no words, the break
        // becomes a single space, "../next" is resolved against the page's address, and the file
        // link keeps its text but loses its link.
        const string HTML = """
            <title>Tab</title><script>let a = "<p>no</p>";</script><H1>Q &amp; A</H1>
            <p>One <b>bold</b>
            word<p><a href="../next">Next</a><a href="file:///etc/passwd">Local</a>
            """;
        Assert.Equal(
            [new("Q & A", isHeading: true), new("One bold word"), new("Next", link: new("http://site/next")), new("Local")],
            WebPage.Read(HTML, new Uri("http://site/faq/")).ToArray<WebPage.Block>());
    }
}
