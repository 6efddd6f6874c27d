namespace InGame.Chapter;

/// <summary>The editor's writing step. It writes nothing: rooms are written by hand, in content/stages.</summary>
public sealed class StageJsonSave : Component
{
    public void SaveJson(StageController stageController, string stageName, string key)
    {
    }
}
