namespace InGame.System;

/// <summary>
/// Lets an element move with another as if it were its child, while keeping its own place in the order.
/// </summary>
public sealed class UIFreeParent : Component
{
    internal UIRect parentRectTransform = null!;

    private UIRect? _parent;

    protected override void Start()
    {
        _parent = UIRect.Create("Temp Parent");
        _parent.SetParent(transform.parent, keepWorldPlacement: false);
        _parent.SetSiblingIndex(transform.GetSiblingIndex());
        LateUpdate();
        transform.SetParent(_parent);
    }

    protected override void LateUpdate()
    {
        _parent!.position = parentRectTransform.position;
        _parent.rotation = parentRectTransform.rotation;
    }
}
