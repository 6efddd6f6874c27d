/*
 * Builds a "Kit" screen and a popup from Ui factory calls with fixed sample content, and takes one
 * shot of each. Parts drives it all: it registers and opens the screen, uses some of its controls
 * through the driver, then adds the popup to the same scene. The other methods each return one
 * block of widgets and keep no state, but Parts finds some of those widgets by the names given to
 * them there.
 */
using Pexmoor.Content;
using static Pexmoor.Content.Words;

namespace Pexmoor.Dev;

/// <summary>Every part of the UI kit, for whoever builds a screen from it.</summary>
internal static class KitShots
{
    [GalleryShot]
    private static void Parts(GameDriver game)
    {
        // The builder is stored under the name "Kit", which Open uses below, so the registration
        // has to come first.
        Scenes.Register("Kit", scene => scene.Add(Ui.Screen("Kit", 0, Ui.Backdrop(Palette.Violet, 520), Header(),
            Ui.Ribbon(Plain("PICK A PERK")).Top(92),
            Ui.Column(16,
                Card(Tone.Blue, "shield").Add(Ui.Tag(Plain("NEW"), Palette.Alert).On(Alignment.TopRight, -60)),
                Card(Tone.Gold, "sword").Add(Ui.Selection()), Buttons(), Controls()).Top(226),
            Ui.PriceButton("Play", "PLAY", "play-point", out _).Bottom(24))));
        game.Open("Kit");
        game.Press("Field");
        game.Type("Pexmoor 7");
        game.Press("Volume");
        game.Run(0.4f);
        // The pointer stays down across the shot, so the button is captured while held. PointerUp
        // has to wait until after it.
        game.PointerDown(Scenes.FindByName("Pressed")!.uiRect.screenCenter);
        game.Shot("kit-parts");
        game.PointerUp();

        // The popup joins the scene that is already open, and passes 1 where the Kit screen passed
        // 0.
        Scenes.active.Add(Ui.Screen("Popup", 1, Ui.Blur(), Popup().Pops()));
        game.Drag((360, 600), (360, 660));
        game.Run(2.1f);
        game.Shot("kit-popup");
    }

    /// <summary>
    /// Ui.Bar hands out its fill image through exp before the Set callback captures it, so the
    /// callback can set the bar to 60 percent.
    /// </summary>
    private static UIRect Header() => Ui.Node("Header",
        Ui.Solid(Palette.Lip),
        Ui.Bar(Palette.Gold, 116, 28, out var exp).Left(62).Set(_ => exp.fillAmount = 0.6f),
        Ui.LevelBadge(out _).Left(8),
        Ui.Row(26, Ui.Counter("play-point", out _), Ui.Counter("coin", out _), Ui.Counter("gem", out _)).Right(12))
        .Wide().Height(84).Top();

    /// <summary>
    /// A gold card takes the third perk grade for its slot and any other tone takes the first.
    /// </summary>
    private static Image Card(Tone tone, string icon) => Ui.Card(tone, 632, 150,
        Ui.Slot(Palette.PerkGrades[tone == Tone.Gold ? 2 : 0], 120, Ui.Icon(icon, 92)).Left(18, 3),
        Ui.Label(Plain("Spare Plating"), 31).Ink(tone.ink).TopLeft(156, 20),
        Ui.Patch(460, 66,
            Ui.Body(Plain("Blocks <color=#9dff6b>1 hit</color>, then recharges in about 12 seconds."), 430, 22)
                .Align(Alignment.Left)).BottomRight(20, 22));

    /// <summary>
    /// Parts looks up "Pressed" by name and dereferences the result, so renaming that button breaks
    /// the shot. "Off" shows the disabled look.
    /// </summary>
    private static ColumnLayout Buttons() => Ui.Column(12,
        Ui.Row(12, Ui.AdButton("Ad", Plain("UNLOCK 2 MORE"), 376), Ui.PriceButton("Price", "gem", Tone.Blue, 160),
            Ui.IconButton("Mail", "mail").Add(Ui.RedDot())),
        Ui.Row(12, Ui.Button("Pressed", Plain("PRESSED"), Tone.Violet, 200, 76),
            Ui.Button("Quit", Plain("QUIT"), Tone.Red, 150, 64),
            Ui.Button("Off", Plain("DISABLED"), Tone.Gold, 200, 76).Set(button => button.interactable = false),
            Ui.IconButton("Pause", "pause", size: 64)));

    /// <summary>
    /// Parts presses "Field", types into it and presses "Volume", so these names must match the
    /// ones used there.
    /// </summary>
    private static Image Controls() => Ui.Panel(672, 372, Ui.Column(10,
        Ui.Tabs(620, Ui.Tab("Daily", Plain("Daily")), Ui.Tab("Weekly", Plain("Weekly")), Ui.Tab("All", Plain("All"))),
        Ui.Row(20, Ui.Switch("On", isOn: true), Ui.Switch("Off"), Ui.Slider("Volume", 360)),
        Ui.Row(20, Ui.Field("Field", Plain("Your code"), 360),
            Ui.Checkbox("Hard", Plain("HARD"), 150, isOn: true), Ui.Spinner(56)),
        Ui.Row(14,
            Ui.Pill(50, Ui.Note(Plain("Power")), Ui.Icon("sword", 36), Ui.Number("1,200", 23).Tint(Palette.Good)),
            Ui.Picture("ui/circle").Tint(Palette.Blue).Size(64).Masking().Add(Ui.Icon("user", 70).At(0, -10)),
            Ui.Icon("star", 56).With(new Shadow()),
            Ui.Badge(Palette.Green, out _), Ui.Sticker(Plain("x2"), 76),
            Ui.Icon("clock", 64)
                .Set(clock => (clock.fillMethod, clock.fillAmount) = (FillMethod.Clockwise, 0.7f)))).At(0, 4));

    /// <summary>
    /// The 24 items in 4 columns make 6 rows of 120, which is 720 units against an inset 400 high,
    /// so the list has something to scroll. The body text mixes scripts to show how each one
    /// renders.
    /// </summary>
    private static Image Popup() => Ui.Frame(Plain("REWARDS"), 620, 800,
        Ui.CloseButton(),
        Ui.Body(Plain("Clear a room to earn these. 한국어 日本語 简体中文 ¡Añade más!"), 520).Top(78),
        Ui.Inset(560, 400, Ui.Scroll("Items", Ui.Grid(4, (120, 120), 12, [.. Enumerable.Range(0, 24).Select(Item)])
            .Padded(14)).Fill(4)).Top(160),
        Ui.Bar(Palette.BossGauge, 520, 36, out var fill, trails: true).Bottom(176).Set(_ => fill.fillAmount = 0.7f),
        Ui.MainButton("Take", Plain("TAKE IT")).Bottom(40),
        Ui.Bubble(300, 90, Ui.Body(Plain("Well done!"), 260).Tint(Palette.Ink)).On(Alignment.Top, 0, 150));

    /// <summary>
    /// Grades repeat after 6 items and icons after 5, so a pair returns only after 30 and the 24
    /// items all differ. Index 7 gets grade 1, the "exp" icon and the label "x8".
    /// </summary>
    private static Image Item(int index) =>
        Ui.Slot(Palette.EquipmentGrades[index % 6], 120,
            Ui.Icon(new[] { "gift", "ticket", "exp", "trophy", "heart" }[index % 5], 80),
            Ui.Number($"x{index + 1}", 22).BottomRight(12, 8));
}
