namespace Lobby;

/// <summary>Shows how to steer. It grows in when its object is activated.</summary>
public sealed class GestureGuide : Component
{
    private const float SECONDS = 0.5f;

    internal Animator animator = null!;

    public void Disable()
    {
        transform.KillTweens();
        transform.TweenScale(0, SECONDS).SetEase(Ease.InOutQuart).OnComplete(() => sceneObject.SetActive(false));
    }

    protected override void OnEnable()
    {
        transform.KillTweens();
        transform.localScale = Vector3.zero;
        transform.TweenScale(1, SECONDS).SetEase(Ease.InOutQuart);
    }
}
