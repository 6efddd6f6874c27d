/*
 * Captures the perk texts as pages of cards, and fights in which chosen perks are active. PerkList
 * takes its rows from the module table; PerkFights sends a weapon and a set of perk types to
 * Fight, which sets up the arena and times the shot.
 */
using Pexmoor.Content;

namespace Pexmoor.Dev;

internal static class PerkShots
{
    /// <summary>
    /// Thirteen cards of height 94 take 1222 units before any gaps, so a larger number needs a
    /// check that the page still fits.
    /// </summary>
    private const int CARDS_PER_PAGE = 13;

    /// <summary>Every perk's icon and texts, in the space that a card gives them.</summary>
    [GalleryShot]
    private static void PerkList(GameDriver game)
    {
        game.OpenFoundation();
        // The last page holds what is left over: 30 rows would give pages of 13, 13 and 4.
        foreach (var (page, rows) in TableManager.GetTable<ModuleInfoTable>().dataList.Chunk(CARDS_PER_PAGE).Index())
        {
            // Earlier pages stay in the scene, and the rising page number is passed on as each
            // screen's second argument.
            var screen = Ui.Screen("Perks", page, Ui.Solid(Palette.Backdrop), Ui.Column(4, [.. rows.Select(Card)]));
            Scenes.active.Add(screen);
            game.Step(2);
            game.Shot($"perk-list-{page + 1}");
        }
    }

    [GalleryShot]
    private static void PerkFights(GameDriver game)
    {
        Fight(game, "perk-fight-shots", WeaponId.BLASTER, typeof(DualShotModule), typeof(SplitBulletModule),
            typeof(SharpShotModule), typeof(BulletExplosionModule), typeof(CriticalUpModule));
        Fight(game, "perk-fight-ailments", WeaponId.GATLING, typeof(BulletFlameModule), typeof(BulletPoisonModule),
            typeof(BulletStunModule), typeof(SharpShotModule));
        Fight(game, "perk-fight-hero", WeaponId.LASER, typeof(ShieldModule), typeof(RageModule),
            typeof(FarDamageUpModule), typeof(SlowStarterModule), typeof(InstantEnhancerModule),
            typeof(ReloadRollModule), typeof(SplitBulletModule));
    }

    /// <summary>
    /// Grades in the table start at 1 and the palette array at 0.
    /// </summary>
    private static Image Card(ModuleInfoRow row) => Ui.Card(Palette.PerkGrades[row.grade - 1], 700, 94,
        Ui.Picture($"moduleiconimage/{row.spriteKey}").Size(60).Left(14),
        Ui.Label(row.nameKey, 22).Size(160, 40).Left(82),
        Ui.Patch(446, 70, Ui.Body(Words.Plain(row.BuildDescriptionText(useColorFormat: true)), 426, 21)).Right(10));

    /// <summary>Shows the moment after the first kill.</summary>
    private static void Fight(GameDriver game, string name, int weapon, params Type[] perks)
    {
        var arena = game.OpenArena(weapon);
        foreach (var perk in perks) ModuleSystem.inst!.AddModule(ModuleDataInfo.infoSetByType[perk].id);
        arena.hero.health.SetHealth(120);

        // The nearest target has 600 health against 1500 for the others, so it is the one expected
        // to fall first; the wait below watches it alone.
        var first = arena.Target((0, -1), health: 600);
        foreach (var place in new Vector2[] { (-2.5f, -1.2f), (1.5f, -0.8f), (0, 1.5f), (-2, 3), (0.3f, 4) })
            arena.Target(place, health: 1500, shootsEvery: 1.1f, attack: 2);
        game.RunUntil(() => !first.Exists());
        game.Step(6);
        game.Shot(name);
    }
}
