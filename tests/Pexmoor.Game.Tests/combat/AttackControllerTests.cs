/*
 * Checks how attack controllers turn one attack into shots, how a telegraph or a throw is
 * announced, and how touching a mob hurts the hero. A test builds an arena, gives a mob a gun, and
 * lets Watch attach that gun and list its shots. Watch has to come before Attack, since it hears
 * only of shots that wake after it subscribes. Game time then moves only by Run, RunUntil or Step,
 * so the assertions right after Attack see what the call itself produced.
 */
using Pexmoor.Content;
using static Pexmoor.Game.Tests.Firing;

namespace Pexmoor.Game.Tests;

public class AttackControllerTests
{
    private sealed record Shot(Vector2 position, Vector2 heading, float time, AttackInfo attack);

    private static List<Shot> Watch(AttackControllerBase gun, Actor owner)
    {
        var shots = new List<Shot>();
        // Position, heading and time are read as the shot wakes, because by the time a test looks
        // at them the projectile has flown on.
        gun.AttachTo(owner).onProjectileAwake += shot =>
            shots.Add(new Shot(shot.transform.position, shot.heading, Time.time, shot.attackInfo));
        return shots;
    }

    [Fact]
    public void AVolleyStandsInARowWithRecordsFromTheOwnersStats() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Target((0, 0), attack: 10);
        mob.statSystem.AddStat(new Stat(Stat.EType.Attack, 0.7f));
        mob.statSystem.AddStat(new Stat(Stat.EType.CriticalChance01, 1.3f));
        var gun = mob.Gun(Bullets.Orb, Patterns.Row(3, spacing: 1), damage: 1.5f);
        var shots = Watch(gun, mob);
        gun.onFirstAttackInfo = attack => new AttackInfo(attack) { damage = 99 };

        gun.Attack(90);
        // The added 0.7 leaves no trace: 10 times 1.5 is 15, whereas 10.7 times 1.5 would be over
        // 16. The callback's 99 replaces the damage of the first shot alone, and the critical
        // chance of 1.3 is held at 1.
        Assert.Equal([99, 15, 15], shots.Select(shot => shot.attack.damage));
        Assert.All(shots, (shot, i) =>
        {
            AssertNear((i - 1, 0.4f), shot.position);
            AssertNear(Vector2.up, shot.heading);
            Assert.Equal(1, shot.attack.criticalChance01);
        });
    });

    [Fact]
    public void AChainFollowsItsCurveUntilTheNextAttackCutsItShort() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Target((0, 0));
        var gun = mob.Gun(Bullets.Orb, Patterns.Fan(4, degrees: 60, seconds: 1));
        var shots = Watch(gun, mob);

        gun.Attack(0);
        game.Run(0.3f);
        gun.Attack(90);
        game.Run(2);
        // Four shots over 60 degrees lie 20 apart, from -30 to 30 around the aim. They leave 0.25
        // seconds apart, so 0.3 seconds let out only two before the second attack drops the rest
        // and starts its own four at 60.
        Assert.Equal([-30, -10, 60, 80, 100, 120], shots.Select(shot => Maths.RoundToInt(shot.heading.angle)));
        Assert.Equal(0.75f, shots[5].time - shots[2].time, 0.06f);
    });

    [Fact]
    public void ATelegraphReachesTheWallAndThenFires() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        var mob = arena.Target((0, 0));
        arena.Block((0, 3.9f));
        var gun = mob.Gun(Bullets.Orb, telegraph: Telegraphs.Line);
        var shots = Watch(gun, mob);

        gun.Attack(90);
        game.Run(0.6f);
        var lane = game.Find<AttackDisplayer>().sceneObject;
        Assert.Equal(3, lane.transform.localScale.y, 0.01f);
        Assert.Empty(shots);
        game.Run(0.5f);
        AssertNear(Vector2.up, Assert.Single(shots).heading);
        Assert.False(lane.Exists());
    });

    [Fact]
    public void AThrowIsAnnouncedFromItsOwnerAndOneOfNoDistanceArrives() => Scenario.Run(game =>
    {
        var mob = game.OpenRange().Target((3, 3));
        var lob = mob.Lobs(Bullets.OrbOf(new DestinationProjectile(), "Thrown", speed: 6));
        lob._attackDisplayerPrefab = Telegraphs.Line;
        lob.AttachTo(mob);
        // The owner stands away from the origin on purpose: (1, 3) less (3, 3) points left, while
        // a direction measured from the origin would not.
        lob.Attack(new Vector3(1, 3));
        game.Step(2);
        AssertNear(Vector2.left, game.Find<AttackDisplayer>().transform.up);

        var shell = ProjectileObjectProvider.instance!.Provide(Bullets.Bomb);
        shell.destPosition = new Vector3(-2, 2, BulletProjectile.GLOBAL_BULLET_SPACE_HEIGHT);
        // Start and destination are the same point, so there is no distance to divide the flight
        // by; the shell must still end and explode there.
        shell.Launch(shell.destPosition, Vector2.up, new AttackInfo { owner = mob });
        game.RunUntil(() => shell.hasEnded, 0.05f);
        AssertNear((-2, 2), game.Find<ExplosionProjectile>().transform.position);
    });

    [Fact]
    public void TouchingAMobHurts() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        var mob = ActorKit.Build(new Actor(), "Mob", Team.EType.Enemy, 0.4f).HurtsOnTouch();
        arena.Spawn(mob, arena.heroPosition + Vector2.up * 1.5f);
        // At 1.5 units apart nothing touches, so a second passes without loss until the hero walks
        // into the mob.
        Assert.Equal(0, arena.hero.LossDuring(() => game.Run(1)));
        arena.Walk(Vector2.up);
        Assert.NotEqual(0, arena.hero.LossDuring(() => game.Run(0.7f)));
    });
}
