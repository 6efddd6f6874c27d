namespace InGame.Chapter;

// What the stage editor asks of the builder.
public sealed partial class StageBuilder
{
    /// <summary>The number of the room that the editor is at.</summary>
    public int stage { get; set; } = 1;

    /// <summary>The number of rooms in the editor's chapter.</summary>
    public int currentMaxStage { get; private set; } = 1;

    public string stageName => StageData.NameOf(chapter, stage);

    public void PreviousStage() => GoTo(Math.Max(stage - 1, 1));

    public void NextStage() => GoTo(stage + 1);

    public void EditStageLoad() => GetComponent<StageEditor>()?.EditStageLoad(stageName, compulsion: false);

    public void MaxStageChange() => currentMaxStage = StageBuildData.Load().chapterData[chapter - 1].levelCount;

    public void SetEncryptKey(string key) => _encryptKey = key;

    /// <summary>Destroys the current room at once, and holds the given one in its place.</summary>
    public void ReplaceRoom(StageController? room)
    {
        DestroyImmediate(stageController.OrNull()?.sceneObject);
        stageController = room;
    }

    private void GoTo(int room1)
    {
        stage = room1;
        EditStageLoad();
        MaxStageChange();
    }
}
