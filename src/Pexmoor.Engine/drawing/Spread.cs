namespace Pexmoor.Engine;

/// <summary>A value that each particle draws from a range. Write it as <c>2</c> or as <c>(1, 3)</c>.</summary>
public readonly record struct Spread(float min, float max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float min, float max) range) => new(range.min, range.max);

    public float At(float fraction) => float.Lerp(min, max, fraction);
}
