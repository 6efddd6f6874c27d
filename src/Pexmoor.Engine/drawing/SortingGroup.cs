namespace Pexmoor.Engine;

/// <summary>The renderers on and under this object sort among themselves, and are drawn as one at its place.</summary>
public class SortingGroup : Renderer
{
    public override void Draw(DrawList list) => list.DrawMembers(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        sceneObject.sortingGroup ??= this;
        ForgetSortingGroupsUnder(transform);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (sceneObject.sortingGroup == this) sceneObject.sortingGroup = null;
        ForgetSortingGroupsUnder(transform);
    }

    internal static SortingGroup? Around(Renderer renderer)
    {
        var start = renderer is SortingGroup ? renderer.transform.parent : renderer.transform;
        for (var at = start; at != null; at = at.parent)
        {
            if (at.sceneObject.sortingGroup is { } group)
                return group;
        }
        return null;
    }
}
