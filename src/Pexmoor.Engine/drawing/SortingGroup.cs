namespace Pexmoor.Engine;

/// <summary>The renderers on and under this object sort among themselves, and are drawn as one at its place.</summary>
public class SortingGroup : Renderer
{
    public override void Draw(DrawList list) => list.DrawMembers(this);

    internal static SortingGroup? Around(Renderer renderer)
    {
        var start = renderer is SortingGroup ? renderer.transform.parent : renderer.transform;
        for (var at = start; at != null; at = at.parent)
        {
            if (at.GetComponent<SortingGroup>() is { enabled: true } group)
                return group;
        }
        return null;
    }
}
