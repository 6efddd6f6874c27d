/*
 * Sizes and scales the canvas once, in Wake, from the screen's proportions.
 */
namespace Common;

/// <summary>Gives its canvas up to a tenth more room on screens wider than 9:16.</summary>
public sealed class CanvasScalerFeedback : Component
{
    private const float WIDE_RATIO = 0.6976744f;
    private const float STANDARD_RATIO = 0.5625f;

    internal Vector2 resolutionStandard = new(720, 1280);
    internal float resolutionMaxScale = 1.1f;

    public Vector2 resolutionReverseScale { get; private set; } = Vector2.one;

    /// <param name="ratio">The screen's width over its height.</param>
    public Vector2 ReferenceResolution(float ratio)
    {
        // Runs from 1 at 9:16 or narrower to 0 at the wide ratio. A ratio of 0.63 gives about 0.5,
        // so a scale of 1.05 and a size of 756 by 1344.
        float narrowness = Maths.Clamp01((WIDE_RATIO - ratio) / (WIDE_RATIO - STANDARD_RATIO));
        var size = resolutionStandard * Maths.Lerp(resolutionMaxScale, 1, narrowness);
        return new Vector2(MathF.Round(size.x), MathF.Round(size.y));
    }

    protected override void Wake()
    {
        var reference = ReferenceResolution((float)Screen.width / Screen.height);
        resolutionReverseScale = new Vector2(reference.x / resolutionStandard.x, reference.y / resolutionStandard.y);
        this.uiRect.size = reference;
        // Makes the reference height fill the screen: 1280 units on 1920 pixels give 1.5.
        transform.localScale = Vector3.one * (Screen.height / reference.y);
    }
}
