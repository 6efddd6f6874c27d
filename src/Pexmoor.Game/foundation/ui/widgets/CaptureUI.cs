/*
 * Waits until the frame is drawn, then crops the target's rectangle out of a screen capture into
 * texture.
 */
namespace Common;

/// <summary>Takes a picture of one rectangle of the screen.</summary>
public sealed class CaptureUI : Component
{
    internal Canvas canvas = null!;

    public Texture? texture { get; private set; }

    public IEnumerator CaptureUIRoutine(UIRect targetUI)
    {
        yield return Wait.endOfFrame;
        float scale = canvas.transform.localScale.x;
        int width = Maths.RoundToInt(targetUI.size.x * scale * targetUI.localScale.x);
        int height = Maths.RoundToInt(targetUI.size.y * scale * targetUI.localScale.y);
        var centre = targetUI.LocalToScreen(Vector2.zero);
        int bottom = (int)centre.y - height / 2;
        // Turns a bottom edge counted from below into a top edge counted from above: 1000 - 200 -
        // 300 = 500.
        texture = Screen.Capture().Crop((int)centre.x - width / 2, Screen.height - bottom - height, width, height);
    }
}
