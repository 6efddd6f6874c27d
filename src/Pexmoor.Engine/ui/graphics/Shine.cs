/*
 * Redraws the graphic as white additive light, trimmed to a broad slanted band and a thinner one
 * behind it, placed by the clock alone, so shines with equal timings sweep in step.
 */
namespace Pexmoor.Engine;

/// <summary>Sweeps a slanted streak of light across its object's graphic every so often, on real time.</summary>
public sealed class Shine : Component
{
    private static readonly Vector2 ACROSS = Vector2.FromAngle(-25);

    /// <summary>0 shows nothing.</summary>
    public float brightness = 0.35f;
    public float width = 44;
    public float sweepSeconds = 0.7f;
    public float pauseSeconds = 2.2f;

    internal void Draw(DrawList list, Graphic graphic, float alpha)
    {
        float progress = Clock.unscaledTime % (sweepSeconds + pauseSeconds) / sweepSeconds;
        if (progress >= 1 || brightness <= 0)
        {
            return;
        }
        var area = this.uiRect.rect;
        // The thin streak ends 1.6 widths behind the front, so two widths beyond the half diagonal
        // let both leave the rectangle before the pause.
        float reach = area.size.magnitude / 2 + 2 * width;
        var front = area.center + ACROSS * Maths.Lerp(-reach, reach, progress);
        var light = Color.white.WithAlpha(brightness * alpha);
        (list.additive, list.cover) = (true, Color.white);
        Streak(front, width);
        Streak(front - ACROSS * (width * 1.3f), width * 0.3f);
        // Graphic.Show resets additive and cover afterwards, but not trim.
        list.trim = default;

        void Streak(Vector2 edge, float thickness)
        {
            list.trim = (new HalfPlane(edge, -ACROSS), new HalfPlane(edge - ACROSS * thickness, ACROSS));
            graphic.Draw(list, light);
        }
    }
}
