namespace Pexmoor.Engine;

/// <summary>The side of a line through a point to which a normal points. The default is the whole plane.</summary>
public readonly record struct HalfPlane(Vector2 point, Vector2 normal)
{
    public float Depth(Vector2 other) => Vector2.Dot(other - point, normal);
}

// Cutting rectangles along lines, for fills and shines. Unlike a clip it turns with the object and splits no batch.
public sealed partial class DrawList
{
    private const int MOST_TRIMMED_CORNERS = 6;

    /// <summary>Rectangles and sprites are cut down to what lies in both halves, until this is reset.</summary>
    public (HalfPlane first, HalfPlane second) trim { get; set; }

    private void TrimmedQuad(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (trim.first.normal == Vector2.zero)
        {
            Quad(texture, a, b, c, d);
            return;
        }
        Span<Vertex> once = stackalloc Vertex[MOST_TRIMMED_CORNERS];
        Span<Vertex> twice = stackalloc Vertex[MOST_TRIMMED_CORNERS];
        int count = Cut(once[..Cut([a, b, c, d], trim.first, once)], trim.second, twice);
        for (int i = 1; i + 1 < count; i += 2)
            Quad(texture, twice[0], twice[i], twice[i + 1], twice[Math.Min(i + 2, count - 1)]);
    }

    private static int Cut(ReadOnlySpan<Vertex> corners, HalfPlane half, Span<Vertex> kept)
    {
        int count = 0;
        for (int i = 0; i < corners.Length && count < kept.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var (fromDepth, toDepth) = (half.Depth(from.position), half.Depth(to.position));
            if (fromDepth >= 0)
                kept[count++] = from;
            if (fromDepth * toDepth < 0 && count < kept.Length)
            {
                float t = fromDepth / (fromDepth - toDepth);
                kept[count++] = new Vertex(
                    Vector3.Lerp(from.position, to.position, t), Vector2.Lerp(from.uv, to.uv, t), from.color);
            }
        }
        return count;
    }
}
