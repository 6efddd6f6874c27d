namespace Pexmoor.Engine;

/// <summary>
/// A light that many renderers share: three colours multiplied in, from the bottom of the view to its top.
/// </summary>
public sealed class Material : Asset
{
    public Color bottom = Color.white;
    public Color middle = Color.white;
    public Color top = Color.white;

    /// <param name="height">-1 at the bottom of the view, 1 at its top.</param>
    internal Color At(float height) => Color.Lerp(middle, height < 0 ? bottom : top, Math.Abs(height));
}
