namespace InGame.System;

/// <summary>A light on a stick's rim that points where the stick is pushed.</summary>
public sealed class JoystickDirectionRotator : Component
{
    internal Joystick joystick = null!;
    internal Curve joystickAlphaPerDistance = null!;
    internal Image lightImage = null!;

    protected override void LateUpdate()
    {
        var push = joystick.direction;
        if (push != Vector2.zero) transform.rotation = Heading.Flat(push);
        lightImage.alpha = joystickAlphaPerDistance.Evaluate(push.magnitude);
    }
}
