/*
 * Describes the cold store wing and dresses its rooms. Look is built once, on first use, and
 * passes Dress along as a delegate to be run with a room kit. Dress lays ice and snow, hangs the
 * chillers and icicles, stands the frozen rows, and ends with snowflakes and the call to Slippery.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The fourth wing: a freezer whose chillers have run on until it snows indoors.</summary>
public static class ColdStore
{
    private const string FROZEN = "shards cylinders shards drift";

    /// <summary>
    /// FROST colours the trim, the room light, the spill under the chillers and the snowflakes, so
    /// a change here shows in all four.
    /// </summary>
    private static readonly Color DEEP_ICE = Color.Hex("#6c8cc8"), FROST = Color.Hex("#e0f4ff");

    [Resource("Wings/4")]
    public static Wing Look => field ??= new Wing("cold-store")
    {
        door = "door",
        blocks = ("ice-block", "freezer"),
        trim = FROST,
        outside = Color.Hex("#162850"),
        ambience =
        [
            new((0, Color.Hex("#d0dcf4")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#b4d8ec")), (0.5f, Color.Hex("#e0fcff")), (1, Color.white)),
            new((0, Color.Hex("#b8b8ec")), (0.5f, Color.Hex("#e8e4ff")), (1, Color.Hex("#fff0f8"))),
            new((0, Color.Hex("#94a4dc")), (0.5f, Color.Hex("#c8d8f8")), (1, Color.Hex("#d8fff4"))),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Floor, "fracture", every: 4.5f).Inset(1).Loose(0.1f, degrees: 180).Sized(0.8f, 1.4f);
        room.Lay(Sides, "frost", every: 2.2f).Inset(1.05f).Loose(1, degrees: 30).Sized(0.5f, 1.1f);
        room.Lay(Sides, "snow snow-glint", every: 0.55f).Inset(0.05f).Loose(0.7f).Sized(0.6f, 1.2f);
        // The door gap of 1.6 keeps snow out of the doorway on the far side; the side and near
        // rows have no such gap.
        room.Lay(Far, "snow snow-glint", every: 0.5f).Between(door: 1.6f).Inset(0.05f).Loose(0.2f).Sized(0.6f, 0.9f);
        room.Lay(Near, "snow snow-glint", every: 0.6f).Inset(0.1f).Loose(0.4f).Sized(0.6f, 1);
        room.Light(FROST.WithAlpha(0.1f));

        // Chillers and the spill below share 2.4 and 1.45, so each patch of pale light lies in
        // line with a chiller.
        room.Hang("chiller", height: 0.1f, from: 2.4f, every: 1.45f);
        room.Lay(Far, "rooms/spill", every: 1.45f).Between(door: 2.4f, corners: 0.6f).Lit(FROST.WithAlpha(0.12f));
        // The next thermometer would come only at 21.47, so the large step serves to hang a single
        // one on any wall shorter than that.
        room.Hang("thermometer", height: 1.4f, from: 1.47f, every: 20);
        room.Hang("icicles icicles-short", height: 3.05f, from: 1.8f, every: 1.05f).Loose(0.1f).Sized(0.85f, 1);

        room.Stand(Far, "shards drift", every: 1.3f).Inset(-1.2f).Raised(4).Loose(0.3f, degrees: 12)
            .Sized(1, 1.4f).Shaded(DEEP_ICE);
        room.Stand(Sides, "shards drift", every: 0.95f).Inset(-0.85f).Raised(4.5f).Loose(0.3f, degrees: 12)
            .Leaning(14).Sized(0.8f, 1.1f).Shaded(DEEP_ICE);
        room.Stand(Sides, "drift", every: 1.9f).Inset(-0.5f).Loose(0.6f).Sized(0.6f, 0.85f)
            .Shaded(Color.Hex("#c4d8f4"));
        room.Stand(Sides, FROZEN, every: 2.7f).Inset(-0.3f).Loose(0.6f, degrees: 6).Leaning(10).Sized(0.7f, 0.95f);
        room.Stand(Near, FROZEN, every: 1.8f).Inset(-1).Loose(0.4f, degrees: 8).Sized(0.65f, 0.9f);
        room.Stand(Near, "shards", every: 1.3f).Inset(-2.9f).Loose(0.6f, degrees: 18).Sized(1, 1.5f).Shaded(DEEP_ICE);

        // The negative second drift value makes the flakes sink, and Tuned then sets the range of
        // their size.
        room.Motes("fx/snowflake", FROST, drift: (-0.06f, -0.2f)).Tuned(snow => snow.size = (0.12f, 0.24f));
        room.Slippery();
    }
}
