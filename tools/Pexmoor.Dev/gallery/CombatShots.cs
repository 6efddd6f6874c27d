/*
 * Lays out the shared bullets, particle bursts, buffs and attack telegraphs in grids and
 * photographs them in motion. OpenStage prepares an arena with the hero hidden, All reads the
 * templates out of a catalogue class, and Cell turns an index into a place on the grid. Because
 * All goes by reflection, a new public static property of a catalogue joins the pictures without a
 * change here.
 */
using System.Reflection;
using Pexmoor.Content;

namespace Pexmoor.Dev;

/// <summary>The shared bullets, effects and telegraphs, caught in motion under the play camera.</summary>
internal static class CombatShots
{
    [GalleryShot]
    private static void SharedBullets(GameDriver game)
    {
        var arena = OpenStage(game);
        // Serves only as the owner of the attacks, and stands far above the grid, whose top row is
        // at 6.5.
        var shooter = arena.Target((0, 30));
        // Splits the bullets in two groups: false for the small ones in seven columns, true for
        // the large ones in three.
        var shots = All<BulletProjectile>(typeof(Bullets)).ToLookup(IsLarge);
        foreach (var (name, page, columns, seconds) in
            new[] { ("bullets", false, 7, 0.25f), ("bullets-large", true, 3, 0.9f) })
        {
            foreach (var (index, template) in shots[page].Index())
            {
                var shot = ProjectileObjectProvider.instance!.Provide(template);
                var place = Cell(index, columns, rowHeight: 3);
                (shot as DestinationProjectile)?.destPosition = place + Vector2.down * 1.5f;
                // Large shots are slowed to stay near their cells: at 1.2 units a second one moves
                // about 1.1 units in the 0.9 seconds before the picture, against rows 3 units
                // apart.
                if (page)
                    shot.bulletSpeed = MathF.Min(shot.bulletSpeed, template is BulletProjectileChain ? 2.5f : 1.2f);
                shot.Launch(place, Vector2.down, new AttackInfo { owner = shooter });
            }
            game.Run(seconds);
            game.Shot(name);
            // Clears the field, or the small shots could still be flying in the picture of the
            // large ones.
            foreach (var shot in Scenes.FindAll<ProjectileBase>()) shot.ReturnDestroy();
        }
    }

    [GalleryShot]
    private static void SharedEffects(GameDriver game)
    {
        OpenStage(game);
        var effects = All<ParticleObject>(typeof(Effects)).ToLookup(effect => effect._playMode);
        // Fifteen effects to a page fill five rows of three columns.
        foreach (var (page, bursts) in effects[ParticleObject.EPlayType.Burst].Chunk(15).Index())
        {
            foreach (var (index, effect) in bursts.Index()) effect.GetInstance(Cell(index, 3, rowHeight: 3)).Play();
            // The early picture comes at 0.07 seconds and the late one at 0.22. The two seconds
            // after them give the bursts time to fade before the next page.
            game.Run(0.07f);
            game.Shot($"effects-{page + 1}-early");
            game.Run(0.15f);
            game.Shot($"effects-{page + 1}-late");
            game.Run(2);
        }
    }

    [GalleryShot]
    private static void BuffsAndTelegraphs(GameDriver game)
    {
        var arena = OpenStage(game);
        Func<BuffSystem, BuffBase?>[] buffs =
        [
            on => on.CreateBuff<BuffBurn>(9), on => on.CreateBuff<BuffPoison>(9), on => on.CreateBuff<BuffFreeze>(9),
            on => on.CreateBuff<BuffStun>(9), on => on.CreateBuff<BuffSlow>(9), on => on.CreateBuff<BuffHeal>(9),
            on => on.CreateBuff<BuffStrong>(9),
        ];
        foreach (var (index, create) in buffs.Index())
            create(arena.Target(Cell(index, 4, rowHeight: 2.2f)).buffSystem!)!.Start();
        game.Run(1);

        foreach (var (index, telegraph) in All<AttackDisplayerBase>(typeof(Telegraphs)).Index())
        {
            // Adding 6 skips two rows of three, so the telegraphs begin at height 0.5, below the
            // buffs at 6.5 and 4.3.
            var mob = arena.Target(Cell(index + 6, 3, rowHeight: 3));
            var gun = mob.Gun(Bullets.Orb, telegraph: telegraph);
            if (telegraph == Telegraphs.Circle) gun._projectileStartDistance = 0;
            gun.AttachTo(mob);
            gun.Attack(-70);
        }
        game.Run(0.35f);
        // Crosses the gap between buffs and telegraphs at height 2.8. It is launched last, so that
        // it is only 0.1 seconds old in the picture. Having no owner, the attack states its team
        // itself.
        var laser = ProjectileObjectProvider.instance!.Provide(Bullets.Beam);
        laser.Launch((-4, 2.8f, 0), Vector2.right, new AttackInfo { customTeam = Team.EType.Enemy });
        game.Run(0.1f);
        game.Shot("buffs-and-telegraphs");
    }

    private static Arena OpenStage(GameDriver game)
    {
        var arena = game.OpenArena();
        arena.PlaceHero(Vector2.zero);
        game.Run(1);
        // The arena needs a hero, but the pictures do not: he can no longer be targeted, and then
        // he is hidden.
        arena.hero.health.ableToTargeting = false;
        arena.hero.sceneObject.SetActive(false);
        return arena;
    }

    private static bool IsLarge(BulletProjectile shot) => shot is BulletFormation or DestinationProjectile
        or DropBulletProjectile or BulletProjectileChain or ElecBulletCreateBullet or GrowBulletProjectile;

    /// <summary>
    /// Columns are centred across a width of 9 and rows go down from 6.5. Index 4 with three
    /// columns and a row height of 3 is column 1, row 1, at (0, 3.5). The division of index by
    /// columns drops the remainder, which gives the row.
    /// </summary>
    private static Vector2 Cell(int index, int columns, float rowHeight) =>
        new(9 * ((index % columns + 0.5f) / columns - 0.5f), 6.5f - index / columns * rowHeight);

    /// <summary>
    /// Keeps only values of type T, so nulls and properties of other types are left out.
    /// </summary>
    private static IEnumerable<T> All<T>(Type catalogue) =>
        catalogue.GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(entry => entry.GetValue(null)).OfType<T>();
}
