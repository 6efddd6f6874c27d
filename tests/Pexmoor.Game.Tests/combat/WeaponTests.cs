/*
 * Plays weapons in a simulated game and checks their damage rates, level numbers, special
 * abilities, magazines and reloads. Nearly every test runs inside Scenario.Run: it opens an arena,
 * places targets, advances the game's time and then reads the hero, the magazine or the shots in
 * flight. Equipping again within one arena keeps the perks and magazine formulas added before, and
 * several tests depend on that. FirstVolley isolates one volley from the shots before it and
 * leaves the hero free to fire.
 */
using Pexmoor.Content;
using static InGame.Actors.MagazineFormula.EComputeMethod;

namespace Pexmoor.Game.Tests;

public sealed class WeaponTests
{
    /// <summary>The tables' health and prices rest on this.</summary>
    [Theory]
    [InlineData(0, 2.2f, 3f)]
    [InlineData(10, 4.6f, 6.6f)]
    public void EveryWeaponDealsAboutTheSameOverTime(int level, float least, float most) => Scenario.Run(game =>
    {
        const float SECONDS = 30;
        // Each weapon gets an arena of its own, so no damage or perk carries over. ToList plays
        // each fight once; left lazy, the check and its failure message would each play them
        // again.
        var rates = Enumerable.Range(0, Weapons.Container.count).Select(weapon =>
        {
            var arena = game.OpenArena(weapon, level);
            // Only a weapon that carries this applier gets the module; for the others the lookup
            // gives null and the call is skipped.
            arena.hero.GetComponentInChildren<BlasterAbilityApplier>()?.AddDualShotModule();
            var target = arena.Target((0, -1));
            game.Run(SECONDS);
            // Health lost per second, divided by the hero's own damage, so that the bounds hold
            // whatever that damage is. With a damage of 10, a loss of 750 in 30 seconds gives 2.5.
            return (target.health.maxValue - target.health.value) / SECONDS / arena.hero.statSystem.damage;
        }).ToList();
        Assert.True(rates.All(rate => rate >= least && rate <= most), string.Join(", ", rates));
    });

    [Fact]
    public void LevelsAndAbilitiesSetTheNumbers() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        (int weapon, int level, int capacity, float interval, float reload, float speed, int abilities)[] cases =
        [
            (WeaponId.BLASTER, 1, 9, 0.279f, 0.945f, 16.2f, 0),
            (WeaponId.BLASTER, 5, 10, 0.275f, 0.925f, 20, 2),
            (WeaponId.BUBBLE_GUN, 15, 16, 0.14f, 0.25f, 6.1f, 3),
            (WeaponId.LASER, 3, 5, 0.735f, 1.17f, 0, 1),
            (WeaponId.CARD_THROWER, 10, 11, 0.13f, 0.15f, 20, 3),
            (WeaponId.RICOCHET, 10, 10, 0.26f, 0.8f, 16, 3),
        ];
        foreach (var expected in cases)
        {
            // The cases share one arena, so each also checks that nothing of the weapon before it
            // remains in the numbers.
            arena.Equip(expected.weapon, expected.level);
            var weapon = arena.hero.weaponChanger.currentWeapon!;
            // Times and speeds are rounded to three places so that the whole tuple can be compared
            // exactly. The ability count goes 0, 1, 2, 3 at levels 1, 3, 5 and 10.
            Assert.Equal(expected, (WeaponAbilityApplier.weaponId, weapon.weaponLevel, arena.magazine.count,
                MathF.Round(arena.magazine.shotInterval, 3), MathF.Round(arena.magazine.reloadTime, 3),
                MathF.Round(weapon.attackControllers[0].customBulletSpeed, 3), WeaponAbilityApplier.abilities.Count));
            // The sprite's path ends in the number of abilities, so the picture must change along
            // with them.
            Assert.EndsWith($"-{expected.abilities}", weapon.GetComponentInChildren<SpriteRenderer>()!.sprite!.path);
            Assert.Equal(2, weapon.GetComponentsInChildren<SpriteRenderer>().Count(part => part.name == "Hand"));
        }

        // ChangeTo takes the level from the profile at the moment of the change, so the profile
        // has to be set first.
        game.Profile.weaponInfos[WeaponId.LASER].weaponLevel = 9;
        Assert.Equal(9, arena.hero.weaponChanger.ChangeTo(WeaponId.LASER).weaponLevel);
        game.Profile.rentedWeapon = WeaponId.LASER;
        // Renting gives level 6 even though the player's own laser is at 9.
        Assert.Equal(6, arena.hero.weaponChanger.ChangeTo(WeaponId.LASER).weaponLevel);
    });

    [Fact]
    public void TheTwinBarrelFiresTwiceAndAtFullPowerLosesNothing() => Scenario.Run(game =>
    {
        var arena = game.OpenArena(WeaponId.BLASTER, level: 7);
        game.Find<BlasterAbilityApplier>().AddDualShotModule();
        arena.Target((0, 7));
        // Comparing whole lists also checks that there are exactly two shots. Together they deal
        // 1.6 times a single full shot here, and twice as much at level 10.
        Assert.Equal([0.8f, 0.8f], FirstVolley(game, arena).Select(shot => shot.attackInfo.damageMultiply));

        // As on resuming a run: the perk is there already, and nothing announces a start.
        arena.Equip(WeaponId.BLASTER, level: 10);
        Assert.Equal([1f, 1f], FirstVolley(game, arena).Select(shot => shot.attackInfo.damageMultiply));
    });

    [Fact]
    public void TheCrossbowGainsSideBoltsAndASureCriticalAfterADash() => Scenario.Run(game =>
    {
        var arena = game.OpenArena(WeaponId.CROSSBOW, level: 6);
        arena.Target((0, 7));
        Assert.Equal(0, FirstVolley(game, arena).Single().attackInfo.criticalChance01);
        // The dash is spent on one volley: the next has a critical chance of 1 and the one after
        // it is back at 0.
        arena.hero.TryDash(Vector2.zero);
        Assert.Equal(1, FirstVolley(game, arena).Single().attackInfo.criticalChance01);
        Assert.Equal(0, FirstVolley(game, arena).Single().attackInfo.criticalChance01);

        // At level 10 two bolts join the middle one, 14 degrees to either side of 90. Sorting the
        // angles makes the order in which they appear irrelevant.
        arena.Equip(WeaponId.CROSSBOW, level: 10);
        Assert.Equal(
            [76, 90, 104], FirstVolley(game, arena).Select(shot => Maths.RoundToInt(shot.heading.angle)).Order());
    });

    [Fact]
    public void TheBeamEndsAtTheWallAndHitsEverythingBeforeIt() => Scenario.Run(game =>
    {
        var arena = game.OpenArena(WeaponId.LASER);
        arena.Block((0, 3));
        // The block stands at height 3: the targets at -2 and 1 are before it, the one at 5 is
        // behind it. Two hits in one row also show that the beam passes through a target.
        Actor[] row = [arena.Target((0, -2)), arena.Target((0, 1)), arena.Target((0, 5))];
        game.Run(0.3f);
        Assert.Equal([true, true, false], row.Select(target => target.health.value < target.health.maxValue));
    });

    [Fact]
    public void TheGatlingWarmsUpAndMovingCoolsIt() => Scenario.Run(game =>
    {
        var arena = game.OpenArena(WeaponId.GATLING);
        arena.Target((0, 7));
        int cold = ShotsInASecond();
        // The cold count is taken over the first second; one more second of firing warms the gun
        // before it is counted again.
        game.Run(1);
        Assert.InRange(ShotsInASecond(), 2 * cold, 5 * cold);

        game.PressKey(Key.W);
        Assert.InRange(ShotsInASecond(), 1, cold + 1);
        // The key has not been released, so the level 10 gun must reach the warm rate while
        // moving, and without a warming second first.
        arena.Equip(WeaponId.GATLING, level: 10);
        Assert.InRange(ShotsInASecond(), 2 * cold, 5 * cold);

        // Counts shots by what leaves the magazine, which holds only while no reload refills it
        // within that second.
        int ShotsInASecond()
        {
            int before = arena.magazine.count;
            game.Run(1);
            return before - arena.magazine.count;
        }
    });

    /// <summary>
    /// Multiply rounds a half to the even number: 2.5 becomes 2 and 3.5 becomes 4, while 0.5 would
    /// become 0 and is raised to 1. Add drops the fraction towards zero, so 1.9 adds 1 and -1.9
    /// takes 1 away.
    /// </summary>
    [Theory]
    [InlineData(Multiply, 0.5f, 5, 2)]
    [InlineData(Multiply, 0.5f, 7, 4)]
    [InlineData(Multiply, 0.5f, 1, 1)]
    [InlineData(Add, 1.9f, 5, 6)]
    [InlineData(Add, -1.9f, 5, 4)]
    public void FormulasRoundAsTheyShould(
        MagazineFormula.EComputeMethod method, float value, int capacity, int expected) =>
        Assert.Equal(expected, new MagazineFormula(method, value).Apply(capacity));

    [Fact]
    public void MagazinePerksOutlastAChangeOfWeaponAndStopAtTheLimit() => Scenario.Run(game =>
    {
        var arena = game.OpenArena();
        // The formula belongs to the magazine, not to the weapon, so it applies again at each
        // change: the crossbow's 4 become 40, and the gatling's product is cut to the limit.
        arena.magazine.magazineFormulas.Add(new MagazineFormula(Multiply, 10));
        arena.Equip(WeaponId.CROSSBOW);
        Assert.Equal(40, arena.magazine.count);
        arena.Equip(WeaponId.GATLING);
        Assert.Equal(Magazine.MAX_COUNT, arena.magazine.count);
    });

    [Fact]
    public void AReloadTakesItsTimeUnlessARefillEndsIt() => Scenario.Run(game =>
    {
        // The second shot of a pair empties the magazine in the middle of an interval.
        var arena = game.OpenArena(WeaponId.CROSSBOW);
        arena.AddPerk<MultiShotModule>();
        arena.Target((0, 7));
        game.RunUntil(() => arena.magazine.isReloading);
        float start = Clock.time;
        Assert.True(game.TryRunUntil(() => game.Shows("RELOAD"), seconds: 0.1f));
        game.RunUntil(() => !arena.magazine.isReloading);
        // Time moves in steps, so the measured reload may differ from the set one by a few of
        // them.
        Assert.Equal(arena.magazine.reloadTime, Clock.time - start, tolerance: 0.06f);

        game.RunUntil(() => arena.magazine.isReloading);
        // Fire is held so that no shot leaves the refilled magazine before its count is read.
        arena.hero.shotAble = false;
        arena.magazine.TryForceReload(immediately: true);
        game.Step(3);
        Assert.Equal((false, true), (arena.magazine.isReloading, arena.magazine.isShotAvailable));
        Assert.True(game.Shows("4 / 4"));
    });

    private static ProjectileBase[] FirstVolley(GameDriver game, Arena arena)
    {
        arena.hero.shotAble = false;
        // Waits until earlier shots are gone, as they would otherwise be counted in the new
        // volley. The wait can end only because firing is held.
        game.RunUntil(() => arena.Shots(Team.EType.Player).Length == 0);
        arena.hero.shotAble = true;
        game.RunUntil(() => arena.Shots(Team.EType.Player).Length > 0);
        return arena.Shots(Team.EType.Player);
    }
}
