namespace Vornhale.SDK;

/// <summary>The ad-tracking permission. Android has no such prompt, so a request is never answered.</summary>
public sealed class AdTracking : SdkComponent<AdTracking>
{
    public Action<string>? TrackingPermissionCallback;

    public void RequestPermission() { }

    public string GetAdvertisingId() => "";

    public bool AvailableCheckAppTracking() => true;

    public void OnTrackingPermission(string status) => TrackingPermissionCallback?.Invoke(status);
}
