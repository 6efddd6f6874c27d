namespace Common;

/// <summary>Starts the attribution service and turns the game's events into its own.</summary>
public sealed class AttributionManager : Component
{
    /// <summary>Set before the game starts.</summary>
    public static IAttribution? service { get; set; }

    private static IAttribution? enabledService => service is { isEnabled: true } ? service : null;
    private static ProfileData profile => ProfileManager.inst.profile;

    private static EventParameter[] user =>
        [new("UID", LoginManager.instance.uid), new("UserLevel", profile.level.ToString())];

    protected override void Wake() =>
        service?.Start(PlatformSecrets.current.attributionAppToken, PlatformSecrets.current.attributionAppSecret);

    protected override void Start() => TrackFunnel(Funnel.FirstStart);

    public static void TrackEvent(Event type, EventParameter param = default) => enabledService?.Track(
        new AttributionEvent(AttributionUtil.GetEventToken(type), string.IsNullOrEmpty(param.key) ? [] : [param]));

    /// <summary>A step that has no token, such as a level above 20, is not reported.</summary>
    public static void TrackFunnel(Funnel type, int value = -1)
    {
        if (AttributionUtil.GetEventToken(AttributionUtil.GetEventName(type, value)) is { Length: > 0 } token)
            enabledService?.Track(new AttributionEvent(token, []));
    }

    /// <summary>The amount is what the store charged; the price is the catalogue's reference price.</summary>
    public static void TrackEventIAP(string sku, double amount, string currency, int price)
    {
        if (enabledService == null)
            return;

        profile.TotalSpent += price;
        profile.PurchaseCount++;
        List<EventParameter> parameters =
        [
            new("SKU", sku),
            new("Price", price.ToString()),
            .. user,
            new("TotalSpent", profile.TotalSpent.ToString()),
            new("TotalPurchaseCount", profile.PurchaseCount.ToString()),
        ];
        enabledService.Track(
            new AttributionEvent(AttributionUtil.GetEventToken(Event.IAPurchase), parameters, amount, currency));
    }

    public static void TrackEventPurchaseUser() =>
        enabledService?.Track(new AttributionEvent(AttributionUtil.GetEventToken(Event.PU), [.. user]));
}
