namespace InGame.Chapter;

/// <summary>Opens one black hole after another in the middle of its room, once the chapter's gimmick is on.</summary>
public sealed class BlackHoleSpawner : Component
{
    /// <summary>How far from the middle a hole may open, as a share of the room's size.</summary>
    private const float SPREAD = 0.25f;

    internal BlackHoleSpawnWarn _spawnWarnTemplate = null!;
    internal float delaySec = 1.5f;

    protected override void Start()
    {
        if (!ChapterSystem.IsGimmickActiveOutsideBossRoom() || InstanceContainer.stage is not { } room)
        {
            Destroy(sceneObject);
            return;
        }
        room.onStageCleared += () => Destroy(sceneObject);
        StartTask(SpawnRoutine(room.mapSize * SPREAD));
    }

    private IEnumerator SpawnRoutine(Vector2 reach)
    {
        while (true)
        {
            yield return Wait.Seconds(delaySec);
            var warning = Instantiate(_spawnWarnTemplate, transform.parent);
            warning.transform.position = new Vector2(Random.Range(-reach.x, reach.x), Random.Range(-reach.y, reach.y));
            yield return Wait.Seconds(warning.spawnerDelaySec + warning.BlackHoleTemplate.lifeTimeSec);
        }
    }
}
