namespace Pexmoor.Engine;

/// <summary>
/// Sizes and places what layouts and fitters control. It runs by itself at the end of every frame: widths first, then
/// heights, since the height of a wrapped text depends on its width.
/// </summary>
public static class Layout
{
    /// <summary>Lays a rectangle and everything below it out now, for code that reads the result at once.</summary>
    public static void Rebuild(UIRect rect)
    {
        Mark(rect);
        Refresh(rect);
    }

    /// <summary>Has a layout place its children again at the end of the frame, even if nothing has changed.</summary>
    public static void Mark(UIRect rect) => rect.parts.layout?.Forget();

    /// <summary>The size that a rectangle asks of the layout above it.</summary>
    public static float PreferredSize(UIRect rect, Axis axis)
    {
        ref readonly var parts = ref rect.parts;
        if (parts.element is { enabled: true } element)
        {
            float wanted = axis == Axis.Horizontal ? element.preferredWidth : element.preferredHeight;
            if (wanted >= 0)
            {
                return wanted;
            }
        }
        if (parts.fitter?.Fits(axis) != true)
        {
            return rect.size.Along(axis);
        }
        float content = parts.layout is { enabled: true } layout
            ? layout.PreferredSize(axis)
            : parts.graphic?.PreferredSize(axis) ?? 0;
        return axis == Axis.Horizontal ? MathF.Min(content, parts.fitter.maxWidth) : content;
    }

    internal static void Refresh(UIRect rect)
    {
        Refresh(rect, Axis.Horizontal, isSized: false);
        Refresh(rect, Axis.Vertical, isSized: false);
    }

    private static void Refresh(UIRect rect, Axis axis, bool isSized)
    {
        if (!isSized && rect.parts.fitter?.Fits(axis) == true)
        {
            rect.size = rect.size.With(axis, PreferredSize(rect, axis));
        }
        var layout = rect.parts.layout is { enabled: true } group ? group : null;
        layout?.Refresh(axis);
        for (int i = 0; i < rect.childCount; i++)
        {
            if (rect.GetChild(i) is UIRect { sceneObject.activeSelf: true } child)
            {
                Refresh(child, axis, isSized: layout != null && LayoutGroup.TakesPart(child));
            }
        }
    }
}
