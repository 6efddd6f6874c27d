namespace Pexmoor.Engine;

/// <summary>Shows what lies behind its rectangle, blurred.</summary>
public sealed class BlurPanel : Graphic
{
    /// <summary>In screen pixels.</summary>
    public float radius = 8;

    protected internal override void Draw(DrawList list, Color shown) => list.Blur(this.uiRect.rect, radius, shown.a);
}
