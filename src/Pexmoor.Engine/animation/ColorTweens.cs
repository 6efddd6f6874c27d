namespace Pexmoor.Engine;

/// <summary>Tweens of the colour and alpha of sprites, lines, texts, images and groups.</summary>
public static class ColorTweens
{
    public static Tween<Color> TweenColor(this IColored shown, Color to, float seconds) =>
        Tween.Value(() => shown.color, color => shown.color = color, to, seconds, shown);

    public static Tween<float> TweenAlpha(this IFading shown, float to, float seconds) =>
        Tween.Value(() => shown.alpha, alpha => shown.alpha = alpha, to, seconds, shown);

    public static Tween<Color> TweenTint(this SpriteRenderer shown, Color to, float seconds) =>
        Tween.Value(() => shown.tint, tint => shown.tint = tint, to, seconds, shown);
}
