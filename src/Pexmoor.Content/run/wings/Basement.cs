/*
 * Describes the basement wing, built on first use and kept, and dresses its rooms through the
 * Dress delegate that Look carries. Dress lays drains and puddles, lights the tubes, then sets
 * rows of cables and stock. It sets no door, so that stays as Wing leaves it.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The lab under the tower: steel plates, cables, and the specimens that have not got out yet.</summary>
public static class Basement
{
    /// <summary>
    /// Jars take two of the four places in the list, which favours them over canisters and cables.
    /// </summary>
    private const string STOCK = "jar canister jar cables";

    private static readonly Color GLOW = Color.Hex("#7fffd0");
    private static readonly Color GLOOM = Color.Hex("#6678a0");

    [Resource("Wings/Basement")]
    public static Wing Look => field ??= new Wing("basement")
    {
        blocks = ("console", "cage"),
        trim = Color.Hex("#6f8496"),
        outside = Color.Hex("#0c1620"),
        ambience = [new((0, Color.Hex("#b8c8e0")), (0.5f, Color.white), (1, Color.Hex("#dcfff0")))],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Floor, "drain", every: 5.2f).Inset(1.6f).Loose(0.1f);
        room.Lay(Sides, "puddle", every: 2.2f).Inset(0.4f).Loose(0.9f, degrees: 60).Sized(0.7f, 1.3f);
        room.Light(GLOW.WithAlpha(0.08f));

        // Tubes and lamplight both fall at 2.2, 3.7, 5.2 and so on. Change start or step in both,
        // or the light leaves its tube.
        room.Hang("tube", height: 0.15f, from: 2.2f, every: 1.5f);
        room.Lamplight(GLOW.WithAlpha(0.5f), height: 1.3f, from: 2.2f, every: 1.5f);

        room.Stand(Far, "cables", every: 1.3f).Inset(-1.2f).Raised(4).Loose(0.3f).Sized(1, 1.3f).Shaded(GLOOM);
        room.Stand(Sides, "cables", every: 1.1f).Inset(-0.95f).Raised(4.5f).Loose(0.3f).Sized(0.75f, 1.1f).Shaded(GLOOM);
        room.Stand(Sides, STOCK, every: 1.9f).Inset(-0.4f).Loose(0.5f, degrees: 4).Sized(0.7f, 0.95f);
        room.Stand(Near, STOCK, every: 1.5f).Inset(-1.05f).Loose(0.4f, degrees: 4).Sized(0.65f, 0.9f);
        room.Stand(Near, "cables", every: 1.4f).Inset(-3).Loose(0.6f).Sized(1.1f, 1.6f).Shaded(GLOOM);
        // With no sideways drift, the motes rise straight up.
        room.Motes("fx/dot", GLOW, drift: (0, 0.08f));
    }
}
