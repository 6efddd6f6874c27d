namespace Pexmoor.Engine;

// Rectangles in the xy plane of the current space.
public sealed partial class DrawList
{
    private const int MOST_TILES = 256;

    /// <param name="uv">From the texture's top left, which goes to the area's top left.</param>
    public void Rect(Texture? texture, Rect area, Rect uv, Color color) => TrimmedQuad(
        texture,
        new Vertex(new Vector3(area.xMin, area.yMin, 0), new Vector2(uv.xMin, uv.yMax), color),
        new Vertex(new Vector3(area.xMin, area.yMax, 0), new Vector2(uv.xMin, uv.yMin), color),
        new Vertex(new Vector3(area.xMax, area.yMax, 0), new Vector2(uv.xMax, uv.yMin), color),
        new Vertex(new Vector3(area.xMax, area.yMin, 0), new Vector2(uv.xMax, uv.yMax), color));

    /// <summary>Stretches a sprite's canvas over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color) => Sprite(sprite, area, color, new Rect(0, 0, 1, 1));

    /// <summary>Stretches a part of a sprite's canvas (0 to 1, y up) over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color, Rect part)
    {
        var ink = sprite.ink;
        var (left, right) = (Math.Max(part.xMin, ink.xMin), Math.Min(part.xMax, ink.xMax));
        var (bottom, top) = (Math.Max(part.yMin, ink.yMin), Math.Min(part.yMax, ink.yMax));
        if (left > right || bottom > top)
            return;

        var (x, width) = Portion(area.x, area.width, part.x, part.width, left, right);
        var (y, height) = Portion(area.y, area.height, part.y, part.height, bottom, top);
        var (topLeft, bottomRight) = (sprite.UvAt(left, top), sprite.UvAt(right, bottom));
        var uv = new Rect(topLeft.x, topLeft.y, bottomRight.x - topLeft.x, bottomRight.y - topLeft.y);
        Rect(sprite.texture, new Rect(x, y, width, height), uv, color);
    }

    /// <summary>A nine-slice. Its borders shrink together where the area is too small for them.</summary>
    public void SlicedSprite(Sprite sprite, Rect area, Color color, float unitsPerPixel = 1)
    {
        var (left, top, right, bottom) = sprite.border;
        var across = Math.Min(unitsPerPixel, area.width / Math.Max(left + right, 1));
        var up = Math.Min(unitsPerPixel, area.height / Math.Max(bottom + top, 1));
        ReadOnlySpan<float> xs = [area.xMin, area.xMin + left * across, area.xMax - right * across, area.xMax];
        ReadOnlySpan<float> ys = [area.yMin, area.yMin + bottom * up, area.yMax - top * up, area.yMax];
        ReadOnlySpan<float> us = [0, left / sprite.pixelSize.x, 1 - right / sprite.pixelSize.x, 1];
        ReadOnlySpan<float> vs = [0, bottom / sprite.pixelSize.y, 1 - top / sprite.pixelSize.y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var slice = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var part = new Rect(
                    us[column], vs[row], Math.Max(0, us[column + 1] - us[column]), Math.Max(0, vs[row + 1] - vs[row]));
                if (slice.width > 0 && slice.height > 0)
                    Sprite(sprite, slice, color, part);
            }
        }
    }

    /// <summary>Repeats a sprite from an area's bottom left.</summary>
    /// <param name="scroll">In tiles; as it grows the pattern moves left and down.</param>
    public void TiledSprite(Sprite sprite, Rect area, Color color, Vector2 tileSize, Vector2 scroll = default)
    {
        if (tileSize.x <= 0 || tileSize.y <= 0)
            return;
        var (startX, startY) = (scroll.x - MathF.Floor(scroll.x), scroll.y - MathF.Floor(scroll.y));
        var endX = Math.Min(startX + area.width / tileSize.x, MOST_TILES);
        var endY = Math.Min(startY + area.height / tileSize.y, MOST_TILES);
        for (var row = 0; row < endY; row++)
        {
            var (bottom, top) = (Math.Max(row, startY), Math.Min(row + 1, endY));
            for (var column = 0; column < endX; column++)
            {
                var (left, right) = (Math.Max(column, startX), Math.Min(column + 1, endX));
                var tile = new Rect(
                    area.x + (left - startX) * tileSize.x,
                    area.y + (bottom - startY) * tileSize.y,
                    (right - left) * tileSize.x,
                    (top - bottom) * tileSize.y);
                Sprite(sprite, tile, color, new Rect(left - column, bottom - row, right - left, top - bottom));
            }
        }
    }

    /// <summary>Where from..to falls on a stretch that shows partStart..partStart + partLength.</summary>
    private static (float start, float length) Portion(
        float start, float length, float partStart, float partLength, float from, float to) => partLength > 0
        ? (start + (from - partStart) / partLength * length, (to - from) / partLength * length)
        : (start, length);
}
