namespace InGame.Chapter;

/// <summary>The root of a room: its size and kind, where the player enters, and the sequence that clears it.</summary>
public sealed class StageController : Component
{
    public enum StageType { None, Stage, Bonus, Boss, Infinity }

    /// <summary>An object that is kept at a corner of the room.</summary>
    public sealed record StageAnchor(StageAnchor.EAnchorPosition positionType, Transform transform)
    {
        public enum EAnchorPosition { LT, RT, LD, RD }
    }

    /// <summary>The player enters this far above the bottom edge, and a hair off the centre line.</summary>
    private static readonly Vector2 ENTRY = new(0.01f, 1f);

    internal Vector2 _mapSize = Vector2.one;
    internal float _wallHeight = 4;
    internal float _wallThick = 1;
    internal EnemyGenerator? _enemyGenerator = null;
    internal StageAnchor[] _anchors = [];
    internal List<LocalAnchorConstraint> _windowList = [];
    internal NextStageIcon? _nextStageIcon = null;

    private bool _isCleared;

    /// <summary>Raised at the end of every room's start.</summary>
    public static event Action? onStageStart;

    /// <summary>The last enemy has died.</summary>
    public event Action? onStageCleared;

    /// <summary>Every pickup has reached the player, and the way on is open.</summary>
    public event Action? onStageClearedDelayed;

    /// <summary>The next room is about to be built.</summary>
    public event Action? onPostStageReset;

    public StageType stageType { get; set; }

    /// <summary>Whole units, centred on the origin.</summary>
    public Vector2 mapSize => _mapSize;

    public float wallThick => _wallThick;
    public EnemyGenerator? enemyGenerator => _enemyGenerator;
    public bool isCleared => _isCleared;

    public void Initialization(Vector2 mapSize, float wallThick)
    {
        (_mapSize, _wallThick) = (new Vector2((int)mapSize.x, (int)mapSize.y), wallThick);
        InitializeStageElements();
    }

    /// <summary>For a room that is described in a scene, and is not in play yet.</summary>
    public void Resize(Vector2 size)
    {
        _mapSize = size;
        foreach (var anchor in _anchors) anchor.transform.localPosition = Corner(anchor.positionType) * size / 2;
    }

    /// <summary>Sizes a room that is only looked at. It never starts, and leaves the hero where it is.</summary>
    public void InitializeAsScenery(Vector2 mapSize)
    {
        (_mapSize, enabled) = (mapSize, false);
        PlaceAnchors();
    }

    public void InitializeStageElements()
    {
        PlaceAnchors();
        PlacePlayer();
    }

    /// <summary>Clears the room, once.</summary>
    public void StageClear()
    {
        if (_isCleared) return;
        _isCleared = true;
        StartTask(StageClearRoutine());
    }

    /// <summary>For the cheats: both steps of the clear at once, without waiting for the pickups.</summary>
    public void RaiseCleared()
    {
        onStageCleared?.Invoke();
        onStageClearedDelayed?.Invoke();
    }

    public void PostStageReset() => onPostStageReset?.Invoke();

    protected override void Wake() => InstanceContainer.stage = this;

    protected override void Start()
    {
        if (!InstanceContainer.isEnable) return;
        if (stageType == StageType.None)
        {
            stageType = StageName.IsBoss(name) ? StageType.Boss
                : StageName.IsWeapon(name) ? StageType.Bonus
                : StageType.Stage;
            if (ChapterSequencer.instance is { } sequencer) SignNextRoom(sequencer.GetNextSceneNameOrEmpty());
            if (sceneObject.scene?.name == "Lobby") return;
        }

        InstanceContainer.stage = this;
        if (!StageName.IsBoss(name)) _enemyGenerator?.onAllEnemyCleared += StageClear;
        PlacePlayer();
        foreach (var window in _windowList)
            window.sceneObject.SetActive(MathF.Abs(window.localPosition.y) < _mapSize.y - 1);
        ShowOnHud(InstanceContainer.indicatorController);
        onStageStart?.Invoke();
    }

    private void ShowOnHud(UIIndicatorController hud)
    {
        switch (stageType)
        {
            case StageType.Stage:
                // A room without waves, such as one with a supply box, has no wave to count.
                bool hasWaves = _enemyGenerator is { waveList.Count: > 0 };
                hud.InitializeMode(hasWaves ? UIIndicatorController.InfoMode.Wave : UIIndicatorController.InfoMode.None);
                if (ChapterSequencer.instance is { } sequencer) hud.SetStage(sequencer.currentStageAt0);
                else if (ExLabSystem.inst is { } lab) hud.SetStage(lab.clearedStage);
                break;
            case StageType.Bonus:
                hud.InitializeMode(UIIndicatorController.InfoMode.None);
                hud.SetMainTextKey("WEAPON_REWARD_STAGE_NAME");
                break;
            case StageType.Boss:
                hud.InitializeMode(UIIndicatorController.InfoMode.Boss);
                break;
            case StageType.Infinity:
                hud.SetMainText("Survive");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(stageType));
        }
    }

    private static Vector2 Corner(StageAnchor.EAnchorPosition position) => position switch
    {
        StageAnchor.EAnchorPosition.LT => new(-1, 1),
        StageAnchor.EAnchorPosition.RT => new(1, 1),
        StageAnchor.EAnchorPosition.LD => new(-1, -1),
        StageAnchor.EAnchorPosition.RD => new(1, -1),
        _ => throw new ArgumentOutOfRangeException(nameof(position)),
    };

    private void SignNextRoom(string next)
    {
        if (StageName.IsBoss(next)) _nextStageIcon?.SetBossRoom();
        else if (StageName.IsWeapon(next)) _nextStageIcon?.SetRewardRoom();
        else _nextStageIcon?.SetNormalRoom();
    }

    private void PlaceAnchors()
    {
        Resize(_mapSize);
    }

    private void PlacePlayer() => InstanceContainer.player?.transform.position = ENTRY + Vector2.down * _mapSize.y / 2;

    private IEnumerator StageClearRoutine()
    {
        ChapterSystem.OnStageClear();
        onStageCleared?.Invoke();
        yield return null;

        // Crates and bosses go on dropping after the clear, so whatever turns up is called in too.
        while (GameController.droppedItemsCount > 0)
        {
            foreach (var item in InGameObjectsCache.magneticItemList) item.StartMoveToPlayer();
            yield return null;
        }
        onStageClearedDelayed?.Invoke();
    }
}
