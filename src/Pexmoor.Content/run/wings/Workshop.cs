/*
 * Gives a wing its palette and piece names, together with the steps that dress a room in them.
 * Look makes the Wing lazily and keeps it for later reads. Dress runs when the wing's delegate is
 * called, and everything it places goes through the RoomKit it is given. Unlike a wing with its
 * own hazard, it attaches no behaviour to the room's root.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The sixth wing: the steel shop where the tower's machines are built. Its stage files place the beams.</summary>
public static class Workshop
{
    private const string STOCK = "robot-arm tyres spare-head gears";

    /// <summary>
    /// GRIME darkens the outermost gears, at insets -1.2, -0.95 and -3, while the side row at -0.6
    /// takes a lighter shade.
    /// </summary>
    private static readonly Color GRIME = Color.Hex("#686c9c"), WORK_LIGHT = Color.Hex("#ffd08a");

    [Resource("Wings/6")]
    public static Wing Look => field ??= new Wing("workshop")
    {
        door = "door",
        blocks = ("tool-chest", "gearbox"),
        trim = Color.Hex("#e8963c"),
        outside = Color.Hex("#181a34"),
        ambience =
        [
            new((0, Color.Hex("#d0d0e8")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#c8bccc")), (0.5f, Color.Hex("#fcecdc")), (1, Color.Hex("#ffe8c8"))),
            new((0, Color.Hex("#a8b8dc")), (0.5f, Color.Hex("#dcecfc")), (1, Color.white)),
            new((0, Color.Hex("#b09cbc")), (0.5f, Color.Hex("#e8d4d8")), (1, Color.Hex("#ffd0b0"))),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        // A repeated name takes another place in the list: here oil fills two entries of three.
        room.Lay(Floor, "oil oil vent", every: 4.6f).Inset(1.4f).Loose(0.1f).Sized(0.8f, 1.2f);
        room.Lay(Sides, "safety-line", every: 1).Inset(0.75f);
        room.Lay(Sides, "nuts nuts oil", every: 1.4f).Inset(0.35f).Loose(0.9f, degrees: 180).Sized(0.7f, 1.1f);
        room.Lay(Near, "nuts oil", every: 1.3f).Inset(0.3f).Loose(0.5f, degrees: 180).Sized(0.7f, 1.1f);
        room.Light(WORK_LIGHT.WithAlpha(0.1f));

        // Pegboards hang at 2.35, 5.25 and 8.15, and blueprints 1.45 after them, at 3.8 and 6.7.
        // Lamps and their light start at 2.35 and repeat every 1.45, half the spacing of 2.9, so
        // one falls on each board and each print.
        room.Hang("pegboard", height: 0.6f, from: 2.35f, every: 2.9f);
        room.Hang("blueprint", height: 0.6f, from: 3.8f, every: 2.9f);
        room.Hang("hook", height: 3, from: 1.45f, every: 3.3f);
        room.Hang("lamp", height: 3, from: 2.35f, every: 1.45f);
        room.Lamplight(WORK_LIGHT.WithAlpha(0.6f), height: 2, from: 2.35f, every: 1.45f);

        room.Stand(Far, "gears", every: 1.4f).Inset(-1.2f).Raised(4).Loose(0.3f, degrees: 25).Sized(1, 1.4f)
            .Shaded(GRIME);
        room.Stand(Sides, "gears", every: 1.1f).Inset(-0.95f).Raised(4.5f).Loose(0.3f, degrees: 25)
            .Sized(0.75f, 1.1f).Shaded(GRIME);
        room.Stand(Sides, "gears tyres", every: 3.1f).Inset(-0.6f).Loose(0.8f).Sized(0.65f, 0.85f)
            .Shaded(Color.Hex("#b0b4d4"));
        room.Stand(Sides, STOCK, every: 2.4f).Inset(-0.35f).Loose(0.5f, degrees: 3).Sized(0.7f, 0.9f);
        room.Stand(Near, STOCK, every: 1.8f).Inset(-1.05f).Loose(0.4f, degrees: 3).Sized(0.65f, 0.85f);
        room.Stand(Near, "gears", every: 1.5f).Inset(-3).Loose(0.6f, degrees: 25).Sized(1.1f, 1.6f).Shaded(GRIME);

        // The y drift is negative, so these motes sink.
        room.Motes("fx/twinkle", Color.Hex("#ff9d2e"), drift: (0.05f, -0.15f));
    }
}
