namespace Common;

/// <summary>Passes changes of <see cref="blurForce"/> on to a blurred panel.</summary>
public sealed class BlurPanelController : Component
{
    internal BlurPanel panel = null!;
    internal float blurForce = 3;

    private float _applied;

    protected override void Wake() => _applied = blurForce;

    protected override void Update()
    {
        if (blurForce != _applied)
        {
            panel.radius = _applied = blurForce;
        }
    }
}
