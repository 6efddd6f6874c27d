/*
 * A start routine scales and fades the sprite and destroys the object after half a second, while
 * the physics step moves it independently.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>A puff of dust that pops up, drifts, slows and fades.</summary>
public sealed class DustEffect : Component
{
    private const float SIZE = 0.15f;
    private const float SPEED_SPREAD = 0.2f;
    private const float SPEED_DECAY = 0.95f;
    private const float RISE_PER_STEP = 0.01f;

    public Vector3 dire;

    /// <summary>Units per physics step.</summary>
    public float speed = 0.05f;

    protected override IEnumerator StartRoutine()
    {
        // A factor from 0.8 to 1.2, so the default 0.05 becomes 0.04 to 0.06.
        speed *= Random.Range(1 - SPEED_SPREAD, 1 + SPEED_SPREAD);
        transform.localScale = Vector3.zero;
        transform.TweenScale(new Vector3(SIZE, SIZE, 1), 0.1f).SetEase(Ease.InOutQuad);
        yield return Wait.Seconds(0.2f);
        // The shrink outlasts the wait below: it runs from 0.2 to 0.5 seconds, and the fade joins
        // it at 0.4, so both end together.
        transform.TweenScale(new Vector3(0, 0, 1), 0.3f).SetEase(Ease.InOutQuad);
        yield return Wait.Seconds(0.2f);
        Require<SpriteRenderer>().TweenColor(Color.white.WithAlpha(0), 0.1f).SetEase(Ease.InOutQuad);
        yield return Wait.Seconds(0.1f);
        Destroy(sceneObject);
    }

    protected override void PhysicsStep()
    {
        transform.position += dire * speed + Vector3.back * RISE_PER_STEP;
        // The drift is a shrinking series: from 0.05 it stays under 0.05 / (1 - 0.95) = 1 times
        // dire. The rise does not slow.
        speed *= SPEED_DECAY;
    }
}
