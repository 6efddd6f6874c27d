/*
 * Supplies a wing's colours, door and block names, and the method that fills its rooms. Reading
 * Look creates the Wing once and then reuses it. Whoever holds the wing calls its dress delegate
 * with a RoomKit, and Dress places floor pieces, wall pieces and standing rows before it attaches
 * bubbles and a bomb behaviour to the room.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The fifth wing: copper pipes and glowing tanks, all of them leaking.</summary>
public static class Vats
{
    private const string APPARATUS = "drums spout flasks";

    /// <summary>
    /// MURK goes on the rows set furthest out. The side row at -0.6 has a paler shade of its own,
    /// and the APPARATUS rows have none.
    /// </summary>
    private static readonly Color MURK = Color.Hex("#5c8480"), BROTH = Color.Hex("#c2f53d");

    [Resource("Wings/5")]
    public static Wing Look => field ??= new Wing("vats")
    {
        door = "door",
        blocks = ("vat", "pump"),
        trim = Color.Hex("#86a890"),
        outside = Color.Hex("#10221f"),
        ambience =
        [
            new((0, Color.Hex("#c8d8dc")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#b8ccb4")), (0.5f, Color.Hex("#f0fcd8")), (1, Color.Hex("#f8ffd0"))),
            new((0, Color.Hex("#a0c0d0")), (0.5f, Color.Hex("#d8f4f0")), (1, Color.Hex("#e8fff0"))),
            new((0, Color.Hex("#b4a0d0")), (0.5f, Color.Hex("#e4dce8")), (1, Color.Hex("#f4ffc8"))),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Floor, "stain", every: 3.6f).Inset(1).Loose(0.1f, degrees: 180).Sized(0.7f, 1.3f);
        room.Lay(Sides, "gutter", every: 1).Inset(0.42f);
        room.Lay(Sides, "puddle puddle-bubbles", every: 2.3f).Inset(0.3f).Loose(0.9f).Sized(0.7f, 1.25f);
        room.Lay(Far, "puddle puddle-bubbles", every: 1.1f).Between(door: 2).Inset(0.1f).Loose(0.3f).Sized(0.6f, 1);
        room.Lay(Near, "puddle puddle-bubbles", every: 1.4f).Inset(0.15f).Loose(0.5f).Sized(0.6f, 1.1f);
        room.Light(BROTH.WithAlpha(0.07f));

        room.Hang("ooze", height: 2.45f, from: 1.5f, every: 1.5f).Loose(0.1f).Sized(0.6f, 0.9f);
        // Lights and tanks both start at 2.2 and repeat every 1.5, so they meet at 2.2, 3.7 and
        // 5.2. The ooze has the same spacing but starts at 1.5, which keeps it 0.7 ahead of them.
        room.Lamplight(BROTH, height: 1.2f, from: 2.2f, every: 1.5f);
        room.Hang("tank-squid tank-bones", height: 0, from: 2.2f, every: 1.5f);

        room.Stand(Far, "pipework drums", every: 1.4f).Inset(-1.2f).Raised(4).Loose(0.3f).Sized(1, 1.4f).Shaded(MURK);
        // Pipework is named twice, so it holds two of the three entries in this list.
        room.Stand(Sides, "pipework pipework drums", every: 1.15f).Inset(-0.9f).Raised(4.5f).Loose(0.3f)
            .Sized(0.8f, 1.05f).Shaded(MURK);
        room.Stand(Sides, "pipework", every: 3.1f).Inset(-0.6f).Loose(0.6f).Sized(0.7f, 0.85f)
            .Shaded(Color.Hex("#a8c4bc"));
        room.Stand(Sides, APPARATUS, every: 2.4f).Inset(-0.35f).Loose(0.5f, degrees: 4).Sized(0.7f, 0.9f);
        room.Stand(Near, APPARATUS, every: 1.8f).Inset(-1).Loose(0.4f, degrees: 4).Sized(0.7f, 0.9f);
        room.Stand(Near, "pipework drums", every: 1.5f).Inset(-3).Loose(0.5f).Sized(1.1f, 1.4f).Shaded(MURK);

        room.Motes("fx/bubble", BROTH.WithAlpha(0.6f), drift: (0, 0.12f)).Tuned(fizz => fizz.size = (0.1f, 0.22f));
        // The attacher sits on the room's root and is handed the bomb as its template.
        room.root.AddComponent(new DeathBombAttacher { _template = DeathBombs.Bomb });
    }
}
