/*
 * Checks how pointer, wheel and key input reaches buttons, lists, sticks, text inputs, sliders and
 * toggles. The tests build their controls with Box and Put, send input at offsets from MIDDLE, and
 * compare what the controls counted or reported. Buttons from NewButton all add to _clicks, which
 * starts at 0 in each test because xUnit makes a new instance for each. NewList and NewStick nest
 * the boxes that a list or a stick needs.
 */
namespace Pexmoor.Engine.Tests;

public sealed class PointerTests : UITest
{
    private int _clicks;

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a picture over it", 1)]
    [InlineData("a blocker over it", 0)]
    [InlineData("a blocker inside it", 1)]
    [InlineData("a blocker on a lower canvas", 1)]
    [InlineData("a blocker on a higher canvas", 0)]
    [InlineData("a blocker that lets presses through", 1)]
    [InlineData("a locked group", 0)]
    [InlineData("a mask elsewhere", 0)]
    public void AClickReachesAButtonPast(string obstacle, int clicks)
    {
        var canvas = NewCanvas();
        // The two offsets cancel out, so the button lies in the middle, outside its small holder;
        // a mask on the holder then clips it away there.
        var holder = Box(canvas, 50, 50, x: 200);
        var button = NewButton(Box(holder, 100, 100, x: -200));
        // Added after the button, so on the same canvas it lies over the button and takes the
        // press; a canvas of its own with a lower order puts it behind.
        Image Blocker(Component parent) => Put(Box(parent, 300, 300), new Image { blocksInput = true });
        _ = obstacle switch
        {
            "a picture over it" => Put(Box(canvas, 300, 300), new Image()),
            "a blocker over it" => Blocker(canvas),
            "a blocker inside it" => Blocker(button),
            "a blocker on a lower canvas" => Put(Blocker(canvas), new Canvas { sortingOrder = -1 }),
            "a blocker on a higher canvas" => Blocker(NewCanvas(new Canvas { sortingOrder = 1 })),
            "a blocker that lets presses through" => Put(Blocker(canvas), new CanvasGroup { blocksInput = false }),
            "a locked group" => Put(canvas, new CanvasGroup { interactable = false }),
            "a mask elsewhere" => Put(holder, new Mask()),
            _ => (Component)button,
        };
        Tap(MIDDLE);
        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void AClickMustEndOnItsButtonAndIsNeverLostBetweenFrames()
    {
        var button = NewButton(Box(NewCanvas(), 40, 40));
        Down(MIDDLE);
        Assert.True(button.isPressed);
        MoveTo(MIDDLE + (200, 0));
        Up();
        Assert.Equal((0, false), (_clicks, button.isPressed));

        // Outside the small button, but inside its touch margin.
        Input.MovePointer(MIDDLE + (30, 0));
        // Pressed and released with no frame in between, which must still count as a click.
        Input.SetPointerDown(true);
        Input.SetPointerDown(false);
        Step(2);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void AButtonOnACameraCanvasIsHitWhereItIsSeen()
    {
        var camera = SceneObject.Create("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(3, -15, -30);
        camera.transform.forward = new Vector3(0, 1, 2);
        var button = NewButton(Box(NewCanvas(new Canvas { mode = CanvasMode.Camera }), 100, 100, 200, -400));
        AssertNear(MIDDLE + (200, -400), button.uiRect.screenCenter, 0.1f);
        // 60 from the centre is past the half width of 50, so this tap misses; the next, 40 off
        // both ways, is the one click.
        Tap(MIDDLE + (260, -400));
        Tap(MIDDLE + (240, -440));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void DraggingAListCancelsThePressThenCoastsAndSpringsBack()
    {
        var list = NewList();
        var button = NewButton(Box(list.content, 400, 1000));
        Down(MIDDLE);
        MoveTo(MIDDLE + (0, 5));
        Assert.True(button.isPressed);
        for (int frame = 1; frame <= 6; frame++) MoveTo(MIDDLE + (0, 5 + 20 * frame));
        Assert.False(button.isPressed);
        // The pointer has moved 125 in all, but the 5 made before the drag began are not applied.
        Assert.Equal(120, list.content.anchoredPosition.y, 0.01f);
        Up();
        Run(0.2f);
        Assert.InRange(list.content.anchoredPosition.y, 200, 400);
        Assert.Equal(0, _clicks);

        list.normalizedPosition = (0, 1);
        Down(MIDDLE);
        MoveTo(MIDDLE - (0, 150));
        // Pulled past its end, the list follows only in part: 150 of the pointer moves it between
        // 30 and 100.
        Assert.InRange(list.content.anchoredPosition.y, -100, -30);
        Up();
        Run(1);
        Assert.Equal((0, Vector2.zero), (list.content.anchoredPosition.y, list.velocity));
    }

    [Fact]
    public void TheWheelScrollsToTheEndAndCountsAsOneDrag()
    {
        var list = NewList();
        int ends = 0;
        list.onDragEnd += () => ends++;
        MoveTo(MIDDLE);
        Input.Scroll(-30);
        Run(1);
        // Content of 1000 in a view of 400 can move by 600, and the bottom is 0 in normalized
        // terms.
        Assert.Equal((600, 0, 1), (list.content.anchoredPosition.y, list.normalizedPosition.y, ends));
    }

    [Fact]
    public void KeysHoldOneStickWhileTheMouseHoldsAnotherUntilTheControlsAreBlocked()
    {
        var group = Put(NewCanvas(), new CanvasGroup());
        var (move, dash) = (NewStick(group, x: -180), NewStick(group, x: 180));
        Put(move, new KeyStick());
        Input.SetKey(Key.W, true);
        Input.SetKey(Key.Left, true);
        Down(MIDDLE + (180, 0));
        MoveTo(MIDDLE + (230, 0));
        AssertNear(new Vector2(-1, 1).normalized, move.direction);
        // A move of 50 over the background's half width of 100 gives 0.5.
        AssertNear(new Vector2(0.5f, 0), dash.direction);

        group.blocksInput = false;
        Step(2);
        Assert.Equal((false, Vector2.zero), (move.isPressed, move.direction));
        // W and Left are still down, so the stick must take them up again without a new key press.
        group.blocksInput = true;
        Step();
        Assert.True(move.isPressed);
    }

    [Fact]
    public void AKeyTapsOnlyWhatIsUncoveredAndNotWhileTyping()
    {
        var canvas = NewCanvas();
        Put(NewButton(Box(canvas, 100, 100)), new KeyTap());
        var input = Put(Box(canvas, 200, 80, y: 300), new TextInput { label = Put(Box(canvas, 200, 80), new Text()) });
        input.characterLimit = 3;
        void Space()
        {
            Input.SetKey(Key.Space, true);
            Input.SetKey(Key.Space, false);
            Step();
        }

        Space();
        Tap(MIDDLE + (0, 300));
        // The backspace removes x, then the space and b fill the limit of three, and the last
        // character is dropped.
        foreach (char character in "ax\b b!") Input.Type(character);
        Space();
        Assert.Equal((1, "a b"), (_clicks, input.text));

        // Tapping an empty corner ends the typing, so Space clicks again, until the picture below
        // covers the button.
        Tap((0, 0));
        Space();
        Put(Box(canvas, 720, 1280), new Image { blocksInput = true });
        Space();
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void SlidersAndGroupedTogglesReportEachChangeOnce()
    {
        var canvas = NewCanvas();
        var heard = new List<string>();
        Put(Box(canvas, 400, 80), new Slider { maxValue = 8, wholeNumbers = true })
            .onValueChanged += v => heard.Add($"{v}");
        var group = Put(canvas, new ToggleGroup());
        foreach (int x in new[] { -100, 100 })
            Put(Box(canvas, 80, 80, x, 200), new Toggle { group = group })
                .onValueChanged += on => heard.Add($"{x} {on}");

        Down(MIDDLE);
        MoveTo(MIDDLE + (10, 0));
        MoveTo(MIDDLE + (340, 0));
        Up();
        foreach (int x in new[] { -100, -100, 100 }) Tap(MIDDLE + (x, 200));
        // Each whole value is 50 wide: the press gives 4, the move of 10 makes 4.2 and reports
        // nothing, and the far end gives 8. The first toggle is off again before the second is
        // tapped, so only the second reports then.
        Assert.Equal(["4", "8", "-100 True", "-100 False", "100 True"], heard);
    }

    private static ScrollView NewList()
    {
        var viewport = Box(NewCanvas(), 400, 400);
        var content = Box(viewport, 400, 1000);
        // Hung from the top edge, so anchoredPosition.y is 0 at the top of the list and grows as
        // it scrolls down.
        content.anchorMin = content.anchorMax = content.pivot = (0.5f, 1);
        return Put(viewport, new ScrollView { content = content });
    }

    private static Joystick NewStick(Component parent, float x)
    {
        var area = Box(parent, 360, 1280, x);
        var background = Box(area, 200, 200);
        return Put(area, new Joystick { background = background, handle = Box(background, 80, 80) });
    }

    private Button NewButton(UIRect box) => Put(box, new Button { onClick = () => _clicks++ });
}
