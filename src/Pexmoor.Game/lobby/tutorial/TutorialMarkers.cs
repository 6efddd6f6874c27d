namespace Lobby;

/// <summary>Marks a part of a tutorial that moves as one with the follower inside it.</summary>
public sealed class TutorialCell : Component;

/// <summary>Marks the bubble in which the mascot speaks.</summary>
public sealed class TutorialTextBox : Component;

/// <summary>Marks the screen on which the lobby's walkthroughs play.</summary>
public sealed class LobbyTutorialController : Component;
