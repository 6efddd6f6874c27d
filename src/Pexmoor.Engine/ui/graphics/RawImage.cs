namespace Pexmoor.Engine;

/// <summary>A whole texture, such as a camera's picture, stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;

    protected internal override void Draw(DrawList list, Color shown)
    {
        if (texture != null)
        {
            list.Rect(texture, this.uiRect.rect, new Rect(0, 0, 1, 1), shown);
        }
    }
}
