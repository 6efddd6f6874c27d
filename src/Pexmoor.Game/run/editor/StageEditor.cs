namespace InGame.Chapter;

/// <summary>Steps through the packaged stage files, tests that they load, and rebuilds their index.</summary>
public sealed class StageEditor : Component
{
    internal StageBuilder _stageBuilder = null!;
    internal StageJsonSave _jsonSave = null!;

    /// <summary>The room that stands in the editing scene.</summary>
    internal StageController _stageController = null!;

    /// <summary>The file that was read last, if it could be.</summary>
    public (string name, StageData data)? loaded { get; private set; }

    /// <param name="compulsion">The chapter is the one in the name, not the builder's.</param>
    public bool EditStageLoad(string stageName, bool compulsion)
    {
        ClearRoom();
        try
        {
            loaded = (stageName, Read(compulsion ? StageName.ChapterOf(stageName) : _stageBuilder.chapter, stageName));
            return true;
        }
        catch (Exception exception)
        {
            Log.Info($"{stageName} does not load: {exception.Message}");
            return false;
        }
    }

    public void LoadStageButton() => _stageBuilder.EditStageLoad();

    public void LoadBoss() => EditStageLoad(StageName.Boss(_stageBuilder.chapter), compulsion: true);

    public void LoadPrevScene()
    {
        if (--_stageBuilder.stage <= 0)
        {
            _stageBuilder.chapter = Math.Max(_stageBuilder.chapter - 1, 1);
            _stageBuilder.MaxStageChange();
            _stageBuilder.stage = _stageBuilder.currentMaxStage;
        }

        LoadStageButton();
        _stageBuilder.MaxStageChange();
    }

    public void LoadNextScene()
    {
        var chapters = StageBuildData.Load().chapterData;
        if (++_stageBuilder.stage > chapters[_stageBuilder.chapter - 1].levelCount)
        {
            if (_stageBuilder.chapter >= chapters.Count)
            {
                ClearRoom();
                return;
            }

            _stageBuilder.chapter++;
            _stageBuilder.stage = 1;
        }

        LoadStageButton();
        _stageBuilder.MaxStageChange();
    }

    public void StageSceneSave()
    {
        if (_stageBuilder.stageController.OrNull() is not { } room) return;
        _jsonSave.SaveJson(room, room.name, _stageBuilder.encryptKey);
        SetStageCount();
    }

    /// <summary>Rebuilds the index from the files on disk. If one cannot be read, the old index stays.</summary>
    public void SetStageCount()
    {
        PackagedFiles.Rescan();
        var index = StageBuildData.Build(
            TableManager.GetTable<ChapterInfoTable>().dataList.Count,
            (chapter1, name) => IsOnDisk(chapter1, name) ? Read(chapter1, name) : null);
        string file = PackagedFiles.Require($"{StageBuildData.FOLDER}/{StageBuildData.FILE_NAME}");
        JsonParser.CreateJsonFile(
            Path.GetDirectoryName(file)!, Path.GetFileNameWithoutExtension(file), JsonParser.ObjectToJson(index));
        _stageBuilder.MaxStageChange();
    }

    /// <summary>Tries every file with the builder's key, which stays: no file is rewritten for another.</summary>
    /// <returns>The rooms that did not load. A chapter need not have a weapon room.</returns>
    public List<string> RefreshStageAll()
    {
        List<string> failed = [];
        foreach (var (chapter0, chapter) in StageBuildData.Load().chapterData.Index())
        {
            int chapter1 = chapter0 + 1;
            string weaponRoom = $"Stage{chapter1} Weapon";
            var names = Enumerable.Range(1, chapter.levelCount).Select(room1 => StageData.NameOf(chapter1, room1))
                .Append(StageName.Boss(chapter1));
            if (IsOnDisk(chapter1, weaponRoom)) names = names.Append(weaponRoom);
            failed.AddRange(names.Where(name => !EditStageLoad(name, compulsion: true)));
        }

        return failed;
    }

    protected override void Wake()
    {
        _stageBuilder.ReplaceRoom(_stageController);
        _stageBuilder.MaxStageChange();
        foreach (var placeholder in Scenes.FindAll<MonsterSpawner>())
            placeholder.Initialization(_stageBuilder.chapter - 1);
        _stageController.enemyGenerator!.Initialization(_stageBuilder.chapter, _stageBuilder.subChapter);
    }

    private static bool IsOnDisk(int chapter1, string stageName) =>
        PackagedFiles.Find(StageData.PathOf(chapter1, stageName)) is not null;

    private StageData Read(int chapter1, string stageName) =>
        JsonParser.LoadJsonFileAES<StageData>(StageData.PathOf(chapter1, stageName), _stageBuilder.encryptKey);

    private void ClearRoom()
    {
        loaded = null;
        _stageBuilder.ReplaceRoom(null);
    }
}
