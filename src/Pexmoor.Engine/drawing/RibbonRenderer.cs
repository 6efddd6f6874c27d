namespace Pexmoor.Engine;

/// <summary>What lines and trails share: a sprite laid along points, its left edge at the start.</summary>
public abstract class RibbonRenderer : Renderer, IColored
{
    private const float SHARPEST_JOIN = 0.5f;
    private const int MOST_TILES = 1024;

    /// <summary>Null draws a plain band.</summary>
    public Sprite? sprite;

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public bool additive;

    /// <summary>Lies in the floor's plane instead of turning to the camera.</summary>
    public bool flat;

    /// <summary>World units after which the sprite repeats; 0 stretches it over the whole length.</summary>
    public float tileLength;

    /// <summary>In tiles; as it grows the pattern moves towards the start.</summary>
    public float scroll;

    /// <summary>Sets both ends.</summary>
    public float width
    {
        get => startWidth;
        set => startWidth = endWidth = value;
    }

    /// <summary>Sets both ends.</summary>
    public Color color
    {
        get => startColor;
        set => startColor = endColor = value;
    }

    protected abstract int pointCount { get; }

    public override void Draw(DrawList list)
    {
        var length = 0f;
        for (var i = 1; i < pointCount; i++)
            length += Vector3.Distance(WorldPoint(i - 1), WorldPoint(i));
        if (length <= 0)
            return;

        list.additive = additive;
        var normal = flat ? Vector3.forward : list.view.forward;
        var travelled = 0f;
        var from = JointAt(0, normal, 0, length);
        for (var i = 1; i < pointCount; i++)
        {
            travelled += Vector3.Distance(from.centre, WorldPoint(i));
            var to = JointAt(i, normal, travelled, length);
            if (sprite == null)
                DrawStretch(list, from, to, default, default);
            else
                DrawTiles(list, sprite, from, to);
            from = to;
        }
    }

    protected abstract Vector3 WorldPoint(int index);

    private Joint JointAt(int index, Vector3 normal, float travelled, float length)
    {
        var centre = WorldPoint(index);
        var before = Vector3.Cross(normal, centre - WorldPoint(Math.Max(index - 1, 0))).normalized;
        var after = Vector3.Cross(normal, WorldPoint(Math.Min(index + 1, pointCount - 1)) - centre).normalized;
        var own = before == Vector3.zero ? after : before;

        // A mitre keeps the width through a bend; at a hairpin it would be a long spike.
        var mitre = (before + after).normalized;
        var slant = Vector3.Dot(mitre, own);
        var side = slant > SHARPEST_JOIN ? mitre / slant : own;

        var progress = travelled / length;
        return new Joint(
            centre,
            side * (float.Lerp(startWidth, endWidth, progress) / 2),
            Color.Lerp(startColor, endColor, progress),
            scroll + (tileLength > 0 ? travelled / tileLength : progress));
    }

    private void DrawTiles(DrawList list, Sprite art, in Joint from, in Joint to)
    {
        var first = (int)MathF.Floor(from.along);
        for (var tile = first; tile < Math.Min(to.along, first + MOST_TILES); tile++)
        {
            var start = Math.Max(from.along, tile + art.ink.xMin);
            var end = Math.Min(to.along, tile + art.ink.xMax);
            if (start >= end)
                continue;
            var (topLeft, bottomRight) = (art.UvAt(start - tile, art.ink.yMax), art.UvAt(end - tile, art.ink.yMin));
            DrawStretch(list, from.Towards(to, start), from.Towards(to, end), topLeft, bottomRight);
        }
    }

    private void DrawStretch(DrawList list, in Joint from, in Joint to, Vector2 topLeft, Vector2 bottomRight)
    {
        var (low, high) = sprite == null ? (-1, 1) : (sprite.ink.yMin * 2 - 1, sprite.ink.yMax * 2 - 1);
        list.Quad(
            sprite?.texture,
            new Vertex(from.centre + from.side * low, new Vector2(topLeft.x, bottomRight.y), from.color),
            new Vertex(from.centre + from.side * high, topLeft, from.color),
            new Vertex(to.centre + to.side * high, new Vector2(bottomRight.x, topLeft.y), to.color),
            new Vertex(to.centre + to.side * low, bottomRight, to.color));
    }

    /// <param name="along">How many tiles lie between it and the start.</param>
    private readonly record struct Joint(Vector3 centre, Vector3 side, Color color, float along)
    {
        public Joint Towards(in Joint next, float at)
        {
            var t = (at - along) / (next.along - along);
            return new Joint(
                Vector3.Lerp(centre, next.centre, t),
                Vector3.Lerp(side, next.side, t),
                Color.Lerp(color, next.color, t),
                at);
        }
    }
}
