using Numerics = System.Numerics;

namespace Pexmoor.Engine;

/// <summary>A rotation. Euler angles are degrees, applied about z, then x, then y.</summary>
public readonly record struct Quaternion(float x, float y, float z, float w)
{
    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    /// <summary>Each angle is given from 0 to 360.</summary>
    public Vector3 eulerAngles
    {
        get
        {
            float sinX = 2f * (w * x - y * z);
            var radians = MathF.Abs(sinX) > 0.99999f
                ? new Vector3(Maths.Sign(sinX) * Maths.PI / 2f, 2f * MathF.Atan2(y, w), 0f)
                : new Vector3(
                    MathF.Asin(sinX),
                    MathF.Atan2(2f * (w * y + x * z), 1f - 2f * (x * x + y * y)),
                    MathF.Atan2(2f * (w * z + x * y), 1f - 2f * (x * x + z * z)));
            return new(Degrees(radians.x), Degrees(radians.y), Degrees(radians.z));

            static float Degrees(float angle) =>
                angle < -Maths.TINY ? angle * Maths.RAD_TO_DEG + 360f : MathF.Max(angle, 0f) * Maths.RAD_TO_DEG;
        }
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    public static Quaternion Euler(float x, float y, float z) => From(
        Numerics.Quaternion.CreateFromYawPitchRoll(y * Maths.DEG_TO_RAD, x * Maths.DEG_TO_RAD, z * Maths.DEG_TO_RAD));

    public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.normalized == Vector3.zero
        ? identity
        : From(Numerics.Quaternion.CreateFromAxisAngle(axis.normalized.ToNumerics(), degrees * Maths.DEG_TO_RAD));

    /// <summary>Turns +z to <paramref name="forward"/> and +y as near to <paramref name="up"/> as it can go.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.normalized;
        var r = Vector3.Cross(up, f).normalized;
        if (r == Vector3.zero) r = (Vector3.back + f * f.z).normalized;
        if (r == Vector3.zero || f == Vector3.zero) return FromToRotation(Vector3.forward, f);
        var u = Vector3.Cross(f, r);
        return From(Numerics.Quaternion.CreateFromRotationMatrix(
            new(r.x, r.y, r.z, 0f, u.x, u.y, u.z, 0f, f.x, f.y, f.z, 0f, 0f, 0f, 0f, 1f)));
    }

    /// <summary>
    /// Turns +z to <paramref name="forward"/>. For a direction on the floor, local y lies on the floor too, headings
    /// of exactly ±y included: this is how a projectile is aimed.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>The shortest turn between two directions; opposite directions on the floor turn about z.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = from.normalized;
        to = to.normalized;
        var axis = Vector3.Cross(from, to);
        if (axis.magnitude > Maths.TINY) return AngleAxis(Vector3.Angle(from, to), axis);
        if (Vector3.Dot(from, to) >= 0f) return identity;
        var across = (Vector3.forward - from * from.z).normalized;
        return AngleAxis(180f, across == Vector3.zero ? Vector3.up : across);
    }

    public static Quaternion Inverse(Quaternion q) => new(-q.x, -q.y, -q.z, q.w);

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) =>
        From(Numerics.Quaternion.Lerp(a.ToNumerics(), b.ToNumerics(), Maths.Clamp01(t)));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        From(Numerics.Quaternion.Slerp(a.ToNumerics(), b.ToNumerics(), Maths.Clamp01(t)));

    public static float Angle(Quaternion a, Quaternion b) =>
        2f * Maths.RAD_TO_DEG * MathF.Acos(MathF.Min(MathF.Abs(a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w), 1f));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is var angle and > 0f ? Slerp(from, to, maxDegrees / angle) : to;

    public static Quaternion operator *(Quaternion a, Quaternion b) => From(a.ToNumerics() * b.ToNumerics());

    public static Vector3 operator *(Quaternion q, Vector3 v) =>
        Vector3.From(Numerics.Vector3.Transform(v.ToNumerics(), q.ToNumerics()));

    public Numerics.Quaternion ToNumerics() => new(x, y, z, w);
    public override string ToString() => eulerAngles.ToString();

    private static Quaternion From(Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
