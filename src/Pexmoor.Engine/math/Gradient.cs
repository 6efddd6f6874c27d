namespace Pexmoor.Engine;

/// <summary>Colours blended between stops given in ascending order. A gradient without stops is white.</summary>
public sealed class Gradient(params (float time, Color color)[] stops) : Asset
{
    public Gradient(Color from, Color to) : this((0f, from), (1f, to))
    {
    }

    public Color Evaluate(float time)
    {
        if (stops.Length == 0) return Color.white;
        for (int i = 1; i < stops.Length; i++)
        {
            var (a, b) = (stops[i - 1], stops[i]);
            if (time <= b.time) return Color.Lerp(a.color, b.color, Maths.InverseLerp(a.time, b.time, time));
        }
        return stops[^1].color;
    }
}
