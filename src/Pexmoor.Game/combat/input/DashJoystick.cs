namespace InGame.System;

/// <summary>Pull and release to dash that way, tap to jump, or pull and come back to think better of it.</summary>
public sealed class DashJoystick : Joystick, IPointerClickHandler
{
    public const float DRAG_THRESHOLD = 0.25f;

    /// <summary>A key cannot pull, so it dashes the way that this stick is held.</summary>
    internal Joystick _keyDirectionSource = null!;

    /// <summary>Passes the pull, up to 1 long, or zero for a tap.</summary>
    public event Action<Vector2>? onDash;

    /// <summary>The stick is too near its centre for a dash.</summary>
    public bool isDashCliped => direction.magnitude < DRAG_THRESHOLD;

    /// <summary>The latest press was more than a tap.</summary>
    public bool isDashTriedAtLeastOnce { get; private set; }

    protected override void Start() => Refresh();

    protected override void OnDisable() => Refresh();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        isDashTriedAtLeastOnce = false;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        isDashTriedAtLeastOnce |= !isDashCliped;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (!isDashCliped) onDash?.Invoke(direction);
        GoHome();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isDashTriedAtLeastOnce) return;
        onDash?.Invoke(pointer.isKeyboard ? _keyDirectionSource.direction.normalized : Vector2.zero);
    }

    /// <summary>Lets go without a dash, now or when the finger is lifted.</summary>
    public void Refresh()
    {
        isDashTriedAtLeastOnce = true;
        GoHome();
    }

    private void GoHome()
    {
        Release();
        background.sceneObject.SetActive(true);
        background.localPosition = Vector3.zero;
    }
}
