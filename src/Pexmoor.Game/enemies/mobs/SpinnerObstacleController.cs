/*
 * Grows or shrinks a set of child blades, nearest first, with one coroutine for both directions.
 * The flag isDisappearing decides which way Fade and Scale work, so it must be set before Fade
 * starts. Wake sorts and hides the blades, and the shrinking run ends by destroying the whole
 * object.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>A spinner's blades, which grow and shrink ring by ring from the centre outwards.</summary>
public sealed class SpinnerObstacleController : Component
{
    private const float DRAWN_IN_SCALE = 0.8f;

    /// <summary>Blades whose squared distances differ by no more than this are one ring.</summary>
    private const float SAME_RING = 0.005f;

    internal float _fadeDuration = 0.5f;

    /// <summary>Seconds between two rings.</summary>
    internal float _fadePeriod = 0.3f;

    internal Ease _easeType = Ease.OutQuad;

    private List<Transform> _childTransformOrdered = [];

    public bool isDisappearing { get; private set; }

    public void Appear() => StartTask(Fade());

    /// <summary>Shrinks the blades away, and then destroys the ring.</summary>
    public void Disappear()
    {
        isDisappearing = true;
        // Ends a growth still under way, which would otherwise go on beside the new run and share
        // its flag.
        StopAllTasks();
        StartTask(Fade());
    }

    protected override void Wake()
    {
        _childTransformOrdered = [.. transform.children.OrderBy(blade => blade.localPosition.sqrMagnitude)];
        foreach (var blade in _childTransformOrdered) blade.sceneObject.SetActive(false);
    }

    private IEnumerator Fade()
    {
        transform.CompleteTweens();
        Scale(transform, DRAWN_IN_SCALE, (_fadeDuration + _fadePeriod) * _childTransformOrdered.Count);

        // Starting from the first blade's distance means that the innermost ring begins without a
        // wait.
        float ring = _childTransformOrdered.FirstOrDefault()?.localPosition.sqrMagnitude ?? 0;
        foreach (var blade in _childTransformOrdered)
        {
            // Squared distances of 1, 1.002 and 4 make two rings: the second blade joins the
            // first, the third waits 0.3 seconds.
            if (MathF.Abs(blade.localPosition.sqrMagnitude - ring) > SAME_RING)
            {
                ring = blade.localPosition.sqrMagnitude;
                yield return Wait.Seconds(_fadePeriod);
            }
            if (!isDisappearing) blade.sceneObject.SetActive(true);
            blade.KillTweens();
            Scale(blade, 0, _fadeDuration).SetEase(_easeType);
        }
        if (!isDisappearing) yield break;
        // The last ring has only just begun to shrink, so its fade must finish before the object
        // goes.
        yield return Wait.Seconds(_fadeDuration);
        Destroy(sceneObject);
    }

    /// <summary>
    /// Growing runs from the small scale up to the node's present one; shrinking starts from the
    /// present one.
    /// </summary>
    private Tween<Vector3> Scale(Transform node, float small, float seconds) =>
        isDisappearing ? node.TweenScale(small, seconds) : node.TweenScale(node.localScale, seconds).From(small);
}
