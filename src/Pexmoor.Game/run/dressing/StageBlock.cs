namespace InGame.Chapter;

/// <summary>A block, which sinks into the floor when the room is cleared.</summary>
public sealed class StageBlock : StageObject
{
    public const string DISAPPEAR = "Disappear";

    /// <summary>The blocks go in a sweep from beyond the room's top left corner.</summary>
    private const float WAIT_PER_UNIT = 0.035f;

    private const int SUNK_ORDER = -50;

    internal Animator _animator = null!;
    internal SpriteRenderer _ceilSprite = null!;

    private bool _isGround;

    public void Disappear()
    {
        if (_isGround) return;
        _isGround = true;
        var size = InstanceContainer.stage?.mapSize ?? Vector2.zero;
        float distance = Vector2.Distance(transform.position.xy, new Vector2(-size.x / 2, size.y));
        CallAfter(distance * WAIT_PER_UNIT, () => _animator.SetTrigger(DISAPPEAR));
    }

    public void SetCeilSpriteSortOrderToGround() =>
        (_ceilSprite.sortingLayer, _ceilSprite.sortingOrder) = (DrawLayer.Ground, SUNK_ORDER);

    protected override void Wake() => InGameObjectsCache.stageBlockList.Add(this);
    protected override void Start() => InstanceContainer.stage?.onStageCleared += Disappear;
    protected override void OnDestroy() => InGameObjectsCache.stageBlockList.Remove(this);
}
