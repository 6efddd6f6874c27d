namespace Vornhale.Stoneware;

/// <summary>Rounding and conversions that read left to right.</summary>
public static class MathExtensions
{
    /// <summary>The nearest integer; halves go to the even neighbour.</summary>
    public static int RoundToInt(this float value) => Maths.RoundToInt(value);

    public static int FloorToInt(this float value) => Maths.FloorToInt(value);

    public static int CeilToint(this float value) => Maths.CeilToInt(value);

    public static float Clamp01(this float value) => Maths.Clamp01(value);

    public static Vector3 ToVector3(this Vector2 vector) => new(vector.x, vector.y, 0);

    public static Vector2 ToVector2(this Vector3 vector) => new(vector.x, vector.y);
}
