namespace InGame.Chapter;

/// <summary>A pool of rooms to draw from.</summary>
public sealed class StageJsonGroup : Asset
{
    /// <summary>The names of the stage files, such as "Stage3 7".</summary>
    internal List<string> stageList = [];
}
