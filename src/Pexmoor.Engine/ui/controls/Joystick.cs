namespace Pexmoor.Engine;

/// <summary>A floating stick: its base appears where a finger lands in its rectangle, until it lifts.</summary>
public class Joystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>The base. Half its width is a full push.</summary>
    public UIRect background = null!;

    /// <summary>A child of the base.</summary>
    public UIRect handle = null!;

    /// <summary>How far the handle travels, as a share of the base's radius.</summary>
    public float handleRange = 1;
    public float deadZone;

    /// <summary>At most 1 long.</summary>
    public Vector2 direction { get; private set; }

    public bool isPressed { get; private set; }

    public float radius => background.size.x / 2;

    float IDragHandler.dragThreshold => 0;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isPressed = true;
        background.localPosition = ((UIRect)background.parent!).ScreenToLocal(pointer.position);
        background.sceneObject.SetActive(true);
        Push(Vector2.zero);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (isPressed)
        {
            Push(background.ScreenToLocal(pointer.position) / radius);
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer) => Release();

    /// <summary>Lets go as if the finger had lifted, without telling a subclass.</summary>
    public void Release()
    {
        isPressed = false;
        background.sceneObject.SetActive(false);
        Push(Vector2.zero);
    }

    protected override void Start() => background.sceneObject.SetActive(isPressed);

    protected override void OnDisable()
    {
        if (isPressed)
        {
            Release();
        }
    }

    private void Push(Vector2 push)
    {
        direction = push.magnitude > deadZone ? Vector2.ClampMagnitude(push, 1) : Vector2.zero;
        handle.anchoredPosition = direction * (radius * handleRange);
    }
}
