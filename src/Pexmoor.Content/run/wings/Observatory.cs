/*
 * Describes the observatory wing and dresses its rooms. Look is built on first use and kept, and
 * carries Dress as a delegate. Dress lays constellations and inlay, sets portholes and mobiles on
 * the walls, and stands clouds and instruments. Besides the decoration it adds a spawner for black
 * holes, so this method affects play as well as looks.
 */
using static InGame.Chapter.Scenery.Region;

namespace Pexmoor.Content;

/// <summary>The tenth wing: marble and brass above the clouds, under the night sky.</summary>
public static class Observatory
{
    private const string INSTRUMENTS = "telescope armillary orrery";

    private static readonly Color NIGHT = Color.Hex("#9494d0"), STARLIGHT = Color.Hex("#ffd98a");

    [Resource("Wings/10")]
    public static Wing Look => field ??= new Wing("observatory")
    {
        door = "door",
        blocks = ("plinth", "star-chart"),
        trim = Color.Hex("#c8a468"),
        outside = Color.Hex("#12143c"),
        ambience =
        [
            new((0, Color.Hex("#d0d0f0")), (0.5f, Color.white), (1, Color.white)),
            new((0, Color.Hex("#c0b0e8")), (0.5f, Color.Hex("#f0e4ff")), (1, Color.Hex("#fff0ff"))),
            new((0, Color.Hex("#a0c4d8")), (0.5f, Color.Hex("#d8f8f4")), (1, Color.Hex("#e8fff4"))),
            new((0, Color.Hex("#c8a8d0")), (0.5f, Color.Hex("#ffe4e0")), (1, Color.Hex("#ffe8c0"))),
        ],
        dress = Dress,
    };

    private static void Dress(RoomKit room)
    {
        room.Lay(Floor, "constellation", every: 4.8f).Inset(1.6f).Loose(0.1f, degrees: 180).Sized(0.8f, 1.2f);
        room.Lay(Sides, "inlay", every: 1).Inset(0.55f);
        room.Light(Color.Hex("#b8c8ff").WithAlpha(0.12f));

        // The sill of 0.95 equals the height of the moon portholes on the next line, which keeps
        // the two kinds level.
        room.Windows("port-planet", STARLIGHT.WithAlpha(0.16f), sill: 0.95f);
        room.Hang("port-moon", height: 0.95f, from: 3.75f, every: 2.9f);
        room.Hang("mobile", height: 3, from: 1.45f, every: 1.55f).Sized(0.6f, 0.8f);

        // Clouds tinted with NIGHT form the backdrop. The untinted clouds further down stand among
        // the instruments and keep their own colour.
        room.Stand(Far, "cloud", every: 1.3f).Inset(-1.2f).Raised(4).Loose(0.3f).Sized(1, 1.4f).Shaded(NIGHT);
        room.Stand(Sides, "cloud", every: 1.1f).Inset(-0.9f).Raised(4.5f).Loose(0.3f).Sized(0.8f, 1.05f)
            .Shaded(NIGHT);
        room.Stand(Sides, "cloud", every: 3.1f).Inset(-0.6f).Loose(0.7f).Sized(0.65f, 0.85f);
        room.Stand(Sides, INSTRUMENTS, every: 2.2f).Inset(-0.35f).Loose(0.5f, degrees: 3).Sized(0.7f, 0.9f);
        room.Stand(Near, INSTRUMENTS, every: 1.7f).Inset(-1.1f).Loose(0.4f, degrees: 3).Sized(0.65f, 0.85f);
        room.Stand(Near, "cloud", every: 1.4f).Inset(-3).Loose(0.5f).Sized(1.1f, 1.4f).Shaded(NIGHT);

        room.Motes("fx/twinkle", STARLIGHT, drift: (-0.04f, -0.02f)).Tuned(stars => stars.size = (0.1f, 0.22f));
        // The spawner gets its own child under the room's root, so it belongs to this one room,
        // and it is given the warning to show as a template.
        room.root.AddChild("Black holes")
            .AddComponent(new BlackHoleSpawner { _spawnWarnTemplate = BlackHoles.Warning });
    }
}
