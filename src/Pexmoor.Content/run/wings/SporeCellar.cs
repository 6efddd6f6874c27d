/*
 * Holds the look of one wing and the routine that decorates a room with it. The Wing is made when
 * Look is first read and kept, so later readers share one instance and see any change made to it.
 * It carries Dress as a callback, which works through a RoomKit from floor to wall to standing
 * rows, then adds drifting motes and a controller under the room's root.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The eighth wing: damp cobbles and old casks, lit by what grows on them.</summary>
public static class SporeCellar
{
    private const string GROWTH = "glowcaps bluecaps puffballs";

    /// <summary>
    /// DAMP shades the outermost rows and SPORE colours what glows: the room light at 0.07 alpha,
    /// the lamplight at 0.7 and the motes in full.
    /// </summary>
    private static readonly Color DAMP = Color.Hex("#7068a8"), SPORE = Color.Hex("#b4f078");

    [Resource("Wings/8")]
    public static Wing Look => field ??= new Wing("spore-cellar")
    {
        door = "door",
        blocks = ("cask", "spore-bed"),
        trim = Color.Hex("#7c6ca8"),
        outside = Color.Hex("#181030"),
        ambience =
        [
            new((0, Color.Hex("#d0c8e8")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#b0c8c8")), (0.5f, Color.Hex("#e8fce8")), (1, Color.Hex("#f0ffd8"))),
            new((0, Color.Hex("#c8a8d8")), (0.5f, Color.Hex("#f8e0f8")), (1, Color.Hex("#ffe8f8"))),
            new((0, Color.Hex("#98a8d0")), (0.5f, Color.Hex("#d0e8e8")), (1, Color.Hex("#dcffd0"))),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Floor, "threads", every: 3.6f).Inset(1).Loose(0.1f, degrees: 180).Sized(0.8f, 1.3f);
        room.Lay(Sides, "mould", every: 0.75f).Inset(0.2f).Loose(0.7f).Sized(0.7f, 1.3f);
        // Far rows at floor level take a door span, 1.8 here and 3.7 for the caps below. The far
        // row raised by 4 takes none.
        room.Lay(Far, "mould", every: 0.8f).Between(door: 1.8f).Inset(0.1f).Loose(0.3f).Sized(0.6f, 1);
        room.Lay(Near, "mould", every: 0.9f).Inset(0.15f).Loose(0.5f).Sized(0.6f, 1.1f);
        room.Light(SPORE.WithAlpha(0.07f));

        // Racks hang at 2.3, 5.5 and 8.7. Brackets share the spacing of 3.2 but start at 3.7,
        // which keeps them 1.4 past a rack.
        room.Hang("cask-rack", height: 0, from: 2.3f, every: 3.2f);
        room.Hang("brackets", height: 1.3f, from: 3.7f, every: 3.2f);
        room.Hang("roots", height: 3, from: 1.7f, every: 1.3f).Loose(0.1f).Sized(0.7f, 1);
        room.Lamplight(SPORE.WithAlpha(0.7f), height: 1.4f, from: 2.3f, every: 1.5f);

        room.Stand(Far, "glowcaps bluecaps", every: 3.2f).Between(door: 3.7f).Inset(0.05f).Sized(0.7f, 0.8f);
        room.Stand(Far, "giant-cap bluecaps", every: 1.3f).Inset(-1.2f).Raised(4).Loose(0.3f).Sized(1, 1.4f).Shaded(DAMP);
        room.Stand(Sides, "giant-cap bluecaps", every: 1.1f).Inset(-0.9f).Raised(4.5f).Loose(0.3f).Sized(0.8f, 1.05f)
            .Shaded(DAMP);
        room.Stand(Sides, "giant-cap", every: 3.1f).Inset(-0.6f).Loose(0.7f).Sized(0.65f, 0.85f);
        room.Stand(Sides, GROWTH, every: 2.2f).Inset(-0.35f).Loose(0.5f, degrees: 3).Sized(0.7f, 0.9f);
        room.Stand(Near, GROWTH, every: 1.7f).Inset(-1.1f).Loose(0.4f, degrees: 3).Sized(0.65f, 0.85f);
        room.Stand(Near, "giant-cap bluecaps", every: 1.4f).Inset(-3).Loose(0.5f).Sized(1.1f, 1.4f).Shaded(DAMP);

        room.Motes("fx/dot", SPORE, drift: (0.04f, 0.05f)).Tuned(spores => spores.rate = 12);
        // The controller gets a child object of its own instead of sitting on the root itself.
        room.root.AddChild("Shrinking").AddComponent<ObjectSmallerController>();
    }
}
