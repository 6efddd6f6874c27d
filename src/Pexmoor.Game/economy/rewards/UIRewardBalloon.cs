namespace Lobby;

/// <summary>Marks a balloon that previews a reward.</summary>
public sealed class UIRewardBalloon : Component;
