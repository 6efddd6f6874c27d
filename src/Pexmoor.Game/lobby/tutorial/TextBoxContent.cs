namespace Lobby;

/// <summary>The mascot's poses. None keeps the one that it has.</summary>
public enum TextBoxState { None, Default, Go, Scared, Nice }

/// <summary>One text for the text box, already localised. "#" is a line break.</summary>
public sealed record TextBoxContent(string text = "", TextBoxState state = TextBoxState.None);
