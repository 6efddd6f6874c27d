/*
 * Takes one beam through three stages, which the caller must start in the order Warn, Fire,
 * Shrink. Each call only starts a tween and returns, so the caller has to leave SWITCH_SECONDS for
 * it to finish before the next one. The collider is switched together with the origin elements, so
 * it is off during the warning and on from Fire.
 */
namespace InGame.Actors;

/// <summary>One beam of the dragon's ring: a thin warning first, then the beam that hurts.</summary>
public sealed class Boss7Laser : Laser
{
    public const float SWITCH_SECONDS = 0.4f;
    public const float WARNING_WIDTH = 0.4f;

    internal Transform warningLine = null!;
    internal Transform[] originElement = [];
    internal Collider collider = null!;

    public void Warn()
    {
        // Shrink leaves the scale at 0, so a new round has to restore it first.
        transform.localScale = Vector3.one;
        SetOriginElementsActive(false);
        warningLine.sceneObject.SetActive(true);
        warningLine.localScale = new Vector3(0, 1, 1);
        warningLine.TweenScaleX(WARNING_WIDTH, SWITCH_SECONDS).SetEase(Ease.InOutSine);
    }

    public void Fire()
    {
        warningLine.sceneObject.SetActive(false);
        SetOriginElementsActive(true);
        transform.localScale = new Vector3(0, 1, 1);
        transform.TweenScale(1, SWITCH_SECONDS).SetEase(Ease.OutElastic);
    }

    public void Shrink()
    {
        transform.localScale = Vector3.one;
        transform.TweenScale(0, SWITCH_SECONDS).SetEase(Ease.OutElastic);
    }

    public void SetOriginElementsActive(bool active)
    {
        foreach (var element in originElement) element.sceneObject.SetActive(active);
        collider.enabled = active;
    }
}
