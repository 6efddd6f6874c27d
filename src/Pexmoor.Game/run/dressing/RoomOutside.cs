namespace InGame.Chapter;

/// <summary>
/// What lies around the room: a plain picture under the floor, wider than any view. The floor hides most of it, so
/// it is drawn whole but clipped to the part of the view that holds all that lies beside what is well inside the
/// floor, and each pixel it draws comes out as if it were drawn whole.
/// </summary>
public sealed class RoomOutside : Renderer
{
    /// <summary>How far in from the floor's edges the part that is left undrawn begins, in the floor's units.</summary>
    private const float INSET = 0.5f;

    internal Sprite _sprite = null!;
    internal SpriteRenderer _floor = null!;

    public Color color = Color.white;

    public override void Draw(DrawList list)
    {
        list.SetTransform(transform);
        var whole = _sprite.bounds;
        if (list.camera is not { } camera || HiddenPart(camera) is not { } hidden)
        {
            list.Sprite(_sprite, whole, color);
            return;
        }
        // One clip around all that may show, since each clip of its own would cost a draw call.
        ReadOnlySpan<ViewArea> beside =
        [
            new(-1, -1, hidden.left, 1),
            new(hidden.right, -1, 1, 1),
            new(hidden.left, -1, hidden.right, hidden.bottom),
            new(hidden.left, hidden.top, hidden.right, 1),
        ];
        ViewArea? shown = null;
        foreach (var area in beside)
        {
            if (area.isEmpty) continue;
            shown = shown is { } before
                ? new ViewArea(Math.Min(before.left, area.left), Math.Min(before.bottom, area.bottom),
                    Math.Max(before.right, area.right), Math.Max(before.top, area.top))
                : area;
        }
        if (shown is not { } clip) return;
        list.PushClip(clip);
        list.Sprite(_sprite, whole, color);
        list.PopClip();
    }

    /// <summary>An upright box of the view inside the floor, when all the floor is in front of the camera.</summary>
    private ViewArea? HiddenPart(Camera camera)
    {
        var floor = _floor.localBounds;
        if (!_floor.isActiveAndEnabled || floor.width <= 2 * INSET || floor.height <= 2 * INSET) return null;
        var (left, right) = (floor.xMin + INSET, floor.xMax - INSET);
        var (bottom, top) = (floor.yMin + INSET, floor.yMax - INSET);
        Span<Vector2> corners = stackalloc Vector2[4];
        ReadOnlySpan<Vector2> local = [new(left, bottom), new(left, top), new(right, top), new(right, bottom)];
        for (int i = 0; i < corners.Length; i++)
        {
            var seen = camera.WorldToViewportPoint(_floor.transform.TransformPoint(local[i]));
            if (!(seen.z > DrawList.NEAREST)) return null;
            corners[i] = new Vector2(seen.x * 2 - 1, seen.y * 2 - 1);
        }
        var area = new ViewArea(
            Math.Max(corners[0].x, corners[1].x), Math.Max(corners[0].y, corners[3].y),
            Math.Min(corners[2].x, corners[3].x), Math.Min(corners[1].y, corners[2].y));
        return area.isEmpty ? null : area;
    }
}
