namespace Pexmoor.Engine;

/// <summary>The keys that the game listens to. Letters typed into a field arrive as text instead.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Escape,
    Enter,
    Backspace,
}
