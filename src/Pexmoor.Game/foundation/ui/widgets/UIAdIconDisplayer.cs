/*
 * Redraws the button from the profile's ticket count and the ad's loading state, once when enabled
 * and again on each change event until it is disabled.
 */
namespace Common;

/// <summary>Shows on an ad button whether an ad is ready, is still loading, or a ticket will stand in for it.</summary>
public sealed class UIAdIconDisplayer : Component
{
    internal SceneObject adIconGroup = null!;
    internal SceneObject loadingIconGroup = null!;
    internal SceneObject ticketGroup = null!;
    internal Text ticketText = null!;

    protected override void OnEnable()
    {
        if (ProfileManager.inst.Exists())
        {
            Refresh();
            ProfileManager.inst.onProfileChanged += Refresh;
            AdWrapper.instance.onRewardedVideoAvailabilityChanged += Refresh;
        }
    }

    protected override void OnDisable()
    {
        // Both subscriptions must end here, or a hidden button would go on being refreshed.
        ProfileManager.inst?.onProfileChanged -= Refresh;
        AdWrapper.instance?.onRewardedVideoAvailabilityChanged -= Refresh;
    }

    private void Refresh()
    {
        int tickets = ProfileManager.inst.profile.rewardAdTicket;
        bool isLoaded = AdWrapper.isRewardAdLoaded;
        // Tickets take precedence over ads, and the three conditions exclude each other, so
        // exactly one group is active.
        adIconGroup.SetActive(tickets <= 0 && isLoaded);
        loadingIconGroup.SetActive(tickets <= 0 && !isLoaded);
        ticketGroup.SetActive(tickets > 0);
        ticketText.text = $"x{tickets}";
    }
}
