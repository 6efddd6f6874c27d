/*
 * Lets three frames pass, fires the animator's logo trigger, and hands over to GameManager for the
 * title when LogoEnd is called. The component can be reached through introLogoController only
 * while it is enabled, so readers must expect null.
 */
namespace Common;

/// <summary>Plays the maker's splash, and goes on to the title when it ends.</summary>
public sealed class LogoController : Component
{
    private const int SETTLE_FRAMES = 3;

    internal Animator _animator = null!;

    public static LogoController? introLogoController { get; private set; }

    public bool logoAnimationWorking { get; private set; } = true;

    protected override void OnEnable() => introLogoController = this;

    protected override void OnDisable() => introLogoController = null;

    protected override IEnumerator StartRoutine()
    {
        for (var frame = 0; frame < SETTLE_FRAMES; frame++)
            yield return null;
        _animator.SetTrigger("logo");
    }

    public void LogoEnd()
    {
        logoAnimationWorking = false;
        GameManager.inst.GotoTitleScene();
    }
}
