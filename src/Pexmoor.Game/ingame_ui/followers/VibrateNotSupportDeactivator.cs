namespace InGame.System;

/// <summary>Hides the vibration option on a device that cannot vibrate.</summary>
public sealed class VibrateNotSupportDeactivator : Component
{
    /// <summary>Hidden in place of this object.</summary>
    internal SceneObject? _optionalTarget;

    protected override void Wake()
    {
        if (!HapticManager.isEnable) (_optionalTarget ?? sceneObject).SetActive(false);
    }
}
