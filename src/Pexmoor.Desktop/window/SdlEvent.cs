/*
 * Lays names over the raw bytes of an SDL event, so the enum values and field offsets must match
 * the native library's; the bytes at 16, 20 and 24 each have two readings, chosen by the event's
 * type.
 */
using System.Runtime.InteropServices;

namespace Pexmoor.Desktop;

internal enum SdlEventType
{
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    MouseMotion = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    MouseWheel = 0x403,
}

internal enum SdlWindowChange : byte
{
    Shown = 1,
    Minimised = 7,
    Maximised = 8,
    Restored = 9,
    FocusGained = 12,
    FocusLost = 13,
}

/// <summary>The fields of SDL's event union that the game reads. The type tells which of them are meant.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal readonly struct SdlEvent
{
    public const byte LEFT_BUTTON = 1;
    private const int CONTROL_OR_COMMAND = 0x0CC0;

    [FieldOffset(0)] public readonly SdlEventType type;
    [FieldOffset(12)] public readonly SdlWindowChange windowChange;
    [FieldOffset(16)] public readonly int scancode;
    [FieldOffset(16)] public readonly byte button;
    [FieldOffset(20)] public readonly int x;
    [FieldOffset(24)] public readonly int y;
    [FieldOffset(32)] public readonly float wheelY;
    [FieldOffset(20)] private readonly int _character;
    [FieldOffset(24)] private readonly ushort _modifiers;

    /// <summary>
    /// Goes by the character that the layout gives the key, not by its place, and holds only for
    /// key events: for the mouse the same bytes are x and y.
    /// </summary>
    public bool isPaste => _character == 'v' && (_modifiers & CONTROL_OR_COMMAND) != 0;
}
