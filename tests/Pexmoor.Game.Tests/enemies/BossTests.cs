/*
 * Puts bosses in a room with the hero and checks that their attacks land and that their deaths and
 * entrances play out properly. Meet builds a room with a single wave, makes the hero hard to kill
 * and returns once the entrance pause is over; BossAttackTests builds on it too. The two long
 * theories work by elimination: handlers strike attacks or shots off a set as they hit, and
 * TryRunUntil keeps the game going until the sets are empty or time runs out. Its result is
 * ignored there, so that the Assert.Empty after it names whatever never hit.
 */
namespace Pexmoor.Game.Tests;

public class BossTests
{
    /// <summary>
    /// The hero's health in Meet, large enough to last through minutes of boss attacks.
    /// </summary>
    private const int PLENTY = 1_000_000;

    /// <summary>Each boss, and the animator states in which its attacks begin.</summary>
    public static TheoryData<string, string[]> Attacks => new()
    {
        { "BossMushroom", ["Attack1", "Attack2", "JumpAttack", "LongJumpAttack"] },
        { "BossGolem", ["Attack"] },
        { "BossYeti", ["BeforeRun", "Attack2", "SpawnSkill", "Attack", "Attack3"] },
        { "BossPunch", ["Attack", "AttackSpecialBoss6"] },
        { "BossDragon", ["Attack3", "Move", "Run"] },
        { "BossAtom", ["Charge0", "Charge1", "Charge2"] },
        { "BossGalactic", ["Shower", "Laser", "Chase", "Giant"] },
        { "BossMagician", ["Attack1", "Attack2", "Attack3"] },
        { "BossMushroom2", ["Attack"] },
        { "BossSlime", ["Attack"] },
        { "BossTutorialSlime", ["Attack"] },
    };

    /// <summary>A room with the boss alone, once its entrance is over. The hero holds fire and cannot be killed.</summary>
    internal static Actor Meet(GameDriver game, string boss, float roomSize = 15)
    {
        game.OpenRoom(
            new StageData
            {
                chapterNumber = 1,
                mapSize = (roomSize, roomSize),
                wave = [new WaveData { monsterList = [new MonsterData(boss, (0, 3))] }],
            },
            "Stage1 Boss");
        InstanceContainer.player.shotAble = false;
        InstanceContainer.player.health.SetMaxValue(PLENTY);
        InstanceContainer.player.health.MakeFullHealth();
        // The entrance stops the clock and then releases it. Both waits are needed, because a wait
        // for 1 alone could succeed before the pause has begun.
        game.RunUntil(() => Clock.timeScale == 0);
        game.RunUntil(() => Clock.timeScale == 1);
        return game.Find<BossClassifier>().Require<Actor>();
    }

    [Theory]
    [MemberData(nameof(Attacks))]
    public void ABossHurtsWithEachOfItsAttacksAndDiesThroughItsProduction(string name, string[] attacks) =>
        Scenario.Run(game =>
        {
            var boss = Meet(game, name);
            // Removes the damage by touch, which would otherwise be credited to whatever attack
            // came last.
            EngineObject.Destroy(boss.GetComponent<AutoAttackAttacher>());
            var (harmless, latest) = (attacks.ToHashSet(), "");
            // Credits a hit to the latest attack state seen. Other states leave latest alone, so a
            // shot that lands after Attack1 has given way to an idle state still counts for
            // Attack1. Before the first attack latest is empty and nothing is struck off.
            InstanceContainer.player.onPostAttack += (_, _) => harmless.Remove(latest);
            game.TryRunUntil(
                () =>
                {
                    if (boss.mainAnimator!.stateName is var state && attacks.Contains(state)) latest = state;
                    return harmless.Count == 0;
                },
                seconds: 400);
            Assert.Empty(harmless);

            boss.health.ForceDie();
            game.Step();
            // Death slows the clock to a tenth at the first step. The stage must then clear within
            // five seconds, and both the clock and the interface must be back to normal
            // afterwards.
            Assert.Equal(0.1f, Clock.timeScale);
            game.RunUntil(() => InstanceContainer.stage.isCleared, seconds: 5);
            game.Run(5);
            Assert.Equal((1f, 1f), (Clock.timeScale, InstanceContainer.uiIngameCG.alpha));
        });

    /// <summary>
    /// These bosses have one animation for all their attacks, which are told apart by their shots and their guns:
    /// every shot named is fired, and each gun that fires hurts.
    /// </summary>
    [Theory]
    [InlineData("BossMushroom2", 100, new[] { "Growing", "Drifter", "Spore", "Chain" })]
    [InlineData("BossSlime", 100, new[] { "Orb", "Bouncing", "Venom" })]
    [InlineData("BossSlime", 39, new[] { "Slow orb", "Cross split" })]
    [InlineData("BossTutorialSlime", 100, new[] { "Slow orb" })]
    [InlineData("BossTutorialSlime", 39, new[] { "Slow orb" })]
    public void ABossGoesThroughItsSetsOfShotsAndEachHurts(string name, int healthPercent, string[] shots) =>
        Scenario.Run(game =>
        {
            var boss = Meet(game, name);
            // Health decides which set of shots a boss uses, so 39 percent brings out the later
            // set. Multiplying before dividing keeps the precision if these are whole numbers: 250
            // gives 97, not 78.
            boss.health.ForceChangeValue(boss.health.maxValue * healthPercent / 100);
            var touch = boss.Require<AutoAttackAttacher>();
            EngineObject.Destroy(touch);

            // The hero walks round the boss out of its reach, where a shot of any heading meets it now and then.
            var hero = InstanceContainer.player;
            // Without this, a hit by one shot could shield the hero from another that lands just
            // after it, and that one would never be counted.
            hero.health._invincibleTimeOnReceiveAttack = 0;
            float angle = 0;
            game.onFrame += () =>
            {
                // A full circle takes about 628 frames. The path has a radius of 3 and is held
                // within 6 units of the centre, inside walls that stand at 7.5.
                angle += 0.01f;
                var around = boss.transform.position.xy + 3 * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                hero.transform.position = Vector2.Max(Vector2.Min(around, (6, 6)), (-6, -6));
            };
            // Two copies of the same names: one is emptied as shots are fired, the other as they
            // hit.
            var (unfired, harmless) = (shots.ToHashSet(), shots.ToHashSet());
            var (firedBy, firing, hurting) = (new Dictionary<ProjectileBase, AttackController>(),
                new HashSet<AttackController>(), new HashSet<AttackController>());
            // The touch gun is left out because it can no longer hit. For the others, one
            // assignment records which gun fired the shot, strikes off its name and notes that the
            // gun has fired.
            foreach (var gun in boss.GetComponentsInChildren<AttackController>().Where(gun => gun != touch._attackController))
                gun.onProjectileAwake += shot => (firedBy[shot], _, _) = (gun, unfired.Remove(shot.name), firing.Add(gun));
            hero.onPostAttack += (_, hit) =>
            {
                // A shot marks its hit with the place where it was. Shots that others split off count by name.
                var shot = Scenes.FindAll<ProjectileBase>()
                    .FirstOrDefault(shot => Vector3.Distance(shot.transform.position, hit.lastPosition) < 0.001f);
                // No shot lies at the hit's position, so there is nothing to credit.
                if (shot is null) return;
                harmless.Remove(shot.name);
                if (firedBy.TryGetValue(shot, out var gun)) hurting.Add(gun);
            };
            // The set of guns that have fired may still grow, so the run goes on until each of
            // them has also hurt.
            game.TryRunUntil(() => unfired.Count == 0 && harmless.Count == 0 && hurting.SetEquals(firing), seconds: 120);
            Assert.Empty(unfired);
            Assert.Empty(harmless);
            Assert.Empty(firing.Except(hurting).Select(gun => gun.sceneObject.path));
        });

    [Fact]
    public void TheGalacticLaserStopsAtCoverAndEndsWithItsBoss() => Scenario.Run(game =>
    {
        var boss = (BossGalactic)Meet(game, "BossGalactic", roomSize: 24);
        var hero = InstanceContainer.player;
        game.RunUntil(() => boss._laserCollider.enabled, seconds: 200);
        // Takes the block nearest to the centre as cover, then puts the boss 3 units above it and
        // the hero 1.2 below, so that the block stands between them.
        var cover = Scenes.FindAll<DropBlock>().MinBy(block => block.transform.position.magnitude)!.transform.position;
        (boss.transform.position, hero.transform.position) = (cover + Vector3.up * 3, cover + Vector3.down * 1.2f);
        // Shots already in flight could hurt the hero from another side, so they are cleared and
        // three frames pass before the health is read.
        ChapterSystem.ClearProjectiles(onlyEnemyProjectiles: true);
        game.Step(3);
        int health = hero.health.value;
        game.Run(2);
        Assert.Equal(health, hero.health.value);

        boss.health.ForceDie();
        game.Run(4);
        Assert.Null(Scenes.Find<GalacticLaserAimingPoint>());
        Assert.Null(Scenes.Find<DropBlock>());
        Assert.Equal(0, InstanceContainer.cameraPositionController.zoomBase.localPosition.z);
    });

    [Fact]
    public void AFallingBlockHurtsWhicheverFrameItLandsIn() => Scenario.Run(game =>
    {
        var boss = (BossGalactic)Meet(game, "BossGalactic", roomSize: 24);
        boss.StopAllTasks();
        var hero = InstanceContainer.player;
        for (int delay = 0; delay < 6; delay++)
        {
            // Shifts the start by a growing number of frames, so the blocks land at different
            // points of the frame cycle. The hero moves 3 units each time, from x -8 to 7, away
            // from the earlier blocks.
            game.Step(delay);
            int health = hero.health.value;
            hero.transform.position = new Vector2(3 * delay - 8, -3);
            EngineObject.Instantiate(boss._dropBlockTemplate, hero.transform.position).SetOwner(boss);
            game.Run(3);
            Assert.True(hero.health.value < health, $"Block {delay} dealt no hit.");
        }
    });

    [Fact]
    public void ASecondEntranceTakesNoSecondPause() => Scenario.Run(game =>
    {
        Meet(game, "BossMushroom");
        // Meet has already sat through the entrance, so these two calls ask for it again.
        ChapterSystem.TryShowCurrentBossDisplay();
        ChapterSystem.TryShowCurrentBossDisplay();
        game.RunUntil(() => Clock.timeScale == 1, seconds: 5);
    });

    [Fact]
    public void AMushroomBombThatOutlivesItsBossVanishes() => Scenario.Run(game =>
    {
        var boss = Meet(game, "BossMushroom");
        game.RunUntil(() => Scenes.Find<BulletMushroomBomb>() is not null, seconds: 200);
        // The boss dies while its bomb is still out, and the bomb has three frames to disappear.
        boss.health.ForceDie();
        game.Step(3);
        Assert.Null(Scenes.Find<BulletMushroomBomb>());
    });

    /// <summary>
    /// The six perks that multiply the blaster's damage the most, as a chapter 1 run can offer them. Taken together they
    /// fire about six times the damage, so the boss's row is what keeps its fight from ending in a few seconds.
    /// </summary>
    [Fact]
    public void TheFirstBossOutlastsTheStrongestPerksForFifteenSeconds() => Scenario.Run(game =>
    {
        int[] perks = [215, 100, 219, 220, 233, 209];
        // Single throws unless the chapter has exactly one boss stage.
        var (name, room) = StageFiles.Of(1).Single(stage => StageName.IsBoss(stage.name));
        game.OpenRoom(room, name);
        foreach (int perk in perks) ModuleSystem.inst!.AddModule(perk);
        var hero = InstanceContainer.player;
        (hero.health.isInvincible, hero.shotAble) = (true, true);
        // The boss must be active and not merely present. The pattern also fails on null, so the
        // wait covers the time before it exists.
        game.RunUntil(() => Scenes.Find<BossClassifier>() is { sceneObject.activeInHierarchy: true });
        var boss = game.Find<BossClassifier>().Require<Actor>();

        // Bounds the fight on both sides: the boss must be alive after 14 seconds and dead within
        // 20 more. The hero is invincible and fires throughout, so only the boss's endurance
        // decides it.
        game.Run(14);
        Assert.False(boss.health.isDie);
        Assert.True(game.TryRunUntil(() => boss.health.isDie, 20), "The boss outlasts the strongest perks by far.");
    });
}
