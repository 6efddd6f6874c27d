namespace Common;

/// <summary>The steps of a new player's way that attribution follows.</summary>
public enum Funnel { FirstStart, TutorialComplete, UserLevel }

/// <summary>Attribution's plain events. PU marks a paying user.</summary>
public enum Event { IAPurchase, AdImpression, AdImpression_IV, PU }

/// <summary>The names of the attribution events, and their tokens.</summary>
public static class AttributionUtil
{
    private const int FIRST_TRACKED_LEVEL = 2;
    private const int TRACKED_LEVELS = 19;

    public static readonly string[] EVENT_NAMES =
    [
        nameof(Funnel.FirstStart),
        nameof(Funnel.TutorialComplete),
        .. Enumerable.Range(FIRST_TRACKED_LEVEL, TRACKED_LEVELS).Select(level => GetEventName(Funnel.UserLevel, level)),
        .. Enum.GetNames<Event>(),
    ];

    public static Dictionary<string, string> eventTokenDic => PlatformSecrets.current.attributionEventTokens;

    public static string GetEventName(Funnel type, int value) => value < 0 ? $"{type}" : $"{type}_{value}";

    public static string GetEventToken(string name) => eventTokenDic.GetValueOrDefault(name, "");

    public static string GetEventToken(Event type) => GetEventToken(type.ToString());
}
