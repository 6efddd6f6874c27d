/*
 * Keeps a reference to the gauge of the actor's health and passes on calls to its count digit,
 * critical icon and blocked-dash effect. Initialize fetches that gauge and puts the marks in their
 * resting state, and each later call does nothing if the gauge was null.
 */
namespace InGame.Actors;

/// <summary>
/// Drives the extra marks on the hero's gauge. In the lobby the hero has no gauge, and this does nothing.
/// </summary>
public sealed class ExtendedIndicatorController : ActorComponent<ExtendedIndicatorController>
{
    private const float POP_SCALE = 1.5f;
    private const float POP_SECONDS = 0.2f;

    private PlayerGaugeIndicator? _indicatorInstance;

    protected override void Initialize()
    {
        _indicatorInstance = (PlayerGaugeIndicator?)actor.health.indicatorInstance;
        OnCountReset();
        SetVisibleCriticalIcon(false);
    }

    public void OnMagazineConsumed(int count)
    {
        if (_indicatorInstance?.upgradedCountDigit is not { } digit) return;
        digit.sceneObject.SetActive(true);
        // Finishing a running pop first makes localScale the resting size again. Read in mid-pop,
        // say at 1.2, it would become the new target and the digit would stay too large.
        digit.transform.CompleteTweens();
        digit.transform.TweenScale(digit.transform.localScale, POP_SECONDS).From(POP_SCALE);
        digit.value = count;
    }

    public void OnCountReset()
    {
        if (_indicatorInstance?.upgradedCountDigit is not { } digit) return;
        digit.value = 1;
        digit.sceneObject.SetActive(false);
    }

    public void PlayDashBlockedEffect() => _indicatorInstance?.PlayDashBlockedEffect();

    public void SetVisibleCriticalIcon(bool visible) => _indicatorInstance?.criticalIcon.sceneObject.SetActive(visible);
}
