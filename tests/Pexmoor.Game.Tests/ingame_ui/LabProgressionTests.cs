/*
 * Checks the lab's floors in two ways: by climbing through the first of them with ExLabManager and
 * noting each type, and by asking ExLabData for the stats of every level the table covers and one
 * beyond.
 */
namespace Pexmoor.Game.Tests;

public class LabProgressionTests
{
    [Fact]
    public void TheFirstFloorsComeInAFixedOrderAndABonusIsClearedAtOnce() => Scenario.Run(game =>
    {
        var lab = game.LoadProfile().exStageInfo;
        ExLabManager.UnlockExLab();
        var floors = new List<string>();
        for (; lab.level < 15; ExLabManager.GoNextFloor())
        {
            floors.Add(lab.type.ToString().Replace("Stage", ""));
            // The ninth floor is the bonus, which counts as cleared on arrival, while the others
            // arrive unlocked.
            Assert.Equal(lab.level == 9 ? ExLabManager.State.Cleared : ExLabManager.State.Unlocked, lab.state);
        }

        Assert.Equal(
            "Normal Survive Normal Survive Normal Normal Boss Survive Bonus Normal Normal Survive Normal Boss",
            string.Join(' ', floors));
    });

    [Fact]
    public void EveryFloorHasStatsAndLeavesTheTableAsItWas() => Scenario.Run(_ =>
    {
        var table = TableManager.GetTable<ExLabInfoTable>();
        var before = TableFile.Write(table, "");
        var (lower, upper) = (table.dataList[^2], table.dataList[^1]);
        var halfway = ExLabData.GetLevelData((lower.level + upper.level) / 2);
        // A level between two rows gets the mean of their values. The division above is integral,
        // so it hits the middle only if the two levels add up to an even number.
        Assert.Equal((lower.hpMultiplier + upper.hpMultiplier) / 2, halfway.hpMultiplier, tolerance: 0.01);

        var stats = TableManager.GetTable<ActorBasicStatTable>();
        // The range starts at 1 and has upper.level + 1 entries, so it ends one level past the
        // last row.
        foreach (var floor in Enumerable.Range(1, upper.level + 1).Select(ExLabData.GetLevelData))
        {
            Assert.NotNull(stats.Get($"Enemy_ch{floor.mobStatChapter}_{floor.mobStatSubChapter}"));
            Assert.NotNull(stats.Get($"ch{floor.bossStatChapter}_boss"));
        }

        // Comparing the written bytes reveals whether working out a level changed a shared row.
        Assert.Equal(before, TableFile.Write(table, ""));
    });
}
