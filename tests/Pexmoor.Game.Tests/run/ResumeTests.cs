/*
 * Tests that a run which was cut off can be taken up again from its saved record, and that a
 * record which cannot be used is not offered. Sessions are played as separate scenarios over one
 * data folder, or as repeated visits to the lobby within one scenario. The record is read through
 * SessionSaveManager, and some tests alter or damage its file between two starts.
 */
using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

public class ResumeTests
{
    private const int STARGAZER = 5;

    /// <summary>
    /// A perk slot with id 0 is empty and is not counted.
    /// </summary>
    private static int perkCount => ModuleSystem.inst!.moduleIds.Count(id => id != 0);

    /// <summary>The bot fights its way in, so the run holds real perks, wounds and loot.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void ARunThatWasKilledIsTakenUpFromTheLobbyAndWon(int room0)
    {
        using var data = new TemporaryFolder();
        var device = new LaunchOptions { dataFolder = data.path };
        Scenario.Run(game =>
        {
            game.PassTitle(skipTutorial: true);
            PowerProfile.For(3).Apply(game.Profile, WeaponId.BLASTER);
            ProfileManager.inst.SaveProfile();
            game.Press("Play");
            // Stops in a room that has just been entered and is not yet cleared, at or beyond the
            // given index. Indices start at 0, so 2 is the third room.
            new Bot(game, new Loadout()).PlayUntil(() =>
                ChapterSequencer.instance is { } run && run.currentStageAt0 >= room0
                && InstanceContainer.stage is { isCleared: false });
            // The description goes to a file in the shared folder, where the second session can
            // read it. It is written before the two further seconds of play, so the resumed run
            // must match the state on entering the room and not the state at the moment of the
            // exit.
            File.WriteAllText(Path.Combine(App.dataFolder, "entered"), Describe());
            game.Run(2);
            // Ends the process at once, so the second session has only what was already on disk.
            Environment.Exit(0);
        }, device);

        Scenario.Run(game =>
        {
            game.PassTitle();
            game.Press("DialogQuestion/OK");
            // The hero can be there before the weapon is, and Describe needs both.
            game.RunUntil(() => InstanceContainer.player?.weaponChanger.currentWeapon is not null);
            Assert.Equal(File.ReadAllText(Path.Combine(App.dataFolder, "entered")), Describe());

            Assert.Equal(Verdict.CLEAR, new Bot(game, new Loadout()).PlayRun());
            // Index 1 is the second chapter, which winning the resumed run must unlock as any
            // other win would.
            Assert.False(game.Profile.stageInfos[1].isLocked);
        }, device);

        // Lists the perk ids slot by slot, empty ones included, so a perk that came back in
        // another slot would show as a difference.
        static string Describe()
        {
            var (hero, ledger) = (InstanceContainer.player, ChapterRewardHub.instance!);
            return $"{InstanceContainer.stage.name} at {ChapterSequencer.instance!.currentStageAt0}, "
                + $"health {hero.health.value}/{hero.health.maxValue}, weapon {hero.weaponChanger.currentWeapon!.weaponId}, "
                + $"gold {ledger.storedGold}, {ledger.rewardList.Count} finds, "
                + $"perks {string.Join(' ', ModuleSystem.inst!.moduleIds)}";
        }
    }

    [Fact]
    public void RestartingGivesTheStargazerNoFurtherPerk()
    {
        using var data = new TemporaryFolder();
        // Each start opens the chapter anew over the same folder, and so meets the record that the
        // start before it left behind. Being given the starting perk again on top of an old one
        // would make the count 2.
        for (int start = 0; start < 3; start++)
        {
            Scenario.Run(game =>
            {
                game.OpenFoundation();
                game.Profile.defaultCharacter = STARGAZER;
                game.Open(Content.ChapterBuilderScene.NAME);
                game.Press("SkipBoosts");
                game.Press("Offer0");
                game.Press("TakePerk");
                game.Step(2);
                Assert.Equal(1, perkCount);
                // Makes sure that a record exists, without which the next start would test
                // nothing.
                Assert.NotNull(SessionSaveManager.GetLastSaveData());
            }, new LaunchOptions { dataFolder = data.path });
        }
    }

    /// <summary>
    /// A record that names what the game lacks, as one written by a build with other content would, or that would pay
    /// what no profile holds, is not offered again at the next start.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("room Stage1 99", false)]
    [InlineData("room Stage2 3", false)]
    [InlineData("room Event Roulette", false)]
    [InlineData("perk 9999", false)]
    [InlineData("offer 9999", false)]
    [InlineData("weapon 99", false)]
    [InlineData("level 11", false)]
    [InlineData("chapter 42", false)]
    [InlineData("gold 2147000000", false)]
    [InlineData("gold -600000", false)]
    [InlineData("find Gem 2147483000", false)]
    [InlineData("find EquipmentMaterial -5", false)]
    public void ARecordThatCannotBeRebuiltIsSetAside(string change, bool isOffered) => Scenario.Run(game =>
    {
        _ = new StagedRun(game);
        string key = string.Format(SessionSaveManager.SAVE_DATA_KEY_FORMAT, Utility.GetAppVersion());
        string file = SessionSaveManager.SAVE_DATA_FILENAME;
        Assert.True(SaveFiles.TryLoad<SessionSaveManager.SaveData>(key, out var record, file));
        // Splits into two parts at most, because a room's name contains a space: "room Stage1 99"
        // gives "room" and "Stage1 99". The empty change matches no case and leaves the record as
        // it was, which shows that a sound record is still offered.
        string[] words = change.Split(' ', 2);
        switch (words[0])
        {
            case "room": record.stageSceneSequence[0] = words[1]; break;
            case "perk": record.moduleSet = [int.Parse(words[1])]; break;
            case "offer": record.randomModuleList.Add(int.Parse(words[1])); break;
            case "weapon": record.currentWeapon = int.Parse(words[1]); break;
            case "level": record.currentWeaponLevel = int.Parse(words[1]); break;
            case "chapter": record.currentChapter = int.Parse(words[1]); break;
            case "gold": record.storedGold = int.Parse(words[1]); break;
            case "find":
                string[] find = words[1].Split(' ');
                var type = Enum.Parse<RewardItemType>(find[0]);
                record.rewardList.Add(new() { type = type, id = 0, amount = int.Parse(find[1]) });
                break;
        }
        SaveFiles.Save(key, record, file, keepPrevious: false);
        string path = SaveFiles.PathOf(file);

        // The first start must move the bad file aside under the suffix .unreadable1. The second
        // must find nothing more to move, so .unreadable2 must not appear.
        for (int start = 0; start < 2; start++)
        {
            Team.TeamReset();
            game.OpenLobby();
            game.Run(1);
            Assert.Equal(isOffered, game.Shows(Localizer.Get("EXISTS_LAST_PLAY_SESSION_DATA")));
            Assert.Equal(!isOffered, File.Exists(path + ".unreadable1") && !File.Exists(path + ".unreadable2"));
            if (isOffered) return;
        }

        // A new run takes its place. The staged run's offers are still answered.
        game.Press("Play");
        game.RunUntil(() => SessionSaveManager.GetLastSaveData() is not null);
        Assert.StartsWith("Stage1 ", InstanceContainer.stage.name);
    });

    [Fact]
    public void ADamagedRecordCountsAsNone() => Scenario.Run(game =>
    {
        _ = new StagedRun(game);
        string path = SaveFiles.PathOf(SessionSaveManager.SAVE_DATA_FILENAME);
        // Keeps the first 100 characters, so the text breaks off in the middle. The record must be
        // longer than that for the cut to damage it.
        File.WriteAllText(path, File.ReadAllText(path)[..100]);
        Assert.Null(SessionSaveManager.GetLastSaveData());
    });
}
