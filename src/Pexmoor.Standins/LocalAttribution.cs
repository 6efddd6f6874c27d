/*
 * Turns each tracked event into one JSON object and appends it to the attribution event file.
 */
using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>Writes attribution events to a file, under their names.</summary>
internal sealed class LocalAttribution : IAttribution
{
    public bool isEnabled { get; private set; }

    public void Start(string appToken, long[] appSecret) => isEnabled = appToken.Length > 0;

    public void Track(AttributionEvent attributionEvent)
    {
        // Looks the name up backwards, from token to key. A token that is not in the dictionary
        // yields the default pair, so the event's name is written as null.
        var entry = new JsonObject
        {
            ["event"] =
                AttributionUtil.eventTokenDic.FirstOrDefault(known => known.Value == attributionEvent.token).Key,
        };
        if (attributionEvent.revenue is { } revenue)
            (entry["revenue"], entry["currency"]) = (revenue, attributionEvent.currency);
        // Written last, so a parameter called "event", "revenue" or "currency" replaces the value
        // set above.
        foreach (var (key, value) in attributionEvent.parameters)
            entry[key] = value;
        EventFile.attribution.Append(entry);
    }
}
