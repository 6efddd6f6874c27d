namespace InGame.Chapter;

/// <summary>Releases a room's waves, each when the last is dead or its time is up, and reports when all are dead.</summary>
public sealed class EnemyGenerator : Component
{
    /// <summary>As a chapter: enemies keep their templates' stat keys. As a wave time: the chapter's own.</summary>
    public const int UNSET = -1;

    private const float DEFAULT_WAVE_TIME = 10;

    internal SpawnWarn _warnTemplate = null!;

    /// <summary>A wave was released; its index is given.</summary>
    public Action<int>? onActiveWave;

    private readonly List<EnemyWave> _waveList = [];

    public event Action? onWaveEnd;
    public event Action? onAllEnemyCleared;

    /// <summary>An enemy has left its spawn warning.</summary>
    public event Action<Actor>? onEnemyInitialized;

    public SpawnWarn warnTemplate { set => _warnTemplate = value; }
    public IReadOnlyList<EnemyWave> waveList => _waveList;
    public int currentWave { get; private set; } = -1;
    public int totalEnemiesCount { get; private set; }

    /// <summary>The released enemies that are not dead yet, of whichever wave.</summary>
    public int extraEnemiesCount { get; set; }

    /// <summary>A wave ends early once every released enemy is dead.</summary>
    public bool monsterClearWaveSkip { get; set; } = true;

    public void Initialization(int chapter, int subChapter, float overlapTime = UNSET)
    {
        float waveTime = overlapTime != UNSET ? overlapTime
            : chapter != UNSET ? TableManager.GetTable<ChapterInfoTable>()[chapter].waveTime
            : DEFAULT_WAVE_TIME;
        var waves = GetComponentsInChildren<EnemyWave>(includeInactive: true);
        foreach (var wave in waves.OrderBy(wave => wave.name, StringComparer.Ordinal))
            AddWave(wave, chapter, subChapter, waveTime);

        onActiveWave += index => InstanceContainer.indicatorController?.SetWave(
            index + 1, _waveList[index].waveOverTime, _waveList.Count, UIIndicatorController.WAVE_TEXT_FORMAT);
        StartTask(WaveRoutine());
    }

    public void AddWave(EnemyWave wave, int chapter, int subChapter, float waveTime)
    {
        wave.sceneObject.SetActive(false);
        wave.warnTemplate = _warnTemplate;
        wave.Initialize(chapter, subChapter, waveTime);
        _waveList.Add(wave);
        totalEnemiesCount += wave.enemiesCount;
    }

    public bool ActiveNextWave()
    {
        if (currentWave + 1 >= _waveList.Count) return false;
        WaveStart(++currentWave);
        return true;
    }

    public void WaveStart(int waveIndex)
    {
        _waveList[currentWave].ActiveWave();
        onActiveWave?.Invoke(waveIndex);
    }

    public void OnEnemyInitialized(Actor actor) => onEnemyInitialized?.Invoke(actor);

    private IEnumerator WaveRoutine()
    {
        yield return null;
        while (ActiveNextWave())
        {
            float length = _waveList[currentWave].waveOverTime;
            float overAt = length == 0 ? float.PositiveInfinity : Time.time + length;
            do yield return null;
            while (Time.time < overAt && !(extraEnemiesCount <= 0 && monsterClearWaveSkip));
            onWaveEnd?.Invoke();
        }
        while (extraEnemiesCount > 0) yield return null;
        onAllEnemyCleared?.Invoke();
    }
}
