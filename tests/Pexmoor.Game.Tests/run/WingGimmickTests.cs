/*
 * Checks the special hazard of chapters 2 to 10: when it starts, that some stay out of the boss
 * room, and how several behave in detail. Tests usually start a StagedRun, skip to the sub-chapter
 * or boss they need, and swap the room for a small one through Build or Quiet. They then advance
 * the game and search the live scene for the objects concerned. Scene objects and the StageBuilder
 * are shared state, so the run must be in place before a room is built.
 */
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
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void AGimmickBeginsWithTheSecondSubChapter(int chapter1) => Scenario.Run(game =>
    {
        var run = new StagedRun(game, chapter1);
        game.Run(3);
        Assert.False(IsGimmickAtWork(chapter1));

        // A room without waves, such as one with a supply box, holds none of a wing's gimmick objects.
        var breathers = StageFiles.Of(chapter1).Where(room => room.data.wave.Count == 0).Select(room => room.name);
        // RemoveAll gets the set's Contains as its test, so the sequence loses the rooms whose
        // names are in the set.
        run.sequence.RemoveAll(breathers.ToHashSet().Contains);
        run.SkipToSubChapter(2);
        game.Run(3);
        Assert.True(IsGimmickAtWork(chapter1));
        // The key itself contains HINT, so this fails if the lookup hands back the key instead of
        // a text.
        Assert.DoesNotContain("HINT", Localizer.Get($"CHAPTER_GIMMICK_HINT_{chapter1}"));
    });

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    public void AGimmickKeepsOutOfTheBossRoom(int chapter1) => Scenario.Run(game =>
    {
        new StagedRun(game, chapter1).SkipToBoss();
        Build(chapter1, ["Slime"], new ObjectData("FloorBeam", (0, 0)));
        // Waiting for the slime matters for chapter 5, whose check looks at enemies and would pass
        // trivially in an empty room.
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
        // Sweeps away the first slime's bomb a second after the death. Had it survived, it would
        // have burst before the empty check below.
        ChapterSystem.ClearProjectiles(onlyEnemyProjectiles: true);
        // Read before the death, because the shots are compared with the damage of the slime that
        // left them.
        var damage = slimes[1].statSystem.damage;
        slimes[1].health.ForceDie();
        game.Run(1.6f);
        Assert.Empty(shots);

        // The burst is pinned between 1.6 and 1.8 seconds after the death.
        game.Run(0.2f);
        Assert.Empty(Scenes.FindAll<DeathBomb>());
        Assert.Equal(8, shots.Count);
        Assert.All(shots, shot => Assert.Equal((damage, Team.EType.Enemy), (shot.attackInfo.damage, shot.attackInfo.team)));
        // The ring has a shot each 45 degrees, from 0 to 315. Contains is used because the shots
        // come in no set order.
        Assert.All(Enumerable.Range(0, 8), eighth => Assert.Contains(
            shots, shot => Vector2.Distance(shot.transform.forward.xy, Vector2.FromAngle(45 * eighth)) < 0.01f));
    });

    [Fact]
    public void ABeamSweepsHurtsComesRoundAgainAndEndsAtTheClear() => Scenario.Run(game =>
    {
        var run = new StagedRun(game, 6);
        run.SkipToSubChapter(2);
        var room = Build(6, ["Slime"], new ObjectData("FloorBeam", (1, 0)), new ObjectData("FloorBeamLate", (3, 0)));
        // Keeps enemies from coming, so a loss of health below comes from a beam.
        room.enemyGenerator!.sceneObject.SetActive(false);
        game.Step(2);
        // Sorting by x puts FloorBeam, at 1, first and FloorBeamLate, at 3, second. The late one
        // starts twice as high, at 14.4 against 7.2.
        var beams = Scenes.FindAll<FloorBeamObstacle>().Select(beam => beam.transform).OrderBy(beam => beam.position.x).ToList();
        Assert.Equal(7.2f, beams[0].position.y, tolerance: 0.1f);
        Assert.Equal(14.4f, beams[1].position.y, tolerance: 0.1f);

        var health = run.hero.health.value;
        game.RunUntil(() => run.hero.health.value < health);
        // The hit must fall where the beam is, within 0.7 of the hero's height.
        Assert.Equal(run.hero.transform.position.y, beams[0].position.y, tolerance: 0.7f);
        // After passing the hero the beam must be back above 7 within two seconds, still at its
        // own x.
        game.RunUntil(() => beams[0].position.y > 7, seconds: 2);
        Assert.Equal(1, beams[0].position.x);

        room.StageClear();
        game.Run(0.4f);
        Assert.Empty(Scenes.FindAll<FloorBeamObstacle>());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaserBlockHurtsUntilTheClearEvenIfThatComesFirst(bool isClearedEarly) => Scenario.Run(game =>
    {
        var (run, room) = Quiet(game, 7, new ObjectData("LaserBlock", (0, 0)));
        // The late case first sees the laser strike, between 3 and 5 seconds after the hero is
        // placed. The early case clears the room straight away, and no laser may be left or appear
        // afterwards.
        if (!isClearedEarly)
        {
            var health = run.hero.health.value;
            run.hero.transform.position = new Vector2(-3, -2);
            game.Run(3);
            Assert.Equal(health, run.hero.health.value);
            game.RunUntil(() => run.hero.health.value < health, seconds: 2);
        }
        room.RaiseCleared();
        game.Run(2.5f);
        Assert.Empty(Scenes.FindAll<Laser>());
    });

    [Fact]
    public void ATurretHurtsTheHeroThroughABlock() => Scenario.Run(game =>
    {
        var (run, _) = Quiet(game, 7, new ObjectData("LaserTurret", (3, 5)), new ObjectData("Block7", (3, 2)));
        var health = run.hero.health.value;
        game.Run(2);
        Assert.Equal(health, run.hero.health.value);
        // Turret, block and hero now share x = 3 with the block in between. A hit within 0.2
        // seconds shows that the block does not stop the laser.
        run.hero.transform.position = new Vector2(3, 0);
        game.RunUntil(() => run.hero.health.value < health, seconds: 0.2f);
    });

    [Fact]
    public void MobsAndShotsShrinkWaveByWaveAndPooledShotsGrowBack() => Scenario.Run(game =>
    {
        var run = new StagedRun(game, 8);
        run.SkipToSubChapter(2);
        // Plenty of health keeps the hero alive while the waves are piled up.
        run.hero.health.Initialize(100000);
        var waves = InstanceContainer.stage!.enemyGenerator!;
        // The first wave must have begun before the loop below forces the others. The loop ends
        // when ActiveNextWave returns false, with shrinking at its last step.
        game.RunUntil(() => waves.currentWave == 0);
        while (waves.ActiveNextWave()) game.Run(0.5f);
        game.Run(1.5f);
        Assert.NotEmpty(Scenes.FindAll<MobActor>());
        Assert.All(Scenes.FindAll<MobActor>(), mob => Assert.Equal(0.55f, mob.transform.localScale.x, 0.001f));
        var shot = Fire((0, 0), Vector2.up);
        Assert.Equal(0.6f, shot.BodyTransform.lossyScale.x, 0.001f);
        // The shot goes back while still shrunk, which sets up the check that reuse restores its
        // size.
        shot.ReturnDestroy();

        Build(8, ["Slime"]);
        game.Run(1);
        Assert.Equal(0, ObjectSmallerController.inst!.progress);
        // Destroyed at once, not at the end of the frame, so no controller is left when the shot
        // is switched on again.
        EngineObject.DestroyImmediate(ObjectSmallerController.inst.sceneObject);
        shot.sceneObject.SetActive(true);
        Assert.Equal(1, shot.BodyTransform.lossyScale.x, 0.001f);
    });

    [Fact]
    public void ABlackHoleBendsSwallowsAndGivesBackAtTheClear() => Scenario.Run(game =>
    {
        var (_, room) = Quiet(game, 10);
        game.RunUntil(() => Scenes.FindAll<BlackHoleObstacle>().Any(), seconds: 2.7f);
        var hole = Scenes.FindAll<BlackHoleObstacle>().Single();
        // Moving the hole to the origin gives the shots fired below a known distance to it.
        hole.transform.position = Vector2.zero;
        game.Run(0.6f);
        // The first shot flies straight into the hole. The second passes 1.8 to its right, so a
        // pull towards the hole shows as a negative x in its heading.
        var (straight, passing) = (Fire((0, -2), Vector2.up), Fire((1.8f, -2), Vector2.up));
        game.Run(0.6f);
        Assert.Same(straight, Assert.Single(hole.absorbedProjectileList));
        Assert.False(straight.sceneObject.activeSelf);
        Assert.True(passing.heading.x < -0.05f);

        room.RaiseCleared();
        game.Run(0.6f);
        // A swallowed shot is switched off but kept, so it must turn up in the scene search again
        // after the clear.
        Assert.Contains(straight, shots);
        game.Run(7);
        Assert.Empty(Scenes.FindAll<BlackHoleObstacle>());
    });

    /// <summary>Hiding a bullet stops its clocks. Those that burst, shoot, hang or stay tied would not end.</summary>
    [Theory]
    [InlineData("Cluster")]
    [InlineData("Hive")]
    [InlineData("Spore")]
    [InlineData("TetheredSpark")]
    public void ASwallowedBulletKeepsItsTimeOnceGivenBack(string kind) => Scenario.Run(game =>
    {
        var (_, room) = Quiet(game, 10);
        game.RunUntil(() => Scenes.FindAll<BlackHoleObstacle>().Any(), seconds: 2.7f);
        var hole = Scenes.FindAll<BlackHoleObstacle>().Single();
        hole.transform.position = Vector2.zero;
        game.Run(0.6f);
        // The kind is the name of a static property on Bullets, so GetValue takes no instance, and
        // a misspelt name fails here.
        var shot = ProjectileObjectProvider.TryProvide((BulletProjectile)typeof(Bullets).GetProperty(kind)!.GetValue(null)!)!;
        // Starting 0.3 below the centre gets the bullet swallowed within three steps, before it
        // can end by itself.
        shot.Launch(new Vector2(0, -0.3f), Vector2.up, new AttackInfo { damage = 1, customTeam = Team.EType.Enemy });
        game.Step(3);
        Assert.Contains(shot, hole.absorbedProjectileList);

        room.RaiseCleared();
        game.RunUntil(() => shot.sceneObject.activeSelf, seconds: 1);
        // Checks that the bullet's own timing resumes: it must end within six seconds of coming
        // back.
        game.RunUntil(() => shot.hasEnded, seconds: 6);
    });

    private static BulletProjectile Fire(Vector2 from, Vector2 direction)
    {
        var shot = ProjectileObjectProvider.TryProvide(Bullets.Orb)!;
        shot.Launch(from, direction, new AttackInfo { damage = 1, customTeam = Team.EType.Enemy });
        return shot;
    }

    /// <summary>A room of the second sub-chapter whose enemies never come.</summary>
    private static (StagedRun run, StageController room) Quiet(GameDriver game, int chapter1, params ObjectData[] things)
    {
        var run = new StagedRun(game, chapter1);
        run.SkipToSubChapter(2);
        var room = Build(chapter1, ["Slime"], things);
        // Must come before the next step, or the generator could begin its wave.
        room.enemyGenerator!.sceneObject.SetActive(false);
        game.Step(2);
        return (run, room);
    }

    /// <summary>
    /// Searches the scene anew at each use, so two reads can give different lists.
    /// </summary>
    private static List<BulletProjectile> shots => [.. Scenes.FindAll<BulletProjectile>()];

    /// <summary>
    /// Chapter 9 is tested by firing a shot, which stays in the scene. The bombs of chapter 5 are
    /// sought among inactive objects too, as living enemies carry them switched off. The last arm
    /// serves chapter 10 and takes in any number not listed.
    /// </summary>
    private static bool IsGimmickAtWork(int chapter1) => chapter1 switch
    {
        2 => Scenes.FindAll<SpikeObstacle>().Any(),
        3 => Scenes.FindAll<SpotlightInDark>().Any(spotlight => spotlight._darkEffect.activeInHierarchy),
        4 => InstanceContainer.player.move!.useSlip,
        5 => Team.GetActors(Team.EType.Enemy)
            .Any(enemy => enemy.GetComponentsInChildren<DeathBomb>(includeInactive: true).Any()),
        6 => Scenes.FindAll<FloorBeamObstacle>().Any(),
        7 => Scenes.FindAll<Laser>().Any(),
        8 => ObjectSmallerController.inst is not null,
        9 => Fire((0, 0), Vector2.up).GetComponentInChildren<BurnProjectile>() is not null,
        _ => Scenes.FindAll<BlackHoleSpawner>().Any(),
    };

    /// <summary>Swaps the run's room, before its enemies have appeared, for one with a single wave.</summary>
    private static StageController Build(int chapter1, string[] mobs, params ObjectData[] things)
    {
        // Warnings left from the old room would otherwise still be there in the new one.
        foreach (var warning in Scenes.FindAll<SpawnWarn>()) EngineObject.Destroy(warning.sceneObject);
        // Mobs stand two apart from x = -2 at height 4, so three of them get -2, 0 and 2.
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
