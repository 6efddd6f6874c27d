/*
 * Stages single boss attacks by placing hero and boss by hand, then checks that the attack hurts,
 * ends and leaves the right things behind. Meet enters the room through BossTests.Meet and
 * disables the boss's touch; Idle goes further and stops its tasks, so that a test can start one
 * coroutine itself. Perform runs such a coroutine to its end, while StartTask leaves the test free
 * to act in the middle of it. Hurts moves the game forward while it measures, so the order and
 * length of its calls are part of a test's timing.
 */
using System.Collections;

namespace Pexmoor.Game.Tests;

/// <summary>The attacks of the golem, the yeti, the punch boss and the dragon, one at a time.</summary>
public class BossAttackTests
{
    /// <summary>
    /// Read afresh on each use, so it follows whichever hero the current room has. A room must be
    /// open first.
    /// </summary>
    private static PlayerActor Hero => InstanceContainer.player;

    [Fact]
    public void TheGolemsThreeAttacksComeInTurnAndEachHurts() => Scenario.Run(game =>
    {
        var golem = Meet<BossGolemActor>(game, "BossGolem");
        // Holds the golem in place, so that positions chosen relative to it stay true.
        golem.move!.moveSpeedMultiplier = 0;
        // An empty warning object takes the place of the slime summon, so no slime can cause the
        // damage that is credited to the stones or the burst.
        golem._golemSpawnWarnTemplate = new SceneObject("No slime").AddComponent<SpawnWarn>();
        Hero.transform.position = new Vector2(0, -3);
        game.RunUntil(() => Scenes.Find<FallStoneAtttack>() is not null);
        Assert.True(Hurts(game, seconds: 4.2f), "falling stones");

        // A stone is born in the wall, and has to leave it behind.
        game.RunUntil(() => Scenes.Find<RollingStoneAttack>() is not null);
        var stone = Scenes.Find<RollingStoneAttack>()!;
        game.Run(0.7f);
        // Puts the hero in the stone's path, two units ahead along dire: a stone at x 5 with dire
        // -1 would meet the hero at x 3.
        Hero.transform.position = new Vector2(stone.transform.position.x + 2 * stone.dire, stone.transform.position.y * 0.95f);
        Assert.True(Hurts(game, seconds: 0.5f), "rolling stones");

        Hero.transform.position = golem.transform.position + Vector3.right * 3;
        // The burst is recognised by exactly 22 enemy bullets being in the scene at the same
        // moment.
        game.RunUntil(() => Shots() == 22);
        Assert.True(Hurts(game, seconds: 1), "burst");
    });

    [Fact]
    public void TheGolemTakesItsSlimesAndItsPendingSummonsWithIt() => Scenario.Run(game =>
    {
        var golem = Meet<BossGolemActor>(game, "BossGolem");
        // Waits for a living slime and a pending warning together, so that one death has to deal
        // with both. The five seconds afterwards would give a surviving summon time to appear.
        game.RunUntil(() => Scenes.Find<SlimeActor>() is not null && Scenes.Find<SpawnWarn>() is not null);
        golem.health.ForceDie();
        game.Run(5);
        Assert.Empty(Team.GetActors(Team.EType.Enemy));
    });

    [Theory]
    [InlineData("across the room", 0, 0, -3)]
    [InlineData("pinning the hero to a wall", 0, 0, -7.1f)]
    [InlineData("against the wall that it leans on", -6.45f, 2, -7.15f)]
    public void AYetisChargeEnds(string how, float yetiY, float heroX, float heroY) => Scenario.Run(game =>
    {
        var yeti = Idle<BossYetiActor>(game, "BossYeti");
        yeti.transform.position = new Vector2(0, yetiY);
        Hero.transform.position = new Vector2(heroX, heroY);
        yeti.move!.MoveDirection(Vector2.down / 20);
        yeti.StartTask(yeti.CoRunAttack());
        game.RunUntil(() => yeti.mainAnimator!.stateName == "Run");
        // A yeti that starts at the wall, at y -6.45, has 0.2 seconds to hit it. One that starts
        // in the middle has 2, as it must first cross half the room.
        bool hasEnded = game.TryRunUntil(() => yeti.mainAnimator!.stateName == "HitWall", seconds: yetiY < 0 ? 0.2f : 2);
        Assert.True(hasEnded, how);
        // The room is 15 units high and centred on zero, so these are its walls. The hero must not
        // be pushed through them.
        Assert.InRange(Hero.transform.position.y, -7.5f, 7.5f);
    });

    [Fact]
    public void AChargeWithoutADirectionEndsAndACornerDoesNotCutTheNextOneShort() => Scenario.Run(game =>
    {
        var yeti = Idle<BossYetiActor>(game, "BossYeti");
        Hero.sceneObject.layer = Layer.ActorLavitation;
        // Start and target coincide here, which leaves the charge no direction. The second charge
        // heads for a corner, and the third must still run past the hero at y -3 down to the wall.
        Charge(from: (0, 0), at: (0, 0));
        Charge(from: (0, 0), at: (3, 3));
        Charge(from: (0, 0), at: (0, -3));
        Assert.InRange(yeti.transform.position.y, -6.6f, -6.2f);

        void Charge(Vector2 from, Vector2 at)
        {
            (yeti.transform.position, Hero.transform.position) = (from, at);
            Perform(game, yeti, yeti.CoRunAttack());
        }
    });

    [Fact]
    public void SnowmenDieUnderAChargeAndWithTheYeti() => Scenario.Run(game =>
    {
        var yeti = Idle<BossYetiActor>(game, "BossYeti");
        Perform(game, yeti, yeti.CoSpawnChildren());
        Perform(game, yeti, yeti.CoSpawnChildren());
        game.Run(1.2f);
        var snowmen = Scenes.FindAll<SnowmanActor>();
        foreach (var (index, snowman) in snowmen.Index())
        {
            snowman.move!.moveSpeedMultiplier = 0;
            // The first snowman stands at (0, 0), on the line from the yeti at y 3 to the hero at
            // y -5. The others stand at x 5, clear of the charge, so only the first may vanish.
            snowman.transform.position = new Vector2(index == 0 ? 0 : 5, -index);
        }
        (yeti.transform.position, Hero.transform.position) = (Vector3.up * 3, Vector3.down * 5);
        Perform(game, yeti, yeti.CoRunAttack());
        Assert.Equal((false, true), (snowmen[0].Exists(), snowmen[1].Exists()));

        yeti.health.ForceDie();
        game.Step(2);
        Assert.Equal((false, false), (snowmen[1].Exists(), Hero.health.isDie));
    });

    [Fact]
    public void BothOfTheYetisSnowballPatternsHurt() => Scenario.Run(game =>
    {
        var yeti = Idle<BossYetiActor>(game, "BossYeti");
        foreach (var pattern in new[] { yeti.CoSnowAttack1(), yeti.CoSnowAttack2() })
        {
            (yeti.transform.position, Hero.transform.position) = (Vector3.up * 3, Vector3.down * 2);
            yeti.StartTask(pattern);
            game.RunUntil(() => Scenes.Find<LobbedShell>() is not null);
            // Stopped as soon as a ball is in the air, so only balls already thrown can hit. The
            // hero is then moved to the landing point of the one with the farthest to go.
            yeti.StopAllTasks();
            Hero.transform.position = Scenes.FindAll<LobbedShell>().MaxBy(ball => ball.distance)!.destPosition;
            Assert.True(Hurts(game, seconds: 4));
        }
    });

    [Fact]
    public void EitherHandHurtsAndComesHome() => Scenario.Run(game =>
    {
        var boss = Idle<BossPunchActor>(game, "BossPunch");
        // Without its default attack the boss has only the punch that the test starts.
        boss._defaultAttack = null;
        foreach (var (hand, distance) in new[] { (boss._leftHand, 5), (boss._rightHand, 9) })
        {
            Hero.transform.position = boss.transform.position + Vector3.down * distance;
            boss.StartTask(boss.Punch(hand));
            // The two calls run back to back, so the hit has to land between 0.9 and 1.9 seconds
            // after the punch begins.
            Assert.False(Hurts(game, seconds: 0.9f));
            Assert.True(Hurts(game, seconds: 1));
            game.RunUntil(() => !hand.isAttacking, seconds: 6);
        }
    });

    [Theory]
    [InlineData(0, 8)]
    [InlineData(4, 10)]
    public void AFistOutlivesItsBossAndBurstsWiderAtAWall(float x, int shots) => Scenario.Run(game =>
    {
        var boss = Idle<BossPunchActor>(game, "BossPunch");
        var fist = EngineObject.Instantiate(boss._punchProjectile, Vector3.right * x, Quaternion.identity);
        fist.direction = Vector2.right;
        // The boss dies while its fist is still flying, and the burst must still count as enemy
        // fire and hurt.
        boss.health.ForceDie();
        game.RunUntil(() => !fist.Exists());
        Assert.Equal(shots, Shots());
        Hero.transform.position = Scenes.FindAll<BulletProjectile>()[0].transform.position.xy + Vector2.left;
        Assert.True(Hurts(game, seconds: 1));
    });

    [Fact]
    public void TheDragonsFireBurnsOnlyWhileItLives() => Scenario.Run(game =>
    {
        var dragon = Idle<BossDragonActor>(game, "BossDragon");
        dragon.StartTask(dragon.FlyAndAttackRoutine());
        game.RunUntil(() => Scenes.FindAll<FieldFireObstacle>().Length > 4);
        Assert.False(dragon.health.ableToTargeting);
        // Picks the patch nearest to the middle of the room.
        var patch = Scenes.FindAll<FieldFireObstacle>().MinBy(fire => fire.transform.position.xy.magnitude)!;
        Hero.transform.position = patch.transform.position;
        Assert.True(Hurts(game, seconds: 0.7f));

        int hits = 0;
        // Counts only hits at least as strong as the dragon's own damage. The handler is added
        // after the burn above, so the total covers the time from the dragon's death.
        Hero.health.onReceiveDamage += hit => hits += hit.damage >= dragon.statSystem.damage ? 1 : 0;
        dragon.health.ForceDie();
        game.Run(5);
        // The patch is still there, so the missing hits come from harmless fire and not from fire
        // that has gone.
        Assert.True(patch.Exists());
        Assert.Equal(0, hits);
    });

    [Fact]
    public void TheDragonsBeamsWarnBeforeTheyHurtAndSweepOnFromWhereTheyStopped() => Scenario.Run(game =>
    {
        var dragon = Meet<BossDragonActor>(game, "BossDragon");
        dragon.move!.moveSpeedMultiplier2 = 0;
        Hero.transform.position = dragon.transform.position + Vector3.down * 8;
        game.RunUntil(() => Scenes.Find<EffectBoss7FireFieldAttack>() is not null);
        game.RunUntil(() => dragon._laserGroup.activeInHierarchy, seconds: 200);
        int hits = 0;
        // Beam hits are told from the dragon's other hits by having no owner.
        Hero.health.onReceiveDamage += hit => hits += hit.owner is null ? 1 : 0;
        game.Run(0.6f);
        // The beams are already active for these 0.6 seconds but must not hurt yet.
        Assert.Equal(0, hits);
        game.RunUntil(() => !dragon._laserGroup.activeInHierarchy);
        Assert.NotEqual(0, hits);

        game.RunUntil(() => dragon._laserGroup.activeInHierarchy, seconds: 200);
        // The second sweep has to begin where the first one stopped, with the first beam 135
        // degrees from straight down.
        Assert.Equal(135, Vector2.SignedAngle(Vector2.down, dragon._lasers[0].transform.localPosition), tolerance: 1);
    });

    [Fact]
    public void TheDragonKeepsComingBackToItsFlight() => Scenario.Run(game =>
    {
        var dragon = Meet<BossDragonActor>(game, "BossDragon");
        for (int cycle = 0; cycle < 4; cycle++)
        {
            game.RunUntil(() => !dragon.health.ableToTargeting, seconds: 30);
            game.RunUntil(() => dragon.health.ableToTargeting, seconds: 5);
        }
    });

    /// <summary>A boss whose touch is harmless, so that only its attacks can hurt.</summary>
    private static T Meet<T>(GameDriver game, string name) where T : BossActorBase
    {
        var boss = (T)BossTests.Meet(game, name);
        boss.Require<AutoAttackAttacher>().enabled = false;
        return boss;
    }

    /// <summary>
    /// Ends the boss's own routine as well as its movement, so no attack begins unless the test
    /// starts it.
    /// </summary>
    private static T Idle<T>(GameDriver game, string name) where T : BossActorBase
    {
        var boss = Meet<T>(game, name);
        boss.StopAllTasks();
        boss.move!.Stop();
        return boss;
    }

    /// <summary>
    /// Wraps the move in a second coroutine, because yielding it lets the flag be set only after it
    /// has finished. If the boss's tasks are stopped midway the flag stays false and the wait runs
    /// to its 20 second limit.
    /// </summary>
    private static void Perform(GameDriver game, Actor boss, IEnumerator move)
    {
        bool isDone = false;
        boss.StartTask(ToItsEnd());
        game.RunUntil(() => isDone, seconds: 20);

        IEnumerator ToItsEnd()
        {
            yield return move;
            isDone = true;
        }
    }

    /// <summary>
    /// Always runs for the full time, even when the hit comes early, and compares only the health
    /// at the two ends.
    /// </summary>
    private static bool Hurts(GameDriver game, float seconds)
    {
        int before = Hero.health.value;
        game.Run(seconds);
        return Hero.health.value < before;
    }

    /// <summary>
    /// A bullet without attack info does not count, since a null team never equals Enemy.
    /// </summary>
    private static int Shots() => Scenes.FindAll<BulletProjectile>().Count(shot => shot.attackInfo?.team == Team.EType.Enemy);
}
