/*
 * Plays the intro and the first lessons, and checks the overlay that shows their text boxes and
 * click points. Begin skips the intro and reads the first box, ReachTheSlimes carries on from
 * there to the second stage, so it must come after Begin. Both rely on ReadTextBox, which follows
 * the overlay until it has nothing more to press. The queue test builds its own overlay in the
 * lobby instead.
 */
namespace Pexmoor.Game.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Null until a tutorial or CreateOverlay has made the overlay, so tests read it after one of
    /// these.
    /// </summary>
    private static TutorialOverlay overlay => TutorialOverlay.inst!;

    [Fact]
    public void SkippingTheIntroAsksFirstAndPausesMeanwhile() => Scenario.Run(game =>
    {
        game.PassTitle();
        game.Press("SkipIntro");
        // Longer than a moment on purpose: with the question open, the intro must not run to its
        // end.
        game.Run(20);
        Assert.False(GameManager.introDone);
        game.Press("No");
        game.Run(1);
        Assert.Equal(1, Clock.timeScale);

        var skip = game.Find<UIIntroSkip>();
        game.Press("SkipIntro");
        game.Press("OK");
        game.RunUntil(() => InGameTutorial.isWorking, 2);
        game.Run(0.5f);

        // The intro's own end may come after the skip, and must not take back the tutorial's pause.
        skip.SkipIntro();
        Assert.Equal(0, Clock.timeScale);
    });

    [Fact]
    public void TheLessonsCanBeTakenWithTheMouseAlone() => Scenario.Run(game =>
    {
        Begin(game);
        game.Run(1);
        Assert.True(overlay.gestureGuide.isActiveAndEnabled);
        Assert.True(game.Shows("Drag anywhere"));

        // 100 units in 0.6 seconds counts as walking, and the pointer is held until the lesson has
        // registered it. The later drag, 200 units in 0.08 seconds, is a flick and has to start a
        // dash.
        game.Drag((360, 400), (360, 500), seconds: 0.6f, release: false);
        game.RunUntil(() => overlay.isProgress);
        game.PointerUp();
        while (game.TryFollowTutorial()) game.Step();
        Assert.False(overlay.gestureGuide.isActiveAndEnabled);

        game.Drag((360, 400), (360, 600), seconds: 0.08f);
        game.RunUntil(() => InstanceContainer.player.isDashing, 0.2f);
    });

    [Fact]
    public void AWalkThroughTheFirstDoorWithoutAPressGoesOnToTheFight() => Scenario.Run(game =>
    {
        Begin(game);
        ReachTheSlimes(game);
        Assert.False(overlay.gestureGuide.isActiveAndEnabled);
        Assert.True(game.Shows("Let go"));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void TheLastSlimeDropsOnePerkEvenIfItDiesWithTheOthers(int framesApart) => Scenario.Run(game =>
    {
        Begin(game);
        ReachTheSlimes(game);
        var lastFall = Vector2.zero;
        // Copied to a list first, because the kills may change the set of slimes during the loop.
        foreach (var slime in Scenes.FindAll<SlimeActor>().ToList())
        {
            lastFall = slime.transform.position;
            slime.health.ForceDie();
            // With 0 no frame passes between the kills, so they fall together. The last one in the
            // loop still decides where the perk lies.
            game.Step(framesApart);
        }
        game.Step(2);
        var perk = Assert.Single(Scenes.FindAll<CustomModuleRewardItem>());
        Assert.InRange(Vector2.Distance(perk.transform.position, lastFall), 0, 1.5f);
        game.RunUntil(() => InstanceContainer.uiRandomReward.isShown);
    });

    /// <summary>
    /// Health is 250, so a tenth is 25. A hit of 224 leaves 26 and stands, while 225 would leave
    /// exactly 25, and the player is back at 250 instead.
    /// </summary>
    [Theory]
    [InlineData(224, 26)]
    [InlineData(225, 250)]
    public void NoHitTakesThePlayerDownToATenth(int damage, int healthLeft) => Scenario.Run(game =>
    {
        Begin(game);
        var health = InstanceContainer.player.health;
        health.ReceiveDamage(new AttackInfo { damage = damage, customTeam = Team.EType.Enemy });
        Assert.Equal((healthLeft, 250), (health.value, health.maxValue));
    });

    [Fact]
    public void QueuedStepsAreShownOneAfterAnother() => Scenario.Run(game =>
    {
        game.OpenLobby();
        TutorialManager.instance.CreateOverlay();
        overlay.ShowTextBox(new("One#two, and more words", TextBoxState.Scared), new("Three"));
        overlay.ShowTextBox(new TextBoxContent("Four", TextBoxState.Go));
        overlay.ShowClickPoint("Shop_Menu_Button", dimmed: true);
        overlay.ShowClickPoint("Weapon_Menu_Button", dimmed: false);

        // After the first press the whole text stands there, with its # turned into a line break.
        // The second press goes on to the next box.
        game.PressKey(Key.Space);
        Assert.True(game.Shows("One\ntwo, and more words"));
        game.PressKey(Key.Space);
        List<string> seen = [];
        for (int text = 0; text < 2; text++)
            game.TryFollowTutorial(() => seen.Add($"{overlay._textBoxController._contentText.text} {Pose()}"));
        Assert.Equal(["Three mascot/sad", "Four mascot/pointing"], seen);

        var menu = game.Find<FlexButtonGroup>();
        // The same tap does nothing on the dimmed step, so the play tab stays active until the
        // point itself is pressed. On the undimmed step it activates the weapons tab and ends the
        // queue.
        game.Tap((360, 900));
        Assert.Equal(TabGroup.PLAY, menu.prevActivateButton);
        game.Press("TutorialPoint");
        Assert.Equal(TabGroup.SHOP, menu.prevActivateButton);
        game.Tap((360, 900));
        Assert.Equal((TabGroup.WEAPONS, false), (menu.prevActivateButton, overlay.isProgress));

        static string Pose() => Scenes.FindAll<Image>().Single(image => image.name == "Pose").sprite!.path;
    });

    [Fact]
    public void ARestartClosesTheOverlayOfTheScriptThatItEnds() => Scenario.Run(game =>
    {
        Begin(game);
        GameManager.ForceRestartApp();
        game.Run(1);
        Assert.Equal((false, false), (TutorialManager.isTutorialWorking, ProfileManager.pauseSave));
        // Starting over proves that the ended script left nothing behind that blocks a new one.
        Begin(game);
    });

    /// <summary>Up to the moment at which the player may first walk.</summary>
    private static void Begin(GameDriver game)
    {
        game.PassTitle();
        game.Press("SkipIntro");
        game.Press("OK");
        ReadTextBox(game);
    }

    private static void ReachTheSlimes(GameDriver game)
    {
        // Placing the player just below the door takes him there with no pointer input, which is
        // the case that the first-door test is about.
        InstanceContainer.player.transform.position = game.Find<TutorialDoor>().transform.position + Vector3.down * 0.5f;
        ReadTextBox(game);
        Assert.NotNull(Scenes.Get("Tutorial Stage 2"));
    }

    private static void ReadTextBox(GameDriver game)
    {
        // The box comes up some frames after its cause, so the button is awaited before the steps
        // are followed.
        game.RunUntil(() => game.CanPress("TutorialNext"));
        while (game.TryFollowTutorial()) game.Step();
    }
}
