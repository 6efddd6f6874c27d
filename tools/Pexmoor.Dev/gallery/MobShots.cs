/*
 * Spawns mobs in an arena and takes shots at chosen moments of their behaviour. Each method gets
 * its arena from OpenTruce, where the hero neither shoots nor takes harm, so the mobs act
 * undisturbed. Fixed waits are used where the timing is known, and RunUntil where the moment
 * depends on what the mobs do.
 */
using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>The mobs under the play camera: lined up, dying, and fighting chapter by chapter.</summary>
internal static class MobShots
{
    private const int COLUMNS = 4;

    [GalleryShot]
    private static void MobLineUp(GameDriver game)
    {
        var arena = OpenTruce(game);
        // Fills rows of four from the top left. Mob 5 is in column 1 of row 1, at x = 2.2 - 3.3 =
        // -1.1 and y = 6 - 2.2 = 3.8; the row relies on integer division.
        var mobs = Mobs.ByChapter.SelectMany(chapter => chapter.newcomers).Append(Mobs.AlterEgo)
            .Select((template, i) => arena.Spawn(template, (i % COLUMNS * 2.2f - 3.3f, 6 - i / COLUMNS * 2.2f)))
            .ToList();
        // An action speed of zero keeps the mobs from acting while they are lined up.
        mobs.ForEach(mob => mob.actionSpeed = 0);
        game.Run(1.5f);
        game.Shot("mobs");
        mobs.ForEach(mob => mob.health.ImmediateDie());
        game.Run(0.28f);
        game.Shot("mobs-dying");
    }

    [GalleryShot]
    private static void MobFights(GameDriver game)
    {
        game.OpenFoundation();
        // Index runs before Where, so a skipped chapter still counts and the file names keep the
        // real chapter number. The filter also keeps the modulo below from dividing by zero.
        foreach (var (index, (newcomers, _)) in Mobs.ByChapter.Index().Where(entry => entry.Item.newcomers.Length > 0))
        {
            var arena = OpenTruce(game);
            // Spawns at least four mobs, repeating the newcomers in turn: with three, the fourth
            // is the first again. Places zigzag between y = 1 and y = 4.
            for (int i = 0; i < Math.Max(newcomers.Length, COLUMNS); i++)
                arena.Spawn(newcomers[i % newcomers.Length], (i * 1.6f - 3, 1 + i % 2 * 3));
            game.Run(2);
            game.RunUntil(() => arena.Shots(Team.EType.Enemy).Length > 0);
            game.Run(0.6f);
            game.Shot($"mobs-chapter-{index + 1}");
        }
    }

    [GalleryShot]
    private static void MobWarnings(GameDriver game)
    {
        var arena = OpenTruce(game);
        arena.Spawn(Mobs.Thunder, (-3, 5));
        arena.Spawn(Mobs.Saucer, (3, 5));
        game.Run(0.75f);
        // The chargers come in 0.75 seconds later, so that their warnings share a shot with those
        // of the first two mobs.
        arena.Spawn(Mobs.Charger, (-2, 1));
        arena.Spawn(Mobs.AdvancedCharger, (2, 1));
        game.Run(1.6f);
        game.Shot("mobs-warnings");
        game.Run(1.1f);
        game.Shot("mobs-charging");
    }

    [GalleryShot]
    private static void MobTelegraphs(GameDriver game)
    {
        var arena = OpenTruce(game);
        arena.Spawn(Mobs.Cactus, (-3.5f, 1));
        arena.Spawn(Mobs.Flower, (0, 4));
        arena.Spawn(Mobs.Mech, (3.5f, 1));
        arena.Spawn(Mobs.Transformation, (-2.5f, 5.5f));
        game.RunUntil(() => Scenes.FindAll<AttackDisplayerBase>().Count() >= 3);
        game.Run(0.3f);
        game.Shot("mobs-telegraphs");
    }

    /// <summary>The shots that come from far off or fall from above: the crescent, the icicle and the stomp.</summary>
    [GalleryShot]
    private static void MobFarShots(GameDriver game)
    {
        var arena = OpenTruce(game);
        arena.Spawn(Mobs.AlterEgo, (-3, 5));
        arena.Spawn(YetiBoss.Snowman, (3, 5));
        arena.Spawn(Mobs.Mech, (1, -2.5f));
        game.RunUntil(() => Scenes.FindAll<DropBulletProjectile>().Any() && arena.Shots(Team.EType.Enemy).Length > 3);
        // Just before the icicle lands on its mark.
        game.Run(0.9f);
        game.Shot("mobs-far-shots");
    }

    private static Arena OpenTruce(GameDriver game)
    {
        var arena = game.OpenArena();
        arena.PlaceHero((0, -4.5f));
        arena.hero.shotAble = false;
        arena.hero.health.isInvincible = true;
        return arena;
    }
}
