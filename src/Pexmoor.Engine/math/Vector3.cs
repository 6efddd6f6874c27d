/*
 * Arithmetic for world positions and directions, also used by Vector2 for some of its own work.
 * Most operations return new values and leave their inputs alone, though the fields themselves can
 * be written. A Vector2 can be added or subtracted directly, which moves a point across the floor
 * and keeps its z. ToNumerics and From carry values to and from System.Numerics, where Quaternion
 * does its rotating.
 */
namespace Pexmoor.Engine;

/// <summary>A point or direction in the world: x right, y up the screen, z into the floor.</summary>
public struct Vector3(float x, float y, float z = 0f) : IEquatable<Vector3>
{
    public float x = x;
    public float y = y;
    public float z = z;

    public static Vector3 zero => default;
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f);
    public static Vector3 down => new(0f, -1f);
    public static Vector3 left => new(-1f, 0f);
    public static Vector3 right => new(1f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);

    public readonly Vector2 xy => new(x, y);
    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);
    /// <summary>
    /// Too short a vector gives exactly zero, which Quaternion compares against to detect a missing
    /// axis or heading.
    /// </summary>
    public readonly Vector3 normalized => magnitude is var length and > Maths.TINY ? this / length : zero;

    /// <summary>
    /// Gives a changed copy, which suits values read from a property, whose fields can't be
    /// assigned in place.
    /// </summary>
    public readonly Vector3 WithX(float value) => new(value, y, z);
    public readonly Vector3 WithY(float value) => new(x, value, z);
    public readonly Vector3 WithZ(float value) => new(x, y, value);

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// At right angles to both inputs, and zero when they are parallel. The order sets the sign:
    /// right with up gives forward, up with right gives back.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    /// <summary>
    /// Atan2 stays accurate near 0 and 180 and needs no unit lengths. Adding 0f turns a negative
    /// zero dot into plain zero, so a zero vector gives 0 degrees and not 180.
    /// </summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Cross(from, to).magnitude, Dot(from, to) + 0f) * Maths.RAD_TO_DEG;

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Maths.Clamp01(t);
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Dot(direction, normal) * normal;
    /// <summary>
    /// Comparing squares spares the square root for vectors already short enough. With max 2, (3,
    /// 4, 0) has 25 &gt; 4 and becomes (1.2, 1.6, 0).
    /// </summary>
    public static Vector3 ClampMagnitude(Vector3 v, float max) => v.sqrMagnitude > max * max ? v.normalized * max : v;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Distance(from, to);
        // The test for 0 comes first because a negative maxStep would otherwise divide by it. From
        // the origin to (3, 4, 0) with step 2 the factor is 2 / 5, giving (1.2, 1.6, 0).
        return distance == 0f || distance <= maxStep ? to : from + (to - from) * (maxStep / distance);
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    /// <summary>
    /// An exact match for mixed operands; through the implicit conversions alone, the
    /// two-dimensional and three-dimensional sums would both fit and the call would be ambiguous.
    /// </summary>
    public static Vector3 operator +(Vector3 a, Vector2 b) => new(a.x + b.x, a.y + b.y, a.z);
    public static Vector3 operator -(Vector3 a, Vector2 b) => new(a.x - b.x, a.y - b.y, a.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float k) => new(a.x * k, a.y * k, a.z * k);
    public static Vector3 operator *(float k, Vector3 a) => a * k;
    public static Vector3 operator /(Vector3 a, float k) => new(a.x / k, a.y / k, a.z / k);
    /// <summary>
    /// Exact on each axis, so results that differ by rounding are unequal, and a vector holding NaN
    /// doesn't equal itself.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator Vector3((float x, float y, float z) v) => new(v.x, v.y, v.z);

    public readonly System.Numerics.Vector3 ToNumerics() => new(x, y, z);
    public static Vector3 From(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public readonly bool Equals(Vector3 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector3 other && this == other;
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => $"({x:0.###}, {y:0.###}, {z:0.###})";
}
