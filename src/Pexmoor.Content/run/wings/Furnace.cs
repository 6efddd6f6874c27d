/*
 * Describes the furnace wing and dresses its rooms. Look is built on first use and kept, with
 * Dress as the delegate that furnishes a room. Dress lays cracks, ash and the glowing channel,
 * hangs chains and hearths, and stands sooty rows behind the stock. EMBER ties the glow, the room
 * light, the hearth light and the sparks to one colour.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The seventh wing: firebrick, hearths and running metal. Its stage files place the lasers.</summary>
public static class Furnace
{
    private const string STOCK = "brazier ingots coal";

    private static readonly Color SOOT = Color.Hex("#80586c"), EMBER = Color.Hex("#ffa03a");

    [Resource("Wings/7")]
    public static Wing Look => field ??= new Wing("furnace")
    {
        door = "door",
        blocks = ("kiln", "anvil"),
        trim = Color.Hex("#a8644c"),
        outside = Color.Hex("#1e1018"),
        ambience =
        [
            new((0, Color.Hex("#dcd0dc")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#d8b8b8")), (0.5f, Color.Hex("#fff0dc")), (1, Color.Hex("#ffe8c0"))),
            new((0, Color.Hex("#b8a8d0")), (0.5f, Color.Hex("#ece0ec")), (1, Color.Hex("#fff0dc"))),
            new((0, Color.Hex("#e8a090")), (0.5f, Color.Hex("#ffdcc4")), (1, Color.Hex("#ffd0a0"))),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Floor, "crack", every: 3.8f).Inset(1.2f).Loose(0.1f, degrees: 180).Sized(0.7f, 1.2f);
        room.Lay(Sides, "ash", every: 1.9f).Inset(0.6f).Loose(0.8f).Sized(0.7f, 1.1f);
        // The channel and the glow after it share an inset of 0.3 and have no Loose, so the light
        // stays on the line of the metal. The glow's step is twice the channel's.
        room.Lay(Sides, "channel", every: 1).Inset(0.3f);
        room.Lay(Sides, "fx/glow", every: 2).Inset(0.3f).Sized(3, 3).Lit(EMBER.WithAlpha(0.12f));
        room.Lay(Far, "ash", every: 1.1f).Between(door: 2).Inset(0.1f).Loose(0.3f).Sized(0.6f, 1);
        room.Lay(Near, "ash", every: 1.3f).Inset(0.15f).Loose(0.5f).Sized(0.6f, 1.1f);
        room.Light(EMBER.WithAlpha(0.1f));

        // Chains fall at 1.45, 3.05 and 4.65, hearths at 2.25 and 3.85. The starts differ by 0.8,
        // half the step of 1.6, so each hearth sits midway between two chains.
        room.Hang("chain", height: 3, from: 1.45f, every: 1.6f);
        room.Hang("hearth", height: 0, from: 2.25f, every: 1.6f);
        // Same start and step as the hearths, so that the light comes from their mouths.
        room.Lamplight(EMBER, height: 0.7f, from: 2.25f, every: 1.6f);

        room.Stand(Far, "chimney coal", every: 1.3f).Inset(-1.2f).Raised(4).Loose(0.3f).Sized(1, 1.4f).Shaded(SOOT);
        room.Stand(Sides, "chimney coal", every: 1.1f).Inset(-0.9f).Raised(4.5f).Loose(0.3f).Sized(0.8f, 1.05f)
            .Shaded(SOOT);
        room.Stand(Sides, "coal", every: 3.1f).Inset(-0.6f).Loose(0.7f).Sized(0.65f, 0.85f);
        room.Stand(Sides, STOCK, every: 2.2f).Inset(-0.35f).Loose(0.5f, degrees: 3).Sized(0.7f, 0.9f);
        room.Stand(Near, STOCK, every: 1.7f).Inset(-1.1f).Loose(0.4f, degrees: 3).Sized(0.65f, 0.85f);
        room.Stand(Near, "chimney coal", every: 1.4f).Inset(-3).Loose(0.5f).Sized(1.1f, 1.4f).Shaded(SOOT);

        room.Motes("fx/dot", EMBER, drift: (0.03f, 0.25f));
    }
}
