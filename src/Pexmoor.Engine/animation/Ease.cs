namespace Pexmoor.Engine;

/// <summary>How a movement gathers and loses speed. After Linear, each family comes as In, Out, InOut.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BACK_OVERSHOOT = 1.70158f;
    private const float ELASTIC_PERIOD = 0.3f;

    /// <summary>The share of the way covered at a share of the time; exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float time01)
    {
        if (ease == Ease.Linear || time01 <= 0 || time01 >= 1)
        {
            return Math.Clamp(time01, 0, 1);
        }
        int form = ((int)ease - 1) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, time01),
            1 => 1 - In(family, 1 - time01),
            _ => time01 < 0.5f ? In(family, 2 * time01) / 2 : 1 - In(family, 2 - 2 * time01) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((BACK_OVERSHOOT + 1) * t - BACK_OVERSHOOT),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ELASTIC_PERIOD),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => throw new ArgumentOutOfRangeException(nameof(family)),
    };

    // A fall and three ever lower hops, all arcs of one parabola.
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (middle, halfWidth) = x < 1 ? (0f, 1f) : x < 2 ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return 1 + (x - middle) * (x - middle) - halfWidth * halfWidth;
    }
}
