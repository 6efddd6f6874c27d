namespace Lobby;

/// <summary>A token that springs up, flies to a place on the screen and shrinks away there.</summary>
public sealed class UIGetMoveEffect : Component
{
    private const float GROW_SECONDS = 0.8f;
    private const float SHRINK_SECONDS = 1;

    internal float duration = 1;
    internal Ease ease = Ease.InQuad;

    public event Action? onComplete;

    public Vector2 destPosition { get; set; }

    protected override void Start()
    {
        transform.TweenScale(1, GROW_SECONDS).From(0).SetEase(Ease.OutElastic);
        transform.TweenPosition(destPosition, duration).SetEase(ease).OnComplete(Land);
    }

    private void Land()
    {
        onComplete?.Invoke();
        transform.TweenScale(0, SHRINK_SECONDS).SetEase(Ease.InBack).OnComplete(() => Destroy(sceneObject));
    }
}
