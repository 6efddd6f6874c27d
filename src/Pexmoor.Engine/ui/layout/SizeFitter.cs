namespace Pexmoor.Engine;

/// <summary>Keeps its rectangle at the size of its text or its layout's children.</summary>
public sealed class SizeFitter : Component
{
    public bool fitsWidth;
    public bool fitsHeight;

    /// <summary>A text that would be wider shrinks or wraps instead.</summary>
    public float maxWidth = float.PositiveInfinity;

    internal bool Fits(Axis axis) => enabled && (axis == Axis.Horizontal ? fitsWidth : fitsHeight);
}
