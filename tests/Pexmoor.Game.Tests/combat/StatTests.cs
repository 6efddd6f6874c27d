/*
 * Pins how stat entries combine into one total, by adding them one at a time to a live system, and
 * how a list of stats becomes a single power figure.
 */
using static InGame.Actors.Stat.EComputeMethod;
using static InGame.Actors.Stat.EType;

namespace Pexmoor.Game.Tests;

public class StatTests
{
    [Fact]
    public void EachMethodTakesItsPlaceInTheCombination()
    {
        var system = new StatSystem();
        system.AddStat(new Stat(Attack, 7));
        (Stat entry, float total)[] steps =
        [
            (new(Hp, 100), 100), (new(Hp, 0.2f, OriginalMultiply), 120), (new(Hp, 1.6f, TotalScale), 192),
            (new(Hp, 0.5f, TotalMultiply), 288), (new(Hp, 5, Additive), 293), (new(Hp, 2, TotalScale), 581),
        ];
        // After the last step the total is 100 * 1.2 * 1.6 * 2 * 1.5 + 5 = 581: Additive stays
        // outside the multipliers even when a scale is added after it.
        foreach (var (entry, total) in steps)
        {
            system.AddStat(entry);
            Assert.Equal(total, system.ComputeStat(Hp), 0.001f);
        }

        // Without the base of 100 the multipliers have nothing to act on, which leaves the 5.
        system.RemoveStat(steps[0].entry);
        Assert.Equal(5, system.hp);
    }

    [Theory]
    [InlineData(0, 0, 0, 1000)]
    [InlineData(0.5f, 1, 0.5f, 1875)]
    public void PowerRatesHealthAttackCriticalsAndAvoidance(float chance, float value, float avoid, float power)
    {
        // Health, attack and defence are the same in both rows, so the rise to 1875 comes from
        // criticals and avoidance alone.
        List<Stat> stats =
        [
            new(Hp, 1000), new(Attack, 100), new(Defense01, 0.5f),
            new(CriticalChance01, chance), new(CriticalValue01, value), new(Avoid01, avoid),
        ];
        Assert.Equal(power, StatSystem.ComputeStatPower(stats), 0.01f);
    }
}
