namespace InGame.Chapter;

/// <summary>The base of the things that a stage file places in a room.</summary>
public class StageObject : Component;
