using Pexmoor.Desktop;

namespace Pexmoor.Game.Tests;

public class ResumeTests
{
    private const int STARGAZER = 5;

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
            new Bot(game, new Loadout()).PlayUntil(() =>
                ChapterSequencer.instance is { } run && run.currentStageAt0 >= room0
                && InstanceContainer.stage is { isCleared: false });
            File.WriteAllText(Path.Combine(App.dataFolder, "entered"), Describe());
            game.Run(2);
            Environment.Exit(0);
        }, device);

        Scenario.Run(game =>
        {
            game.PassTitle();
            game.Press("DialogQuestion/OK");
            game.RunUntil(() => InstanceContainer.player?.weaponChanger.currentWeapon is not null);
            Assert.Equal(File.ReadAllText(Path.Combine(App.dataFolder, "entered")), Describe());

            Assert.Equal(Verdict.CLEAR, new Bot(game, new Loadout()).PlayRun());
            Assert.False(game.Profile.stageInfos[1].isLocked);
        }, device);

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
                Assert.NotNull(SessionSaveManager.GetLastSaveData());
            }, new LaunchOptions { dataFolder = data.path });
        }
    }

    [Fact]
    public void ADamagedRecordCountsAsNone() => Scenario.Run(game =>
    {
        _ = new StagedRun(game);
        string path = SaveFiles.PathOf(SessionSaveManager.SAVE_DATA_FILENAME);
        File.WriteAllText(path, File.ReadAllText(path)[..100]);
        Assert.Null(SessionSaveManager.GetLastSaveData());
    });
}
