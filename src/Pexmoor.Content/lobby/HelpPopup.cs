/*
 * Builds the help dialog on the first read of Help and keeps it for later reads. Make composes the
 * pages from small picture helpers, numbers them, leaves the first one showing and hands their
 * scene objects to the dialog, whose previous and next handlers are wired to the arrows. Page
 * takes one text key and derives from it the texts for mouse and keys. The moving parts run on
 * looping clips, so a page needs no code to drive it once it is shown.
 */
namespace Pexmoor.Content;

/// <summary>How to play, a page at a time: a small scene, then what the mouse does and what the keys do.</summary>
internal static class HelpPopup
{
    private const float WIDTH = 660, INNER = WIDTH - 60;
    private const float HERO_SIZE = 130;

    [Resource("Popups/DialogConfigHelp")]
    public static DialogConfigHelp Help => field ??= Make(new DialogConfigHelp());

    /// <summary>
    /// Ends at the offset it starts from, -40, so the loop has no jump. The hero on the first page
    /// and the knob of each stick play the same 2.4 seconds, which pairs the thumb's motion with
    /// the hero's.
    /// </summary>
    private static Clip Stroll =>
        new Clip("Stroll", 2.4f).MoveX("", (0, -40), (1.2f, 40), (2.4f, -40)).Loop();

    private static DialogConfigHelp Make(DialogConfigHelp dialog)
    {
        // The order here is the reading order. A new page needs only a new entry, as the counter
        // and the dialog's list are both taken from this array.
        UIRect[] pages =
        [
            Page("HELP_MOVE", Hero().At(-170, 0).Plays(Stroll), Stick().At(40, 0),
                Key("W").At(200, 30), Key("A").At(144, -26), Key("S").At(200, -26), Key("D").At(256, -26)),
            Page("HELP_FIRE", Hero().At(-190, 0), Ui.Icon(Weapon, 110).At(-110, -26),
                Shot(-10), Shot(80), Ui.Icon("mobs/cactus", 140).At(200, 0).Pulses()),
            Page("HELP_SWIPE", Dash(), Stick().At(190, 40), Key("CONTROL_DASH_KEY", 160).At(190, -84)),
            Page("HELP_BUTTON", Dash(),
                Ui.Picture("hud/dash-base").Size(140).At(190, 40).Add(
                    Ui.Picture("hud/dash-knob").Size(80).Pulses(), Ui.Icon("hand", 64).At(26, -36)),
                Key("CONTROL_DASH_KEY", 160).At(190, -84)),
            Page("HELP_ROOMS", Hero().At(-190, -10), Ui.Icon("items/perk", 100).At(-20, -10).Bobs(),
                Ui.Icon("rooms/door", 210).At(170, 0)),
        ];
        // With five pages the first reads "1 / 5". Only index 0 starts active; the rest wait for
        // the dialog to turn to them.
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].Add(Ui.Number($"{i + 1} / {pages.Length}", 30).Bottom(62)).sceneObject.SetActive(i == 0);
        }
        dialog.pages = [.. pages.Select(page => page.sceneObject)];

        return Popups.Popup(dialog, Ui.Frame("HELP_TITLE", WIDTH, 900, pages).Add(
            Arrow("Previous", "arrow-left").Bottom(40, -170).OnClick(dialog.OnClickPrevButton),
            Arrow("Next", "arrow-right").Bottom(40, 170).OnClick(dialog.OnClickNextButton),
            Popups.Close(dialog)));
    }

    /// <summary>
    /// Read while the pages are being built, so the weapon data must be loaded before Help is first
    /// read. The finished dialog keeps the picture it got then.
    /// </summary>
    private static string Weapon => WeaponData.Linker.abilityInfoDataByWeapon[WeaponId.BLASTER].defaultWeaponImage.path;

    /// <summary>
    /// "HELP_MOVE" needs three texts: HELP_MOVE itself, HELP_MOVE_MOUSE and HELP_MOVE_KEYS. The
    /// heights are fixed by hand: the scene spans 136 to 426, the mouse row 442 to 586 and the keys
    /// row 598 to 742, so a taller block means moving those below it.
    /// </summary>
    private static UIRect Page(string key, params Component[] scene) =>
        Ui.Area("Page",
            Ui.Label(key, 34).Fit(INNER).Tint(Palette.Gold).Top(80),
            Ui.Inset(INNER, 290,
                Ui.Picture("ui/round").Fill(6).Masking(showsPicture: false)
                    .Add(Ui.Picture("wings/greenhouse/floor-tile").Fill().Set(floor => floor.tiled = true)))
                .Add(scene).Top(136),
            Way("settings/mouse", $"{key}_MOUSE").Top(442),
            Way("settings/keys", $"{key}_KEYS").Top(598));

    /// <summary>
    /// The text's width and its margins must agree: 600 - 144 = 456, and 600 - 122 - 22 = 456. The
    /// left margin of 122 clears the icon, which ends at 20 + 84 = 104.
    /// </summary>
    private static Image Way(string icon, Words words) =>
        Ui.Inset(INNER, 144,
            Ui.Icon(icon, 84).Left(20),
            Ui.Body(words, INNER - 144, 24).Fill(122, 12, 22, 12).Align(Alignment.Left));

    private static Image Hero() => Ui.Icon("hero/hero", HERO_SIZE);

    private static Image Shot(float x) => Ui.Icon("shots/bolt", 76).At(x, -14);

    /// <summary>
    /// The hand is a child of the knob, so the one clip carries both across the still base.
    /// </summary>
    private static Image Stick() =>
        Ui.Picture("ui/stick-base").Size(140)
            .Add(Ui.Picture("ui/stick-knob").Size(64).Add(Ui.Icon("hand", 64).At(16, -32)).Plays(Stroll));

    /// <summary>
    /// Three heroes at -210, -130 and -30 with rising opacity read as one hero leaving a trail.
    /// </summary>
    private static UIRect Dash() =>
        Ui.Node("Dash",
            Hero().At(-210, 0).Turned(-20).Alpha(0.25f),
            Hero().At(-130, 0).Turned(-20).Alpha(0.5f),
            Ui.Icon("bullets/enemy-shot", 54).At(-150, 70),
            Ui.Icon("bullets/enemy-shot", 54).At(-130, -70),
            Hero().At(-30, 0).Turned(-20));

    /// <summary>
    /// A single letter such as "W" is shown as it is; anything longer, such as CONTROL_DASH_KEY, is
    /// passed on as a text key.
    /// </summary>
    private static Image Key(string name, float width = 54) =>
        Ui.Picture("settings/keycap").Size(width, 54)
            .Add(Ui.Label(name.Length == 1 ? Words.Plain(name) : name, 23).Fill(6, 0, 6, 10)
                .Tint(Palette.Ink).Ink(Color.clear));

    private static Button Arrow(string name, string icon) => Ui.Button(name, Tone.Blue, 150, 80, Ui.Icon(icon, 44));
}
