namespace Pexmoor.Engine;

/// <summary>Across or up the screen.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Vectors read and written by axis.</summary>
public static class Axes
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.x : vector.y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new Vector2(value, vector.y) : new Vector2(vector.x, value);
}
