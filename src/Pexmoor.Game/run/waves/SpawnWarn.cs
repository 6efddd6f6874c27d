namespace InGame.Chapter;

/// <summary>Marks the place where a hidden enemy is about to show up.</summary>
public sealed class SpawnWarn : Component
{
    internal float _spawnDelayTime = 1;

    private Actor? _deactivedActor;

    public event Action<Actor>? onDelayEnd;

    public void LinkTo(Actor actor)
    {
        _deactivedActor = actor;
        actor.sceneObject.SetActive(false);
    }

    /// <summary>Takes the warning and its enemy out of their wave, and so starts the delay.</summary>
    public void Show()
    {
        _deactivedActor?.transform.SetParent(null);
        transform.SetParent(null);
        sceneObject.SetActive(true);
    }

    protected override IEnumerator StartRoutine()
    {
        yield return Wait.Seconds(_spawnDelayTime);
        Destroy(sceneObject);
        if (_deactivedActor.OrNull() is not { } enemy) yield break;

        enemy.transform.SetParent(null);
        enemy.transform.localScale = Vector3.one;
        enemy.sceneObject.SetActive(true);
        enemy.InitializedFromSpawnWarn();
        if (StageName.IsBoss(enemy.name) && !ExLabSystem.inst.Exists()) ChapterSystem.TryShowCurrentBossDisplay();
        onDelayEnd?.Invoke(enemy);
    }
}
