/*
 * Builds the slot event's panel: the machine with its reel of cells, a spin button, an ad button
 * for another spin and a button to leave. Build lays the cells out by the spacing that SlotEvent
 * gives and hands the view its reel curve and animator. Motion makes the idle, spin and win clips,
 * all of which start from Chase for the bulbs. The reel curve and the spin clip share
 * SPIN_SECONDS, so reel and lights finish together.
 */
namespace Pexmoor.Content;

/// <summary>The slot machine: a cabinet with chasing bulbs, a lever and one reel.</summary>
public static class SlotPanel
{
    private const float WINDOW_WIDTH = 380, WINDOW_HEIGHT = 370, WINDOW_Y = -3;
    private const float SPIN_SECONDS = 3;

    /// <summary>In the order of <see cref="Slot.Reward"/>.</summary>
    private static readonly string[] PRIZES = ["events/coin-pile", "icons/gem", "icons/heart"];

    /// <summary>Winds back, races, creeps up to the prize and rocks into place.</summary>
    private static Curve Reel => new(
        new(0, 0), new(0.2f, -0.012f), new(0.5f, 0.12f, 0.72f, 0.72f), new(1.4f, 0.72f, 0.5f, 0.5f),
        new(2.2f, 0.955f, 0.13f, 0.13f), new(2.8f, 1.007f), new(SPIN_SECONDS, 1));

    public static EncounterEventTrigger Build(EncounterEventManager manager)
    {
        var view = new SlotEvent { _slotAnimationCurve = Reel, _machineAnimator = new Animator { machine = Motion() } };
        // The middle cell sits at 0, in the centre of the window. Lower indexes go above it and
        // higher ones below, one iconSpace apart.
        view._icons = [.. Enumerable.Range(0, SlotEvent.CELL_COUNT)
            .Select(i => Cell(view.iconSpace).At(0, (SlotEvent.MIDDLE_CELL - i) * view.iconSpace))];
        // The animator goes on this node, so Lever, Odd, Even and Burst must stay its direct
        // children under those names. Pops is put on the outer Stand, apart from the squash and
        // shiver that the clips give the machine itself.
        var machine = Ui.Node("Machine",
            Ui.Node("Lever", Ui.Picture("events/slot-lever").At(0, 92)).At(264, -40),
            Ui.Picture("events/slot-cabinet"),
            Ui.Picture("ui/round").Named("Window").Size(WINDOW_WIDTH, WINDOW_HEIGHT).At(0, WINDOW_Y)
                .Masking(showsPicture: false).Add(view._iconBase = Ui.Node("Reel", view._icons)),
            Ui.Picture("events/slot-glass").At(0, WINDOW_Y),
            Ui.Picture("events/slot-bulbs-0").Named("Odd").At(0, WINDOW_Y),
            Ui.Picture("events/slot-bulbs-1").Named("Even").At(0, WINDOW_Y),
            EventScreen.Burst(400, 22, i => i % 2 == 0 ? Ui.Icon("coin", 60) : EventScreen.Spark(i)));

        view._cancelButton = EventScreen.Main("LeaveSlots", "").OnClick(view.OnClickCancelButton);
        view._cancelButtonText = view._cancelButton.label!;
        return EventScreen.Panel(manager, view,
            Ui.Node("Stand", machine.With(view._machineAnimator)).At(0, -4).Pops(),
            view._spinButton = EventScreen.Main("Spin", "EVENT_C_SPIN").OnClick(view.OnClickSpinButton),
            view._spinMoreButton = EventScreen.Ad("SpinAgain", "EVENT_C_SPIN_MORE").OnClick(view.OnClickSpinMoreButton),
            view._cancelButton);
    }

    private static SlotIcon Cell(float height)
    {
        // Each cell holds all the prize pictures and starts with a null icon, so a prize has to be
        // set on it before it shows one.
        var cell = new SlotIcon { _sprites = [.. PRIZES.Select(Sprites.Get)] };
        return Ui.Node("Cell",
                Ui.Solid(Color.Hex("#e8cfa4")).Size(WINDOW_WIDTH, 4).On(Alignment.Bottom),
                cell._selectedImage = Ui.Card(Tone.Gold, WINDOW_WIDTH - 28, height - 10).With(new Shine()).Pops().Hidden(),
                Ui.Row(12, cell._rewardIcon = Ui.Icon(null, 116), cell._rewardText = Ui.Number("", 58).Fit(170)).At(0, 2))
            .Size(WINDOW_WIDTH, height).Attach(cell);
    }

    private static StateMachine Motion()
    {
        var spin = Chase("spin", SPIN_SECONDS, step: 0.1f)
            .Squash("Lever", (0, 1, 1), (0.22f, 1.15f, -0.75f, Ease.InQuad), (0.7f, 1, 1, Ease.OutBack))
            .Shiver("", 0.3f, 1.8f, 1.5f);
        // The burst is switched off at 1 second, after its pieces have finished their 0.9 second
        // flight, so that the next win can show it afresh.
        var win = Chase("play", 1.2f, step: 0.15f)
            .Squash("", (0, 1, 1), (0.08f, 1.06f, 0.95f), (0.22f, 0.98f, 1.04f), (0.4f, 1, 1))
            .Active("Burst", (0, true), (1, false));
        return new StateMachine(Chase("Idle", 1, step: 0.5f).Loop())
            .Trigger(spin, then: "Idle").Trigger(win, then: "Idle");
    }

    private static Clip Chase(string name, float seconds, float step)
    {
        // Rounding absorbs float error in the division. The clips get 30, 8 and 2 beats; an even
        // count lets the idle loop go from Even back to Odd without lighting one set twice
        // running.
        var beats = Enumerable.Range(0, Maths.RoundToInt(seconds / step)).ToList();
        return new Clip(name, seconds)
            .Active("Odd", [.. beats.Select(beat => (beat * step, beat % 2 == 0))])
            .Active("Even", [.. beats.Select(beat => (beat * step, beat % 2 == 1))]);
    }
}
