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

    /// <summary>
    /// Whether something opaque hides the whole view, as the doors do between scenes and rooms. Meanwhile the window
    /// may leave out art whose pictures are still being read; pictures taken of the view never do.
    /// </summary>
    public static bool isCovered => _covers > 0;

    private static int _covers;

    /// <summary>Counts a cover that has shut, or one that has begun to open or is gone.</summary>
    public static void Cover(bool isShut) => _covers = Math.Max(0, _covers + (isShut ? 1 : -1));

    /// <summary>A picture of the whole view; blank without a window.</summary>
    public static Texture Capture() => painter?.Capture() ?? new Texture(WIDTH, HEIGHT);
}
