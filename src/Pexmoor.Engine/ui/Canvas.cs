namespace Pexmoor.Engine;

/// <summary>Where a canvas lies.</summary>
public enum CanvasMode
{
    /// <summary>Over everything that the cameras draw. World positions are screen pixels.</summary>
    Overlay,

    /// <summary>Filling a camera's view at a distance, and sorted among what that camera sees.</summary>
    Camera,

    /// <summary>Wherever its transform puts it.</summary>
    World,
}

/// <summary>
/// Draws the UI objects below it, parents first and children in order. A canvas below another is sorted by its own
/// order; it takes its mode from the outermost one.
/// </summary>
public sealed class Canvas : Renderer
{
    private static readonly List<Canvas> _enabled = [];

    public CanvasMode mode;

    /// <summary>Null stands for the main camera.</summary>
    public Camera? camera;

    /// <summary>How far before its camera a camera canvas stands.</summary>
    public float planeDistance = 10;

    public Canvas rootCanvas => (transform.parent as UIRect)?.canvas?.rootCanvas ?? this;

    /// <summary>The camera through which it is seen; null for the overlay.</summary>
    public Camera? viewer => isOverlay ? null : rootCanvas.camera.OrNull() ?? Camera.main;

    public override bool isOverlay => rootCanvas.mode == CanvasMode.Overlay;

    public override bool IsSeenBy(Camera seer) => seer == viewer;

    public override void Draw(DrawList list)
    {
        float alpha = 1;
        for (var above = transform.parent as UIRect; above != null; above = above.parent as UIRect)
        {
            alpha *= GroupAlpha(above);
        }
        Draw(list, this.uiRect, alpha);
    }

    internal static IEnumerable<Canvas> BackToFront() => _enabled.OrderBy(canvas =>
        (canvas.isOverlay, canvas.viewer?.order, canvas.sortingLayer, canvas.sortingOrder, canvas.serial));

    protected override void Wake() => FillView();

    protected override void OnEnable()
    {
        base.OnEnable();
        _enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _enabled.Remove(this);
    }

    internal override void Advance()
    {
        if (rootCanvas == this)
        {
            FillView();
            Layout.Refresh(this.uiRect);
        }
    }

    private static float GroupAlpha(UIRect node) => node.parts.group is { enabled: true } group ? group.alpha : 1;

    private static void Draw(DrawList list, UIRect node, float alpha)
    {
        alpha *= GroupAlpha(node);
        if (alpha <= 0)
        {
            return;
        }
        ref readonly var parts = ref node.parts;
        var mask = parts.mask is { enabled: true } ? parts.mask : null;
        if (parts.graphic is { enabled: true } graphic && mask?.showsGraphic != false)
        {
            graphic.Show(list, alpha);
        }
        mask?.Begin(list);
        for (int i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is UIRect { sceneObject.activeSelf: true, parts.canvas: null } child)
            {
                Draw(list, child, alpha);
            }
        }
        mask?.End(list);
    }

    private void FillView()
    {
        if (mode == CanvasMode.World || rootCanvas != this)
        {
            return;
        }
        var rect = this.uiRect;
        if (viewer is not { } eye)
        {
            rect.size = Screen.size;
            rect.position = Screen.size * rect.pivot;
            return;
        }
        rect.size = eye.pixelSize;
        rect.position = eye.ScreenToWorldPoint((eye.pixelSize * rect.pivot).WithZ(planeDistance));
        rect.rotation = eye.transform.rotation;
        rect.localScale = Vector3.one * (2 * eye.HalfHeightAt(planeDistance) / eye.pixelSize.y);
    }
}
