/*
 * Plane arithmetic on a small mutable value type, with angles in degrees counter-clockwise from
 * +x. FromAngle and angle convert between headings and vectors, and Rotated and SignedAngle build
 * on them. Implicit conversions to and from Vector3 let ClampMagnitude and MoveTowards borrow the
 * three-dimensional versions with z at 0. Comparison is exact, without a tolerance.
 */
namespace Pexmoor.Engine;

/// <summary>A point or direction on the floor or the screen.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    public float x = x;
    public float y = y;

    public static Vector2 zero => default;
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);

    public readonly float sqrMagnitude => x * x + y * y;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);
    /// <summary>
    /// Vectors no longer than TINY give zero rather than a huge or undefined quotient, so callers
    /// must expect a direction of length 0.
    /// </summary>
    public readonly Vector2 normalized => magnitude is var length and > Maths.TINY ? this / length : zero;

    /// <summary>Degrees counter-clockwise from +x, -180 to 180.</summary>
    public readonly float angle => MathF.Atan2(y, x) * Maths.RAD_TO_DEG;

    /// <summary>A quarter turn counter-clockwise.</summary>
    public readonly Vector2 perpendicular => new(-y, x);

    public static Vector2 FromAngle(float degrees)
    {
        // SinCos returns the sine first, while x needs the cosine.
        var (sin, cos) = MathF.SinCos(degrees * Maths.DEG_TO_RAD);
        return new(cos, sin);
    }

    public readonly Vector2 Rotated(float degrees)
    {
        var turn = FromAngle(degrees);
        // The turned +x axis is turn and the turned +y axis its perpendicular. For (2, 1) by 90
        // degrees that is (0, 1) * 2 + (-1, 0) * 1 = (-1, 2), within rounding.
        return turn * x + turn.perpendicular * y;
    }

    public readonly Vector2 WithX(float value) => new(value, y);
    public readonly Vector2 WithY(float value) => new(x, value);
    public readonly Vector3 WithZ(float value) => new(x, y, value);

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    /// <summary>
    /// Positive when b lies counter-clockwise of a, and 0 when they are parallel.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(SignedAngle(from, to));
    /// <summary>
    /// Dot and Cross are the cosine and sine scaled by the same lengths, so neither input needs
    /// normalizing: (1, 0) to (0, -2) gives (0, -2), which is -90. The zero test matters because a
    /// dot of negative zero would read as 180.
    /// </summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        from == zero || to == zero ? 0f : new Vector2(Dot(from, to), Cross(from, to)).angle;

    /// <summary>
    /// Works on each axis alone, so the result may be neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Maths.Clamp01(t);
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    /// <summary>
    /// Removes the part along the normal twice, which mirrors only if the normal has length 1: (1,
    /// -1) off (0, 1) becomes (1, 1).
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => direction - 2f * Dot(direction, normal) * normal;
    public static Vector2 ClampMagnitude(Vector2 v, float max) => Vector3.ClampMagnitude(v, max);
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) => Vector3.MoveTowards(from, to, maxStep);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator *(Vector2 a, float k) => new(a.x * k, a.y * k);
    public static Vector2 operator *(float k, Vector2 a) => a * k;
    public static Vector2 operator /(Vector2 a, float k) => new(a.x / k, a.y / k);
    public static bool operator ==(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Drops z without a cast, so passing a Vector3 where a Vector2 is expected loses its depth
    /// silently.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);
    public static implicit operator Vector2((float x, float y) v) => new(v.x, v.y);

    public readonly bool Equals(Vector2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector2 other && this == other;
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => $"({x:0.###}, {y:0.###})";
}
