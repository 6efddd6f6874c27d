/*
 * Builds the tutorial overlay and the manager that holds it as its prefab. Each part follows one
 * pattern: the controller is created first, the tree is built around it while its fields are
 * filled, and it is attached at the end. The text box and the pointer belong to the steps, and the
 * gestures and the guide line to a separately ordered area. The text box, the pointer and the
 * gestures start hidden.
 */
namespace Pexmoor.Content;

/// <summary>The tutorial's director and its overlay: the text box, the pointer and the two guides.</summary>
internal static class TutorialScreen
{
    /// <summary>Steps show over the popups; the guides lie under every screen that pauses a run.</summary>
    private const int STEP_ORDER = FoundationObjects.POPUP_ORDER + 50, GUIDE_ORDER = InGameScene.HUD_ORDER + 1;

    /// <summary>
    /// Sets both the length of the closing clip and the moment at which it reports its end, so the
    /// two stay in step.
    /// </summary>
    private const float CLOSE_SECONDS = 0.15f;
    private const float DIM_ALPHA = 0.72f;

    public static TutorialManager Director() =>
        new SceneObject("TutorialManager").AddComponent(new TutorialManager { _tutorialOverlayPrefab = Overlay() });

    /// <summary>
    /// The blocker precedes the text box and the pointer, so they lie over it and can still be
    /// tapped. The back key stop here is a node of its own that outranks others, unlike those on
    /// the text box and the pointer.
    /// </summary>
    private static TutorialOverlay Overlay()
    {
        var overlay = new TutorialOverlay
        {
            _eventBlocker = Ui.Solid(Color.clear).Blocking().Hidden().sceneObject,
            _backKeyStop = Ui.Node("BackKeyStop").With(BackKeyStop(outranksOthers: true)).Hidden().sceneObject,
        };
        return Ui.Screen("TutorialOverlay", STEP_ORDER,
                Ui.Area("Guides", overlay._gestureGuide = Gestures(), overlay._guideText = GuideLine())
                    .Ordered(GUIDE_ORDER),
                overlay._eventBlocker.transform,
                overlay._backKeyStop.transform,
                overlay._textBoxController = TextBox(),
                overlay._pointClick = Pointer())
            .Attach(overlay);
    }

    /// <summary>
    /// One animator serves the whole box: it opens with "Appear", closes on a trigger, and has a
    /// second layer for the mascot's poses, so a pose can change without disturbing the box.
    /// </summary>
    private static TextBoxController TextBox()
    {
        var box = new TextBoxController { _speed = 0.015f };
        var sign = Ui.Node("Continue", Ui.Icon("arrow-down", 44).Tint(Palette.Gold).Bobs())
            .On(Alignment.BottomRight, -52, 14).Hidden();
        var bubble = Ui.Picture("ui/bubble").Named("Bubble").Size(680, 190).Add(
            box._contentText = Ui.Body("", 612, 27).Height(124).Tint(Palette.Backdrop).Align(Alignment.TopLeft),
            Ui.Tag("MASCOT_NAME", Palette.Green, 22).On(Alignment.TopLeft, 270, 0),
            sign).With(new TutorialTextBox());
        (box._textBoxTransform, box._continueSign) = (bubble.transform, sign.sceneObject);

        // The talk sinks by 50 while the whole box fades. DissapearEnd is called only at 0.15
        // seconds, when nothing is left to see.
        var closing = new Clip(TextBoxController.DISAPPEAR, CLOSE_SECONDS)
            .MoveY("Talk", (0, 0), (CLOSE_SECONDS, -50, Ease.InQuad)).Alpha("", (0, 1), (CLOSE_SECONDS, 0))
            .Call<TextBoxController>(CLOSE_SECONDS, closed => closed.DissapearEnd());
        var opening = new Clip("Appear", 0.25f)
            .MoveY("Talk", (0, -70), (0.25f, 0, Ease.OutBack)).Alpha("", (0, 0), (0.1f, 1));
        // The pose path must spell out the names used here and in Mascot.Build, with "Hover" last.
        // The animator can be fetched only after Animated has added it, which is why box._animator
        // is set below.
        var view = Ui.Group("TextBox",
                Ui.Solid(Palette.Ink.WithAlpha(0.3f)),
                Ui.Node("Talk", Mascot.Build(240).At(-220, 186), bubble).Bottom(118).With(new TutorialCell()),
                Tap("TutorialNext", box.DialogStart))
            .Animated(new StateMachine(opening).Trigger(closing).Poses("Talk/Mascot/Hover")).With(BackKeyStop());
        box._animator = view.Require<Animator>();
        return view.Attach(box).Hidden();
    }

    /// <summary>
    /// Two tap areas lead to the same OnClick: one inside the spot, which moves with it, and one
    /// behind it, which the controller holds as an object of its own. The clear solid at the back
    /// blocks taps that miss both.
    /// </summary>
    private static ButtonPointedClicker Pointer()
    {
        var pointer = new ButtonPointedClicker();
        var anywhere = Tap("TutorialAnywhere", pointer.OnClick);
        // The picture darkens only the spot's own rectangle, and four solids carry the shade
        // outwards. They share one group, so a single alpha dims them together: from 0.3 to 0.72
        // on appearing, or 0 after the NO_DIMMED trigger.
        var shade = Ui.Group("Shade",
                Ui.Picture("tutorial/spotlight").Tint(Palette.Ink).Fill(),
                Beyond((0, 1), (1, 1)), Beyond((0, 0), (1, 0)), Beyond((0, 0), (0, 1)), Beyond((1, 0), (1, 1)))
            .Animated(new StateMachine(new Clip("Dimmed", 0.15f).Alpha("", (0, 0.3f), (0.15f, DIM_ALPHA)))
                .Trigger(new Clip(ButtonPointedClicker.NO_DIMMED, 1).Alpha("", (0, 0))));
        // The last key equals the first, so the loop has no jump. The clip moves the inner node
        // and leaves the outer "Hand" transform to the controller.
        var poke = new Clip("Poke", 0.8f).Move("", (0, 16, -26), (0.4f, 0, 0, Ease.InQuad), (0.8f, 16, -26)).Loop();
        var hand = Ui.Node("Hand", Ui.Node("Poke", Ui.Icon("hand", 120).Turned(20).At(34, -62)).Plays(poke));

        (pointer._dimmedAnimator, pointer._handImageTransform) = (shade.Require<Animator>(), hand);
        pointer._aniwayClickAble = anywhere.sceneObject;
        pointer._tapOnHint =
            Ui.Pill(52, Ui.Label("TUTORIAL_TAP_ON", 24).Tint(Palette.Gold)).Bottom(150).Hidden().sceneObject;
        pointer.pointerTransform = Ui.Node("Spot",
            shade, Ui.Selection().Tint(Palette.Gold).Blinks(), hand, Tap("TutorialPoint", pointer.OnClick));
        return Ui.Area("Pointer", Ui.Solid(Color.clear).Blocking(), anywhere, pointer.pointerTransform,
                pointer._tapOnHint.transform)
            .With(BackKeyStop()).Attach(pointer).Hidden();
    }

    /// <summary>The shade from one edge of the spotlight outwards. Those above and below cover the corners too.</summary>
    private static Image Beyond(Vector2 from, Vector2 to) => Ui.Solid(Palette.Ink).Set(shade =>
    {
        const float FAR = Screen.HEIGHT;
        // Equal heights mean a top or bottom edge: (0, 1) to (1, 1) is the top one.
        bool isAcross = from.y == to.y;
        var rect = shade.uiRect;
        (rect.anchorMin, rect.anchorMax) = (from, to);
        // The pivot goes on the side facing the spot, so the solid grows away from it. For the top
        // edge it is 1 - 1 = 0, the solid's bottom; for the left edge it is 1 - 0 = 1, its right
        // side.
        rect.pivot = isAcross ? (0.5f, 1 - from.y) : (1 - from.x, 0.5f);
        // The size is added to the span between the anchors. A solid above or below is thus the
        // spot's width plus FAR at either end, while one at the side keeps the spot's height.
        rect.sizeDelta = isAcross ? (2 * FAR, FAR) : (FAR, 0);
        rect.anchoredPosition = Vector2.zero;
    });

    private static UIGuideText GuideLine()
    {
        var guide = new UIGuideText { _hightlightColor = Palette.Gold };
        return Ui.Panel(670, 100, guide.text = Ui.Body("", 620, 26).Height(72).At(0, 3))
            .Named("GuideLine").Top(96).Attach(guide);
    }

    /// <summary>A hand that drags the stick about, beside the keys that do the same.</summary>
    private static GestureGuide Gestures()
    {
        const float SECONDS = 2.4f, REACH = 52;
        // The knob is up at 0.4, left at 0.9, down at 1.4 and right at 1.9, then returns to the
        // centre, where the loop begins again.
        var steering = new Clip("Steer", SECONDS).Loop()
            .Move("Stick/Knob", (0, 0, 0), (0.4f, 0, REACH), (0.9f, -REACH, 0), (1.4f, 0, -REACH), (1.9f, REACH, 0),
                (SECONDS, 0, 0));
        foreach (var (index, key) in "WASD".Index())
        {
            // Gives 0.4, 0.9, 1.4 and 1.9 for W, A, S and D, the moments at which the knob points
            // the same way. Changing one timing means changing the other. The last flash ends at
            // 2.2, within the clip, and Color's result is dropped, so the clip must be extended in
            // place.
            float at = 0.4f + index * 0.5f;
            steering.Color($"Keys/{key}", (at - 0.3f, Color.white), (at, Palette.Gold), (at + 0.3f, Color.white));
        }

        var view = Ui.Node("Gestures",
                Ui.Picture("ui/stick-base").Named("Stick").Size(170).At(-190, 0)
                    .Add(Ui.Picture("ui/stick-knob").Named("Knob").Size(76).Add(Ui.Icon("hand", 100).At(14, -46))),
                Ui.Node("Keys", Key("W", 0, 34), Key("A", -66, -34), Key("S", 0, -34), Key("D", 66, -34)).At(190, 0))
            .Bottom(330).Animated(new StateMachine(steering));
        return view.Attach(new GestureGuide { animator = view.Require<Animator>() }).Hidden();

        static Image Key(string letter, float x, float y) =>
            Ui.Picture("tutorial/key").Named(letter).At(x, y).Add(Ui.Label(Words.Plain(letter), 26).At(0, 5));
    }

    private static Button Tap(string name, Action action) => Ui.TapArea(name).OnClick(action).With(new KeyTap());

    /// <summary>The back key would close the panel that a step is about.</summary>
    private static BackKeyEventBinder BackKeyStop(bool outranksOthers = false) =>
        new() { _onDownBack = () => { }, _outranksOthers = outranksOthers };
}
