namespace Pexmoor.Content;

/// <summary>The two control schemes. The mouse is one finger; WASD, the arrows and Space are the other.</summary>
internal static class Controls
{
    private const float MOVE_STICK_SIZE = 170;
    private const float DASH_STICK_SIZE = 168;
    private const float DASH_PAD_SIZE = 220;

    /// <summary>Keeps the dash controls clear of the weapon panel.</summary>
    private static readonly Padding _corners = new(8, 0, 8, 110);

    public static InputController Build()
    {
        var input = new InputController();
        input.rootCanvas = Ui.Screen("Controls", 0,
            input.controlPanelCG = Ui.Group("Panel", OneStick(input), TwoSticks(input)),
            TutorialHint().Hidden().As(out var hint));
        input.virtualDashButtonHint = hint.sceneObject;
        return input.rootCanvas.Attach(input);
    }

    private static UIRect OneStick(InputController input)
    {
        var stick = input._joystick = MoveStick("FlickStick", new FlickableJoystick());
        var secondFinger = Ui.TapArea("DashArea").OnClick(input.OnTapVirtualSubPanel).With(new KeyTap()).Hidden();
        secondFinger.isSilent = true;
        stick.subInputPanel = secondFinger.sceneObject;

        var hint = Ui.Node("DashHint",
                Ui.Picture("hud/dash-base").Size(130).Add(Ui.Picture("hud/dash-knob").Size(76)),
                Ui.Label("CONTROL_DASH_KEY", 18).At(0, -78))
            .Size(170).With(new CanvasGroup { alpha = 0, blocksInput = false })
            .Animated(new StateMachine(Clip.Rest()).Blend("visible", new Clip("Fade", 1).Alpha("", (0, 0), (1, 0.6f))));
        input.dashButtonImageCG = hint.Require<Animator>();
        var corner = Corner(hint, out var layout).With(new UIJoystickOrientationLayout
        {
            group = layout,
            leftOrientationAlign = Alignment.BottomRight,
            rightOrientationAlign = Alignment.BottomLeft,
            joystickBaseTransform = stick.background,
            screenCenterTransform = stick.transform,
        });

        var group = Ui.Area("OneStick", stick, secondFinger, corner);
        input.legacyInputTypeGroup = group.sceneObject;
        return group;
    }

    private static UIRect TwoSticks(InputController input)
    {
        input.moveJoystick = MoveStick("MoveStick", new Joystick());
        var dash = input._dashJoystick =
            Ui.Stick("DashStick", new DashJoystick { _keyDirectionSource = input.moveJoystick }, DASH_STICK_SIZE)
                .Size(DASH_PAD_SIZE).With(new KeyTap());
        dash.background.Require<Image>().sprite = Sprites.Get("hud/dash-base");
        dash.handle.Size(88).Require<Image>().sprite = Sprites.Get("hud/dash-knob");
        dash.background.With(new CanvasGroup { alpha = 0.85f });

        var corner = Corner(dash, out var layout).With(new UIHandedLayout
        {
            group = layout,
            leftHandedAlign = Alignment.BottomLeft,
            rightHandedAlign = Alignment.BottomRight,
        });
        var group = Ui.Area("TwoSticks", input.moveJoystick, corner).Hidden();
        input.newInputTypeGroup = group.sceneObject;
        return group;
    }

    private static T MoveStick<T>(string name, T stick) where T : Joystick
    {
        Ui.Stick(name, stick, MOVE_STICK_SIZE).With(new KeyStick());
        stick.deadZone = 0.08f;
        var light = Ui.Picture("hud/stick-light").Size(MOVE_STICK_SIZE);
        light.With(new JoystickDirectionRotator
        {
            joystick = stick,
            lightImage = light,
            joystickAlphaPerDistance = Curve.Linear((0, 0), (0.7f, 1)),
        });
        stick.background.Add(light).With(out CanvasGroup look);
        light.transform.SetAsFirstSibling();
        return stick.With(new KeyboardStickHider { _look = look });
    }

    private static UIRect Corner(Component content, out RowLayout layout) =>
        Ui.Area("Corner", content)
            .With(layout = new RowLayout { padding = _corners, alignment = Alignment.BottomRight });

    private static UIRect TutorialHint() =>
        Ui.Node("TutorialDashHint",
                Ui.Picture("hud/dash-knob").Pulses(),
                Ui.Icon("hand", 84).At(14, -40).Plays(new Clip("Swipe", 1.1f).Loop()
                    .MoveY("", (0.3f, -50), (0.5f, 50, Ease.OutQuad)).Alpha("", (0, 0), (0.2f, 1), (0.8f, 1), (1.1f, 0))),
                Ui.Label("CONTROL_DASH_HINT", 22).Fit(200).At(0, 84))
            .On(Alignment.BottomRight, -118, 420);
}
