/*
 * Subscribes a forced, immediate reload to the dash event, and swaps the dash limit to A while
 * attached and back to 3 afterwards.
 */
namespace InGame.Actors;

/// <summary>A dash refills the magazine, but the hero stores only A dashes.</summary>
public sealed class ReloadRollModule : ModuleBase
{
    private const int USUAL_DASH_COUNT = 3;

    public override void OnActive()
    {
        player?.onDashEvent += Reload;
        SetDashCount((int)valueA01);
    }

    public override void OnDeactive()
    {
        player?.onDashEvent -= Reload;
        SetDashCount(USUAL_DASH_COUNT);
    }

    private void Reload() => magazine?.TryForceReload(immediately: true);

    private static void SetDashCount(int count)
    {
        // The new limit goes in before the gauge updates its grid count, which happens only if the
        // indicator is a PlayerGaugeIndicator.
        player?.dashTimer.MaxDashCountSet(count);
        (player?.health.indicatorInstance.OrNull() as PlayerGaugeIndicator)?.UpdateGaugeGridCount();
    }
}
