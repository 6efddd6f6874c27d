namespace Lobby;

/// <summary>Marks a daily chest.</summary>
public sealed class DailyRewardButton : Component;

/// <summary>Marks the bar of daily points with its chests.</summary>
public sealed class UIDailyReward : Component;

/// <summary>Marks a list of missions.</summary>
public sealed class UIMissionListGenerator : Component;
