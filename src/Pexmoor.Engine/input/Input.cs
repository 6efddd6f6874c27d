using System.Text;

namespace Pexmoor.Engine;

/// <summary>
/// The mouse and the keys. The window or a test feeds them between frames; the game sees the result for the whole of
/// the next frame. Positions are in pixels of the reference screen, y up.
/// </summary>
public static class Input
{
    private static readonly Queue<(Vector2 position, bool isDown)> _pointerChanges = new();
    private static readonly StringBuilder _fedText = new();
    private static Vector2 _fedPosition;
    private static bool _fedPointerDown;
    private static float _fedWheel;
    private static int _fedKeys;
    private static int _fedKeyPresses;
    private static int _heldKeys;
    private static int _pressedKeys;

    static Input() => Loop.Add(LoopPhase.Input, BeginFrame);

    /// <summary>The finger that the mouse stands for.</summary>
    public static Finger mouse { get; } = new();

    public static Vector2 pointerPosition { get; private set; }
    public static bool pointerHeld => mouse.isDown;
    public static bool pointerPressed { get; private set; }
    public static bool pointerReleased { get; private set; }

    /// <summary>Notches turned this frame, positive away from the player.</summary>
    public static float wheel { get; private set; }

    public static string typedText { get; private set; } = "";

    /// <summary>The pointer or any key but Escape, the back key, went down this frame.</summary>
    public static bool anyPressed => pointerPressed || (_pressedKeys & ~Bit(Key.Escape)) != 0;

    /// <summary>Where WASD and the arrows point: a unit vector, or zero.</summary>
    public static Vector2 keyDirection => new Vector2(
        Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        Either(Key.W, Key.Up) - Either(Key.S, Key.Down)).normalized;

    public static bool IsHeld(Key key) => (_heldKeys & Bit(key)) != 0;

    public static bool WasPressed(Key key) => (_pressedKeys & Bit(key)) != 0;

    public static void MovePointer(Vector2 position) => _fedPosition = position;

    public static void SetPointerDown(bool isDown)
    {
        if (isDown != _fedPointerDown)
        {
            _fedPointerDown = isDown;
            _pointerChanges.Enqueue((_fedPosition, isDown));
        }
    }

    public static void SetKey(Key key, bool isDown)
    {
        if (isDown)
        {
            _fedKeyPresses |= Bit(key) & ~_fedKeys;
            _fedKeys |= Bit(key);
        }
        else
        {
            _fedKeys &= ~Bit(key);
        }
    }

    /// <summary>A typed character; '\b' rubs one out.</summary>
    public static void Type(char character) => _fedText.Append(character);

    public static void Scroll(float notches) => _fedWheel += notches;

    /// <summary>Takes over what was fed since the last frame and hands it to the UI.</summary>
    private static void BeginFrame()
    {
        // A key that went down and up between two frames is still held for one.
        (_heldKeys, _pressedKeys, _fedKeyPresses) = (_fedKeys | _fedKeyPresses, _fedKeyPresses, 0);
        (wheel, _fedWheel) = (_fedWheel, 0);
        typedText = _fedText.ToString();
        _fedText.Clear();
        RoutePointer();
        if (wheel != 0)
        {
            mouse.Scroll(pointerPosition, wheel);
        }
    }

    // One change a frame, so that even the quickest click is seen held.
    private static void RoutePointer()
    {
        bool changes = _pointerChanges.TryDequeue(out var change);
        pointerPosition = changes ? change.position : _fedPosition;
        pointerPressed = changes && change.isDown;
        pointerReleased = changes && !change.isDown;
        if (pointerPressed)
        {
            mouse.Press(pointerPosition);
            return;
        }
        mouse.Move(pointerPosition);
        if (pointerReleased)
        {
            mouse.Release();
        }
    }

    private static int Bit(Key key) => 1 << (int)key;

    private static int Either(Key one, Key other) => IsHeld(one) || IsHeld(other) ? 1 : 0;
}
