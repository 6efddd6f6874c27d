namespace Pexmoor.Engine;

/// <summary>Shrinks its object a little while a finger holds the control on it.</summary>
public sealed class PressSquash : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PRESSED_SCALE = 0.96f;

    private Vector3? _restScale;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Require<Control>().isUsable)
        {
            _restScale = transform.localScale;
            transform.localScale *= PRESSED_SCALE;
        }
    }

    public void OnPointerUp(PointerEvent pointer) => Restore();

    protected override void OnDisable() => Restore();

    // If something else has scaled the object meanwhile, that holds.
    private void Restore()
    {
        if (_restScale is { } rest && transform.localScale == rest * PRESSED_SCALE)
        {
            transform.localScale = rest;
        }
        _restScale = null;
    }
}
