namespace Pexmoor.Engine;

/// <summary>Something the player operates. It catches presses even while it is not interactable.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A smaller control is touched as if it had this size.</summary>
    public const float MIN_TOUCH_SIZE = 72;

    public bool interactable = true;

    /// <summary>Keeps its clicks out of <see cref="onClicked"/>.</summary>
    public bool isSilent;

    /// <summary>Raised after any button or toggle has answered the player, for the click's sound.</summary>
    public static event Action? onClicked;

    /// <summary>Whether it answers now: active, enabled, interactable, and in no group that forbids it.</summary>
    public bool isUsable => interactable && isActiveAndEnabled && CanvasGroup.AllowInteraction(transform);

    public bool isPressed { get; private set; }

    public virtual void OnPointerDown(PointerEvent pointer) => isPressed = isUsable;

    public virtual void OnPointerUp(PointerEvent pointer) => isPressed = false;

    protected override void OnDisable() => isPressed = false;

    /// <summary>Runs the answer to a click, if the control is usable.</summary>
    protected void Answer(Action answer)
    {
        if (!isUsable)
        {
            return;
        }
        answer();
        if (!isSilent)
        {
            onClicked?.Invoke();
        }
    }
}
