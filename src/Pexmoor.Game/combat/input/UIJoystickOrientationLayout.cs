namespace InGame.System;

/// <summary>Moves a layout's children out of the way of the hand that holds the stick.</summary>
public sealed class UIJoystickOrientationLayout : Component
{
    internal LayoutGroup group = null!;
    internal Alignment leftOrientationAlign = Alignment.TopRight;
    internal Alignment rightOrientationAlign = Alignment.TopLeft;
    internal Transform joystickBaseTransform = null!;
    internal Transform screenCenterTransform = null!;

    /// <summary>Nearer to the middle than this, in the canvas's units, the layout stays as it was.</summary>
    internal float orientationChangeThresholdMillimeter = 20f;

    protected override void Update()
    {
        float offset = joystickBaseTransform.position.x - screenCenterTransform.position.x;
        if (MathF.Abs(offset) > orientationChangeThresholdMillimeter)
            group.alignment = offset < 0f ? leftOrientationAlign : rightOrientationAlign;
    }
}
