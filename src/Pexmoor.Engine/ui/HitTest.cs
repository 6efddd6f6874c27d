/*
 * Goes through the canvases in drawing order and lets a later match replace an earlier one, so
 * what is drawn last wins the press. At starts Search on a canvas, Search visits a parent before
 * its children, and Catches judges one node, given the best match so far.
 */
namespace Pexmoor.Engine;

/// <summary>Finds what a finger would touch.</summary>
public static class HitTest
{
    /// <summary>The frontmost object that catches presses at a point of the screen.</summary>
    public static UIRect? At(Vector2 point)
    {
        UIRect? front = null;
        foreach (var canvas in Canvas.BackToFront())
        {
            // Search looks at groups only from the canvas down, so the ones above it are asked
            // here.
            if (CanvasGroup.AllowInput(canvas.transform))
            {
                Search(canvas.uiRect, point, ref front);
            }
        }
        return front;
    }

    private static void Search(UIRect node, Vector2 point, ref UIRect? front)
    {
        ref readonly var parts = ref node.parts;
        if (parts.group is { enabled: true, blocksInput: false }
            || (parts.mask is { enabled: true } && !node.rect.Contains(node.ScreenToLocal(point))))
        {
            return;
        }
        if (Catches(node, point, front))
        {
            front = node;
        }
        for (int i = 0; i < node.childCount; i++)
        {
            // A nested canvas has its own place in the sorting, so At reaches it through
            // BackToFront instead.
            if (node.GetChild(i) is UIRect { sceneObject.activeSelf: true, parts.canvas: null } child)
            {
                Search(child, point, ref front);
            }
        }
    }

    private static bool Catches(UIRect node, Vector2 point, UIRect? behind)
    {
        if (node.parts.graphic is not { enabled: true, blocksInput: true }
            && Finger.Handler<IPointerHandler>(node) == null)
        {
            return false;
        }
        var local = node.ScreenToLocal(point);
        if (node.rect.Contains(local))
        {
            return true;
        }
        // The margin around a small control never takes from the control beside it.
        bool isBesideControl = behind?.parent == node.parent && Finger.Handler<Control>(behind) != null;
        // A control of 40 by 100 is tested as 72 by 100 around its centre, 16 more on the left and
        // right.
        var touchSize = Vector2.Max(node.size, Vector2.one * Control.MIN_TOUCH_SIZE);
        return !isBesideControl && Finger.Handler<Control>(node) != null
            && Rect.Centered(node.rect.center, touchSize).Contains(local);
    }
}
