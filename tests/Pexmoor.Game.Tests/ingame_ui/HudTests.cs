/*
 * Tests the in-game display: the strip of rooms, the wave timer, the boss bar, the zone banner,
 * the pause panel and the texts that change with the language. Simple cases open a bare arena and
 * call the indicator controller directly. Those that depend on the course of a run, such as perk
 * picks or reaching the boss, go through StagedRun. Expected positions are compared with other
 * parts of the same display rather than fixed coordinates.
 */
using Pexmoor.Content;
using static InGame.System.MapIcon.StageType;

namespace Pexmoor.Game.Tests;

public class HudTests
{
    /// <summary>
    /// Looked up on each use, so a test gets the controller of the scene it has just opened.
    /// </summary>
    private static UIIndicatorController hud => InstanceContainer.indicatorController;

    [Fact]
    public void TheStripNumbersRoomsOnlyAndScrollsToTheOneInPlay() => Scenario.Run(game =>
    {
        game.OpenArena();
        var strip = hud.mapSequenceController;
        // The 5 is the number of rooms already counted, so numbering starts at 6. The dice event
        // shows a question mark and uses up no number, which makes the room after it 8, and the
        // boss shows its word instead.
        strip.Initialize(5, ["Stage1 3", "Stage1 8", "Event Dice", "Stage1 2", "Stage1 Boss"]);
        Assert.Equal(
            [(Normal, "6"), (ModuleDrop, "7"), (EncountEvent, "?"), (Normal, "8"), (Boss, "BOSS")],
            strip.icons.Select(icon => (icon.type, icon._stageText.text)));

        strip.SetPosition(0);
        game.Step();
        float start = strip.icons[0].transform.position.x;
        strip.SetPosition(3);
        game.Step();
        // The strip moves under a fixed spot: the fourth icon must come to rest where the first
        // one stood.
        Assert.Equal(start, strip.icons[3].transform.position.x, tolerance: 0.01f);
        Assert.Equal([strip.icons[3]], strip.icons.Where(icon => icon.highlighted));
    });

    [Fact]
    public void NoIconOfTheStripIsShownCutByItsWindow() => Scenario.Run(game =>
    {
        game.OpenArena();
        var strip = hud.mapSequenceController;
        strip.InitializeInTutorial();
        game.Step();
        AssertWholeOrHidden(strip);
        // The last icon of the tutorial's strip has to be visible from the start.
        Assert.True(strip.icons[^1].isShown);

        strip.Initialize(0, ["Stage1 1", "Stage1 2", "Stage1 3", "Event Dice", "Stage1 4", "Stage1 5", "Stage1 Boss"]);
        // Goes through every position, since the icons near the window's edges change with each
        // one.
        for (int position = 0; position < strip.icons.Count; position++)
        {
            strip.SetPosition(position);
            game.Step();
            AssertWholeOrHidden(strip);
        }
    });

    /// <summary>
    /// Requires both sides of each visible icon to lie within the window, give or take half a unit,
    /// so an icon that would be cut has to be hidden. Hiding them all would satisfy that too, so
    /// the icon in play must also be visible.
    /// </summary>
    private static void AssertWholeOrHidden(MapSequenceController strip)
    {
        var window = strip.GetComponentsInChildren<UIRect>().First(part => part.name == "Window").worldCorners;
        foreach (var icon in strip.icons.Where(icon => icon.isShown))
        {
            var body = icon._body.worldCorners;
            Assert.InRange(body[0].x, window[0].x - 0.5f, window[2].x + 0.5f);
            Assert.InRange(body[2].x, window[0].x - 0.5f, window[2].x + 0.5f);
        }
        // The position can be negative before any room is entered, in which case the first icon is
        // the one required.
        Assert.Contains(strip.icons[Math.Max(strip.currentPosition, 0)], strip.icons.Where(icon => icon.isShown));
    }

    [Fact]
    public void TheWaveTimerRunsDownStandsInAPauseAndFoldsOnTheLastWave() => Scenario.Run(game =>
    {
        game.OpenArena();
        hud.SetWave(1, waveTime: 4.3f, 2, UIIndicatorController.WAVE_TEXT_FORMAT);
        game.Run(2.3f);
        game.Press("Pause");
        game.Run(3);
        // Some 2.3 of the 4.3 seconds were played, leaving about half. Had the 3 seconds of pause
        // counted, the timer would have run out.
        Assert.Equal(0.5f, hud._timerSlider.fillAmount, tolerance: 0.05f);

        game.Press("Resume");
        hud.SetWave(2, waveTime: 4.3f, 2, UIIndicatorController.WAVE_TEXT_FORMAT);
        game.Run(0.5f);
        Assert.True(game.Shows("WAVE 2 / 2"));
        // Wave 2 of 2 is the last, so its timer is hidden although a wave time was given.
        Assert.False(hud._waveTimerGroup.sceneObject.activeSelf);
    });

    [Fact]
    public void TheBossBarShowsTheRescaledHealthAndLeavesWithTheBoss() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        arena.hero.shotAble = false;
        // The multiplier is static and must be set before the boss spawns. At 0.5 the bar stands
        // half full, while the text gives the boss's current health.
        ChapterSystem.bossHpMultiplier = 0.5f;
        var template = ActorKit.Build(new Actor(), "Boss", Team.EType.Enemy, radius: 1).AsBoss();
        var boss = arena.Spawn(template, (0, 3), "ch1_boss").Require<Health>();
        game.Step(2);
        Assert.True(game.Shows($"HP {boss.value}"));
        Assert.Equal(0.5f, hud._bossHpSliderFore.fillAmount, tolerance: 0.01f);

        var glide = hud._bossHpGroup.Require<UIPositionSetter>();
        // Two frames in, the bar is still more than 50 units left of its destination, which shows
        // that it slides in rather than appearing in place.
        Assert.True(glide.targetTransform.anchoredPosition.x < glide.destAnchoredPosition.x - 50);
        game.Run(2);
        Assert.Equal(glide.destAnchoredPosition, glide.targetTransform.anchoredPosition);

        boss.ImmediateDie();
        game.Run(1.8f);
        Assert.False(hud._bossHpGroup.sceneObject.activeSelf);
    });

    [Fact]
    public void TheBannerWaitsForAPickAndTheBackgroundPausesOnlyAFight() => Scenario.Run(game =>
    {
        _ = new StagedRun(game);
        // The run opens with a banner of its own, which has to finish before another is requested.
        game.RunUntil(() => !ChapterCheckPointDisplayer.activated);
        ChapterSystem.TryShowModuleReward(ChapterSystem.ModuleRewardType.Normal);
        // Both indices count from zero, so sub-chapter 1 reads as "Zone 2".
        ChapterCheckPointDisplayer.instance!.Show(chapter0: 0, subChapter0: 1);
        App.SetPaused(true);
        App.SetPaused(false);
        game.Run(1);
        // While the pick is open, neither the banner nor the pause panel may appear, even though
        // the app has been paused and resumed.
        Assert.False(game.Shows("Zone 2") || hud._uiPause.isShown);

        game.Press("Offer0");
        game.Press("TakePerk");
        game.RunUntil(() => game.Shows("Zone 2"));
        App.SetPaused(true);
        // With the pick finished and the fight under way, the same pause does bring up the panel.
        Assert.True(hud._uiPause.isShown);
    });

    [Fact]
    public void ALanguageChosenDuringARunReachesTheHudAtOnce() => Scenario.Run(game =>
    {
        var run = new StagedRun(game);
        run.SkipToBoss();
        game.Press("Pause");
        game.Press("Settings");
        game.Press("Language");
        game.Press("jp");

        var (strip, weapon) = (hud.mapSequenceController, run.director.currentPlayerWeaponID);
        // No frame is run after the language is pressed, so the texts must have changed within
        // that press.
        Assert.Equal(
            ("ボス", "ボス", "温室 エリア2", DataContainer.GetWeaponName(weapon, run.director.currentPlayerWeaponLevel)),
            (hud._mainText.text, strip.icons[^1]._stageText.text, strip._subChapterName.text, hud._currentWeaponName.text));
        string english = Localizer.Get(TableManager.GetTable<WeaponInfoTable>()[weapon].nameKey, Localizer.Language.EN_US);
        // The expected weapon name above comes from a lookup that could itself have answered in
        // English. This check rules that out.
        Assert.DoesNotContain(english, hud._currentWeaponName.text);
    });

    [Fact]
    public void TheBossLineIsInThePlayersLanguageAndAHeroStartedAgainKeepsOneGauge() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        Localizer.SetLanguage(Localizer.Language.ES);
        hud.InitializeMode(UIIndicatorController.InfoMode.Boss);
        Assert.Equal("JEFE", hud._mainText.text);

        // A second Initialize on the same health must not add another gauge beside the first.
        arena.hero.health.Initialize(500);
        game.Step();
        Assert.Single(Scenes.FindAll<PlayerGaugeIndicator>());
    });
}
