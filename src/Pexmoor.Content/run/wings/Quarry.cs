/*
 * Describes the quarry wing and dresses its rooms. Look is built on first use and kept, and its
 * Dress delegate furnishes a room when called with a kit. Dress lays gravel, track and sand,
 * builds the timbering on the walls, and stands rock behind the spoil. The timbering depends on
 * several Hang calls with matching steps, so they need to be changed as a set.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The second wing: a timbered cutting, lit by lanterns and amber. Its stage files lay the spikes.</summary>
public static class Quarry
{
    private const string SPOIL = "boulders amber keg amber";

    private static readonly Color ROCK_FACE = Color.Hex("#8a7080"), LAMPLIGHT = Color.Hex("#ffc24d");

    [Resource("Wings/2")]
    public static Wing Look => field ??= new Wing("quarry")
    {
        door = "door",
        blocks = ("stone-block", "ore-cart"),
        trim = Color.Hex("#b88c64"),
        outside = Color.Hex("#2e1a20"),
        ambience =
        [
            new((0, Color.Hex("#dcd0dc")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#ccb4c4")), (0.5f, Color.Hex("#f8e4d8")), (1, Color.Hex("#ffe0b8"))),
            new((0, Color.Hex("#a8a0cc")), (0.5f, Color.Hex("#dcd0e0")), (1, Color.Hex("#ffd8b0"))),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Floor, "gravel", every: 3.4f).Inset(0.8f).Loose(0.1f, degrees: 30).Sized(0.6f, 1);
        // The track has no Loose or Sized, unlike the sand around it, so its pieces stay in an
        // even line.
        room.Lay(Sides, "track", every: 1).Inset(0.62f);
        room.Lay(Sides, "sand sand-stones", every: 1.25f).Inset(0.02f).Loose(0.9f).Sized(0.7f, 1.4f);
        room.Lay(Far, "sand sand-stones", every: 0.6f).Between(door: 1.7f).Inset(0.05f).Loose(0.2f).Sized(0.6f, 1);
        room.Lay(Near, "sand sand-stones", every: 0.75f).Inset(0.15f).Loose(0.4f).Sized(0.7f, 1.2f);
        room.Light(LAMPLIGHT.WithAlpha(0.12f));

        room.Hang("vein", height: 0.75f, from: 2.3f, every: 1.3f).Loose(0.2f, degrees: 40).Sized(0.7f, 1);
        // Picks, timber and lanterns all repeat every 3, so their order holds along the wall:
        // lantern at 1.9, timber at 2.9, picks at 3.75, then the next lantern at 4.9.
        room.Hang("picks", height: 1.6f, from: 3.75f, every: 3);
        room.Hang("timber", height: 0, from: 2.9f, every: 3);
        // Starting from 0, the lintels also run across the middle, where the other wall pieces
        // leave a gap.
        room.Hang("lintel", height: 2.75f, from: 0, every: 1.95f);
        room.Hang("lantern", height: 2.7f, from: 1.9f, every: 3);
        // Shares start and step with the lanterns but sits 1 lower, so the light falls below each
        // one.
        room.Lamplight(LAMPLIGHT, height: 1.7f, from: 1.9f, every: 3);

        room.Stand(Far, "crag boulders", every: 1.3f).Inset(-1.2f).Raised(4).Loose(0.3f, degrees: 8)
            .Sized(1.1f, 1.5f).Shaded(ROCK_FACE);
        room.Stand(Far, "amber", every: 4.4f).Between(door: 1.7f).Inset(0.1f).Sized(0.6f, 0.65f);
        room.Stand(Sides, "crag boulders", every: 0.95f).Inset(-0.85f).Raised(4.5f).Loose(0.3f, degrees: 10)
            .Leaning(8).Sized(0.85f, 1.15f).Shaded(ROCK_FACE);
        room.Stand(Sides, "crag boulders", every: 1.7f).Inset(-0.6f).Loose(0.5f, degrees: 6).Sized(0.75f, 1)
            .Shaded(Color.Hex("#c8b0b0"));
        // Amber takes two of the four places in SPOIL, so it turns up more than boulders or kegs.
        room.Stand(Sides, SPOIL, every: 2.9f).Inset(-0.3f).Loose(0.6f, degrees: 6).Leaning(8).Sized(0.75f, 1);
        room.Stand(Near, SPOIL, every: 1.8f).Inset(-0.95f).Loose(0.4f, degrees: 6).Sized(0.7f, 0.95f);
        room.Stand(Near, "crag boulders", every: 1.3f).Inset(-2.9f).Loose(0.6f, degrees: 10).Sized(1.2f, 1.6f)
            .Shaded(ROCK_FACE);

        room.Motes("fx/dot", Color.Hex("#ffe0a8"), drift: (0.1f, -0.03f));
    }
}
