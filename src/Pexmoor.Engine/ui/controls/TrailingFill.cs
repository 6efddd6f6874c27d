namespace Pexmoor.Engine;

/// <summary>Lets the bar on its object catch up with the bar in front of it, so that a loss can be seen.</summary>
public sealed class TrailingFill : Component
{
    public Image leader = null!;
    public Image trail = null!;

    /// <summary>Seconds for which a loss stands before it starts to close.</summary>
    public float delay = 0.3f;

    /// <summary>Whole bars a second.</summary>
    public float speed = 0.8f;

    private float _waited;

    protected override void OnEnable() => trail.fillAmount = 0;

    protected override void LateUpdate()
    {
        if (trail.fillAmount <= leader.fillAmount)
        {
            (trail.fillAmount, _waited) = (leader.fillAmount, 0);
            return;
        }
        _waited += Clock.unscaledDeltaTime;
        if (_waited > delay)
        {
            trail.fillAmount = MathF.Max(leader.fillAmount, trail.fillAmount - speed * Clock.unscaledDeltaTime);
        }
    }
}
