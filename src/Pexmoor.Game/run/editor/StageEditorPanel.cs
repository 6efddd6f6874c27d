namespace InGame.Chapter;

/// <summary>The editor's buttons. It builds each room that is loaded, for an invincible hero to try.</summary>
public sealed class StageEditorPanel : Component
{
    private const int LISTED_FAILURES = 4;

    internal StageEditor _editor = null!;
    internal Text _status = null!;

    private StageBuilder builder => _editor._stageBuilder;

    /// <summary>Runs one of the editor's ways of loading a room, and shows what came of it.</summary>
    public void Browse(Action load)
    {
        Sweep();
        load();
        if (_editor.loaded is not var (name, data))
        {
            _status.text = $"Nothing loaded (chapter {builder.chapter}, room {builder.stage})";
            return;
        }

        ChapterSystem.currentChapter1 = builder.chapter;
        InstanceContainer.stageAmbientColorController.UpdateMaterial();
        builder.BuildStage(data, name);
        _status.text = $"{name}  ({builder.currentMaxStage} rooms)\n{data.mapSize.x} x {data.mapSize.y}, "
            + $"waves {data.wave.Count}, enemies {data.wave.Sum(wave => wave.monsterList.Count)}";
    }

    public void OnClickTestAll()
    {
        Sweep();
        var failed = _editor.RefreshStageAll();
        _status.text = failed.Count == 0
            ? "Every stage file loads"
            : $"{failed.Count} do not load:\n{string.Join(", ", failed.Take(LISTED_FAILURES))}";
    }

    public void OnClickRebuildIndex()
    {
        _status.text = "A stage file does not load: see the log";
        if (builder.stageController.Exists()) _editor.StageSceneSave();
        else _editor.SetStageCount();
        _status.text = $"Index rebuilt: {StageBuildData.Load().chapterData.Sum(chapter => chapter.levelCount)} rooms";
    }

    /// <summary>An empty field stands for the key of this build.</summary>
    public void OnKeyTyped(string key) => builder.SetEncryptKey(key == "" ? BuildSettings.stageKey : key);

    protected override void LateUpdate() => InstanceContainer.player.health.isInvincible = true;

    private static void Sweep()
    {
        RoomSweeper.RemoveEnemies();
        ChapterSystem.ClearProjectiles(onlyEnemyProjectiles: false);
    }
}
