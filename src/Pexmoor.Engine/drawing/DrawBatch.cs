namespace Pexmoor.Engine;

/// <summary>What quads must have in common to be painted in one call.</summary>
/// <param name="texture">Null is plain white.</param>
/// <param name="clip">The part of the view that may be painted, from -1 to 1.</param>
/// <param name="mask">The number of the mask they are seen through, negative to be seen outside it; 0 for none.</param>
/// <param name="shapeOf">The number of the mask whose shape they are; 0 for quads that are seen.</param>
/// <param name="blur">Above 0, they show what is behind them, blurred by this many screen pixels.</param>
public readonly record struct PaintState(Texture? texture, ViewArea clip, int mask, int shapeOf, float blur)
{
    /// <summary>
    /// As a record compares its fields, the texture by reference (no texture has an equality of its own), but without
    /// asking the shared comparers for each field, which the batcher did at nearly every quad.
    /// </summary>
    public bool Equals(PaintState other) =>
        ReferenceEquals(texture, other.texture) && mask == other.mask && shapeOf == other.shapeOf
        && Same(clip.left, other.clip.left) && Same(clip.bottom, other.clip.bottom)
        && Same(clip.right, other.clip.right) && Same(clip.top, other.clip.top) && Same(blur, other.blur);

    public override int GetHashCode() => HashCode.Combine(texture, clip, mask, shapeOf, blur);

    /// <summary>As a float's own equality: what is not a number equals itself, and a zero of either sign the other.</summary>
    private static bool Same(float a, float b) => a == b || (float.IsNaN(a) && float.IsNaN(b));
}

/// <summary>A rectangle of the view, which spans -1 to 1 both ways.</summary>
public readonly record struct ViewArea(float left, float bottom, float right, float top)
{
    public static ViewArea whole => new(-1, -1, 1, 1);

    public bool isEmpty => !(left < right && bottom < top);

    public ViewArea Within(in ViewArea other) => new(
        Math.Max(left, other.left), Math.Max(bottom, other.bottom),
        Math.Min(right, other.right), Math.Min(top, other.top));
}

/// <summary>A run of quads painted in one call.</summary>
public record struct DrawBatch(PaintState state, int firstQuad, int quadCount);

/// <summary>The batches of one camera or of the overlay. A null target is the screen.</summary>
public readonly record struct DrawPass(RenderTexture? target, Color? background, int firstBatch, int batchCount);
