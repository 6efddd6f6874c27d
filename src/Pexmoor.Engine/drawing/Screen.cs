namespace Pexmoor.Engine;

/// <summary>The portrait view, always in pixels of the reference size with y up, however large the window is.</summary>
public static class Screen
{
    public const int WIDTH = 720;
    public const int HEIGHT = 1280;

    public static int width => WIDTH;

    public static int height => HEIGHT;

    public static Vector2 size => new(WIDTH, HEIGHT);

    /// <summary>Null without a window.</summary>
    public static IPainter? painter { get; set; }

    /// <summary>A picture of the whole view; blank without a window.</summary>
    public static Texture Capture() => painter?.Capture() ?? new Texture(WIDTH, HEIGHT);
}
