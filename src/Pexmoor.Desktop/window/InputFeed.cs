/*
 * Turns SDL events into calls on Input: pointer positions pass through the letterbox first, keys
 * are looked up by scancode, and events that match no case are dropped.
 */
using Pexmoor.Engine;

namespace Pexmoor.Desktop;

/// <summary>Hands the window's mouse and key events to the engine.</summary>
internal static class InputFeed
{
    /// <summary>By place on the keyboard (USB usage), so that WASD is the same cluster in every layout.</summary>
    private static readonly Dictionary<int, Key> _keys = new()
    {
        [26] = Key.W,
        [4] = Key.A,
        [22] = Key.S,
        [7] = Key.D,
        [82] = Key.Up,
        [81] = Key.Down,
        [80] = Key.Left,
        [79] = Key.Right,
        [44] = Key.Space,
        [41] = Key.Escape,
        [40] = Key.Enter,
        [88] = Key.Enter,
        [42] = Key.Backspace,
    };

    public static void Feed(in SdlEvent happened, Letterbox letterbox)
    {
        switch (happened.type)
        {
            case SdlEventType.MouseMotion:
                Input.MovePointer(letterbox.ToScreen(happened.x, happened.y));
                break;
            case SdlEventType.MouseDown or SdlEventType.MouseUp when happened.button == SdlEvent.LEFT_BUTTON:
                // The pointer moves before the button changes, so a press or release lands at its
                // own position even when no motion event came before it.
                Input.MovePointer(letterbox.ToScreen(happened.x, happened.y));
                Input.SetPointerDown(happened.type == SdlEventType.MouseDown);
                break;
            case SdlEventType.MouseWheel:
                Input.Scroll(happened.wheelY);
                break;
            case SdlEventType.KeyDown when happened.isPaste:
                // Each character takes the same way as typed text, so line breaks in the clipboard
                // are dropped too.
                foreach (char character in Device.clipboard) Type(character);
                break;
            case SdlEventType.KeyDown or SdlEventType.KeyUp when _keys.TryGetValue(happened.scancode, out var key):
                Input.SetKey(key, happened.type == SdlEventType.KeyDown);
                break;
        }
    }

    public static void Type(char character)
    {
        // Backspace is a control character too, so it is let through by name; others, such as the
        // '\r' of Enter, stop here.
        if (character == '\b' || !char.IsControl(character)) Input.Type(character);
    }
}
