namespace Lobby;

/// <summary>Marks the list of what a weapon has yet to learn.</summary>
public sealed class UIWeaponMissionListView : Component;
