namespace InGame.System;

/// <summary>Moves a layout's children to the side that suits the player's handedness.</summary>
public sealed class UIHandedLayout : Component
{
    internal LayoutGroup group = null!;
    internal Alignment leftHandedAlign = Alignment.TopRight;
    internal Alignment rightHandedAlign = Alignment.TopLeft;

    protected override void Update() =>
        group.alignment = ProfileManager.inst.profile.config.rightHanded ? rightHandedAlign : leftHandedAlign;
}
