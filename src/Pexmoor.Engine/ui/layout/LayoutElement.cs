namespace Pexmoor.Engine;

/// <summary>Tells the layout above what size its object wants, in place of the size that it has.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Negative leaves the choice to the object.</summary>
    public float preferredWidth = -1;
    public float preferredHeight = -1;

    /// <summary>The object's share of the room that a row or column has to spare, or lacks.</summary>
    public float flexible;

    public bool ignoreLayout;
}
