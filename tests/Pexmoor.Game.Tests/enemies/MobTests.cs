/*
 * Plays mobs in a running game and checks what they do to the hero, to their drops and to shared
 * state such as the shot pool and the collider cache. The test bodies run inside Scenario.Run;
 * most open an arena through OpenTruce, so that the hero's shots do not disturb the result, then
 * spawn a mob and let game time pass before they assert. ReleaseInAWave and PlanDrops add the wave
 * and the rewards where a test needs them.
 */
using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public sealed class MobTests
{
    /// <summary>
    /// Range takes a start and a count, so these are 1 to 9, which index ByChapter from 0 to 8.
    /// </summary>
    public static TheoryData<int> chapters => [.. Enumerable.Range(1, 9)];

    [Theory]
    [MemberData(nameof(chapters))]
    public void EveryMobHurtsAHeroWhoStandsStillAndDiesWithItsDrops(int chapter) => Scenario.Run(game =>
    {
        game.OpenFoundation();
        foreach (var template in Mobs.ByChapter[chapter - 1].newcomers)
        {
            var arena = OpenTruce(game, width: 7, height: 8);
            var drops = PlanDrops();
            var mob = ReleaseInAWave(template.name, (1, 2));
            game.RunUntil(() => mob.isActiveAndEnabled);
            // The time is taken once the mob is active, so the wait for its wave does not count
            // towards the 0.6 seconds.
            float spawnedAt = Time.time;

            var health = arena.hero.health;
            Assert.True(game.TryRunUntil(() => health.value < health.maxValue, 120), $"{template.name} never hurts.");
            Assert.True(Time.time - spawnedAt > 0.6f, $"{template.name} leaves no time to react.");

            arena.hero.health.isInvincible = true;
            arena.hero.shotAble = true;
            Assert.True(game.TryRunUntil(() => !mob.Exists(), 60), $"{template.name} cannot be shot.");
            Assert.Equal(DropItemManager.DROP_ITEM_COUNT_PER_ENEMY, drops.totalGetItemCount);

            game.Run(2);
            Assert.Empty(Team.GetActors(Team.EType.Enemy));
            Assert.Empty(Scenes.FindAll<SpinnerObstacleController>(includeInactive: true));
            Assert.Empty(Scenes.FindAll<AttackTargetDisplayer>(includeInactive: true));
        }
    });

    [Fact]
    public void PlaceholdersDrawOnlyWhatAChapterShouldShow() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        HashSet<Actor> met = [];
        for (int chapter = 0; chapter < 10; chapter++)
        {
            met.UnionWith(Mobs.ByChapter[chapter].newcomers);
            // The first argument is the superset: the placeholder may draw for a chapter only from
            // mobs introduced in it or earlier, which is why met grows before the check.
            Assert.Subset(met, Mobs.RandomMob.chapters[chapter].enemies.ToHashSet());
            // The preview must be a mob not yet met up to index 7, and one already met at 8 and 9.
            Assert.Equal(chapter >= 8, met.Contains(Mobs.RandomPreview.Draw(chapter)));
        }
        // Equality works both ways: a MobActor in the folder that no chapter introduces fails the
        // test, and so does a newcomer that is not among them.
        Assert.Equal(Resources.LoadAll<Actor>(Mobs.FOLDER).OfType<MobActor>().ToHashSet<Actor>(), met);
        Assert.Equal(4, Mobs.OfChapter(1).Select(mob => mob.enemyType).Distinct().Count());
    });

    [Fact]
    public void ASparkForgetsAnOrbThatAnotherHasTakenFromThePool() => Scenario.Run(game =>
    {
        var arena = OpenTruce(game);
        var first = arena.Spawn(Mobs.Spark, (-2, 4));
        var second = arena.Spawn(Mobs.Spark, (2, 4));
        game.Step(2);
        foreach (var spark in new[] { first, second }) spark.actionSpeed = 0;

        var orb = Fire(first);
        // The orb goes back to the pool while the first spark lives, and the second then gets the
        // same object. The first one's death must leave it alone; the death of its present holder
        // must end it.
        orb.ReturnDestroy();
        Assert.Same(orb, Fire(second));
        first.health.ImmediateDie();
        game.Run(1);
        Assert.False(orb.hasEnded);

        second.health.ImmediateDie();
        game.Run(1);
        Assert.True(orb.hasEnded);

        ProjectileBase Fire(Actor spark)
        {
            spark._defaultAttack!.Attack(90);
            game.RunUntil(() => arena.Shots(Team.EType.Enemy).Length > 0);
            return arena.Shots(Team.EType.Enemy).Single();
        }
    });

    [Fact]
    public void AnAlterEgoMirrorsItsMagicianAndOutlivesOnlyAnAvoidedHit() => Scenario.Run(game =>
    {
        var arena = OpenTruce(game);
        arena.hero.health.isInvincible = true;
        var magician = arena.Spawn(Mobs.Magician, (0, 2));
        game.Step(2);
        magician.health.SetHealth(77);
        var alterEgo = NextAlterEgo();
        Assert.Equal(77, alterEgo.health.value);

        var avoid = new Stat(Stat.EType.Avoid01, 1);
        magician.statSystem.AddStat(avoid);
        // The avoidance sits on the magician, yet it shields the alter ego. Once it is removed, a
        // hit of 1 kills although the health was 77, so a single unavoided hit is enough.
        alterEgo.health.ReceiveDamage(new AttackInfo { owner = arena.hero, damage = 1 });
        Assert.False(alterEgo.health.isDie);
        magician.statSystem.stats.Remove(avoid);
        alterEgo.health.ReceiveDamage(new AttackInfo { owner = arena.hero, damage = 1 });
        Assert.True(alterEgo.health.isDie);

        // A step lets the dead alter ego leave, since NextAlterEgo would take one still in the
        // scene for the next.
        game.Step();
        alterEgo = NextAlterEgo();
        magician.health.ImmediateDie();
        Assert.True(alterEgo.health.isDie);

        MagicianMobAlterActor NextAlterEgo()
        {
            game.RunUntil(() => Scenes.Find<MagicianMobAlterActor>() != null, 120);
            game.Step(2);
            return game.Find<MagicianMobAlterActor>();
        }
    });

    [Theory]
    [InlineData("Frog")]
    [InlineData("Ghost")]
    [InlineData("Charger")]
    [InlineData("AdvancedCharger")]
    public void MobsThatLeapKeepToTheOpenFloor(string name) => Scenario.Run(game =>
    {
        var arena = OpenTruce(game, width: 7, height: 9);
        arena.hero.health.isInvincible = true;
        Vector2[] blocks = [(-2, 0), (-1, 0), (1, 2), (2, 2), (0, -3), (2, -2)];
        foreach (var block in blocks) arena.Block(block);
        var mob = arena.Spawn(Resources.Require<Actor>(Mobs.FOLDER + name), (-1, 2));

        HashSet<Vector2> stops = [];
        // 600 samples of 0.1 seconds watch the mob for a minute. It may pass over a block in a
        // leap: a place counts as a stop when two samples in a row are equal, and the stops alone
        // are tested against the walls.
        for (int i = 0; i < 600; i++)
        {
            Vector2 before = mob.transform.position;
            game.Run(0.1f);
            Vector2 place = mob.transform.position;
            Assert.True(place.x.Abs() < 3.5f && place.y.Abs() < 4.5f, $"{place} is outside the room.");
            if (place == before) stops.Add(place);
        }
        // Without this a mob that hardly moves would pass the check on its stops.
        Assert.True(stops.Count > 5);
        Assert.All(stops, stop => Assert.Null(Physics.OverlapCircle(stop, 0.3f, Walls.mask)));
    });

    [Fact]
    public void LightningFallsOnTheMarkerWithTheTruncatedAttackUnlessItsMechDies() => Scenario.Run(game =>
    {
        var arena = OpenTruce(game);
        var health = arena.hero.health;
        var thunder = arena.Spawn(Mobs.Thunder, (0, 5), statKey: "");
        thunder.statSystem.AddStat(new Stat(Stat.EType.Hp, 100));
        // 10.9 tells truncation from rounding: the hero must lose 10, not 11.
        thunder.statSystem.AddStat(new Stat(Stat.EType.Attack, 10.9f));
        var marker = thunder._displayer;

        RunUntilMarker(isShown: true);
        RunUntilMarker(isShown: false);
        game.Run(0.2f);
        Assert.Equal(health.maxValue - 10, health.value);

        // The hero is healed first, so full health proves a miss, and walks off 0.3 seconds after
        // the marker shows; the strike must not follow.
        RunUntilMarker(isShown: true);
        health.MakeFullHealth();
        game.Run(0.3f);
        arena.Walk(Vector2.one);
        RunUntilMarker(isShown: false);
        arena.Walk(Vector2.zero);
        game.Run(0.2f);
        Assert.Equal(health.maxValue, health.value);

        RunUntilMarker(isShown: true);
        thunder.health.ImmediateDie();
        Assert.False(game.TryRunUntil(() => Scenes.Find<ThunderStrikeProjectile>() != null, 2));

        // Waits for a state, not for a change, so the calls alternate between shown and hidden to
        // catch each new strike.
        void RunUntilMarker(bool isShown) => game.RunUntil(() => marker.sceneObject.activeSelf == isShown);
    });

    [Fact]
    public void ATransformationFiresTheGunOfTheFormThatItShows() => Scenario.Run(game =>
    {
        OpenTruce(game).hero.health.isInvincible = true;
        var mech = EngineObject.Instantiate(Mobs.Transformation);
        List<int> forms = [];
        foreach (var (form, gun) in mech._attackControllers.Index())
        {
            // A shot fired under another form's sprite is filed as -1, which spoils the expected 0
            // and 1, as does a form that fires nothing in the 12 seconds.
            gun.onAttack += () => forms.Add(mech._bodyRenderer.sprite == mech._spriteByStates[form] ? form : -1);
        }
        game.Run(12);
        Assert.Equal([0, 1], forms.Distinct().Order());
    });

    [Fact]
    public void AMobThatGoesWithItsSceneIsForgottenByWhoseColliderAContactTouched() => Scenario.Run(game =>
    {
        var arena = OpenTruce(game);
        var mob = arena.Spawn(Mobs.Spark, (0, 4));
        game.Step(2);
        var collider = mob.GetComponentInChildren<Collider>()!;
        // Proves that the collider was cached first; without it the later absence would show
        // nothing.
        Assert.Contains(collider, ActorColliderUtility.cachedColliders);

        game.OpenLobby();
        Assert.False(mob.Exists());
        Assert.DoesNotContain(collider, ActorColliderUtility.cachedColliders);
        Assert.All(ActorColliderUtility.cachedColliders, known => Assert.True(known.Exists()));
    });

    /// <summary>An arena in which the hero holds fire.</summary>
    private static Arena OpenTruce(GameDriver game, int width = 9, int height = 16)
    {
        var arena = game.OpenArena(width: width, height: height);
        arena.hero.shotAble = false;
        return arena;
    }

    /// <summary>
    /// Puts the mob under the wave's transform before the wave is initialised and started. The mob
    /// need not be active on return, so the caller waits for that.
    /// </summary>
    private static Actor ReleaseInAWave(string name, Vector2 place)
    {
        var wave = SceneObject.Create("Wave").AddComponent<EnemyWave>();
        wave.warnTemplate = new SceneObject("Warning").AddComponent<SpawnWarn>();
        var mob = EngineObject.Instantiate(Resources.Require<Actor>(Mobs.FOLDER + name), place, parent: wave.transform);
        wave.Initialize(chapter: 1, subChapter: 1, waveTime: 0);
        wave.ActiveWave();
        return mob;
    }

    /// <summary>A drop planner without a run, which gives coins alone.</summary>
    private static DropItemManager PlanDrops()
    {
        var rewards = new SceneObject("Rewards");
        rewards.AddComponent<MagneticItemObjectProvider>();
        var drops = rewards.AddComponent(new DropItemManager { goldItemTemplate = Pickups.Gold });
        rewards.AddComponent(new ChapterRewardHub { _dropItemManager = drops });
        drops.SetTotalCaseOfCurrentStage(int.MaxValue);
        Scenes.active.Add(rewards);
        return drops;
    }
}
