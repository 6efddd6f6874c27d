/*
 * Tests the perk slots of ModuleSystem and the random draws that offer new perks. Both tests open
 * an arena through Scenario.Run and then drive ModuleSystem directly. The second also attaches a
 * Probe to the module group, which logs the calls it gets, so their order can be checked.
 */
namespace Pexmoor.Game.Tests;

public sealed class PerkHolderTests
{
    [Fact]
    public void DrawsLeaveOutOwnedAndBarredPerksAndComeUpShortRatherThanEmpty() => Scenario.Run(game =>
    {
        game.OpenArena().AddPerk<DualShotModule>();
        var free = ModuleDataInfo.infoSetById.Keys.Where(id => id != DualShotModule.ID).ToList();

        // 99 is more than there are perks, so the draw returns what is left: not the owned one,
        // nor free[0], which is barred.
        Assert.Equal(free.Skip(1).Order(), ModuleSystem.GetRandomModuleList(99, 1, [free[0]]).Order());
        Assert.Null(ModuleSystem.GetRandomModule(0, free));

        // Without the bonus only the grades count: 0.46 for a common perk against 0.17 for a legendary one.
        int common = ModuleDataInfo.infoSetByType[typeof(BayonetModule)].id;
        int legendary = ModuleDataInfo.infoSetByType[typeof(MultiShotModule)].id;
        // Barring the rest leaves two candidates, so the expected share is 0.46 / (0.46 + 0.17),
        // about 730 in 1000.
        var others = free.Except([common, legendary]).ToList();
        Assert.InRange(CommonsInAThousand(bonus: 0), 690, 770);
        Assert.InRange(CommonsInAThousand(bonus: 1), 200, 300);

        int CommonsInAThousand(float bonus) =>
            Enumerable.Range(0, 1000).Count(_ => ModuleSystem.GetRandomModule(bonus, others) == common);
    });

    [Fact]
    public void SlotsAreRestoredInPlaceFillUpAndEmptyWithTheScene() => Scenario.Run(game =>
    {
        var hero = game.OpenArena().hero;
        var holder = ModuleSystem.inst!;
        var probe = new Probe();
        holder.moduleGroup.Attach(probe, callInGameAttach: false);
        holder.ChangeModuleSetFromSave([0, 0, DualShotModule.ID]);
        Assert.Equal((0, DualShotModule.ID), (ModuleSystem.GetModuleAt(0), ModuleSystem.GetModuleAt(2)));

        // One of the 32 slots is already taken, so 31 of the 40 tries succeed.
        Assert.Equal(31, Enumerable.Range(0, 40).Count(_ => holder.AddModule(DualShotModule.ID)));
        Assert.Equal((32, 32),
            (ModuleSystem.GetModuleCount<DualShotModule>(), hero.customAttackPatternAdjuster!.additionalShotCount));

        hero.health.SetHealth(7);
        game.OpenArena();
        // There is no "taken", because callInGameAttach was false. "held: False" shows that the
        // slots are empty before OnDeactive runs.
        Assert.Equal(["active", "health 7", "gone, held: False"], probe.calls);
        Assert.False(ModuleSystem.HasModule<DualShotModule>());
    });

    private sealed class Probe : ModuleBase
    {
        public List<string> calls { get; } = [];

        public override void OnActive() => calls.Add("active");

        public override void OnInGameAttach() => calls.Add("taken");

        public override void OnPlayerHealthChanged(int health) => calls.Add($"health {health}");

        public override void OnDeactive() => calls.Add($"gone, held: {ModuleSystem.HasModule<DualShotModule>()}");
    }
}
