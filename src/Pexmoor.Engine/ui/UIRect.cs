namespace Pexmoor.Engine;

/// <summary>
/// The transform of a UI object: a rectangle hung between two anchors, which are fractions of its parent's rectangle.
/// Its own space has its origin at the pivot, with y up.
/// </summary>
public sealed class UIRect : Transform
{
    private static readonly Vector2 MIDDLE = new(0.5f, 0.5f);

    /// <summary>A finger holds this object, so no other can press it.</summary>
    [NotCloned] internal bool isHeld;

    [NotCloned] private UIParts _parts;
    private Vector2 _anchorMin = MIDDLE;
    private Vector2 _anchorMax = MIDDLE;
    private Vector2 _pivot = MIDDLE;
    private Vector2 _sizeDelta;
    private Vector2 _anchoredPosition;

    public Vector2 anchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>The pivot's distance from the matching point between the anchors.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    public override Vector3 localPosition
    {
        set
        {
            base.localPosition = value;
            _anchoredPosition = (Vector2)value - anchorPoint;
        }
    }

    public Rect rect { get; private set; }

    public Vector2 size { get => rect.size; set => sizeDelta = value - parentRect.size * (anchorMax - anchorMin); }

    /// <summary>The bottom left corner, from the lower anchor.</summary>
    public Vector2 offsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, offsetMax); }

    /// <summary>The top right corner, from the upper anchor.</summary>
    public Vector2 offsetMax { get => offsetMin + sizeDelta; set => SetOffsets(offsetMin, value); }

    /// <summary>Clockwise from the bottom left.</summary>
    public Vector3[] worldCorners =>
    [
        TransformPoint(rect.min), TransformPoint(new Vector2(rect.xMin, rect.yMax)),
        TransformPoint(rect.max), TransformPoint(new Vector2(rect.xMax, rect.yMin)),
    ];

    public Vector2 screenCenter => LocalToScreen(rect.center);

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? canvas => parts.canvas ?? (parent as UIRect)?.canvas;

    /// <summary>Where an anchored position of zero lies in the parent's space.</summary>
    internal Vector2 anchorPoint { get; private set; }

    internal ref readonly UIParts parts
    {
        get
        {
            if (_parts.componentCount != sceneObject.components.Count)
            {
                _parts = new UIParts(sceneObject);
            }
            return ref _parts;
        }
    }

    private Rect parentRect => (parent as UIRect)?.rect ?? default;

    /// <summary>A new, inert UI object.</summary>
    public static UIRect Create(string name, float width = 0, float height = 0)
    {
        var created = (UIRect)new SceneObject(name, new UIRect()).transform;
        created.sizeDelta = new Vector2(width, height);
        return created;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        (_sizeDelta, _anchoredPosition) = (max - min, min + (max - min) * pivot);
        Follow();
    }

    public Vector2 LocalToScreen(Vector2 point) =>
        canvas?.viewer is { } camera ? camera.WorldToScreenPoint(TransformPoint(point)) : TransformPoint(point);

    /// <summary>The point of this rectangle's plane that is seen at a point of the screen.</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        var (origin, direction) = ((Vector3)point, Vector3.forward);
        if (canvas?.viewer is { } camera)
        {
            var ray = camera.ScreenPointToRay(point);
            (origin, direction) = (ray.origin, ray.direction);
        }
        var (across, upwards) = (TransformVector(Vector3.right), TransformVector(Vector3.up));
        var offset = origin - position;
        float volume = Vector3.Dot(Vector3.Cross(across, upwards), direction);
        return volume == 0
            ? new Vector2(float.MaxValue, float.MaxValue)
            : new Vector2(
                Vector3.Dot(Vector3.Cross(offset, upwards), direction) / volume,
                Vector3.Dot(Vector3.Cross(across, offset), direction) / volume);
    }

    protected override void OnParentChanged() => Follow();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Follow();
        }
    }

    private void Follow()
    {
        var outer = parentRect;
        var span = outer.size * (anchorMax - anchorMin);
        anchorPoint = outer.min + outer.size * anchorMin + span * pivot;
        base.localPosition = (anchorPoint + anchoredPosition).WithZ(localPosition.z);

        var newSize = span + sizeDelta;
        var newRect = new Rect(-newSize.x * pivot.x, -newSize.y * pivot.y, newSize.x, newSize.y);
        if (newRect == rect)
        {
            return;
        }
        rect = newRect;
        for (int i = 0; i < childCount; i++)
        {
            (GetChild(i) as UIRect)?.Follow();
        }
    }
}
