/*
 * Jumps to the target's size after a few frames, then starts a tween when LateUpdate sees a size
 * other than _prevSize.
 */
namespace Common;

/// <summary>Eases its rectangle to the size of another whenever that changes.</summary>
public sealed class AnimatedRectSizer : Component
{
    private const int SETTLING_FRAMES = 4;

    internal UIRect targetRectTransform = null!;
    internal Ease easeType = Ease.OutQuad;
    internal float easeDuration = 0.5f;
    internal float easeDelay;

    private Vector2 _prevSize;

    protected override IEnumerator StartRoutine()
    {
        for (int i = 0; i < SETTLING_FRAMES; i++)
        {
            yield return null;
        }
        // LateUpdate may have started a tween during the wait, which would overwrite the size set
        // here.
        this.uiRect.KillTweens();
        this.uiRect.sizeDelta = _prevSize = targetRectTransform.size;
    }

    protected override void LateUpdate()
    {
        if (targetRectTransform.size != _prevSize)
        {
            // Storing the goal keeps one change from restarting the tween every frame.
            _prevSize = targetRectTransform.size;
            this.uiRect.KillTweens();
            this.uiRect.TweenSize(_prevSize, easeDuration).SetEase(easeType).SetDelay(easeDelay).RealTime();
        }
    }
}
