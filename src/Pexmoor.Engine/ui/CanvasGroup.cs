namespace Pexmoor.Engine;

/// <summary>Fades, disables or lets presses through everything at and below its object.</summary>
public sealed class CanvasGroup : Component, IFading
{
    public float alpha { get; set; } = 1;

    /// <summary>False keeps the controls below from answering. They still catch the press.</summary>
    public bool interactable = true;

    /// <summary>False lets presses through to whatever lies behind.</summary>
    public bool blocksInput = true;

    internal static bool AllowInteraction(Transform node) => All(node, static group => group.interactable);

    internal static bool AllowInput(Transform node) => All(node, static group => group.blocksInput);

    private static bool All(Transform? node, Func<CanvasGroup, bool> holds)
    {
        for (; node != null; node = node.parent)
        {
            if (node is UIRect { parts.group: { enabled: true } group } && !holds(group))
            {
                return false;
            }
        }
        return true;
    }
}
