using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Pexmoor.Engine;

// Rectangles in the xy plane of the current space.
public sealed partial class DrawList
{
    private const int MOST_TILES = 256;

    /// <param name="uv">From the texture's top left, which goes to the area's top left.</param>
    public void Rect(Texture? texture, Rect area, Rect uv, Color color)
    {
        var (left, bottom, right, top) = (area.xMin, area.yMin, area.xMax, area.yMax);
        if (trim.first.normal != Vector2.zero)
        {
            TrimmedQuad(
                texture,
                new Vertex(new Vector3(left, bottom, 0), new Vector2(uv.xMin, uv.yMax), color),
                new Vertex(new Vector3(left, top, 0), new Vector2(uv.xMin, uv.yMin), color),
                new Vertex(new Vector3(right, top, 0), new Vector2(uv.xMax, uv.yMin), color),
                new Vertex(new Vector3(right, bottom, 0), new Vector2(uv.xMax, uv.yMax), color));
            return;
        }
        if (!(color.a > 0))
            return;

        // As Quad would have it, with what the four corners share worked out once.
        ref readonly var local = ref _local;
        var (fromLeft, fromRight) = (local.alongX * left, local.alongX * right);
        var (fromBottom, fromTop) = (local.alongY * bottom, local.alongY * top);
        AddSides(texture, local.origin, fromLeft, fromRight, fromBottom, fromTop, uv, color, cover, additive);
    }

    /// <summary>
    /// A sprite at its own size in a transform's xy plane, mirrored as asked: what a sprite renderer draws most,
    /// worked out in one go. It gives the same corners as <see cref="SetTransform"/> and
    /// <see cref="Sprite(Engine.Sprite, Rect, Color)"/> would.
    /// </summary>
    internal void PlainSprite(
        Sprite sprite, Transform transform, bool flipX, bool flipY, Color color, Color cover, bool additive)
    {
        if (PreparePlainSprite(sprite, transform, flipX, flipY, color, cover, additive, material, out var quad))
            AddPrepared(quad);
    }

    /// <summary>
    /// What <see cref="PlainSprite"/> would add, worked out while the renderer is at hand, to be added later in
    /// its turn with <see cref="AddPrepared"/>. False when it would add nothing.
    /// </summary>
    internal bool PreparePlainSprite(
        Sprite sprite, Transform transform, bool flipX, bool flipY, Color color, Color cover, bool additive,
        Material? tone, out PreparedQuad quad)
    {
        if (!sprite.FitsPlain(out var inked, out var uv))
        {
            quad = default;
            return false;
        }
        ref readonly var placement = ref transform.localToWorld;
        var right = new Vector3(placement.M11, placement.M12, placement.M13);
        var up = new Vector3(placement.M21, placement.M22, placement.M23);
        var start = _world.Point(new Vector3(placement.M41, placement.M42, placement.M43));
        var (alongX, alongY) = (_world.Direction(flipX ? -right : right), _world.Direction(flipY ? -up : up));
        Unsafe.SkipInit(out quad);
        WriteSides(
            ref quad, start, alongX * inked.xMin, alongX * inked.xMax, alongY * inked.yMin, alongY * inked.yMax);
        (quad.texture, quad.uv, quad.color, quad.cover, quad.additive, quad.material) =
            (sprite.texture, uv, color, cover, additive, tone);
        return true;
    }

    /// <summary>
    /// What a sprite renderer at a transform adds for its <see cref="Underlay"/>, as <see cref="PreparePlainSprite"/>
    /// would lay it out on a child of the transform's parent at the same place, so turned and scaled. The quad is
    /// only written when it would add something.
    /// </summary>
    internal bool PrepareUnderlay(
        in Underlay under, Transform transform, Color color, Color cover, bool additive, Material? tone,
        ref PreparedQuad quad)
    {
        if (!under.sprite!.FitsPlain(out var inked, out var uv))
            return false;
        ref readonly var own = ref transform.localToWorld;
        var origin = new Vector3(own.M41, own.M42, own.M43);
        var (right, up) = (Vector3.right, Vector3.up);
        if (transform.parent is { } parent)
        {
            ref readonly var plane = ref parent.localToWorld;
            (right, up) = (new Vector3(plane.M11, plane.M12, plane.M13), new Vector3(plane.M21, plane.M22, plane.M23));
        }
        var start = _world.Point(origin);
        var alongX = _world.Direction(right * under.cos + up * under.sin);
        var alongY = _world.Direction(up * under.cos - right * under.sin);
        WriteSides(
            ref quad, start, alongX * inked.xMin, alongX * inked.xMax, alongY * inked.yMin, alongY * inked.yMax);
        (quad.texture, quad.uv, quad.color, quad.cover, quad.additive, quad.material) =
            (under.sprite.texture, uv, color, cover, additive, tone);
        return true;
    }

    /// <summary>
    /// A sprite at its own size, its pivot at an origin of the world and its x and y along two axes of the world: as
    /// a renderer that draws many sprites lays out each of them, with the cover, blend and material of the moment.
    /// </summary>
    public void PlainSprite(Sprite sprite, Vector3 origin, Vector3 xAxis, Vector3 yAxis, Color color)
    {
        if (color.a > 0 && sprite.FitsPlain(out var inked, out var uv))
            InkedQuad(sprite.texture, origin, xAxis, yAxis, inked, uv, color, cover, additive);
    }

    /// <summary>
    /// The inked part of a sprite, as <see cref="Sprite.Fit"/> found it, laid out from an origin along two axes of
    /// the world: the same corners as <see cref="SetSpace"/> and <see cref="Rect"/> would give, without a trim.
    /// </summary>
    internal void InkedQuad(
        Texture texture, Vector3 origin, Vector3 xAxis, Vector3 yAxis, in Rect inked, in Rect uv, Color color,
        Color cover, bool additive)
    {
        var start = _world.Point(origin);
        var (alongX, alongY) = (_world.Direction(xAxis), _world.Direction(yAxis));
        var (fromLeft, fromRight) = (alongX * inked.xMin, alongX * inked.xMax);
        var (fromBottom, fromTop) = (alongY * inked.yMin, alongY * inked.yMax);
        AddSides(texture, start, fromLeft, fromRight, fromBottom, fromTop, uv, color, cover, additive);
    }

    /// <summary>
    /// A projected rectangle, from a corner's start and the offsets along its two axes to each of its sides, with
    /// what its four corners share worked out once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddSides(
        Texture? texture, in Vector3 start, in Vector3 fromLeft, in Vector3 fromRight, in Vector3 fromBottom,
        in Vector3 fromTop, in Rect uv, in Color color, in Color cover, bool additive)
    {
        Unsafe.SkipInit(out PreparedQuad quad);
        WriteSides(ref quad, start, fromLeft, fromRight, fromBottom, fromTop);
        quad.texture = texture;
        quad.uv = uv;
        quad.color = color;
        quad.cover = cover;
        quad.additive = additive;
        quad.material = material;
        AddPrepared(quad);
    }

    /// <summary>
    /// Writes the corners of a projected rectangle where the quad lies: made whole by a helper and copied there, they
    /// would take longer than the arithmetic.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WriteSides(
        ref PreparedQuad quad, in Vector3 start, in Vector3 fromLeft, in Vector3 fromRight, in Vector3 fromBottom,
        in Vector3 fromTop)
    {
        quad.a = start + (fromLeft + fromBottom);
        quad.b = start + (fromLeft + fromTop);
        quad.c = start + (fromRight + fromTop);
        quad.d = start + (fromRight + fromBottom);
    }

    /// <summary>Adds a projected rectangle within the clip and mask of the moment.</summary>
    internal void AddPrepared(in PreparedQuad quad)
    {
        if (isRecorder)
        {
            Keep(quad);
            return;
        }
        var area = AreaOf(quad.a, quad.b, quad.c, quad.d).Within(_state.clip);
        if (area.isEmpty)
            return;
        var corners = output.Add(area, _state with { texture = quad.texture });
        var (hiding, tone) = (quad.additive ? 0f : 1f, quad.material);
        ref var first = ref MemoryMarshal.GetReference(corners);
        ref readonly var uv = ref quad.uv;
        if (tone == null && writesCornersInLanes && Vector128.IsHardwareAccelerated)
        {
            // What the four corners share, their colours and the v of the two sides, are put in lanes once.
            ref readonly var color = ref quad.color;
            ref readonly var over = ref quad.cover;
            var (low, high) = (Vector128.Create(uv.yMax, hiding, color.r, color.g),
                Vector128.Create(uv.yMin, hiding, color.r, color.g));
            var shared = Vector128.Create(color.b, color.a, over.r, over.g);
            var last = Vector64.Create(over.b, over.a);
            WriteInLanes(ref first, quad.a, uv.xMin, low, shared, last);
            WriteInLanes(ref Unsafe.Add(ref first, 1), quad.b, uv.xMin, high, shared, last);
            WriteInLanes(ref Unsafe.Add(ref first, 2), quad.c, uv.xMax, high, shared, last);
            WriteInLanes(ref Unsafe.Add(ref first, 3), quad.d, uv.xMax, low, shared, last);
            return;
        }
        WriteCorner(ref first, quad.a, uv.xMin, uv.yMax, hiding, quad.color, quad.cover, tone);
        WriteCorner(ref Unsafe.Add(ref first, 1), quad.b, uv.xMin, uv.yMin, hiding, quad.color, quad.cover, tone);
        WriteCorner(ref Unsafe.Add(ref first, 2), quad.c, uv.xMax, uv.yMin, hiding, quad.color, quad.cover, tone);
        WriteCorner(ref Unsafe.Add(ref first, 3), quad.d, uv.xMax, uv.yMax, hiding, quad.color, quad.cover, tone);
    }

    /// <summary>Off, every corner is written field by field, as those under a material are.</summary>
    internal static bool writesCornersInLanes = true;

    /// <summary>
    /// Writes a corner in four stores, as its fields lie one after another: its place and u, its v, hiding and half its
    /// colour, what all four corners share, and the rest of its cover. Field by field, a quad takes 56 stores.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WriteInLanes(
        ref ProjectedVertex corner, in Vector3 point, float u, Vector128<float> second, Vector128<float> shared,
        Vector64<float> last)
    {
        ref var at = ref Unsafe.As<ProjectedVertex, float>(ref corner);
        Vector128.Create(point.x, point.y, point.z, u).StoreUnsafe(ref at);
        second.StoreUnsafe(ref at, 4);
        shared.StoreUnsafe(ref at, 8);
        last.StoreUnsafe(ref at, 12);
    }

    /// <summary>
    /// Writes a corner field by field where it lies: made from a corner of the shared fields and copied, the copy
    /// waited on writes to the stack that it could not be handed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WriteCorner(
        ref ProjectedVertex corner, in Vector3 point, float u, float v, float hiding, in Color color, in Color cover,
        Material? tone)
    {
        (corner.x, corner.y, corner.w, corner.u, corner.v, corner.hiding) = (point.x, point.y, point.z, u, v, hiding);
        corner.color = tone == null ? color : color * tone.At(point.y / Math.Max(point.z, NEAREST));
        corner.cover = cover;
    }

    /// <summary>Stretches a sprite's canvas over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color) => Sprite(sprite, area, color, new Rect(0, 0, 1, 1));

    /// <summary>Stretches a part of a sprite's canvas (0 to 1, y up) over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color, Rect part)
    {
        if (sprite.Fit(area, part, out var inked, out var uv))
            Rect(sprite.texture, inked, uv, color);
    }

    /// <summary>A nine-slice. Its borders shrink together where the area is too small for them.</summary>
    public void SlicedSprite(Sprite sprite, Rect area, Color color, float unitsPerPixel = 1) =>
        SlicedSprite(sprite, area, color, unitsPerPixel, sprite.lastSlices ??= new SlicedFit());

    /// <param name="slices">
    /// Where the slices fell when last drawn with it, for a drawer that mostly slices at one size.
    /// </param>
    internal void SlicedSprite(Sprite sprite, Rect area, Color color, float unitsPerPixel, SlicedFit slices)
    {
        if (!slices.IsFor(sprite, area, unitsPerPixel))
            slices.Fit(sprite, area, unitsPerPixel);
        for (var i = 0; i < slices.count; i++)
            Rect(sprite.texture, slices.inked[i], slices.uv[i], color);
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
}

/// <summary>
/// A rectangle's four projected corners in order around it, each as (x, y, w), and how it is painted.
/// </summary>
internal struct PreparedQuad
{
    public Vector3 a, b, c, d;
    public Rect uv;
    public Color color;
    public Color cover;
    public Texture? texture;
    public Material? material;
    public bool additive;
}

/// <summary>Where the inked slices of a nine-slice fall at one size, and their texture coordinates.</summary>
internal sealed class SlicedFit
{
    private const int SLICES = 9;

    private Sprite? _sprite;
    private Rect _area;
    private float _unitsPerPixel;

    public int count { get; private set; }

    public Rect[] inked { get; } = new Rect[SLICES];

    public Rect[] uv { get; } = new Rect[SLICES];

    /// <summary>Compared bit for bit, so that even a zero of the other sign is fitted anew.</summary>
    public bool IsFor(Sprite sprite, in Rect area, float unitsPerPixel) => _sprite == sprite && Same(_area.x, area.x) && Same(_area.y, area.y) && Same(_area.width, area.width)
        && Same(_area.height, area.height) && Same(_unitsPerPixel, unitsPerPixel);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public void Fit(Sprite sprite, Rect area, float unitsPerPixel)
    {
        (_sprite, _area, _unitsPerPixel, count) = (sprite, area, unitsPerPixel, 0);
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
                if (slice.width > 0 && slice.height > 0 && !(row == 1 && column == 1 && sprite.isHollow)
                    && sprite.Fit(slice, part, out inked[count], out uv[count]))
                    count++;
            }
        }
    }
}
