/*
 * Stretches the interval that the base magazine counts down, by a factor that a tween lowers to 1.
 * The first request after a reset starts the tween. A new owner, a move or a reload kills it and
 * restores the cold factor.
 */
namespace InGame.Actors;

/// <summary>
/// A magazine that starts slow and speeds up while its owner stands and fires. Moving or reloading cools it.
/// </summary>
public sealed class PrewarmMagazine : Magazine
{
    internal float preWarmTime = 2f;

    /// <summary>How many times longer the interval is when cold.</summary>
    internal float _notWarmedElapseTimeScale = 5f;

    private float _internalShotIntervalScale = 1f;
    private Tween? _warmingTween;
    private MoveController? _ownerMove;

    /// <summary>
    /// If both abilities are active, the one without warm-up wins.
    /// </summary>
    public float preWarmTimeAbilityAffected =>
        WeaponAbilityApplier.Has(WeaponAbility.NO_WARM_UP) ? 0f
        : WeaponAbilityApplier.Has(WeaponAbility.QUICK_WARM_UP) ? preWarmTime / 2f
        : preWarmTime;

    protected override float intervalScale => _internalShotIntervalScale;
    /// <summary>
    /// The interval after the last shot runs out before the reload begins.
    /// </summary>
    protected override bool reloadsAtOnce => false;

    protected override void OnRegisteredOwner(Actor owner)
    {
        ResetWarming();
        _ownerMove = owner.move;
        _ownerMove?.onMoveStateChange += OnMoveStateChange;
    }

    protected override void OnDestroy() => _ownerMove?.onMoveStateChange -= OnMoveStateChange;

    protected override void OnReloadBegin() => ResetWarming();

    protected override IEnumerator RequestInternal(Action onSuccess)
    {
        // A finished tween stays in the field, so a warm magazine is not warmed again until a
        // reset clears it.
        if (_warmingTween is null) DoWarming();
        return base.RequestInternal(onSuccess);
    }

    private void OnMoveStateChange(bool isMoving)
    {
        if (isMoving) ResetWarming();
    }

    private void DoWarming()
    {
        float seconds = preWarmTimeAbilityAffected;
        _warmingTween = Tween
            .Value(_notWarmedElapseTimeScale, 1f, seconds, scale => _internalShotIntervalScale = scale, this)
            .SetEase(Ease.InQuad);
        // Completing the tween at once lets the very next countdown use the factor 1.
        if (Maths.Approximately(seconds, 0f)) _warmingTween.Complete();
    }

    private void ResetWarming()
    {
        _warmingTween?.Kill();
        _warmingTween = null;
        _internalShotIntervalScale = _notWarmedElapseTimeScale;
    }
}
