/*
 * Describes the archive wing and dresses its rooms. Look is built on first use and then kept, and
 * it carries Dress as a delegate, so the dressing runs when a room kit is passed to it. Dress
 * works from the floor litter and light to the wall pieces, then the standing rows, and ends with
 * motes, loose leaves and the call to Darkness. Pieces that belong together share their start and
 * step, so those numbers must change in pairs.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The third wing: shelves to the ceiling, under the moon and a few candles.</summary>
public static class Archive
{
    private const string CLUTTER = "books scrolls globe books-tall";

    private static readonly Color GLOOM = Color.Hex("#6660a0"), CANDLELIGHT = Color.Hex("#ffcf7a");

    [Resource("Wings/3")]
    public static Wing Look => field ??= new Wing("archive")
    {
        door = "door",
        blocks = ("bookcase", "cabinet"),
        trim = Color.Hex("#7a5c80"),
        outside = Color.Hex("#120d26"),
        ambience =
        [
            new((0, Color.Hex("#d8d0f0")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#f0e0e0")), (0.5f, Color.Hex("#fff0dc")), (1, Color.white)),
            new((0, Color.Hex("#d0d8ff")), (0.5f, Color.Hex("#e4ecff")), (1, Color.white)),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Sides, "runner", every: 1).Inset(0.65f);
        room.Lay(Floor, "page", every: 4.5f).Inset(1).Loose(0.1f, degrees: 180).Shaded(Color.white.WithAlpha(0.4f));
        room.Lay(Sides, "page pages", every: 1.5f).Inset(0.4f).Loose(1, degrees: 180).Sized(0.8f, 1.1f);
        room.Lay(Near, "page pages", every: 1.1f).Inset(0.3f).Loose(0.5f, degrees: 180).Sized(0.8f, 1.1f);
        room.Light(CANDLELIGHT.WithAlpha(0.15f));

        // Windows start at 2.6 and repeat every 3.6. The beams below use the same two numbers, so
        // each falls in line with a window, and the ladders, at 3.85 with the same step, keep 1.25
        // beyond one.
        room.Hang("window", height: 0.36f, from: 2.6f, every: 3.6f);
        room.Lay(Far, "rooms/beam", every: 3.6f).Between(door: 2.6f, corners: 0.6f)
            .Lit(Color.Hex("#9cb0ff").WithAlpha(0.3f));
        room.Hang("ladder", height: 0, from: 3.85f, every: 3.6f);
        // The sconces and their lamplight share start and step, 1.55 and 3.3, and neither is
        // loosened, so each light stays at its sconce.
        room.Hang("sconce", height: 1.5f, from: 1.55f, every: 3.3f);
        room.Lamplight(CANDLELIGHT, height: 1.8f, from: 1.55f, every: 3.3f);

        // The rows tinted with GLOOM are the backdrop; those further down without it are the
        // nearer clutter.
        room.Stand(Far, "books books-tall", every: 1.1f).Inset(-1.2f).Raised(4).Loose(0.3f, degrees: 5)
            .Sized(1, 1.4f).Shaded(GLOOM);
        room.Stand(Far, "books", every: 4.4f).Between(door: 1.75f).Inset(0.1f).Sized(0.55f, 0.6f);
        room.Stand(Sides, "books books books-tall", every: 1.05f).Inset(-0.85f).Raised(4.5f).Loose(0.3f, degrees: 8)
            .Sized(0.8f, 1.05f).Shaded(GLOOM);
        room.Stand(Sides, CLUTTER, every: 1.9f).Inset(-0.4f).Loose(0.4f, degrees: 5).Sized(0.7f, 0.9f)
            .Shaded(Color.Hex("#d0c8e8"));
        // The glow has the step and inset of the candelabra after it and no Loose, so it stays
        // behind the flames.
        room.Stand(Sides, "fx/glow", every: 4.7f).Inset(-0.1f).Raised(1).Sized(3, 3).Lit(CANDLELIGHT.WithAlpha(0.25f));
        room.Stand(Sides, "candelabra", every: 4.7f).Inset(-0.1f).Sized(0.8f, 0.8f);
        room.Stand(Near, CLUTTER, every: 1.7f).Inset(-1.05f).Loose(0.4f, degrees: 5).Sized(0.65f, 0.85f);
        room.Stand(Near, "books", every: 1.2f).Inset(-2.9f).Loose(0.6f, degrees: 8).Sized(1.1f, 1.5f).Shaded(GLOOM);

        room.Motes("fx/twinkle", CANDLELIGHT, drift: (0.02f, 0.04f));
        room.Flutter("loose-leaf", around: (-2, 3.5f));
        room.Flutter("loose-leaf", around: (2, -2));
        room.Darkness();
    }
}
