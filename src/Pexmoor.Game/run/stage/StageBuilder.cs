using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace InGame.Chapter;

/// <summary>Turns a stage file into a live room, and holds that room until it builds the next.</summary>
public sealed partial class StageBuilder : Component
{
    public const string ENEMY = "Enemy";
    public const string OBJECT = "Object";

    private const string LAB_LOOK = "Basement";

    internal EnemyWave waveTemplate = null!;
    internal SpawnWarn _bossSpawnWarnTemplate = null!;
    internal string _encryptKey = BuildSettings.stageKey;

    // Stage files being read on other threads, each kept for the next room that is built from it.
    private static readonly ConcurrentDictionary<(string path, string key), Task<StageData>> _readsAhead = [];

    public static StageBuilder? inst { get => field.OrNull(); private set; }

    /// <summary>Whose stage files and placeholder lists are used.</summary>
    public int chapter { get; set; } = 1;

    public StageController? stageController { get; private set; }
    public int subChapter => ChapterSystem.isPlayingNow ? ChapterSystem.currentSubChapter1 : 1;
    public string encryptKey => _encryptKey;

    /// <param name="path"><see cref="ENEMY"/> or <see cref="OBJECT"/>.</param>
    public static T? LoadTemplate<T>(string name, string path) where T : class =>
        Resources.Load<T>($"StageBuilder/{path}/{name}");

    /// <summary>
    /// Begins to read a room's stage file on another thread, so that building the room does not wait for it. What
    /// the file holds, or what is wrong with it, comes out as it would have when the room is built.
    /// </summary>
    public void ReadAhead(string stageName)
    {
        var (path, key) = (StageData.PathOf(chapter, stageName), _encryptKey);
        _readsAhead.GetOrAdd((path, key), _ => Task.Run(() => JsonParser.LoadJsonFileAES<StageData>(path, key)));
    }

    /// <summary>
    /// Makes the templates that a chapter's numbered rooms name, one in a frame, while the lift's doors close on the
    /// lobby: the first room then only copies them. Their names are read from the stage files on another thread. It
    /// stops once the run has begun; whatever is left is made by the rooms as they are built.
    /// </summary>
    public static IEnumerator MakeTemplatesAhead(int chapter1)
    {
        var names = Task.Run(() => TemplatesNamedIn(chapter1));
        while (!names.IsCompleted)
        {
            if (ChapterSystem.isPlayingNow) yield break;
            yield return null;
        }
        // A file that cannot be read is reported by its room.
        if (!names.IsCompletedSuccessfully) yield break;
        foreach (var (name, path) in names.Result)
        {
            if (ChapterSystem.isPlayingNow) yield break;
            LoadTemplate<SceneObject>(name, path);
            yield return null;
        }
    }

    private static List<(string name, string path)> TemplatesNamedIn(int chapter1)
    {
        int rooms = StageBuildData.Load().chapterData.ElementAtOrDefault(chapter1 - 1)?.levelCount ?? 0;
        var files = Enumerable.Range(1, rooms).Select(room =>
            JsonParser.LoadJsonFileAES<StageData>(StageData.PathOf(chapter1, StageData.NameOf(chapter1, room)),
                BuildSettings.stageKey)).ToList();
        var enemies = files.SelectMany(file => file.wave).SelectMany(wave => wave.monsterList)
            .Select(entry => (entry.name, ENEMY));
        var objects = files.SelectMany(file => file.objcetList).Select(entry => (entry.name, OBJECT));
        return [.. enemies.Concat(objects).Distinct()];
    }

    /// <returns>False if the stage file cannot be read, which is logged.</returns>
    public bool StageLoad(string stageName)
    {
        if (Read(chapter, stageName) is not { } data) return false;
        BuildStage(data, stageName);
        return true;
    }

    public void BuildStage(StageData data, string stageName)
    {
        var room = BuildShell(data, stageName, data.chapterNumber.ToString());
        BuildWaves(data, EnemyFor);
        foreach (var entry in data.objcetList) Place(entry.name, entry.position);
        room.enemyGenerator!.Initialization(chapter, subChapter);
    }

    /// <inheritdoc cref="StageLoad"/>
    public bool ExLabStageLoad(string stageName)
    {
        if (Read(StageName.ChapterOf(stageName), stageName) is not { } data) return false;
        BuildExLabStage(data, stageName);
        return true;
    }

    /// <summary>The lab's room: the file's size and blocks in the lab's own look, and no enemies.</summary>
    public void BuildExLabStage(StageData data, string stageName)
    {
        BuildShell(data, stageName, LAB_LOOK);
        foreach (var entry in data.objcetList.Where(entry => entry.name.Contains("Block")))
            Place(Regex.Replace(entry.name, "[0-9]+", LAB_LOOK), entry.position);
    }

    /// <summary>Fills the lab's room with enemies of a group, standing where the file's own would.</summary>
    public void BuildExLabWave(
        string stageName, EnemyGroup enemyGroup, int chapter, int subChapter, float hpMultiplier, float atkMultiplier)
    {
        if (Read(StageName.ChapterOf(stageName), stageName) is not { } data) return;
        var enemies = BuildWaves(data, name =>
            enemyGroup.GetCalculatedRandom() is { } drawn && LoadTemplate<SceneObject>(name, ENEMY) is not null
                ? drawn.sceneObject
                : null);
        foreach (var stats in enemies.Select(enemy => enemy.Require<StatSystem>()))
        {
            stats.hpMultiplier *= hpMultiplier;
            stats.atkMultiplier *= atkMultiplier;
        }
        stageController!.enemyGenerator!.Initialization(chapter, subChapter);
    }

    protected override void Wake() => inst = this;

    private StageData? Read(int chapter1, string stageName)
    {
        try
        {
            var (path, key) = (StageData.PathOf(chapter1, stageName), _encryptKey);
            return _readsAhead.TryRemove((path, key), out var reading)
                ? reading.GetAwaiter().GetResult()
                : JsonParser.LoadJsonFileAES<StageData>(path, key);
        }
        catch (Exception exception) when (exception
            is SetupException or IOException or FormatException or CryptographicException or JsonException)
        {
            Log.Error($"[StageBuilder] 스테이지 파일을 읽을 수 없습니다: {stageName} ({exception.Message})");
            return null;
        }
    }

    private StageController BuildShell(StageData data, string stageName, string look)
    {
        // Switched off at once, or the new room's fences would join up with its own before the frame is out.
        stageController.OrNull()?.sceneObject.SetActive(false);
        Destroy(stageController?.sceneObject);
        var room = Instantiate(Resources.Require<StageController>($"StageBuilder/StagePrefab/Stage {look}"), transform);
        room.Initialization(data.mapSize, data.wallThick);
        room.sceneObject.name = stageName;
        if (StageName.IsBoss(stageName)) room.enemyGenerator!.warnTemplate = _bossSpawnWarnTemplate;
        return stageController = room;
    }

    private List<SceneObject> BuildWaves(StageData data, Func<string, SceneObject?> templateFor)
    {
        List<SceneObject> enemies = [];
        foreach (var (index, waveData) in data.wave.Index())
        {
            var wave = Instantiate(waveTemplate, stageController!.enemyGenerator!.transform);
            wave.sceneObject.name = $"Wave {index}";
            foreach (var entry in waveData.monsterList)
            {
                if (templateFor(entry.name) is { } template)
                    enemies.Add(Instantiate(template, entry.position, parent: wave.transform));
            }
        }
        return enemies;
    }

    private SceneObject? EnemyFor(string name)
    {
        var template = LoadTemplate<SceneObject>(name, ENEMY);
        if (template?.GetComponent<MonsterSpawner>() is not { } placeholder) return template;
        if (placeholder.isPreShowEnemy && !ChapterSystem.IsLastSubChapter()) return null;
        return placeholder.Draw(chapter - 1).sceneObject;
    }

    private void Place(string name, Vector2 position)
    {
        if (LoadTemplate<SceneObject>(name, OBJECT) is { } template)
            Instantiate(template, position, Quaternion.identity, stageController!.transform);
        else
            Log.Error($"[StageBuilder] 오브젝트를 찾을 수 없습니다: {name}");
    }
}
