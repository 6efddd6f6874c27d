using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public sealed class WingGimmickTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AGimmickBeginsWithTheSecondSubChapter(int chapter1) => Scenario.Run(game =>
    {
        var run = new StagedRun(game, chapter1);
        game.Run(2);
        Assert.False(IsGimmickAtWork(chapter1));

        run.SkipToSubChapter(2);
        game.Run(2);
        Assert.True(IsGimmickAtWork(chapter1));
        Assert.DoesNotContain("HINT", Localizer.Get($"CHAPTER_GIMMICK_HINT_{chapter1}"));
    });

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void BombsAndBeamsKeepOutOfTheBossRoom(int chapter1) => Scenario.Run(game =>
    {
        new StagedRun(game, chapter1).SkipToBoss();
        Build(chapter1, ["Slime"], new ObjectData("FloorBeam", (0, 0)));
        game.RunUntil(() => Scenes.FindAll<SlimeActor>().Any());
        game.Step(5);
        Assert.False(IsGimmickAtWork(chapter1));
    });

    [Fact]
    public void ADeadMobBurstsIntoARingUnlessItIsSweptAway() => Scenario.Run(game =>
    {
        new StagedRun(game, 5).SkipToSubChapter(2);
        Build(5, ["Slime", "Slime", "Slime"]);
        game.RunUntil(() => Scenes.FindAll<SlimeActor>().Count() == 3);
        game.Step(3);
        var slimes = Scenes.FindAll<SlimeActor>().ToList();

        slimes[0].health.ForceDie();
        game.Run(1);
        ChapterSystem.ClearProjectiles(onlyEnemyProjectiles: true);
        var damage = slimes[1].statSystem.damage;
        slimes[1].health.ForceDie();
        game.Run(1.6f);
        Assert.Empty(shots);

        game.Run(0.2f);
        Assert.Empty(Scenes.FindAll<DeathBomb>());
        Assert.Equal(8, shots.Count);
        Assert.All(shots, shot => Assert.Equal((damage, Team.EType.Enemy), (shot.attackInfo.damage, shot.attackInfo.team)));
        Assert.All(Enumerable.Range(0, 8), eighth => Assert.Contains(
            shots, shot => Vector2.Distance(shot.transform.forward.xy, Vector2.FromAngle(45 * eighth)) < 0.01f));
    });

    [Fact]
    public void ABeamSweepsHurtsComesRoundAgainAndEndsAtTheClear() => Scenario.Run(game =>
    {
        var run = new StagedRun(game, 6);
        run.SkipToSubChapter(2);
        var room = Build(6, ["Slime"], new ObjectData("FloorBeam", (1, 0)), new ObjectData("FloorBeamLate", (3, 0)));
        room.enemyGenerator!.sceneObject.SetActive(false);
        game.Step(2);
        var beams = Scenes.FindAll<FloorBeamObstacle>().Select(beam => beam.transform).OrderBy(beam => beam.position.x).ToList();
        Assert.Equal(7.2f, beams[0].position.y, tolerance: 0.1f);
        Assert.Equal(14.4f, beams[1].position.y, tolerance: 0.1f);

        var health = run.hero.health.value;
        game.RunUntil(() => run.hero.health.value < health);
        Assert.Equal(run.hero.transform.position.y, beams[0].position.y, tolerance: 0.7f);
        game.RunUntil(() => beams[0].position.y > 7, seconds: 2);
        Assert.Equal(1, beams[0].position.x);

        room.StageClear();
        game.Run(0.4f);
        Assert.Empty(Scenes.FindAll<FloorBeamObstacle>());
    });

    private static List<BulletProjectile> shots => [.. Scenes.FindAll<BulletProjectile>()];

    private static bool IsGimmickAtWork(int chapter1) => chapter1 switch
    {
        2 => Scenes.FindAll<SpikeObstacle>().Any(),
        3 => Scenes.FindAll<SpotlightInDark>().Any(spotlight => spotlight._darkEffect.activeInHierarchy),
        4 => InstanceContainer.player.move!.useSlip,
        5 => Team.GetActors(Team.EType.Enemy)
            .Any(enemy => enemy.GetComponentsInChildren<DeathBomb>(includeInactive: true).Any()),
        _ => Scenes.FindAll<FloorBeamObstacle>().Any(),
    };

    /// <summary>Swaps the run's room, before its enemies have appeared, for one with a single wave.</summary>
    private static StageController Build(int chapter1, string[] mobs, params ObjectData[] things)
    {
        foreach (var warning in Scenes.FindAll<SpawnWarn>()) EngineObject.Destroy(warning.sceneObject);
        var stage = new StageData
        {
            chapterNumber = chapter1,
            mapSize = (9, 14),
            wave = [new() { monsterList = [.. mobs.Select((mob, index) => new MonsterData(mob, (index * 2 - 2, 4)))] }],
            objcetList = [.. things],
        };
        StageBuilder.inst!.BuildStage(stage, InstanceContainer.stage!.name);
        return StageBuilder.inst.stageController!;
    }
}
