namespace Pexmoor.Engine;

/// <summary>
/// One frame's picture as projected quads. Renderers add to it in paint order; it is reused every frame.
/// </summary>
public sealed partial class DrawList
{
    /// <summary>Nothing nearer to a camera than this is drawn.</summary>
    public const float NEAREST = 0.1f;

    private readonly RendererQueue _queue = new();
    private readonly Stack<ViewArea> _outerClips = new();
    private readonly Stack<int> _outerMasks = new();
    private Projection _world;
    private Projection _local;
    private PaintState _state;
    private int _maskCount;

    /// <summary>
    /// Laid over what is drawn, as strongly as its alpha. Like the next two, it is reset for every renderer.
    /// </summary>
    public Color cover { get; set; }

    public bool additive { get; set; }

    public Material? material { get; set; }

    /// <summary>The camera being drawn for; null for the overlay.</summary>
    public Camera? camera { get; private set; }

    /// <summary>The directions in the world that run across, up and into the view.</summary>
    public (Vector3 right, Vector3 up, Vector3 forward) view { get; private set; }

    public QuadBatcher output { get; } = new();

    /// <summary>Draws what every camera sees, those with a texture first, and then the overlay.</summary>
    public void Build(bool texturesOnly = false)
    {
        output.Clear();
        _queue.BeginFrame();
        _maskCount = 0;
        foreach (var each in Camera.InDrawOrder())
        {
            if (!texturesOnly || each.targetTexture != null)
                AddPass(each);
        }
        if (!texturesOnly)
            AddPass(null);
        output.Finish();
    }

    /// <summary>From here on positions are local to a transform. Every renderer starts in world space.</summary>
    public void SetTransform(Transform transform) => SetSpace(
        transform.position,
        transform.TransformVector(Vector3.right),
        transform.TransformVector(Vector3.up),
        transform.TransformVector(Vector3.forward));

    /// <summary>From here on positions count from an origin along axes, all given in world space.</summary>
    public void SetSpace(Vector3 origin, Vector3 xAxis, Vector3 yAxis, Vector3 zAxis = default) => _local =
        new Projection(_world.Point(origin), _world.Direction(xAxis), _world.Direction(yAxis), _world.Direction(zAxis));

    public void SetWorldSpace() => _local = _world;

    /// <summary>Corners in order around the quad, either way round. A null texture is plain white.</summary>
    public void Quad(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (a.color.a > 0 || b.color.a > 0 || c.color.a > 0 || d.color.a > 0)
            Add([Project(a), Project(b), Project(c), Project(d)], _state with { texture = texture });
    }

    public void Triangle(Texture? texture, in Vertex a, in Vertex b, in Vertex c) => Quad(texture, a, b, c, c);

    /// <summary>Shows what has been drawn so far behind an area, blurred by a radius in screen pixels.</summary>
    public void Blur(Rect area, float radius, float alpha = 1)
    {
        if (radius <= 0 || alpha <= 0)
            return;
        Span<ProjectedVertex> corners = stackalloc ProjectedVertex[QuadBatcher.CORNERS];
        ProjectCorners(area, new Color(1, 1, 1, alpha), corners);
        foreach (ref var corner in corners)
            (corner.u, corner.v) = ((1 + corner.x / corner.w) / 2, (1 - corner.y / corner.w) / 2);
        Add(corners, _state with { blur = radius });
    }

    /// <summary>Until <see cref="PopClip"/>, nothing shows outside the upright box around an area.</summary>
    public void PushClip(Rect area)
    {
        RefuseWhileRecording();
        Span<ProjectedVertex> corners = stackalloc ProjectedVertex[QuadBatcher.CORNERS];
        ProjectCorners(area, Color.white, corners);
        _outerClips.Push(_state.clip);
        _state = _state with { clip = AreaOf(corners).Within(_state.clip) };
    }

    /// <summary>Until <see cref="PopClip"/>, nothing shows outside an area of the view.</summary>
    public void PushClip(in ViewArea area)
    {
        RefuseWhileRecording();
        _outerClips.Push(_state.clip);
        _state = _state with { clip = area.Within(_state.clip) };
    }

    public void PopClip() => _state = _state with { clip = _outerClips.Pop() };

    /// <summary>
    /// What is drawn from here to <see cref="UseMask"/> is not seen: its alpha is the shape of a mask.
    /// </summary>
    public void BeginMask()
    {
        RefuseWhileRecording();
        _outerMasks.Push(_state.mask);
        _state = _state with { shapeOf = ++_maskCount };
    }

    /// <summary>
    /// What is drawn from here to <see cref="EndMask"/> shows only inside the shape, or only outside it.
    /// </summary>
    public void UseMask(bool outside = false) =>
        _state = _state with { mask = outside ? -_state.shapeOf : _state.shapeOf, shapeOf = 0 };

    public void EndMask() => _state = _state with { mask = _outerMasks.Pop() };

    internal void DrawMembers(SortingGroup group)
    {
        RefuseWhileRecording();
        _queue.Draw(this, group);
    }

    internal void Draw(Renderer renderer)
    {
        (_local, cover, additive, material) = (_world, default, false, renderer.material);
        trim = default;
        var state = _state;
        try
        {
            renderer.Draw(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, renderer);
        }
        _state = state;
    }

    private void AddPass(Camera? seer)
    {
        camera = seer;
        _world = seer?.MakeProjection() ?? Projection.overlay;
        view = seer == null
            ? (Vector3.right, Vector3.up, Vector3.forward)
            : (seer.transform.right, seer.transform.up, seer.transform.forward);
        _state = new PaintState { clip = ViewArea.whole };
        _outerClips.Clear();
        _outerMasks.Clear();
        _queue.Gather(seer, this);
        _queue.BeginRecording(this);
        try
        {
            _queue.Draw(this, null);
        }
        finally
        {
            _queue.EndRecording();
        }
        output.EndPass(seer?.targetTexture, seer?.background);
    }

    private void Add(ReadOnlySpan<ProjectedVertex> corners, in PaintState state)
    {
        RefuseWhileRecording();
        var area = AreaOf(corners).Within(state.clip);
        if (!area.isEmpty)
            output.Add(corners, area, state);
    }

    private ProjectedVertex Project(in Vertex vertex)
    {
        var point = _local.Point(vertex.position);
        return new ProjectedVertex
        {
            x = point.x,
            y = point.y,
            w = point.z,
            u = vertex.uv.x,
            v = vertex.uv.y,
            hiding = additive ? 0 : 1,
            color = material == null ? vertex.color : vertex.color * material.At(point.y / Math.Max(point.z, NEAREST)),
            cover = cover,
        };
    }

    private void ProjectCorners(Rect area, Color color, Span<ProjectedVertex> corners)
    {
        corners[0] = Project(new Vertex(new Vector3(area.xMin, area.yMin, 0), default, color));
        corners[1] = Project(new Vertex(new Vector3(area.xMin, area.yMax, 0), default, color));
        corners[2] = Project(new Vertex(new Vector3(area.xMax, area.yMax, 0), default, color));
        corners[3] = Project(new Vertex(new Vector3(area.xMax, area.yMin, 0), default, color));
    }

    /// <summary>Off, each corner is divided by its w, even where the four share one.</summary>
    internal static bool dividesSidesOnce = true;

    /// <summary>As the other, for the four corners of a quad given as (x, y, w).</summary>
    internal static ViewArea AreaOf(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var behind = (a.z < NEAREST ? 1 : 0) + (b.z < NEAREST ? 1 : 0) + (c.z < NEAREST ? 1 : 0)
            + (d.z < NEAREST ? 1 : 0);
        if (behind > 0)
            return behind == QuadBatcher.CORNERS ? default : ViewArea.whole;
        if (dividesSidesOnce && a.z == b.z && a.z == c.z && a.z == d.z)
        {
            // Dividing by one positive number keeps the order, rounded or not, so the sides may be found first and
            // divided after, to the same bits: about half the quads of a fight, those that face the camera, and every
            // quad of the overlay, whose w is 1.
            var w = a.z;
            (float left, float bottom) = (Math.Min(Math.Min(Math.Min(a.x, b.x), c.x), d.x),
                Math.Min(Math.Min(Math.Min(a.y, b.y), c.y), d.y));
            (float right, float top) = (Math.Max(Math.Max(Math.Max(a.x, b.x), c.x), d.x),
                Math.Max(Math.Max(Math.Max(a.y, b.y), c.y), d.y));
            if (w != 1)
                (left, bottom, right, top) = (left / w, bottom / w, right / w, top / w);
            return new ViewArea(
                Math.Min(float.MaxValue, left), Math.Min(float.MaxValue, bottom),
                Math.Max(float.MinValue, right), Math.Max(float.MinValue, top));
        }
        var (ax, ay, bx, by) = (a.x / a.z, a.y / a.z, b.x / b.z, b.y / b.z);
        var (cx, cy, dx, dy) = (c.x / c.z, c.y / c.z, d.x / d.z, d.y / d.z);
        return new ViewArea(
            Math.Min(Math.Min(Math.Min(Math.Min(float.MaxValue, ax), bx), cx), dx),
            Math.Min(Math.Min(Math.Min(Math.Min(float.MaxValue, ay), by), cy), dy),
            Math.Max(Math.Max(Math.Max(Math.Max(float.MinValue, ax), bx), cx), dx),
            Math.Max(Math.Max(Math.Max(Math.Max(float.MinValue, ay), by), cy), dy));
    }

    private static ViewArea AreaOf(ReadOnlySpan<ProjectedVertex> corners)
    {
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        var behind = 0;
        foreach (ref readonly var corner in corners)
        {
            behind += corner.w < NEAREST ? 1 : 0;
            var (x, y) = (corner.x / corner.w, corner.y / corner.w);
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
            (bottom, top) = (Math.Min(bottom, y), Math.Max(top, y));
        }
        if (behind == 0)
            return new ViewArea(left, bottom, right, top);
        return behind == corners.Length ? default : ViewArea.whole;
    }
}
