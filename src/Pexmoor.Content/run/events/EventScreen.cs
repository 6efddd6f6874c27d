/*
 * Builds the frame that the potion, dice and slot events share, and the parts their panels have in
 * common. Build makes the manager first, then the grounds, emblem and texts, then the three
 * panels, which take the manager so that their triggers can point back to it. LOOKS feeds both the
 * pictures in Build and the clips in Previews. The clips find those pictures by node path, so a
 * renamed node needs the same change in Previews.
 */
using EventType = InGame.Chapter.EncounterEventManager.EventType;

namespace Pexmoor.Content;

/// <summary>The frame that the encounter events share. It is opaque, since a resumed event has no room behind it.</summary>
public static class EventScreen
{
    /// <summary>
    /// A type needs a row here to get its ground, its emblem and its preview clip, since all three
    /// are made by going through this table.
    /// </summary>
    private static readonly (EventType type, string emblem, Color light)[] LOOKS =
    [
        (EventType.Potion, "events/potion-emblem", Color.Hex("#1fa5a0")),
        (EventType.Dice, "events/die-5", Color.Hex("#6a3fe0")),
        (EventType.SlotMachine, "events/slot-emblem", Color.Hex("#d0409a")),
    ];

    public static EncounterEventManager Build(int order, params CanvasGroup[] hidden)
    {
        var view = new EncounterEventManager { _hider = new CanvasGroupHider { hideTarget = hidden } };
        var ground = Ui.Area("Ground").Add(LOOKS.Select(look => Ui.Backdrop(look.light, y: 150).Named($"{look.type}")));
        var frame = Ui.Area("Frame",
            Ui.Node("Emblem").On(Alignment.Top, 0, -62)
                .Add(LOOKS.Select(look => Ui.Icon(look.emblem, 100).Named($"{look.type}"))),
            Ui.Ribbon("", out view._eventTitleText).Top(92),
            view._eventDescText = Ui.Label("", 25).Size(660, 36).Top(216));
        (view.commonBackgroundObject, view.commonObject) = (ground.Hidden().sceneObject, frame.Hidden().sceneObject);

        // The panels come after the manager exists, because each trigger keeps it as its target,
        // and before Ui.Screen, which takes them as children.
        view.potionEvent = PotionPanel.Build(view);
        view.diceEvent = DicePanel.Build(view);
        view.slotmachineEvent = SlotPanel.Build(view);
        view.previewAnimator = new Animator { machine = Previews() };
        return Ui.Screen("Events", order, ground, frame, view.potionEvent, view.diceEvent, view.slotmachineEvent)
            .With(view.previewAnimator).With(view._hider).Attach(view);
    }

    /// <summary>An event's panel, which is hidden and takes no presses until the event begins.</summary>
    public static EncounterEventTrigger Panel(
        EncounterEventManager manager, EncounterEventBase rules, params Component[] content)
    {
        // The group is named after the runtime type of the rules. Rules and group are tied
        // together by the trigger, which holds the group and is itself held by the rules.
        var group = Ui.Group(rules.GetType().Name, content).Set(panel => panel.blocksInput = false);
        rules._trigger = new EncounterEventTrigger { _target = manager, _cg = group };
        return group.Hidden().With(rules).Attach(rules._trigger);
    }

    /// <summary>The button that moves an event on.</summary>
    public static Button Main(string name, Words caption) => Ui.MainButton(name, caption).Bottom(128).Pops().Hidden();

    public static Button Ad(string name, Words caption) => Ui.AdButton(name, caption, 376, 88).Bottom(28).Pops().Hidden();

    public static Button Leave(string name, Words caption) =>
        Ui.Button(name, caption, Tone.Violet, 300, 80).Bottom(32).Pops().Hidden();

    /// <summary>Things that fly apart, fall and fade each time that the node is shown.</summary>
    public static UIRect Burst(float radius, int count, Func<int, Image> piece) =>
        Ui.Node("Burst").Hidden().Add(Enumerable.Range(0, count).Select(i =>
        {
            // Pieces are spread evenly from 12 degrees, and odd ones stop at 72% of the radius.
            // With 10 pieces and radius 130, piece 0 flies 130 at 12 degrees and piece 1 flies
            // 93.6 at 48.
            var end = Vector2.FromAngle(360f * i / count + 12) * radius * (i % 2 == 0 ? 1 : 0.72f);
            return piece(i).Plays(new Clip("Fly", 0.9f)
                .Move("", (0, 0, 0), (0.5f, end.x, end.y, Ease.OutCubic))
                .MoveY("", (0.25f, 0), (0.9f, -radius * 0.35f, Ease.InQuad))
                .Turn("", (0, 0), (0.9f, i % 2 == 0 ? 200 : -200, Ease.Linear))
                .Scale("", (0, 0.3f), (0.2f, 1.1f), (0.6f, 1), (0.9f, 0)));
        }));

    public static Image Spark(int index) =>
        Ui.Picture("ui/sparkle").Size(30 + index % 3 * 10).Tint(index % 2 == 0 ? Palette.Gold : Color.white);

    private static StateMachine Previews()
    {
        var machine = new StateMachine(Clip.Rest());
        foreach (var shown in LOOKS)
        {
            // Both tracks end on the value they start with, so the loop has no jump.
            var clip = new Clip($"{shown.type}", 2.4f).Loop()
                .Turn("Frame/Emblem", (0, -8), (1.2f, 8), (2.4f, -8))
                .MoveY("Frame/Emblem", (0, 0), (0.6f, 5), (1.2f, 0), (1.8f, 5), (2.4f, 0));
            // Each clip sets the pictures of all the looks, on or off, so the ones from an earlier
            // preview do not stay lit.
            foreach (var look in LOOKS)
            {
                clip.Active($"Ground/{look.type}", (0, look == shown)).Active($"Frame/Emblem/{look.type}", (0, look == shown));
            }
            machine.Trigger(clip);
        }
        return machine;
    }
}
