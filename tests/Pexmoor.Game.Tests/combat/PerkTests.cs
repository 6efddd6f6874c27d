/*
 * Checks what perks do by playing short scenes and comparing one number from each with an expected
 * value. The table of cases gives, for a perk, the number expected without it and with it, and the
 * function that plays the scene on a PerkTrial. The first test runs the whole table, and the
 * private helpers further down are measurements too long to write in a row. The other tests cover
 * what a single perk in a single scene can't show: full sets, resumed runs, chained blasts and
 * hits that must not be answered. A new PerkTrial opens a new arena, so a scene starts with only
 * the perks it names.
 */
using Pexmoor.Content;
using static Pexmoor.Game.Tests.PerkTrial;

namespace Pexmoor.Game.Tests;

public sealed class PerkTests
{
    /// <summary>Each trial is played without the perk and with it.</summary>
    private static Case[] cases =>
    [
        Of<DualShotModule>(50, 80, t => t.Dealt()),
        Of<BulletDamageUpModule>(50, 60, t => t.Dealt()),
        Of<BulletSpeedUpModule>(1.6f, 2.4f, t => t.Flight(Team.EType.Player), within: 0.2f),
        Of<BulletExplosionModule>(0, 75, t => t.DealtToBystander(1.3f, -1.5f, targetHealth: 10)),
        Of<BulletFlameModule>(50, 110, t => t.Dealt()),
        Of<BulletPoisonModule>(50, 125, t => t.Dealt()),
        Of<BulletStunModule>(0, 0.3f, SecondsStunned, within: 0.2f),
        Of<BulletVampModule>(0, 1.5f, t => t.Mean(200, () => t.AtHealth(100).Kill().hero.health.value - 100), 0.25f),
        Of<FarDamageUpModule>(50, 70, t => t.Dealt(t.Enemy(y: -0.5f))),
        Of<FarDamageUpModule>(50, 45, t => t.Dealt(t.Enemy(y: -1.5f))),
        Of<DamageUpAtMaxHpModule>(50, 70, t => t.AtHealth(226).Dealt()),
        Of<DamageUpAtMaxHpModule>(50, 50, t => t.AtHealth(224).Dealt()),
        Of<ThornBulletModule>(50, 73, t => t.AtHealth(249).Dealt()),
        Of<ThornBulletModule>(50, 50, t => t.Dealt()),
        Of<CriticalUpModule>(50, 62.5f, MeanHit, within: 0.1f),
        Of<RageModule>(50, 75, t => t.AtHealth(124).Dealt()),
        Of<RageModule>(50, 50, t => t.AtHealth(124).AtHealth(125).Dealt()),
        Of<RapidSpeedUpModule>(2.2f, 1.75f, SecondsToEmpty, within: 0.05f),
        Of<SpreadNarrowModule>(1, 0.1f, t => t.MeanOfShots(60, DegreesOffLine), within: 0.25f),
        Of<MultiShotModule>(50, 100, t => t.Dealt()),
        Of<SharpShotModule>(0, 37, t => t.DealtToBystander(0, 0)),
        Of<SplitBulletModule>(0, 20, t => t.DealtToBystander(3, -2.4f)),
        Of<ExtraAttackModule>(50, 70, t => t.Dealt()),
        Of<InstantEnhancerModule>(50, 80, t => Reload(t, times: 5).Dealt()),
        Of<InstantEnhancerModule>(50, 50, t => Reload(t, times: 2).Walk(0.1f).Dealt()),

        Of<ShieldModule>(0, 0.3f, ShareOfShotsStopped, within: 0.6f),
        Of<DamageReduceModule>(100, 80, t => t.Mean(200, () => t.AtHealth(250).Taken(100)), within: 0.08f),
        Of<ReflectDamageModule>(0, 200, t => LostBy(t.Enemy(), enemy => t.Taken(20, enemy))),
        Of<MaxHpUpModule>(250, 325, t => t.hero.health.value),
        Of<HpRecoverEnterStageModule>(100, 115, t => t.AtHealth(100).Do(perks.OnStageExit).hero.health.value),
        Of<EnergyDrinkModule>(50, 56, t => t.Do(() => t.hero.health.Heal(60)).Dealt()),
        Of<EnergyDrinkModule>(160, 100, t => t.AtHealth(100).Do(() => t.hero.health.Heal(60)).hero.health.value),
        Of<StopwatchModule>(0.5f, 0, t => t.Flight(Team.EType.Enemy, meanwhile: () => t.Taken(1)), within: 0.25f),
        Of<SlowStarterModule>(50, 67, t => t.Wait(12.1f).Dealt()),
        Of<SlowStarterModule>(50, 50, t => t.Wait(12.1f).Do(RoomTransition.Refresh).Wait(11).Dealt()),
        Of<SlowEnemyBulletModule>(0.5f, 0.375f, t => t.Flight(Team.EType.Enemy), within: 0.1f),
        Of<MagazineCapacityUpModule>(8, 12, t => Reload(t).arena.magazine.count),
        Of<MagazineReloadOnKillModule>(3, 8, t => t.AtAmmo(3).Kill().Wait(0.4f).arena.magazine.count),
        Of<AutoMagazineModule>(1, 4, t => t.AtAmmo(1).Walk(0.55f).arena.magazine.count),
        Of<AutoMagazineModule>(1, 8, t => t.AtAmmo(1).Walk(1.5f).arena.magazine.count),
        Of<AutoMagazineModule>(1, 1, t => t.AtAmmo(1).Wait(2).arena.magazine.count),
        Of<CompMagazineModule>(50, 80, t => t.Dealt()),
        Of<CompMagazineModule>(8, 4, t => Reload(t).arena.magazine.count),
        Of<BandolierModule>(0, 0.4f, AmmoPerKill, within: 0.25f),
        Of<BayonetModule>(0, 150, t => LostBy(t.Enemy(0.6f, -3.5f), _ => t.Dash())),
        Of<ReloadRollModule>(3, 8, t => t.AtAmmo(3).Dash().arena.magazine.count),
        Of<ReloadRollModule>(3, 2, t => t.hero.health.indicatorInstance!.GetComponentsInChildren<GaugeGrid>().Count()),
        Of<ShockwaveRollModule>(0, 1.9f, DistancePushed, within: 0.2f),
    ];

    /// <summary>
    /// The whole group seen as one module, so a row can send it an event such as OnStageExit
    /// without playing through a room change.
    /// </summary>
    private static ModuleBase perks => ModuleSystem.inst!.moduleGroup;

    [Fact]
    public void EveryPerkChangesPlayAsItsTextSays() => Scenario.Run(game =>
    {
        // A perk that is in the data but has no row fails here, so adding a perk means adding a
        // case.
        Assert.Empty(ModuleDataInfo.infoSetById.Keys.Except(cases.Select(row => row.perk.id)));
        // Mismatches are gathered rather than asserted one by one, so a single run names every row
        // that is off.
        var wrong = new List<string>();
        foreach (var row in cases)
        {
            // The two trials use separate arenas. A row whose plain number is wrong points at the
            // scene or the base stats, not at the perk.
            float plain = row.trial(new PerkTrial(game));
            float held = row.trial(new PerkTrial(game, row.perk.id));
            if (!row.IsNear(row.plain, plain) || !row.IsNear(row.held, held))
                wrong.Add($"{row.perk.type.Name}: {plain} and {held}, not {row.plain} and {row.held}");
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    });

    [Fact]
    public void AFullSetOfPerksFightsWithEveryWeapon() => Scenario.Run(game =>
    {
        // The order of the ids decides which perks a weapon misses: index / 5 is a whole-number
        // division, so weapon 0 misses indexes 0 to 4 and weapon 1 misses 5 to 9.
        var ids = ModuleDataInfo.infoSetById.Keys.ToArray();
        for (int weapon = 0; weapon < Weapons.Container.count; weapon++)
        {
            // Each weapon goes without five others, so that every perk meets at least six of them.
            var arena = game.OpenArena(weapon, AbilityInfoData.DEFAULT_MAX_LEVEL);
            foreach (int id in ids.Where((_, index) => index / 5 != weapon)) ModuleSystem.inst!.AddModule(id);
            // A zero is an empty slot. The table above covers 37 perks, and 37 less five just
            // fills the 32 slots, so with fewer perks in the data this line would fail.
            Assert.DoesNotContain(0, ModuleSystem.inst!.moduleIds);

            // Twelve enemies in four columns and three rows, 1.5 apart. For example, i = 5 is
            // column 1 of row 1, at (-0.75, 1.5).
            var enemies = Enumerable.Range(0, 12)
                .Select(i => arena.Target((i % 4 * 1.5f - 2.25f, i / 4 * 1.5f), 900, shootsEvery: 0.9f, attack: 4))
                .ToArray();
            game.Run(2);
            // The dash brings in the perks that act on a roll, while the enemies are still there
            // to be struck.
            arena.Dash(Vector2.up);
            game.RunUntil(() => !enemies.Any(enemy => enemy.Exists()), seconds: 90);
        }
        // StopwatchModule can leave the clock standing when the last fight ends, so a new arena
        // has to bring the scale back to 1.
        game.OpenArena();
        game.Run(1);
        Assert.Equal(1, Time.customScale);
    });

    [Fact]
    public void AResumedRunHasEveryBonusOnceAndNoRageLeftOver() => Scenario.Run(game =>
    {
        int[] held = [Id<RageModule>(), Id<CompMagazineModule>(), Id<MaxHpUpModule>(), Id<CriticalUpModule>()];
        // At 50 health RageModule is in force while the stats are saved, which is the state that
        // could be counted twice on resuming.
        var saved = new PerkTrial(game, held).AtHealth(50).hero.statSystem.savedStats;

        var trial = new PerkTrial(game).AtHealth(50);
        var stats = trial.hero.statSystem;
        // The saved stats go in before the perks are restored, so a perk that added its bonus on
        // top of a saved one would show in the sums below.
        stats.stats = saved;
        ModuleSystem.inst!.ChangeModuleSetFromSave(held);
        // 50 base, 30 from CompMagazineModule and 25 from RageModule, each added once.
        Assert.Equal(105, stats.ComputeStat(Stat.EType.Attack), tolerance: 0.01f);
        Assert.True(trial.hero.rageEffect.activeSelf);

        // 250 is more than half of the raised maximum of 325, so the rage ends and only its 25
        // goes: 105 falls to 80. The magazine holds 4, half of the usual 8.
        trial.AtHealth(250);
        Assert.Equal((80, 325, 0.25f, 4), (stats.damage, stats.hp, stats.ComputeStat(Stat.EType.CriticalChance01),
            trial.arena.magazine.capacityMultiplied));
    });

    [Fact]
    public void PassingBonusesDoNotSurviveARestart() => Scenario.Run(game =>
    {
        var run = StagedRun.Unbegun(game);
        run.Begin();
        game.Press("SkipBoosts");
        ModuleSystem.inst!.AddModule(Id<RageModule>());
        ModuleSystem.inst.AddModule(Id<SlowStarterModule>());
        // Below half of 250, so the rage is on when the room is left and has to come back on
        // resuming.
        run.hero.health.SetHealth(50);
        // The run is left only once the second passing bonus is active too, otherwise its absence
        // later would prove nothing.
        game.RunUntil(() => SlowStarterModule.buffActived, seconds: 20);
        run.sequence.RemoveAll(StageName.IsEvent);
        run.LeaveRoom();

        run.Resume();
        // 50 and the rage's 25. Had the bonus of SlowStarterModule been kept, its 17 would make
        // this 92.
        Assert.Equal(75, run.hero.statSystem.ComputeStat(Stat.EType.Attack), tolerance: 0.01f);
        // Full health ends the rage, and the attack must return to exactly the base, with nothing
        // left from before the restart.
        run.hero.health.MakeFullHealth();
        Assert.Equal(50, run.hero.statSystem.ComputeStat(Stat.EType.Attack), tolerance: 0.01f);
    });

    [Fact]
    public void BlastsChainButNeitherBurnNorStun() => Scenario.Run(game =>
    {
        // Three enemies stand in a line: the target at (0, -2), this one at (1.4, -1.5) and the
        // measured one at (2.8, -1). The first two have 10 health, so they die and pass the blast
        // on.
        var trial = new PerkTrial(game, Id<BulletExplosionModule>(), Id<BulletFlameModule>(), Id<BulletStunModule>());
        trial.Enemy(1.4f, -1.5f, health: 10);
        // A blast deals 1.5 times the hit that caused it: the shot's 50 gives 75, and 75 gives
        // 112.5, rounded to 113. Burning would add to that sum.
        Assert.Equal(113, trial.DealtToBystander(2.8f, -1, targetHealth: 10));
    });

    [Fact]
    public void AHitThatIsAvoidedOrWhoseAttackerIsGoneIsNotPaidBack() => Scenario.Run(game =>
    {
        var trial = new PerkTrial(game, Id<ReflectDamageModule>(), Id<StopwatchModule>(), Id<ExtraAttackModule>());
        var enemy = trial.Enemy();
        // A hit that costs nothing stands for an avoided one. Neither the payback nor the stopped
        // clock may answer it.
        trial.Taken(0, enemy);
        Assert.Equal((0, 1f), (Lost(enemy), Time.customScale));

        // The attacker is removed but still named in the attack, as when a shot outlives its
        // shooter. The hero must lose the full 20 without an error, and the removed actor must
        // lose nothing.
        EngineObject.Destroy(enemy.sceneObject);
        Assert.Equal(20, trial.Wait(0.1f).Taken(20, enemy));
        Assert.Equal(0, Lost(enemy));

        // The clock starts again even if the run ends while it stands.
        Assert.Equal(0, Time.customScale);
        new PerkTrial(game).Wait(StopwatchModule.PAUSED_TIME);
        Assert.Equal(1, Time.customScale);
    });

    private static int Id<T>() => ModuleDataInfo.infoSetByType[typeof(T)].id;

    /// <summary>
    /// The tolerance is a share of the expected number. Rows that rest on chance or on frame timing
    /// pass a wider one.
    /// </summary>
    private static Case Of<T>(float plain, float held, Func<PerkTrial, float> trial, float within = 0.02f) =>
        new(ModuleDataInfo.infoSetByType[typeof(T)], plain, held, trial, within);

    /// <summary>
    /// Counts from full health, not from the health before the action, so the enemy must be unhurt
    /// when this is called.
    /// </summary>
    private static int LostBy(Actor enemy, Action<Actor> action)
    {
        action(enemy);
        return Lost(enemy);
    }

    /// <summary>
    /// With one shot left, firing empties the magazine and starts a reload, and 1.2 seconds let it
    /// finish. The enemy is there to be shot at and is killed at the end, so that it can't take the
    /// shot that the caller measures next.
    /// </summary>
    private static PerkTrial Reload(PerkTrial trial, int times = 1)
    {
        var enemy = trial.Enemy();
        for (int i = 0; i < times; i++) trial.AtAmmo(1).Fire().Wait(1.2f);
        return trial.Do(enemy.health.ImmediateDie);
    }

    /// <summary>
    /// The x of a unit heading is the sine of its angle from straight up, where MeanOfShots puts
    /// its enemy. An x of 0.1 is about 5.7 degrees, and the side doesn't matter.
    /// </summary>
    private static float DegreesOffLine(ProjectileBase shot) => MathF.Abs(MathF.Asin(shot.heading.x)) * 180 / MathF.PI;

    /// <summary>
    /// Healing the enemy before each shot makes the loss that of one shot alone. Critical hits come
    /// by chance, so the mean of 150 may be 10% off: 56.25 to 68.75 for an expected 62.5.
    /// </summary>
    private static float MeanHit(PerkTrial trial)
    {
        var enemy = trial.Enemy();
        return trial.Mean(150, () => LostBy(enemy, _ => trial.Do(enemy.health.MakeFullHealth).Fire().Wait(0.25f)));
    }

    /// <summary>
    /// The trigger stays held from a full magazine until the reload begins, so this measures the
    /// firing rate without the reload time.
    /// </summary>
    private static float SecondsToEmpty(PerkTrial trial)
    {
        trial.Enemy();
        trial.hero.shotAble = true;
        float start = Time.time;
        trial.game.RunUntil(() => trial.arena.magazine.isReloading);
        return Time.time - start;
    }

    /// <summary>
    /// Steps 60 frames one at a time and adds up those in which the enemy's action speed is zero. A
    /// stun still running after the last frame is counted only up to there.
    /// </summary>
    private static float SecondsStunned(PerkTrial trial)
    {
        var enemy = trial.Enemy();
        float seconds = 0;
        trial.Fire();
        for (int frame = 0; frame < 60; frame++)
        {
            trial.game.Step();
            if (enemy.actionSpeed == 0) seconds += Loop.FRAME;
        }
        return seconds;
    }

    /// <summary>
    /// Healing to 250 first makes any loss come from this round's attack. With the perk, 5 to 19
    /// stopped shots out of 40 pass. Without it the expected share is 0, so all 40 must hurt.
    /// </summary>
    private static float ShareOfShotsStopped(PerkTrial trial)
    {
        var enemy = trial.Enemy();
        return trial.Mean(40, () =>
        {
            trial.AtHealth(250).Do(() => enemy._defaultAttack!.Attack(trial.hero)).Wait(1.37f);
            return Lost(trial.hero) == 0 ? 1 : 0;
        });
    }

    /// <summary>
    /// The walker gets no order to move here, so without the perk it must still be exactly where it
    /// was spawned. Its distance after the dash is therefore the push alone.
    /// </summary>
    private static float DistancePushed(PerkTrial trial)
    {
        var walker = ActorKit.Build(new Actor(), "Walker", Team.EType.Enemy, radius: 0.45f).Walks(speed: 1);
        var enemy = trial.arena.Spawn(walker, (2, -4));
        trial.Wait(0.1f).Dash().Wait(1);
        return Vector2.Distance(enemy.transform.position, (2, -4));
    }

    /// <summary>
    /// Makes the drops directly instead of fighting for them. No frame passes before the count, so
    /// nothing is picked up in between. With the perk, 60 to 100 items from 200 kills pass.
    /// </summary>
    private static float AmmoPerKill(PerkTrial trial)
    {
        const int KILLS = 200;
        var drops = new DropItemManager { goldItemTemplate = Pickups.Gold, ammoItemTemplate = Pickups.Ammo };
        Scenes.active.Add("Run").AddComponent<ChapterSequencer>().Restore([]);
        for (int i = 0; i < KILLS; i++) drops.MakeActorDropItems(Vector3.zero, isBoss: false);
        return (float)Scenes.FindAll<AmmoItem>().Count() / KILLS;
    }

    private sealed record Case(ModuleDataInfo perk, float plain, float held, Func<PerkTrial, float> trial, float within)
    {
        /// <summary>
        /// The tolerance scales with the expected number, so an expected 0 accepts nothing but 0.
        /// </summary>
        public bool IsNear(float expected, float actual) => MathF.Abs(actual - expected) <= within * expected;
    }
}
