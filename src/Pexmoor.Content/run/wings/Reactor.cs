/*
 * Describes one wing of the tower as data plus a method that furnishes its rooms. Look builds the
 * Wing on its first read and returns that same object afterwards. Dress goes in as a delegate, so
 * nothing is placed until a holder of the wing calls it with a RoomKit. It then lays the floor,
 * hangs the wall, stands rows around the edges and attaches the motes and a projectile behaviour.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The ninth wing: the cores that power the tower, and that set its mobs' shots alight.</summary>
public static class Reactor
{
    private const string PLANT = "coil rods console";

    /// <summary>
    /// LEAD shades just the row with the largest outward inset on each edge: far -1.2, sides -0.9,
    /// near -3. Rows closer in stay unshaded.
    /// </summary>
    private static readonly Color LEAD = Color.Hex("#54748c"), CHARGE = Color.Hex("#f2f04a");

    [Resource("Wings/9")]
    public static Wing Look => field ??= new Wing("reactor")
    {
        door = "door",
        blocks = ("shielding", "fuel-rack"),
        trim = Color.Hex("#6c90a4"),
        outside = Color.Hex("#0c1626"),
        ambience =
        [
            new((0, Color.Hex("#ccd8e8")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#b8ccb8")), (0.5f, Color.Hex("#f4fcdc")), (1, Color.Hex("#ffffc8"))),
            new((0, Color.Hex("#a0b8dc")), (0.5f, Color.Hex("#d8ecfc")), (1, Color.Hex("#e8fcff"))),
            new((0, Color.Hex("#d0a0a8")), (0.5f, Color.Hex("#fcdcd0")), (1, Color.Hex("#ffe8b8"))),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Floor, "port", every: 4.6f).Inset(1.6f);
        room.Lay(Sides, "cable", every: 2.1f).Inset(0.6f).Loose(0.6f, degrees: 180);
        room.Lay(Sides, "conduit", every: 1).Inset(0.4f);
        room.Lay(Near, "cable", every: 1.6f).Inset(0.2f).Loose(0.4f, degrees: 180);
        room.Light(Color.Hex("#a8f0e0").WithAlpha(0.11f));

        // Cores hang at 2.1, 4.2 and 6.3, and warnings at 3.15 and 5.25, midway between them. The
        // lamplight repeats the cores' start and spacing, so change these together or the lights
        // drift off the cores.
        room.Hang("core", height: 0, from: 2.1f, every: 2.1f);
        room.Hang("warning", height: 1.7f, from: 3.15f, every: 2.1f);
        room.Lamplight(CHARGE.WithAlpha(0.8f), height: 1.2f, from: 2.1f, every: 2.1f);

        room.Stand(Far, "console", every: 4.2f).Between(door: 3.15f).Inset(0.05f).Sized(0.7f, 0.7f);
        room.Stand(Far, "cooling-tower", every: 1.3f).Inset(-1.2f).Raised(4).Loose(0.3f).Sized(1, 1.4f).Shaded(LEAD);
        room.Stand(Sides, "cooling-tower", every: 1.1f).Inset(-0.9f).Raised(4.5f).Loose(0.3f).Sized(0.8f, 1.05f)
            .Shaded(LEAD);
        room.Stand(Sides, "cooling-tower", every: 3.1f).Inset(-0.6f).Loose(0.7f).Sized(0.65f, 0.85f);
        room.Stand(Sides, PLANT, every: 2.2f).Inset(-0.35f).Loose(0.5f, degrees: 3).Sized(0.7f, 0.9f);
        room.Stand(Near, PLANT, every: 1.7f).Inset(-1.1f).Loose(0.4f, degrees: 3).Sized(0.65f, 0.85f);
        room.Stand(Near, "cooling-tower", every: 1.4f).Inset(-3).Loose(0.5f).Sized(1.1f, 1.4f).Shaded(LEAD);

        room.Motes("fx/twinkle", CHARGE, drift: (0, 0.1f));
        // The upper bound of int.MaxValue leaves the range open, so 2 is the limit that counts.
        room.root.AddComponent(new ProjectileEffectProvider
        {
            _minSubChapter1 = 2,
            _maxSubChapter1 = int.MaxValue,
            _effectTemplate = Bullets.BurningRider,
            _team = Team.EType.Enemy,
            _isContainBossActor = true,
        });
    }
}
