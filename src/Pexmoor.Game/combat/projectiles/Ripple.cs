namespace InGame.Actors;

/// <summary>The ring that swells and fades around a bullet that has come to rest.</summary>
internal static class Ripple
{
    private const float ALPHA = 0.6f;
    private const float SCALE = 1.6f;
    private const float SECONDS = 0.4f;

    public static void Hide(SpriteRenderer ring)
    {
        ring.KillTweens();
        ring.transform.KillTweens();
        ring.alpha = 0;
    }

    public static void Play(SpriteRenderer ring)
    {
        Hide(ring);
        ring.alpha = ALPHA;
        ring.transform.localScale = Vector3.one;
        ring.TweenAlpha(0, SECONDS);
        ring.transform.TweenScale(SCALE, SECONDS);
    }
}
