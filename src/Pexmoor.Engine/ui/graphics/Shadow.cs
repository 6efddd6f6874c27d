namespace Pexmoor.Engine;

/// <summary>Puts the silhouette of its object's graphic behind it, a little to one side.</summary>
public sealed class Shadow : Component
{
    public Color color = new(0, 0, 0, 0.5f);
    public Vector2 offset = new(0, -4);

    internal void Draw(DrawList list, Graphic graphic, float alpha)
    {
        list.SetSpace(
            transform.TransformPoint(offset),
            transform.TransformVector(Vector3.right),
            transform.TransformVector(Vector3.up));
        list.cover = color.WithAlpha(1);
        graphic.Draw(list, Color.white.WithAlpha(color.a * alpha));
    }
}
