namespace Pexmoor.Engine;

/// <summary>How an image shows only a share of itself.</summary>
public enum FillMethod
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>A sprite stretched over its rectangle, or sliced if it has a border; without one, a plain colour.</summary>
public class Image : Graphic
{
    /// <summary>Fits the sprite into the rectangle; with no sprite, nothing shows.</summary>
    public bool preserveAspect;

    public bool tiled;

    /// <summary>Scrolls a tiled image, in tiles.</summary>
    public Vector2 scroll;

    /// <summary>The size of a sliced image's borders and of a tiled image's tiles.</summary>
    public float borderScale = 1;

    public FillMethod fillMethod;

    /// <summary>Where a sliced image's slices fell when it was last drawn.</summary>
    [NotCloned] private SlicedFit? _slices;

    public Sprite? sprite { get; set; }

    public float fillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>Gives the rectangle the size of the sprite.</summary>
    public void SetNativeSize()
    {
        if (sprite != null)
        {
            this.uiRect.anchorMax = this.uiRect.anchorMin;
            this.uiRect.sizeDelta = sprite.pixelSize;
        }
    }

    internal override float PreferredSize(Axis axis) => sprite?.pixelSize.Along(axis) ?? 0;

    protected internal override void Draw(DrawList list, Color shown)
    {
        var area = this.uiRect.rect;
        if (preserveAspect && sprite != null)
        {
            float scale = MathF.Min(area.width / sprite.pixelSize.x, area.height / sprite.pixelSize.y);
            area = Rect.Centered(area.center, sprite.pixelSize * scale);
        }
        if (fillMethod == FillMethod.None || fillAmount == 1)
        {
            DrawWhole(list, area, shown);
        }
        else if (fillAmount > 0)
        {
            DrawShare(list, area, shown);
            list.trim = default;
        }
    }

    private void DrawShare(DrawList list, Rect area, Color shown)
    {
        if (fillMethod < FillMethod.Clockwise)
        {
            var inwards = fillMethod switch
            {
                FillMethod.FromLeft => Vector2.right,
                FillMethod.FromRight => Vector2.left,
                FillMethod.FromBottom => Vector2.up,
                _ => Vector2.down,
            };
            list.trim = (new HalfPlane(area.center + inwards * area.size * (fillAmount - 0.5f), -inwards), default);
            DrawWhole(list, area, shown);
            return;
        }
        // Two half planes make a wedge of at most half a turn, so a larger one is drawn in two.
        float turn = fillMethod == FillMethod.Clockwise ? -1 : 1;
        for (float from = 0; from < fillAmount; from += 0.5f)
        {
            var start = Vector2.up.Rotated(turn * 360 * from);
            var end = Vector2.up.Rotated(turn * 360 * MathF.Min(from + 0.5f, fillAmount));
            list.trim = (new HalfPlane(area.center, start.perpendicular * turn),
                new HalfPlane(area.center, end.perpendicular * -turn));
            DrawWhole(list, area, shown);
        }
    }

    private void DrawWhole(DrawList list, Rect area, Color shown)
    {
        if (sprite == null)
        {
            list.Rect(null, area, default, preserveAspect ? Color.clear : shown);
        }
        else if (tiled)
        {
            list.TiledSprite(sprite, area, shown, sprite.pixelSize * borderScale, scroll);
        }
        else if (sprite.border != default && !preserveAspect)
        {
            // Corners shrink alike both ways, so that a thin capsule keeps its round ends.
            var (left, top, right, bottom) = sprite.border;
            float room = MathF.Min(area.width / (left + right), area.height / (top + bottom));
            list.SlicedSprite(sprite, area, shown, MathF.Min(borderScale, room), _slices ??= new SlicedFit());
        }
        else
        {
            list.Sprite(sprite, area, shown);
        }
    }
}
