namespace InGame.Chapter;

/// <summary>Marks the walls of a room template.</summary>
public sealed class StageWallPlacer : Component;
