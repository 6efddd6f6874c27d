/*
 * Checks what the chosen character changes: the hero's numbers, the drops from crates, the perks a
 * run begins with, a passing surge of damage, and the skin. The character is set either through
 * OpenArena or in the profile before a scene opens or the hero's renderer is rebuilt. Effects are
 * read from live play and, where it matters, from the save as well, because some of them must
 * count now and yet not be stored.
 */
namespace Pexmoor.Game.Tests;

public sealed class CharacterTests
{
    /// <summary>
    /// A plain hero of level 1 walks 5.4 units a second, deals 50, takes all of a hit and holds 8 shots.
    /// </summary>
    [Theory]
    [InlineData(0, 5.4f, 50, 100, 8)]
    [InlineData(1, 6.21f, 50, 100, 8)]
    [InlineData(2, 5.4f, 52, 85, 8)]
    [InlineData(3, 5.4f, 61, 100, 12)] // 1.2 times 50 is a hair over 60 in single precision, and damage rounds up.
    public void ACharacterStartsARunWithItsAbility(int character, float speed, int dealt, int taken, int shots) =>
        Scenario.Run(game =>
        {
            var arena = game.OpenArena(character: character);
            game.Find<CharacterAbilityApplier>().ApplyAtRunStart();
            var target = arena.Target((0, 0), health: 1000);
            // The hero fires by itself, and the wait ends in the frame of the first loss, so the
            // difference from 1000 is what that first hit dealt.
            game.RunUntil(() => target.health.value is > 0 and < 1000);
            arena.hero.health.ReceiveDamage(new AttackInfo { owner = target, damage = 100 });

            Assert.Equal(speed, arena.hero.move!.moveSpeed, tolerance: 0.001f);
            Assert.Equal((dealt, taken, shots),
                (1000 - target.health.value, 250 - arena.hero.health.value, arena.magazine.capacityMultiplied));
        });

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 55, 85)]
    public void OnlyTheGardenerFindsApplesInCrates(int character, int least, int most) => Scenario.Run(game =>
    {
        var arena = game.OpenArena(character: character);
        // ToList matters: without it the spawning would wait until the list is walked, after the
        // two steps that let the crates start.
        var crates = Enumerable.Range(0, 200).Select(_ => arena.Spawn(Content.Containers.Crate, (0, 5))).ToList();
        game.Step(2);
        crates.ForEach(crate => crate.Require<Health>().ImmediateDie());

        var apples = Scenes.FindAll<HpCustomRecoverItem>().ToList();
        // Drops are random, so the gardener's count is held to a band, 55 to 85 of 200, or 27.5 to
        // 42.5 percent. The plain hero must find none at all.
        Assert.InRange(apples.Count, least, most);
        Assert.All(apples, apple => Assert.Equal(0.06f, apple.healthRecoverPercent, tolerance: 0.001f));
    });

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(5, 1, 0)]
    public void TheTinkerAndTheStargazerBeginWithPerks(int character, int perks, int saved) => Scenario.Run(game =>
    {
        game.OpenFoundation();
        game.Profile.defaultCharacter = character;
        game.Open(Content.ChapterBuilderScene.NAME);
        game.Press("SkipBoosts");
        // Not every character is offered a perk, so running out of these four seconds is no
        // failure and the run simply goes on.
        if (game.TryRunUntil(() => game.CanPress("Offer0"), seconds: 4))
        {
            Assert.True(CharacterAbilityApplier.blockState);
            game.Press("Offer0");
            game.RunUntil(() => game.CanPress("TakePerk"));
            game.Press("TakePerk");
        }

        game.RunUntil(() => SessionSaveManager.GetLastSaveData() is not null);
        Assert.Equal(perks, ModuleSystem.inst!.moduleIds.Count(id => id != 0));
        // Saved perks are counted apart from active ones: character 5 plays with one that the save
        // leaves out, while character 3 has both of its two stored.
        Assert.Equal(saved, SessionSaveManager.GetLastSaveData()!.moduleSet.Count(id => id != 0));
    });

    [Fact]
    public void TheDynamoSurgesOnceAtATimeAndNeverInTheSave() => Scenario.Run(game =>
    {
        var stats = game.OpenArena(character: 6).hero.statSystem;
        game.Find<CharacterAbilityApplier>().OnPerkAbsorbed();
        game.Find<CharacterAbilityApplier>().OnPerkAbsorbed();
        // Two calls raise 50 by half just once, to 75; a second surge on top would give more. The
        // saved attack stays at 50 throughout.
        Assert.Equal((75, 50f), (stats.damage, StatSystem.Compute(stats.savedStats, Stat.EType.Attack)));
        game.Run(26);
        Assert.Equal(50, stats.damage);
    });

    [Fact]
    public void OutsideARunTheHeroChangesSkinAndStillFires() => Scenario.Run(game =>
    {
        game.OpenFoundation();
        Scenes.active.Add(Content.CombatServices.BuildPools());
        var hero = EngineObject.Instantiate(Content.Hero.Template);
        var dummy = Content.ActorKit.Build(new Actor(), "Dummy", Team.EType.Enemy, radius: 0.45f, statKey: "dummy");
        dummy = EngineObject.Instantiate(dummy, new Vector3(-3, 0));
        game.Run(0.5f);

        game.Profile.defaultCharacter = 5;
        hero.RenderBaseInit();
        // Read only now, as the hero may already have fired during the half second before the
        // change of skin.
        int before = dummy.health.value;
        game.Run(1);
        // Single also fails if the former skin's renderer is still there beside the new one.
        Assert.StartsWith("stargazer", hero.GetComponentsInChildren<CharacterRendererBase>().Single().name);
        Assert.True(dummy.health.value < before);
    });
}
