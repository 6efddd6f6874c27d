namespace Common;

/// <summary>Gives the animations of a layout's children ever later offsets, which makes a wave of them.</summary>
public sealed class LayoutAnimationOffsetUtility : Component
{
    internal float startFrom;
    internal float offset;

    protected override void Wake()
    {
        foreach (var (place, adjuster) in GetComponentsInChildren<AnimationOffsetAdjuster>().Index())
        {
            if (!adjuster.random)
            {
                adjuster.offset = startFrom + offset * place;
            }
        }
        Destroy(this);
    }
}
