namespace Pexmoor.Engine;

/// <summary>A text in the world, in its object's xy plane. Its alignment says which point of it lies on the object.</summary>
public sealed class WorldText : Renderer, IColored
{
    // Laid out at about the size that it has on screen, so that strokes and size tags mean what they do in the UI.
    private const float PIXELS_PER_UNIT = 65;

    // Enough for the largest window, and spares a text that swells a picture at every size.
    private const float DENSITY = 2;

    public string text = "";

    /// <summary>In world units.</summary>
    public float size = 0.4f;
    public Alignment alignment = Alignment.Center;

    /// <summary>The stroke and the drop copy; clear for none.</summary>
    public Color ink = Color.Hex("#0f0c2e");

    [NotCloned] private readonly TextLayout _layout = new();

    public Color color { get; set; } = Color.white;

    public override void Draw(DrawList list)
    {
        _layout.Set(text, new TextStyle { size = size * PIXELS_PER_UNIT, alignment = alignment }, Vector2.zero);
        list.SetSpace(
            transform.position,
            transform.TransformVector(Vector3.right) / PIXELS_PER_UNIT,
            transform.TransformVector(Vector3.up) / PIXELS_PER_UNIT);
        foreach (var quad in _layout.Quads(DENSITY, color, ink))
        {
            list.Rect(quad.texture, quad.rect, quad.uv, quad.color);
        }
    }
}
