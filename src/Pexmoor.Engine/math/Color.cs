/*
 * Holds a colour as four floats, with arithmetic that treats alpha like the other channels.
 * Nothing is clamped in the operators, so tints above 1 survive until ToByte limits them for text.
 * Hex and TryParse read the text form that ToString writes, to the nearest of 256 steps.
 */
using System.Globalization;

namespace Pexmoor.Engine;

/// <summary>A colour with straight alpha. Channels run from 0 to 1; a tint may exceed 1.</summary>
public record struct Color(float r, float g, float b, float a = 1f)
{
    public float r = r;
    public float g = g;
    public float b = b;
    public float a = a;

    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color red => new(1f, 0f, 0f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    public static Color yellow => new(1f, 0.92f, 0.016f);
    /// <summary>
    /// All four channels are 0; the constructor's default alpha of 1 does not apply to a default
    /// struct.
    /// </summary>
    public static Color clear => default;

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.HexNumber, null, out uint bits))
            return false;
        // Six digits get an opaque alpha, so both forms unpack alike: "#FF8000" becomes
        // 0xFF8000FF, giving r 1, g 128/255, b 0, a 1.
        if (text.Length == 6) bits = bits << 8 | 0xFF;
        color = new((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    /// <summary>"RRGGBB", without the hash.</summary>
    public readonly string ToHex() => $"{ToByte(r):X2}{ToByte(g):X2}{ToByte(b):X2}";

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));
    /// <summary>
    /// A t outside 0 to 1 runs past the ends: from 0 to 1 at t 1.5 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    public override readonly string ToString() => $"#{ToHex()}{ToByte(a):X2}";

    private static int ToByte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255f);
}
