/*
 * Plays the lobby walkthroughs from start to end with a bot, the keyboard or taps, and checks the
 * saved flags, the reported events and the state after a kill or a scene change. The kill test has
 * two phases: PlayAndKeepEverySave plays once and copies the data folder after each save it sees,
 * then GoOn continues from each copy. GoOn serves the first play as well, so both phases must end
 * in the same profile. The other tests start at a due walkthrough through OpenWalkthrough.
 */
using Pexmoor.Desktop;
using Pexmoor.Standins;
using static Common.ProfileData;

namespace Pexmoor.Game.Tests;

public sealed class WalkthroughTests
{
    /// <summary>
    /// The four lowest bits, 1 + 2 + 4 + 8. The first run leaves 3, and the weapon and lab
    /// walkthroughs add the remaining 12.
    /// </summary>
    private const int ALL_DONE = 15;

    /// <summary>The steps of the first run as the player meets them: the perk is picked up before its lesson ends.</summary>
    private static readonly string[] FUNNEL =
    [
        "f_intro", "f_tutorial_move", "f_tutorial_dash", "f_tutorial_stage1", "f_tutorial_wave1",
        "f_tutorial_stage1_module", "f_tutorial_module", "f_tutorial_wave2", "f_tutorial_stage2", "f_tutorial_stage3",
        "f_tutorial_stage3_module", "f_tutorial_boss", "f_tutorial_lobby", "f_tutorial_shop", "f_tutorial_inven",
        "f_tutorial_end",
    ];

    /// <summary>What a kill leaves is what was last saved, so every save of the way is started from again.</summary>
    [Fact]
    public void ANewPlayerReachesChapterOneWithOneGloveWhereverTheGameIsKilled()
    {
        using var folder = new TemporaryFolder();
        string saves = Directory.CreateDirectory(Path.Combine(folder.path, "saves")).FullName;
        PlayAndKeepEverySave(saves, new LaunchOptions { dataFolder = Path.Combine(folder.path, "device") });

        string[] kills = Directory.GetDirectories(saves);
        // Guards against a pass with hardly any copies to continue from.
        Assert.True(kills.Length >= 3);
        // Each copy is the data folder of one launch, so the parallel games do not write into each
        // other's saves.
        Parallel.ForEach(kills, kill => Scenario.Run(GoOn, new LaunchOptions { dataFolder = kill }));
    }

    /// <summary>A button that a step only shows, which the player cannot afford or must not use, has no hand.</summary>
    [Fact]
    public void TheHandPointsOnlyWhereAPressDoesSomething() => Scenario.Run(game =>
    {
        game.OpenWalkthrough(TutorialFlag.Lobby);
        var pointed = new Dictionary<string, (bool hand, bool hint)>();
        game.FollowTutorial(() =>
        {
            // Steps without a target button or with a hidden pointer are left out. A button that
            // is pointed at again overwrites its earlier entry.
            if (Scenes.Find<ButtonPointedClicker>() is not { targetButton: { } target } pointer) return;
            if (!pointer.sceneObject.activeInHierarchy) return;
            pointed[target._id] =
                (pointer._handImageTransform.sceneObject.activeInHierarchy, pointer._tapOnHint.activeInHierarchy);
        });
        // A pair reads (hand, hint). The first two buttons are merely shown, so the hint to tap on
        // replaces the hand, while the last two must really be pressed.
        Assert.Equal((false, true), pointed[ButtonId.EQUIP_INFO_LEVEL_UP]);
        Assert.Equal((false, true), pointed[ButtonId.EQUIP_INFO_DISMANTLE]);
        Assert.Equal((true, false), pointed[ButtonId.CHEST_GATCHA]);
        Assert.Equal((true, false), pointed[ButtonId.EQUIPMENT_FUSE]);
    });

    [Fact]
    public void AHastyPlayerMissesNoStepOnTheKeyboard() => Scenario.Run(game =>
    {
        game.OpenWalkthrough(TutorialFlag.Lobby);
        game.RunUntil(() => TutorialManager.isTutorialWorking);
        // The bound ends the loop if the walkthrough gets stuck, and the checks below then fail.
        for (int press = 0; press < 1000 && TutorialManager.isTutorialWorking; press++) game.PressKey(Key.Space);
        game.RunUntil(() => ChapterSystem.isPlayingNow);
        Assert.Equal((ALL_DONE, 1), (game.Profile.tutorialFlag, game.Profile.inventory.Count));
    });

    /// <summary>
    /// Between two steps the back key could close the panel that the next one is about, which logs an error, or open
    /// a question under the overlay that cannot be answered until the walkthrough ends. Taps at two paces reach
    /// different frames between the steps.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void TheBackKeyOpensNoPopupAtAnyMomentOfTheWalkthrough(int pressesPerTap) => Scenario.Run(game =>
    {
        game.OpenWalkthrough(TutorialFlag.Lobby);
        game.RunUntil(() => TutorialManager.isTutorialWorking);
        var opened = new List<string>();
        for (int press = 0; press < 4000 && TutorialManager.isTutorialWorking; press++)
        {
            game.PressKey(Key.Escape);
            if (Dialog.top is { } popup) opened.Add($"{popup.GetType().Name} at press {press}");
            // The back key goes in on each pass, a tap on the last of each group: with 8, at
            // presses 7, 15, 23 and so on. The back key thus also meets the frames between two
            // taps.
            if (press % pressesPerTap == pressesPerTap - 1 && new[] { "TutorialNext", "TutorialPoint" }.FirstOrDefault(game.CanPress) is { } tap)
                game.Press(tap);
        }
        // Without repeats and cut to five, so that a failure stays readable.
        Assert.Empty(opened.Distinct().Take(5));
        // Tells a finished walkthrough from one that merely used up the 4000 presses.
        Assert.False(TutorialManager.isTutorialWorking);
    });

    [Theory]
    [InlineData(TutorialFlag.Lobby)]
    [InlineData(TutorialFlag.NewWeapon)]
    public void ThePointingHandStaysWhollyOnScreenAtEveryButton(TutorialFlag due) => Scenario.Run(game =>
    {
        game.OpenWalkthrough(due);
        int pointed = 0;
        game.FollowTutorial(beforeClick: () =>
        {
            if (Scenes.Find<ButtonPointedClicker>() is not { } pointer) return;
            var hand = pointer._handImageTransform.sceneObject.GetComponentInChildren<Image>()!.uiRect;
            // Corners are checked and not the centre, since a hand beside a button at the edge
            // could stick out with its centre still inside.
            Assert.All(hand.worldCorners, corner => Assert.InRange(corner.x, 0, Screen.WIDTH));
            pointed++;
        });
        // Without this count, a walkthrough that never points would pass.
        Assert.True(pointed >= 3);
    });

    [Fact]
    public void TheWeaponAndLabWalkthroughsRunOnceWhenDue() => Scenario.Run(game =>
    {
        game.OpenWalkthrough(TutorialFlag.NewWeapon, TutorialFlag.ExLab);
        // The back key before each click must neither close a panel that a step needs nor end the
        // walkthrough.
        game.FollowTutorial(beforeClick: () => game.PressKey(Key.Escape));
        Assert.Equal((ALL_DONE, -1), (game.Profile.tutorialFlag, game.Profile.rentedWeapon));
        Assert.True(game.CanPress("LabButton"));

        // Asks for due walkthroughs again: with the flags complete, none may start.
        TutorialManager.instance.LobbyTutorialCheck();
        Assert.False(TutorialManager.isTutorialWorking);
    });

    [Fact]
    public void NeitherIsDueAtLevelSevenWithTheLabLocked() => Scenario.Run(game =>
    {
        // 3 marks the earlier flags as done, which leaves the weapon and lab walkthroughs as the
        // ones that could start.
        game.OpenLobby(profile => (profile.tutorialFlag, profile.level) = (3, 7));
        Assert.Equal((false, false, 3), (TutorialManager.isTutorialWorking, ProfileManager.pauseSave, game.Profile.tutorialFlag));
    });

    [Fact]
    public void AWalkthroughThatDiesWithTheLobbyClosesItsOverlay() => Scenario.Run(game =>
    {
        game.OpenWalkthrough(TutorialFlag.ExLab);
        game.Run(1);
        // Saving is paused while the walkthrough runs. If its end with the scene did not lift the
        // pause, later progress would go unsaved.
        Assert.True(ProfileManager.pauseSave);
        game.Open("Title");
        game.Step();
        Assert.Equal((null, false), (TutorialOverlay.inst, ProfileManager.pauseSave));
    });

    private static void PlayAndKeepEverySave(string saves, LaunchOptions options) => Scenario.Run(game =>
    {
        game.ReachTitle();
        DateTime? lastSave = null;
        game.onFrame += () =>
        {
            // Runs in each frame and copies when the save time has changed. The frame number gives
            // each copy a folder of its own.
            if (ProfileManager.lastSavedTime == lastSave) return;
            lastSave = ProfileManager.lastSavedTime;
            Copy(game.options.dataFolder!, Path.Combine(saves, $"{Clock.frameCount}"));
        };
        GoOn(game);
        Assert.InRange(game.Profile.gold, 80, 100);

        string[] funnel = [.. EventFile.analytics.Read().Select(entry => entry.Text("event") ?? "")
            .Where(name => name == "f_intro" || name.StartsWith("f_tutorial_", StringComparison.Ordinal))];
        // Compares order and count too, so a step that is reported twice or too early fails.
        Assert.Equal(FUNNEL, funnel);
        Assert.Equal(["""{"Success":"True"}"""], Reports.Of("tutorial_done", "facebook"));
        Assert.Equal((1, 1), (Reports.Of("ua_tutorial_end").Length, Reports.Of("ua_tutorial_end", "facebook").Length));
        Assert.Single(EventFile.attribution.Read(), entry => entry.Text("event") == "TutorialComplete");
    }, options);

    /// <summary>
    /// Continues from whatever the data folder holds, be it empty or cut off halfway, and checks
    /// that the outcome is the same.
    /// </summary>
    private static void GoOn(GameDriver game)
    {
        game.ReachTitle();
        // The enum value is a bit's position, hence the shift. With the bit set the first run is
        // over, and the way leads through the lobby.
        if (Utility.IsFlagContains(game.Profile.tutorialFlag, 1 << (int)TutorialFlag.Lobby))
        {
            game.PassTitle();
            game.Run(1.5f);
            // An open dialog is accepted with OK, otherwise a new run is started. Either must lead
            // into a chapter.
            game.Press(Dialog.isDialogActived ? "OK" : "Play");
            game.RunUntil(() => ChapterSystem.isPlayingNow);
        }
        else
        {
            new Bot(game, new Loadout()).PlayFirstRun();
        }
        // A reward granted again after a kill would show up here as a second item.
        var glove = Assert.Single(game.Profile.inventory).Value;
        Assert.Equal((3, 100, 1), (game.Profile.tutorialFlag, glove.id, glove.level));
    }

    /// <summary>
    /// Copies the files, then goes into each subfolder. File.Copy throws if the target exists, so
    /// the destination has to be new.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string inner in Directory.GetDirectories(from)) Copy(inner, Path.Combine(to, Path.GetFileName(inner)));
    }
}
