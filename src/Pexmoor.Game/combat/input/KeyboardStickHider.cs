namespace InGame.System;

/// <summary>Keeps a stick out of sight while keys hold it, since there is no finger to guide.</summary>
public sealed class KeyboardStickHider : Component, IPointerDownHandler
{
    internal CanvasGroup _look = null!;

    public void OnPointerDown(PointerEvent pointer) => _look.alpha = pointer.isKeyboard ? 0f : 1f;
}
