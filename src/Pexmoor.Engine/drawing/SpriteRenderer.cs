namespace Pexmoor.Engine;

/// <summary>Plain draws a sprite at its own size; the others fill the renderer's size with it.</summary>
public enum SpriteDrawMode
{
    Plain,
    Tiled,
    Sliced,
}

/// <summary>Draws a sprite in its object's xy plane, with the sprite's pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    public Sprite? sprite;

    /// <summary>Multiplies the colour, and brightens above 1.</summary>
    public Color tint = Color.white;

    /// <summary>Laid over the sprite as strongly as its alpha, for hit flashes.</summary>
    public Color coverColor;

    public bool additive;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode;

    /// <summary>In local units, when tiled or sliced.</summary>
    public Vector2 size = Vector2.one;

    /// <summary>In tiles; as it grows the pattern moves left and down, wrapping around.</summary>
    public Vector2 scroll;

    /// <summary>Tiles a second added to <see cref="scroll"/>, on scaled time.</summary>
    public Vector2 scrollSpeed;

    /// <summary>A sprite drawn just before this one, as a part of it.</summary>
    public Underlay under;

    /// <summary>What a clip multiplies a whole figure by; apart from the tint, which belongs to the rules.</summary>
    internal Color shade = Color.white;

    public Color color { get; set; } = Color.white;

    public float alpha { get => color.a; set => color = color.WithAlpha(value); }

    /// <summary>What it covers in its object's local space, before flipping.</summary>
    public Rect localBounds => sprite?.BoundsAt(drawMode == SpriteDrawMode.Plain ? sprite.size : size) ?? default;

    internal override bool isBlank => sprite == null || (color * tint * shade).a <= 0;

    /// <summary>
    /// When it would draw as a plain sprite, works out now the quad that <see cref="Draw"/> would add. It also tells
    /// whether it is <see cref="isBlank"/>, from the colour that it works out anyway.
    /// </summary>
    internal bool PreparePlain(DrawList list, out PreparedQuad quad, out bool blank)
    {
        var shown = color * tint * shade;
        blank = sprite == null || shown.a <= 0;
        if (blank || drawMode != SpriteDrawMode.Plain || scroll + scrollSpeed * Clock.time != Vector2.zero)
        {
            quad = default;
            return false;
        }
        return list.PreparePlainSprite(sprite!, placement, flipX, flipY, shown, coverColor, additive, material, out quad);
    }

    /// <summary>
    /// Works out the quad of its <see cref="under"/>, which it has, once <see cref="PreparePlain"/> has found it drawn.
    /// False when it would add nothing; the quad is only written when it is true.
    /// </summary>
    internal bool PrepareUnder(DrawList list, ref PreparedQuad quad) =>
        list.PrepareUnderlay(under, placement, color * tint * shade, coverColor, additive, material, ref quad);

    public override void Draw(DrawList list)
    {
        var shown = color * tint * shade;
        if (sprite == null || shown.a <= 0)
            return;
        var beneath = default(PreparedQuad);
        if (under.sprite != null
            && list.PrepareUnderlay(under, transform, shown, coverColor, additive, material, ref beneath))
            list.AddPrepared(beneath);
        var offset = scroll + scrollSpeed * Clock.time;
        if (drawMode == SpriteDrawMode.Plain && offset == Vector2.zero)
        {
            list.PlainSprite(sprite, transform, flipX, flipY, shown, coverColor, additive);
            return;
        }

        list.SetSpace(
            transform.position,
            transform.TransformVector(flipX ? Vector3.left : Vector3.right),
            transform.TransformVector(flipY ? Vector3.down : Vector3.up));
        list.cover = coverColor;
        list.additive = additive;
        if (drawMode == SpriteDrawMode.Sliced)
            list.SlicedSprite(sprite, localBounds, shown, 1 / sprite.pixelsPerUnit);
        else if (drawMode == SpriteDrawMode.Tiled || offset != Vector2.zero)
            list.TiledSprite(sprite, localBounds, shown, sprite.size, offset);
        else
            list.Sprite(sprite, localBounds, shown);
    }
}

/// <summary>
/// A second sprite that a sprite renderer draws just before its own, as a part of it: in its colour, cover and
/// blending, sorted, shown and hidden with it, and not mirrored. It lies at the renderer's place in the xy plane of the
/// object's parent (of the world, at the root), turned about that plane's z by so many degrees and scaled, so that
/// whatever turns the object itself or stands it up to the camera leaves it lying as it was: a wake under a shot that
/// spins.
/// </summary>
public readonly record struct Underlay
{
    public Underlay(Sprite sprite, float turn = 0, float scale = 1)
    {
        (this.sprite, this.turn, this.scale) = (sprite, turn, scale);
        var radians = turn * MathF.PI / 180;
        (cos, sin) = (MathF.Cos(radians) * scale, MathF.Sin(radians) * scale);
    }

    /// <summary>None, while it is null.</summary>
    public Sprite? sprite { get; }

    public float turn { get; }

    public float scale { get; }

    /// <summary>The turn's cosine and sine, each times the scale.</summary>
    internal float cos { get; }

    internal float sin { get; }
}
