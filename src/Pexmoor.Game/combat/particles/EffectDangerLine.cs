/*
 * Plays its whole life of 1.5 seconds from one start routine.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>A red warning that fades in, fades out and removes itself.</summary>
public sealed class EffectDangerLine : Component
{
    private const float FADE_IN_SECONDS = 1;
    private const float FADE_OUT_SECONDS = 0.5f;

    protected override IEnumerator StartRoutine()
    {
        var line = Require<SpriteRenderer>();
        // Made transparent first, so that the fade-in starts from nothing.
        line.color = Color.red.WithAlpha(0);
        line.TweenAlpha(1, FADE_IN_SECONDS).SetEase(Ease.InOutQuad);
        yield return Wait.Seconds(FADE_IN_SECONDS);
        // The routine ends here, so removal depends on this tween completing; stopping it early
        // would leave the object in the scene.
        line.TweenAlpha(0, FADE_OUT_SECONDS).SetEase(Ease.InOutCirc).OnComplete(() => Destroy(sceneObject));
    }
}
