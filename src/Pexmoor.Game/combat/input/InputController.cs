namespace InGame.System;

/// <summary>The on-screen controls.</summary>
public sealed class InputController : Component
{
    /// <summary>The control schemes. The number is saved in the profile.</summary>
    public enum InputType { Legacy, New }
}
