/*
 * Waits out its delay, opens a black hole on its own spot and destroys itself, or vanishes when
 * the room is cleared.
 */
namespace InGame.Chapter;

/// <summary>Marks the place where a black hole is about to open.</summary>
public sealed class BlackHoleSpawnWarn : Component
{
    internal float _spawnDelayTime = 1;
    internal BlackHoleObstacle _blackHoleTemplate = null!;

    [NotCloned] private StageController? _room;

    public float spawnerDelaySec => _spawnDelayTime;
    public BlackHoleObstacle BlackHoleTemplate { get => _blackHoleTemplate; set => _blackHoleTemplate = value; }

    protected override void OnEnable()
    {
        // Kept so that OnDisable unsubscribes from the same room.
        _room = InstanceContainer.stage;
        _room?.onStageCleared += Vanish;
        CallAfter(_spawnDelayTime, Open);
    }

    protected override void OnDisable() => _room?.onStageCleared -= Vanish;

    private void Open()
    {
        // The hole becomes a sibling, so it outlives the marker destroyed next.
        Instantiate(_blackHoleTemplate, transform.parent).transform.position = transform.position;
        Vanish();
    }

    private void Vanish() => Destroy(sceneObject);
}
