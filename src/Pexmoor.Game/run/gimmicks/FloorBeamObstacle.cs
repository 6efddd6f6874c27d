namespace InGame.Chapter;

/// <summary>A beam that sweeps down the floor again and again until the room is cleared.</summary>
public sealed class FloorBeamObstacle : Component
{
    private const float VANISH_SECONDS = 0.3f;

    internal Body _rb = null!;
    internal BoxCollider _bbox = null!;
    internal float _moveSpeed;

    /// <summary>Above 1 the first sweep starts farther up, and so later: 2 is half a round behind.</summary>
    internal float _offsetMultiplier = 1;

    private Vector2 _stageSize;
    private float _bboxHeight;

    /// <summary>How far from the room's middle the beam is just outside it.</summary>
    private float reach => _stageSize.y / 2 + _bboxHeight;

    protected override void Wake()
    {
        if (!ChapterSystem.IsChapterGimmickActive() || ChapterSystem.IsBossStage()) Destroy(sceneObject);
    }

    protected override void Start()
    {
        if (InstanceContainer.stage is not { } room) return;
        _stageSize = room.mapSize;
        _bboxHeight = _bbox.size.y;
        MoveTo(reach * _offsetMultiplier);
        room.onStageCleared += Vanish;
    }

    protected override void Update()
    {
        float y = _rb.position.y - _moveSpeed * Time.deltaTime;
        MoveTo(y < -reach ? reach : y);
    }

    private void MoveTo(float y) => _rb.position = new Vector2(_rb.position.x, y);

    private void Vanish() => transform.TweenScaleY(0, VANISH_SECONDS).OnComplete(() => Destroy(sceneObject));
}
