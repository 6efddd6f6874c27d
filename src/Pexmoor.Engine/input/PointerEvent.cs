namespace Pexmoor.Engine;

/// <summary>What a finger is doing, in pixels of the reference screen.</summary>
public record struct PointerEvent
{
    public Vector2 position;
    public Vector2 pressPosition;

    /// <summary>The movement since the last event.</summary>
    public Vector2 delta;

    /// <summary>The finger is played by a key, so its speed means nothing.</summary>
    public bool isKeyboard;
}
