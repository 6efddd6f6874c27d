/*
 * Shrinks the target on press and springs it back on release, ignoring a press while the object's
 * button is not usable.
 */
namespace Common;

/// <summary>Lets a button give a little under the finger.</summary>
public sealed class ButtonTweener : Component, IPointerDownHandler, IPointerUpHandler
{
    internal float pressedScale = 0.93f;
    internal float pressEaseDuration = 0.4f;
    internal Ease pressEaseType = Ease.OutElastic;
    internal Transform? customTweenTarget;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (GetComponent<Button>() is null or { isUsable: true })
        {
            ScaleTo(pressedScale);
        }
    }

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(1);

    private void ScaleTo(float scale)
    {
        var target = customTweenTarget ?? transform;
        // Finishes a running tween first, so that a quick release does not leave two tweens
        // pulling at the scale.
        target.CompleteTweens();
        target.TweenScale(scale, pressEaseDuration).SetEase(pressEaseType).RealTime();
    }
}
