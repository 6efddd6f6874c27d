/*
 * Pins down how a hit becomes a loss of health: multipliers, defence, criticals, avoidance, teams,
 * potions, invincibility, death and the boss factor. Most figures go through Loss, which lends the
 * target a stat for one hit and takes it back, so that the cases do not affect one another.
 * Potions are different: once added to the shared list they count for the hits that follow.
 * Fractions of damage round up.
 */
using Pexmoor.Content;

namespace Pexmoor.Game.Tests;

public class DamageRoadTests
{
    [Fact]
    public void LossesFollowTheRoad() => Scenario.Run(game =>
    {
        var arena = game.OpenRange();
        var enemy = arena.Target((0, 3));
        var crate = arena.Spawn(ActorKit.Build(new Actor(), "Crate", Team.EType.Neutral, 0.5f, "dummy"), (3, 3));
        game.Step();
        var hero = arena.hero;
        AttackInfo Critical(int damage) => new() { damage = damage, criticalChance01 = 1, criticalValue01 = 1.5f };

        Assert.Equal(10, Loss(enemy, new() { damage = 10 }));
        // 10 times 1.5 times 0.5 is 7.5, which rounds up to 8.
        Assert.Equal(8, Loss(enemy, new() { damage = 10, damageMultiply = 1.5f, damageMultiply2 = 0.5f }));
        // Two negative factors must not cancel out into a hit of 10.
        Assert.Equal(0, Loss(enemy, new() { damage = 10, damageMultiply = -1, damageMultiply2 = -1 }));
        // A stat of -0.15 lowers the loss: 10 times 0.85 is 8.5, rounded up to 9.
        Assert.Equal(9, Loss(enemy, new() { damage = 10 }, new Stat(Stat.EType.Defense01, -0.15f)));
        Assert.Equal(11, Loss(enemy, Critical(7)));
        Assert.Equal(0, Loss(enemy, Critical(7), new Stat(Stat.EType.Avoid01, 2)));
        Assert.Equal(22, Loss(crate, new() { owner = enemy, damage = 4 }));
        Assert.Equal(4, Loss(crate, new() { owner = hero, damage = 4 }));

        PotionEffect.potions.Add(new() { effectType = PotionEffect.EffectType.Damage, value = 0.5f });
        PotionEffect.potions.AddRange(Enumerable.Repeat(new PotionEffect { value = -0.3f }, 4));
        Assert.Equal(15, Loss(enemy, new() { damage = 10 }));
        // Four times -0.3 would take away more than the whole hit, yet the hero still loses 10 of
        // the 95.
        Assert.Equal(10, Loss(hero, new() { damage = 95 }));

        EngineObject.DestroyImmediate(enemy.sceneObject);
        // The attack names an owner that is already destroyed, and the loss must be the same as
        // while it lived.
        Assert.Equal(22, Loss(crate, new() { owner = enemy, damage = 4 }));
    });

    private static int Loss(Actor target, AttackInfo attack, Stat? stat = null)
    {
        stat ??= new Stat();
        int damage = attack.damage;
        target.statSystem.AddStat(stat);
        int loss = target.LossDuring(() => target.health.ReceiveDamage(attack));
        target.statSystem.RemoveStat(stat);
        // Receiving a hit must leave the attack's own damage as it was, whatever the multipliers
        // did to the loss.
        Assert.Equal(damage, attack.damage);
        return loss;
    }

    [Fact]
    public void EvenAHarmlessHitStartsInvincibility() => Scenario.Run(game =>
    {
        var target = game.OpenRange().Target((0, 3), health: 100);
        target.health._invincibleTimeOnReceiveAttack = 0.5f;
        game.Step();

        target.health.ReceiveDamage(new AttackInfo());
        game.Run(0.4f);
        Assert.Equal(0, Loss(target, new() { damage = 10 }));
        game.Run(0.2f);
        // The refused hit at 0.4 seconds does not prolong the protection: it ends 0.5 after the
        // first hit, so 0.6 is late enough.
        Assert.Equal(10, Loss(target, new() { damage = 10 }));
    });

    [Fact]
    public void ThereIsOneDeathPerLife() => Scenario.Run(game =>
    {
        var target = game.OpenRange().Target((0, 3), health: 3);
        game.Step();
        int deaths = 0;
        target.health.onDie += () => deaths++;

        target.health.ReceiveDamage(new AttackInfo { damage = 10 });
        target.health.ForceDie();
        target.health.ImmediateDie();
        // Healing does not bring back the dead, so health stays at 0. MakeFullHealth below does,
        // and begins a new life that can end in a second death.
        target.health.Heal(5);
        Assert.Equal((1, 0), (deaths, target.health.value));
        Assert.Empty(Team.GetActors(Team.EType.Enemy));

        target.health.MakeFullHealth();
        target.health.ImmediateDie();
        Assert.Equal(2, deaths);
    });

    [Fact]
    public void TheBossFactorLowersOneBossAndNotItsMaximum() => Scenario.Run(game =>
    {
        var template = ActorKit.Build(new Actor(), "Boss", Team.EType.Enemy, 1).AsBoss();
        var boss = EngineObject.Instantiate(template, parent: game.OpenRange().Block((0, 5)).transform);
        boss.statSystem.AddStat(new Stat(Stat.EType.Hp, 1000));
        ChapterSystem.bossHpMultiplier = 0.7f;
        // The stat and the factor have to be set before this first step, in which health takes
        // them up. The factor is back at 1 afterwards, so that the next boss is not lowered too.
        game.Step();

        Assert.True(boss.isBoss);
        Assert.Equal((700, 1000, 1f), (boss.health.value, boss.health.maxValue, ChapterSystem.bossHpMultiplier));
    });
}
