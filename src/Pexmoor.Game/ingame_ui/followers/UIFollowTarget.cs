namespace InGame.System;

/// <summary>Keeps an element at an offset from another.</summary>
public sealed class UIFollowTarget : Component
{
    internal UIRect? _rectTransform;
    internal Vector2 _offset;

    protected override void Update()
    {
        if (!_rectTransform.Exists()) return;
        transform.position = _rectTransform.position;
        this.uiRect.anchoredPosition += _offset;
    }
}
