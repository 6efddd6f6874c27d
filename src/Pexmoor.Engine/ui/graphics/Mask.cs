namespace Pexmoor.Engine;

/// <summary>Shows its object's children, and lets them be pressed, only inside its rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Cuts the children to the shape of the object's graphic. Dearer than the upright rectangle.</summary>
    public bool followsGraphic;
    public bool showsGraphic = true;

    internal void Begin(DrawList list)
    {
        list.SetTransform(transform);
        list.PushClip(this.uiRect.rect);
        if (followsGraphic)
        {
            list.BeginMask();
            this.uiRect.parts.graphic?.Draw(list, Color.white);
            list.UseMask();
        }
    }

    internal void End(DrawList list)
    {
        if (followsGraphic)
        {
            list.EndMask();
        }
        list.PopClip();
    }
}
