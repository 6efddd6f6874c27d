/*
 * Wraps Tween.Value for common properties: each method passes a getter, a setter, the target, the
 * seconds and the object that is tweened. The rectangle setters go through UIRect's properties, so
 * a changed value places the rectangle again at once.
 */
namespace Pexmoor.Engine;

/// <summary>Tweens of rectangles, fills and sliders.</summary>
public static class UITweens
{
    extension(UIRect rect)
    {
        public Tween<Vector2> TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tween.Value(() => rect.anchoredPosition, value => rect.anchoredPosition = value, to, seconds, rect);

        // The setter reads the position afresh and replaces x alone, so a tween of y can run
        // beside it: at (3, 7), an x of 5 writes (5, 7).
        public Tween<float> TweenAnchoredPositionX(float to, float seconds) => Tween.Value(
            () => rect.anchoredPosition.x, x => rect.anchoredPosition = rect.anchoredPosition.WithX(x),
            to, seconds, rect);

        public Tween<float> TweenAnchoredPositionY(float to, float seconds) => Tween.Value(
            () => rect.anchoredPosition.y, y => rect.anchoredPosition = rect.anchoredPosition.WithY(y),
            to, seconds, rect);

        /// <summary>Tweens <see cref="UIRect.sizeDelta"/>.</summary>
        public Tween<Vector2> TweenSize(Vector2 to, float seconds) =>
            Tween.Value(() => rect.sizeDelta, value => rect.sizeDelta = value, to, seconds, rect);
    }

    public static Tween<float> TweenFill(this Image image, float to, float seconds) =>
        Tween.Value(() => image.fillAmount, value => image.fillAmount = value, to, seconds, image);

    public static Tween<float> TweenValue(this Slider slider, float to, float seconds) =>
        Tween.Value(() => slider.value, value => slider.value = value, to, seconds, slider);
}
