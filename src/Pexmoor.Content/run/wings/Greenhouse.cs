/*
 * Describes the greenhouse wing and dresses its rooms. Look is made on first use and then reused,
 * and its Dress delegate does the furnishing when given a room kit. Dress spreads moss along the
 * edges, adds windows, pipes and vines to the walls, stands plants in dark and light rows, and
 * lets butterflies loose. No door is set here, so that stays as Wing leaves it.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The first wing: a tiled hall under tall windows, which its plants are taking back.</summary>
public static class Greenhouse
{
    private const string PLANTS = "foliage fronds blooms foliage";

    private static readonly Color THICKET = Color.Hex("#5c86a8");

    [Resource("Wings/1")]
    public static Wing Look => field ??= new Wing("greenhouse")
    {
        blocks = ("planter-block", "tank-block"),
        trim = Color.Hex("#9cc4d2"),
        outside = Color.Hex("#0f2c40"),
        ambience =
        [
            new((0, Color.Hex("#c4d4ec")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#b4b4e8")), (0.5f, Color.Hex("#f4e8f0")), (1, Color.Hex("#ffe2c0"))),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Floor, "crack", every: 4).Inset(0.8f).Loose(0.1f, degrees: 180).Sized(0.7f, 1.2f);
        room.Lay(Sides, "moss-spots", every: 2.6f).Inset(1.05f).Loose(1, degrees: 20);
        // Plain moss takes two of the four places in the list, so tufts and flowers stay the rarer
        // sight.
        room.Lay(Sides, "moss moss-tuft moss moss-flower", every: 0.62f).Inset(0.12f).Loose(0.9f).Sized(0.6f, 1.3f);
        room.Lay(Far, "moss moss-flower", every: 0.6f).Between(door: 1.9f).Inset(0.05f).Loose(0.2f).Sized(0.5f, 0.8f);
        room.Lay(Near, "moss moss-tuft moss-flower", every: 0.7f).Inset(0.15f).Loose(0.4f).Sized(0.6f, 1);
        room.Light(Color.Hex("#9fe8c8").WithAlpha(0.1f));

        room.Windows("window", Color.Hex("#eaffb8").WithAlpha(0.3f));
        room.Hang("pipe", height: 0, from: 1.42f, every: 5.95f);
        room.Hang("vine vine-short", height: 3.05f, from: 1.7f, every: 0.85f)
            .Loose(0.25f, degrees: 6).Sized(0.75f, 1.1f);

        room.Stand(Far, "foliage fronds", every: 1.4f).Inset(-1.2f).Raised(4).Loose(0.3f, degrees: 25)
            .Sized(1, 1.4f).Shaded(THICKET);
        // These small plants stand by the far wall, and the door gap of 1.85 keeps them from
        // covering the doorway.
        room.Stand(Far, "foliage", every: 4.4f).Between(door: 1.85f).Inset(0.1f).Sized(0.5f, 0.55f);
        room.Stand(Sides, "foliage fronds", every: 1.05f).Inset(-0.85f).Raised(4.5f).Loose(0.3f, degrees: 20)
            .Leaning(28).Sized(0.75f, 1.05f).Shaded(THICKET);
        // This paler row and the PLANTS row after it have the same step of 3.3. Their different
        // looseness, 0.9 against 0.5, keeps them from standing as matched pairs.
        room.Stand(Sides, "foliage fronds", every: 3.3f).Inset(-1f).Loose(0.9f, degrees: 12).Leaning(35)
            .Sized(0.55f, 0.7f).Shaded(Color.Hex("#b4d4d8"));
        room.Stand(Sides, PLANTS, every: 3.3f).Inset(-0.95f).Loose(0.5f, degrees: 12).Leaning(25).Sized(0.7f, 0.95f);
        room.Stand(Near, PLANTS, every: 2.25f).Inset(-0.85f).Loose(0.5f, degrees: 20).Sized(0.6f, 0.9f);
        room.Stand(Near, "foliage fronds", every: 1.3f).Inset(-2.7f).Loose(0.6f, degrees: 25).Sized(1.1f, 1.6f)
            .Shaded(THICKET);

        room.Motes("fx/dot", Color.Hex("#f6ffc4"), drift: (0.04f, 0.03f));
        // Flutter runs first, as an argument, and OnlyIn then receives the butterfly it returned.
        // The second butterfly is not passed through OnlyIn, so that limit does not touch it.
        room.OnlyIn(1, 1, room.Flutter("butterfly", around: (-1.5f, 4)));
        room.Flutter("butterfly", around: (1.5f, -2));
    }
}
