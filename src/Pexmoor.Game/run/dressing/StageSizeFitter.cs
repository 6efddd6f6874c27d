namespace InGame.Chapter;

/// <summary>Makes its sprite, or its object, as large as the room.</summary>
public sealed class StageSizeFitter : Component
{
    internal StageController _stage = null!;
    internal bool _isScaler = false;

    protected override void Start()
    {
        if (_isScaler) transform.localScale = _stage.mapSize.WithZ(1);
        else Require<SpriteRenderer>().size = _stage.mapSize;
    }
}
