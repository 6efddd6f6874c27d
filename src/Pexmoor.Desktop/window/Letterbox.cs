using Pexmoor.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Pexmoor.Desktop;

/// <summary>The largest portrait view that fits in the middle of a window.</summary>
public readonly record struct Letterbox(int windowWidth, int windowHeight)
{
    public Rectangle area
    {
        get
        {
            float scale = Math.Min((float)windowWidth / Screen.WIDTH, (float)windowHeight / Screen.HEIGHT);
            int width = Math.Max(1, Maths.RoundToInt(Screen.WIDTH * scale));
            int height = Math.Max(1, Maths.RoundToInt(Screen.HEIGHT * scale));
            return new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        }
    }

    /// <summary>From the window's pixels, y down, to the screen's, y up.</summary>
    public Vector2 ToScreen(int x, int y) => new(
        (x + 0.5f - area.Left) / area.Width * Screen.WIDTH, (area.Bottom - y - 0.5f) / area.Height * Screen.HEIGHT);
}
