/*
 * Builds the dice event's panel: a row for each outcome, the tray, the die and the four buttons.
 * Build creates the DiceEvent first and fills in its fields as the layout is made, so the buttons
 * can call it. Outcomes count from 0 in ICONS, in the rows and in the die's faces, so one index
 * means the same in all three. Names of nodes and pictures count from 1.
 */
namespace Pexmoor.Content;

/// <summary>The die on its tray, over a row for each face.</summary>
public static class DicePanel
{
    private const float ROW_WIDTH = 632, ROW_HEIGHT = 80;
    /// <summary>
    /// Both are node names and clip paths at once, so the clips keep working if a name is changed
    /// here.
    /// </summary>
    private const string CUBE = "Cube", SHADOW = "Shadow";

    /// <summary>In the order of <see cref="DiceOutcome"/>.</summary>
    private static readonly string[] ICONS =
        ["events/half-heart", "heart", "hud/broken-heart", "sword", "events/shortcut", "gift"];

    public static EncounterEventTrigger Build(EncounterEventManager manager)
    {
        // Select passes the index as the second argument, which becomes the row's face. The spread
        // runs at once, so the rows exist when the column below takes them.
        var view = new DiceEvent { _rows = [.. ICONS.Select(Row)] };
        return EventScreen.Panel(manager, view,
            Ui.Column(6, view._rows).Top(512),
            Ui.Picture("events/dice-tray").Top(340),
            view._die = BigDie().On(Alignment.Top, 0, -362),
            view._rollDiceButton = EventScreen.Main("RollDice", "EVENT_B_ROLL").OnClick(view.OnClickRollDice),
            view._takeEffectButton = EventScreen.Main("TakeDice", "EVENT_B_TAKE").OnClick(view.OnClickTakeEffect),
            view._rerollButton = EventScreen.Ad("ImproveDice", "EVENT_B_ENHANCE").OnClick(view.OnClickReroll),
            view._cancelButton = EventScreen.Leave("LeaveDice", "EVENT_LEAVE").OnClick(view.OnClickCancel));
    }

    /// <summary>
    /// Turns an index into a picture path: face 0 gives "events/die-1".
    /// </summary>
    private static string Face(int face) => $"events/die-{face + 1}";

    private static DiceDescriptionRow Row(string icon, int face)
    {
        // Text starts at 92 and may reach 532. The icon, 50 wide and 22 from the right, starts at
        // 560, which leaves a gap of 28.
        const float TEXT_WIDTH = 440;

        var row = new DiceDescriptionRow { _selectedColor = Color.Hex("#fff3a8"), _shinyEffect = new Shine() };
        // The card slides inside a node of fixed size, so the column's layout is not disturbed.
        // Delays grow by 0.06 a row, and the sixth starts 0.3 after the first.
        return Ui.Node($"Face{face + 1}",
                Ui.Area("Card",
                    Ui.Picture("ui/panel").Fill(),
                    row._light = Ui.Picture("ui/card-blue").Fill(),
                    row._backlight = Ui.Picture("ui/card-gold").Fill().With(row._shinyEffect),
                    Ui.Selection().Pops().Set(rim => row._selection = rim.sceneObject),
                    Ui.Icon(Face(face), 58).Left(16, y: 3),
                    Ui.Column(-3,
                        row._text = Ui.Label("", 27).Fit(TEXT_WIDTH),
                        row._subText = Ui.Note("", 17).Tint(Tone.Gold.ink).Fit(TEXT_WIDTH))
                        .Align(Alignment.Left).Left(92, y: 4),
                    Ui.Icon(icon, 50).Right(22, y: 3)).Slides(120, 0, delay: face * 0.06f))
            .Size(ROW_WIDTH, ROW_HEIGHT).Attach(row);
    }

    private static Die BigDie()
    {
        // The cube rests for 1.2 seconds, hops and wobbles, and is level again at 1.75, so the
        // loop joins without a jump.
        var idle = new Clip("Idle", 2).Loop()
            .MoveY(CUBE, (1.2f, 0), (1.4f, 16, Ease.OutQuad), (1.6f, 0, Ease.InQuad))
            .Turn(CUBE, (1.2f, 0), (1.35f, 9), (1.55f, -6), (1.75f, 0));
        // Three hops of 130, 60 and 90 land at 0.4, 0.7 and 1.1, and the shadow is smallest at the
        // top of each. The sideways move has an empty path, so it carries the whole die, shadow
        // included. The turn ends at 360, which looks the same as 0.
        var tumble = new Clip("Throw", 1.1f)
            .MoveY(CUBE, (0, 0), (0.2f, 130, Ease.OutQuad), (0.4f, 0, Ease.InQuad), (0.55f, 60, Ease.OutQuad),
                (0.7f, 0, Ease.InQuad), (0.92f, 90, Ease.OutQuad), (1.1f, 0, Ease.InQuad))
            .MoveX("", (0, 0), (0.4f, -90), (0.7f, 70), (1.1f, 0))
            .Turn(CUBE, (0, 0), (0.4f, 450, Ease.Linear), (0.7f, 90, Ease.Linear), (1.1f, 360, Ease.Linear))
            .Scale(SHADOW, (0, 1), (0.2f, 0.5f), (0.4f, 1), (0.55f, 0.75f), (0.7f, 1), (0.92f, 0.6f), (1.1f, 1));
        // The cube settles at 1.08 and not at 1, so a die that has landed stays a little larger
        // than before the throw.
        var land = new Clip("Land", 0.9f)
            .Squash(CUBE, (0, 1.3f, 0.75f), (0.12f, 0.95f, 1.2f), (0.26f, 1.1f, 1.04f), (0.4f, 1.08f, 1.08f))
            .Active("Burst", (0, true))
            .Alpha("Glow", (0, 1), (0.9f, 0.5f));

        // The count comes from ICONS, so there are as many faces as rows.
        var die = new Die { _faces = [.. Enumerable.Range(0, ICONS.Length).Select(face => Sprites.Get(Face(face)))] };
        die._animator = new Animator { machine = new StateMachine(idle).Trigger(tumble).Trigger(land) };
        // Later children cover earlier ones, which puts the cube in front. The glow starts at
        // alpha 0 and shows when Land raises it. The die begins on index 4, the picture with five
        // in its name.
        return Ui.Node("Die",
                Ui.Glow(Palette.Gold.WithAlpha(0), 380),
                Ui.Picture("ui/circle").Named(SHADOW).Tint(Palette.Ink.WithAlpha(0.4f)).Size(170, 38).At(0, -64),
                EventScreen.Burst(190, 12, EventScreen.Spark),
                die._face = Ui.Icon(Face(4), 156).Named(CUBE))
            .With(die._animator).Attach(die);
    }
}
