namespace Pexmoor.Engine;

/// <summary>Lets WASD and the arrows hold the joystick on its object, with a finger of their own.</summary>
public sealed class KeyStick : Component
{
    /// <summary>Where the finger comes down, as fractions of the stick's rectangle.</summary>
    public Vector2 home = new(0.5f, 0.25f);

    private Finger? _finger;
    private Joystick? _stick;

    protected override void Wake() => (_finger, _stick) = (new Finger(isKeyboard: true), GetComponent<Joystick>());

    protected override void Update()
    {
        var push = TextInput.focused == null && CanvasGroup.AllowInput(transform) ? Input.keyDirection : Vector2.zero;
        if (push == Vector2.zero || !_stick!.isPressed)
        {
            _finger!.Release(clicks: false);
        }
        if (push == Vector2.zero)
        {
            return;
        }
        var rect = this.uiRect;
        var start = rect.LocalToScreen(rect.rect.min + rect.size * home);
        if (!_finger!.isDown && !rect.isHeld && Finger.PressTargetAt(start) == rect)
        {
            _finger.Press(start);
        }
        _finger.Move(_stick!.background.LocalToScreen(push * _stick.radius));
    }

    protected override void OnDisable() => _finger?.Release(clicks: false);
}
