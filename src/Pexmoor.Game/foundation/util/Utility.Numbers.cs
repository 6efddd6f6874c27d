/*
 * Extension methods for bit flags, plain arithmetic, damping and version numbers, none of which
 * keeps state. The enum flag methods go through SetFlag, and the DampTo overloads share
 * DampFraction, so a change to either helper reaches all its callers.
 */
namespace Common;

/// <summary>The game's toolbox. This file: flags, numbers and versions.</summary>
public static partial class Utility
{
    /// <summary>
    /// Every bit of the mask must be set: 6 contains 2 but not 5, and a mask of 0 always passes.
    /// </summary>
    public static bool IsFlagContains(this int flag, int mask) => (flag & mask) == mask;

    public static int FlagAdd(this int flag, int mask) => flag | mask;

    public static int FlagRemove(this int flag, int mask) => flag & ~mask;

    public static T SetFlag<T>(this T value, T flags, bool on) where T : struct, Enum
    {
        CheckIsEnum<T>(withFlags: true);
        // Working in long covers the different underlying enum types; an unsigned value above
        // long's maximum throws OverflowException.
        long bits = Convert.ToInt64(value);
        long mask = Convert.ToInt64(flags);
        return (T)Enum.ToObject(typeof(T), on ? bits | mask : bits & ~mask);
    }

    public static T AddFlag<T>(this T value, T flags) where T : struct, Enum => value.SetFlag(flags, true);

    public static void CheckIsEnum<T>(bool withFlags)
    {
        // T has no enum constraint here, so a direct call with another type is caught only at run
        // time.
        if (!typeof(T).IsEnum)
            throw new ArgumentException($"Type '{typeof(T).FullName}' is not an enum");
        if (withFlags && !typeof(T).IsDefined(typeof(FlagsAttribute), false))
            throw new ArgumentException($"Type '{typeof(T).FullName}' doesn't have the 'Flags' attribute");
    }

    public static float Square(this float value) => value * value;

    public static float Pow2(this float value) => value.Square();

    public static float Abs(this float num) => MathF.Abs(num);

    /// <summary>
    /// Throws OverflowException for int.MinValue, which has no positive counterpart.
    /// </summary>
    public static int Abs(this int num) => Math.Abs(num);

    public static decimal Abs(this decimal num) => Math.Abs(num);

    public static float Floor(this float num) => MathF.Floor(num);

    public static bool Approximately(this Quaternion a, Quaternion b) =>
        Maths.Approximately(a.x, b.x) && Maths.Approximately(a.y, b.y) &&
        Maths.Approximately(a.z, b.z) && Maths.Approximately(a.w, b.w);

    /// <summary>Eases towards a target at a pace that does not depend on the frame rate.</summary>
    public static float DampTo(this float vfrom, float vto, float lambda, float dt) =>
        Maths.Lerp(vfrom, vto, DampFraction(lambda, dt));

    public static Vector3 DampTo(this Vector3 vfrom, Vector3 vto, float lambda, float dt) =>
        Vector3.Lerp(vfrom, vto, DampFraction(lambda, dt));

    public static Quaternion DampTo(this Quaternion vfrom, Quaternion vto, float lambda, float dt) =>
        Quaternion.Slerp(vfrom, vto, DampFraction(lambda, dt));

    /// <summary>
    /// The part of the distance covered in dt. With lambda 10, one step of 0.1 leaves e^-1, about
    /// 0.37, of the way, and two steps of 0.05 leave the same. The clamp keeps a negative dt from
    /// moving away from the target.
    /// </summary>
    private static float DampFraction(float lambda, float dt) => Maths.Clamp01(1 - MathF.Exp(-lambda * dt));

    /// <summary>A version as one number that can be compared: "1.2.3" is 1,002,003.</summary>
    public static int GetAppVersion(string versionText)
    {
        string[] parts = versionText.Split('.');
        // Missing parts count as 0, so "1.2" is 1,002,000, and parts after the third are ignored.
        // The second and third must stay below 1,000 or they spill into the next place and break
        // the ordering.
        return Number(0) * 1_000_000 + Number(1) * 1_000 + Number(2);

        // A part that is not a whole number, such as "3b", makes int.Parse throw.
        int Number(int index) => index < parts.Length ? int.Parse(parts[index]) : 0;
    }

    public static int GetAppVersion() => GetAppVersion(App.version);
}
