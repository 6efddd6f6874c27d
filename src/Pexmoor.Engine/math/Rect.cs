/*
 * Edges, corners and centre are computed from the stored corner and size on each read, and MinMax
 * turns a pair of corners back into that form for Centered and Intersect. Sizes aren't checked, so
 * corners given in the wrong order make a negative size, which Contains finds empty.
 */
namespace Pexmoor.Engine;

/// <summary>An upright rectangle, given by its lowest corner and its size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);
    public Vector2 size => new(width, height);
    public Vector2 center => min + size / 2f;

    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.x, min.y, max.x - min.x, max.y - min.y);
    public static Rect Centered(Vector2 center, Vector2 size) => MinMax(center - size / 2f, center + size / 2f);

    public bool Contains(Vector2 point) => point.x >= x && point.x <= xMax && point.y >= y && point.y <= yMax;
    /// <summary>
    /// Edges count, so rectangles that merely touch overlap although their Intersect has no area.
    /// </summary>
    public bool Overlaps(Rect other) => other.x <= xMax && other.xMax >= x && other.y <= yMax && other.yMax >= y;
    public Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, min), max);
    /// <summary>
    /// A negative margin shrinks, and past half the size it turns the size negative.
    /// </summary>
    public Rect Grown(float margin) => new(x - margin, y - margin, width + 2f * margin, height + 2f * margin);

    /// <summary>The shared area, of size zero when there is none.</summary>
    public Rect Intersect(Rect other)
    {
        var low = Vector2.Max(min, other.min);
        // The outer Max stops a negative size: spans 0 to 2 and 5 to 8 give low 5 and high 2,
        // raised to 5.
        return MinMax(low, Vector2.Max(low, Vector2.Min(max, other.max)));
    }

    public override string ToString() => $"{min} to {max}";
}
