/*
 * Builds the potion event's panel: three bottles, a text box for the effect and three buttons.
 * Build makes the PotionEvent first, because the bottles and buttons call back into it, then
 * passes the content to EventScreen.Panel. Bottle assembles one PotionIcon with its layers and its
 * own animator, and Motion supplies the clips for that animator. The clips reach their targets
 * through the paths BODY, CORK and SEAL and the literal names Burst and Fumes, which must match
 * the nodes that Bottle makes.
 */
namespace Pexmoor.Content;

/// <summary>Three bubbling bottles on a shelf, over the label of the one that was opened.</summary>
public static class PotionPanel
{
    private const int BOTTLES = 3;
    private const float SPACING = 214, BOTTLE_Y = 150;
    private const string BODY = "Body", CORK = "Body/Cork", SEAL = "Body/Seal";

    /// <summary>
    /// The first and last hues are the same, so the gradient can wrap from 1 to 0 without a seam.
    /// </summary>
    private static readonly string[] HUES = ["#ff5fa8", "#ffb62e", "#7fe64a", "#35dff0", "#b071ff", "#ff5fa8"];

    /// <summary>
    /// Made on first use and then shared by the three bottles. Six hues fall at 0, 0.2, 0.4, 0.6,
    /// 0.8 and 1; the f in 1f keeps the division from being cut to whole numbers.
    /// </summary>
    private static Gradient Liquid => field ??=
        new Gradient([.. HUES.Select((hue, i) => (i / (HUES.Length - 1f), Color.Hex(hue)))]);

    public static EncounterEventTrigger Build(EncounterEventManager manager)
    {
        var view = new PotionEvent();
        view._potions = [.. Enumerable.Range(0, BOTTLES).Select(index => Bottle(view, index))];
        // Made ahead of the panel because its label has to be read into the view as well.
        view._tryADButton = EventScreen.Ad("ImprovePotion", "").OnClick(view.OnClickTryAnotherButton);
        view._tryADText = view._tryADButton.label!;
        return EventScreen.Panel(manager, view,
            Ui.Picture("events/shelf").At(0, BOTTLE_Y - 166),
            Ui.Area("Bottles", view._potions),
            Ui.Panel(632, 210,
                Ui.Inset(584, 156, view._effectDescriptionText = Ui.Body("", 540, 30).Height(136)).At(0, 4))
                .At(0, -222).Pops(delay: 0.15f),
            view._tryADDescText = Ui.Note("", 22).Size(620, 32).At(0, -358),
            view._drinkThisButton = EventScreen.Main("Drink", "EVENT_A_DRINK").OnClick(view.OnClickDrinkThisButton),
            view._tryADButton,
            view._cancelButton = EventScreen.Leave("LeavePotions", "EVENT_LEAVE").OnClick(view.OnClickCancelButton));
    }

    private static PotionIcon Bottle(PotionEvent view, int index)
    {
        var icon = new PotionIcon
        {
            myIndex = index,
            _eventController = view,
            _potionColorGradient = Liquid,
            _backColorBase = Color.Hex("#9a90c8"),
            _animator = new Animator { machine = Motion(index) },
        };
        var enhanced = Ui.Node("Enhanced", Ui.Glow(Palette.Gold, 460), Ui.Rays(Palette.Gold, 440), Ui.Sparkles(280, 340));
        icon._enhancedLookGroup = enhanced.Hidden().sceneObject;
        // Children are listed from back to front, so the liquid lies between the back and the
        // glass, and the seal and burst lie over the glass.
        var body = Ui.Node(BODY,
            enhanced,
            Ui.Node("Fumes").At(0, 84).Hidden().Add(Bubbles(6, spread: 50, rise: 110, size: 34)),
            Layer("back"),
            icon._backLiquid = Layer("rear-liquid"),
            icon._liquid = Layer("liquid"),
            Ui.Node("Fizz").At(0, -104).Add(Bubbles(4, spread: 70, rise: 80, size: 20)),
            Ui.Picture("events/cork").Named("Cork").At(0, 100),
            Layer("glass"),
            Ui.Picture("events/seal").Named("Seal").Scaled(0.85f).At(0, 26),
            EventScreen.Burst(130, 10, EventScreen.Spark).At(0, 90));
        // Bottles stand at x -214, 0 and 214. The 1 subtracted is the middle index of three, so
        // another BOTTLES value needs another offset to stay centred.
        return Ui.Node("Potion", Ui.Glow(Color.white.WithAlpha(0.3f), 320).At(0, -30), body)
            .Size(200, 260).At((index - 1) * SPACING, BOTTLE_Y).With(out icon._cg).With(icon._animator)
            .Attach(new Button()).Named($"Potion{index}").OnClick(icon.OnClick).Attach(icon);

        // The index is part of the picture name, so each bottle needs its own back, rear-liquid,
        // liquid and glass.
        Image Layer(string name) => Ui.Picture($"events/bottle-{index}-{name}");
    }

    private static IEnumerable<Image> Bubbles(int count, float spread, float rise, float size) =>
        Enumerable.Range(0, count).Select(i =>
        {
            // The remainder keeps loops between 1.1 and 2 seconds and out of step: bubbles 0 to 3
            // take 1.1, 1.53, 1.96 and 1.49.
            float seconds = 1.1f + i * 0.43f % 0.9f;
            // Spreads bubbles evenly about the centre: six over 50 run from -25 to 25. The count
            // must be at least 2, or the division has a zero divisor.
            float x = (i / (count - 1f) - 0.5f) * spread;
            return Ui.Picture("events/bubble").Size(size - i % 3 * 5).Plays(new Clip("Rise", seconds).Loop()
                .Move("", (0, x * 0.4f, 0), (seconds, x, rise, Ease.Linear))
                .Scale("", (0, 0), (seconds * 0.8f, 1), (seconds * 0.92f, 1.25f), (seconds, 0)));
        });

    /// <summary>Sealed bottles rattle in turn. The chosen one pops its cork and floats.</summary>
    private static StateMachine Motion(int index)
    {
        // The rattles start at 0.2, 1.0 and 1.8 seconds and last 0.5, so they do not overlap and
        // the last ends at 2.3, within the 2.6 second loop.
        float turn = 0.2f + index * 0.8f;
        var sealedUp = new Clip("unselected", 2.6f).Loop()
            .MoveY(BODY, (turn, 0), (turn + 0.15f, 14, Ease.OutQuad), (turn + 0.3f, 0, Ease.InQuad))
            .Turn(BODY, (turn, 0), (turn + 0.1f, 5), (turn + 0.25f, -5), (turn + 0.4f, 2), (turn + 0.5f, 0));
        var pop = new Clip("selected", 0.9f)
            .Squash(BODY, (0, 1, 1), (0.1f, 1.2f, 0.82f), (0.22f, 1, 1.28f), (0.4f, 1.15f, 1.15f))
            .MoveY(BODY, (0, 0), (0.1f, -20), (0.4f, 44, Ease.OutBack))
            .Move(CORK, (0.12f, 0, 0), (0.6f, 50, 170, Ease.OutQuad)).Turn(CORK, (0.12f, 0), (0.6f, -300, Ease.Linear))
            .Alpha(CORK, (0.4f, 1), (0.6f, 0))
            .Move(SEAL, (0.12f, 0, 0), (0.6f, -40, -170, Ease.InQuad)).Alpha(SEAL, (0.35f, 1), (0.6f, 0))
            .Active("Body/Burst", (0, false), (0.12f, true)).Active("Body/Fumes", (0, false), (0.12f, true));
        // Starts at the scale of 1.15 and height of 44 where the pop ends, and keeps cork and seal
        // invisible, so the change of clip does not show.
        var open = new Clip("Open", 2).Loop()
            .Scale(BODY, (0, 1.15f)).MoveY(BODY, (0, 44), (1, 56), (2, 44))
            .Alpha(CORK, (0, 0)).Alpha(SEAL, (0, 0)).Active("Body/Fumes", (0, true));
        return new StateMachine(sealedUp).On("unselected", "unselected").Trigger(pop, then: "Open").State(open);
    }
}
