/*
 * Follows buffs from CreateBuff through Start to their end, measuring them by the health, speed or
 * damage of the target. CreateBuff returns null when the target already has a buff of that type,
 * so a test lets one run out before it makes the next. Exact losses depend on how a total is split
 * into ticks and rounded, which is why the run times fall between ticks and not on them.
 */
using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public class BuffTests
{
    [Fact]
    public void TicksAddUpAndASecondBuffIsRefused() => Scenario.Run(game =>
    {
        var target = game.OpenRange().Target((0, 3));
        game.Step();
        var buffs = target.buffSystem!;

        foreach (var (total, dealt) in new[] { (10, 8), (14, 16) })
        {
            // Four ticks in 2 seconds come every 0.5, so nothing is lost by 0.45. A tick of 2.5
            // takes 2 and one of 3.5 takes 4, halves going to the even number, which makes 8 and
            // 16.
            buffs.CreateBuff<BuffBurn>(2)!.SetTickDamage(total, 4).Start();
            Assert.Null(buffs.CreateBuff<BuffBurn>(9));
            Assert.Equal(0, target.LossDuring(() => game.Run(0.45f)));
            Assert.Equal(dealt, target.LossDuring(() => game.Run(1.8f)));
        }

        buffs.CreateBuff<BuffPoison>(2)!.SetDamageAndTick(14, 4).Start();
        Assert.Equal(12, target.LossDuring(() => game.Run(4)));
        Assert.Empty(buffs.buffList);
        Assert.Empty(Scenes.FindAll<ParticleObject>());
        Assert.All(target.GetComponentsInChildren<SpriteRenderer>(), sprite => Assert.Equal(1, sprite.tint.r, 0.001f));
    });

    [Fact]
    public void ADashPutsOutTheHerosBurn() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        arena.hero.buffSystem!.CreateBuff<BuffBurn>(4)!.SetTickDamage(40, 4).Start();
        arena.Dash(Vector2.up);
        // The first tick would fall after a second, so a burn that outlived the dash would show in
        // these four.
        Assert.Equal(0, arena.hero.LossDuring(() => game.Run(4)));
    });

    [Fact]
    public void AFreezeNeverLeavesALoweredSpeedBehind() => Scenario.Run(game =>
    {
        // It has no animator either.
        var target = game.OpenRange().Spawn(ActorKit.Build(new Actor(), "Bare", Team.EType.Enemy, 0.5f), (0, 3));
        var buffs = target.buffSystem!;

        buffs.CreateBuff<BuffFreeze>(0.5f)!.SetSpeedPercent(0.3f).Start();
        game.Run(0.65f);
        Assert.InRange(target.actionSpeed, 0.31f, 0.9f);
        // This freeze starts while the speed is still climbing back from the last one. Were that
        // halfway speed remembered as the normal one, the target would stay slow after the thaw.
        buffs.CreateBuff<BuffFreeze>(1)!.SetSpeedPercent(0.3f).Start();
        game.Run(0.9f);
        Assert.Equal(0.3f, target.actionSpeed);
        game.Run(1);
        Assert.Equal(1, target.actionSpeed, 0.001f);

        buffs.CreateBuff<BuffStun>(0.2f)!.Start();
        buffs.CreateBuff<BuffFreeze>(0.5f)!.SetSpeedPercent(0.3f).Start();
        game.Run(1.5f);
        Assert.Equal(1, target.actionSpeed, 0.001f);
    });

    [Fact]
    public void ATargetWithoutBuffsOnlyTakesTheHit() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        var template = ActorKit.Build(new Actor(), "Numb", Team.EType.Enemy, 0.5f, "dummy");
        // Taken off the template before it is spawned, so the target never has a buff system.
        EngineObject.DestroyImmediate(template.Require<BuffSystem>());
        var target = arena.Spawn(template, arena.heroPosition + Vector2.up * 2);
        game.Step();

        BulletProjectile[] shots = [Bullets.Ice, Bullets.Venom, Bullets.Flame, Bullets.Fireball];
        foreach (var shot in shots) arena.hero.Shoot(shot, Vector2.up);
        // Four shots of the default 10 make 40; the six seconds leave time for any tick that would
        // add to it.
        Assert.Equal(40, target.LossDuring(() => game.Run(6)));
    });

    [Fact]
    public void StrengthCountsButIsNotSaved() => Scenario.Run(game =>
    {
        var target = game.OpenRange().Target((0, 3), attack: 10);
        var stats = target.statSystem;
        target.buffSystem!.CreateBuff<BuffStrong>(1)!.SetDamageIncreasePercent(1.5f).Start();

        Assert.Equal(15, stats.damage);
        Assert.Equal(10, StatSystem.Compute(stats.savedStats, Stat.EType.Attack));
        game.Run(1.2f);
        Assert.Equal(10, stats.damage);
    });
}
