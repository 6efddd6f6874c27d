namespace Pexmoor.Engine;

/// <summary>A sorting group whose members show only inside a sprite's shape, or only outside it.</summary>
public sealed class SpriteMask : SortingGroup
{
    public Sprite sprite = null!;
    public bool showsOutside;

    /// <summary>Places the shape, when it should not move and scale with this object.</summary>
    public Transform? place;

    public override void Draw(DrawList list)
    {
        list.BeginMask();
        list.SetTransform(place.Exists() ? place : transform);
        list.Sprite(sprite, sprite.bounds, Color.white);
        list.UseMask(showsOutside);
        base.Draw(list);
        list.EndMask();
    }
}
