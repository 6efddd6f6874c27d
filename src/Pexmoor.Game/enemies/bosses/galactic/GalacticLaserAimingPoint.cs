/*
 * Passes a target to the follower and animates the mark by itself from Start on, until its own
 * Destroy fades it out and only then removes the object.
 */
namespace InGame.Actors;

/// <summary>The mark that closes in on the player before the laser fires.</summary>
public sealed class GalacticLaserAimingPoint : Component
{
    private const float CLOSE_IN_SECONDS = 2, FADE_IN_SECONDS = 1, FADE_OUT_SECONDS = 0.5f;

    internal InGameLerpFollowTarget _ingameFollowTarget = null!;
    internal SpriteRenderer _spriteRenderer = null!;

    public void SetTarget(Transform target) => _ingameFollowTarget.targetTransform = target;

    public void Destroy() => _spriteRenderer.TweenAlpha(0, FADE_OUT_SECONDS).OnComplete(() => Destroy(sceneObject));

    protected override void Start()
    {
        // Starts at double size and ends at the scale the object already had.
        transform.TweenScale(transform.localScale, CLOSE_IN_SECONDS).From(transform.localScale * 2).SetEase(Ease.InOutSine);
        _spriteRenderer.TweenAlpha(_spriteRenderer.color.a, FADE_IN_SECONDS).From(0);
    }
}
