namespace InGame.System;

/// <summary>Marks the object that covers the screen during a transition.</summary>
public sealed class ScreenTrasition : Component;
