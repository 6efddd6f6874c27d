namespace InGame.System;

/// <summary>A marker on the floor that shows where the move stick is pushed.</summary>
public sealed class WorldJoystickCursor : Component
{
    internal SceneObject cursorImage = null!;
    internal float cursorDistance = 3f;

    protected override void Update()
    {
        var push = InstanceContainer.isEnable ? InstanceContainer.input.joystick.direction : Vector2.zero;
        cursorImage.SetActive(push != Vector2.zero);
        if (push == Vector2.zero) return;

        cursorImage.transform.localPosition = push * cursorDistance;
        cursorImage.transform.localRotation = Heading.Flat(push);
    }
}
