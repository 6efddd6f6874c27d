using System.Text.Json.Nodes;
using Pexmoor.Standins;

namespace Pexmoor.Game.Tests;

/// <summary>What a real start has reported to analytics so far.</summary>
internal static class Reports
{
    /// <summary>The parameters of each report of the event to one service, in the order they were sent.</summary>
    public static string[] Of(string name, string service = "firebase") =>
    [
        .. EventFile.analytics.Read()
            .Where(entry => entry.Text("event") == name && entry.Text("service") == service)
            .Select(entry => entry["parameters"]!.ToJsonString()),
    ];

    /// <summary>The values that a user property was given, in order.</summary>
    public static string[] PropertyOf(string key) =>
    [
        .. EventFile.analytics.Read()
            .Select(entry => entry["setUserProperty"] as JsonArray)
            .Where(pair => pair?[0]?.GetValue<string>() == key)
            .Select(pair => pair![1]!.GetValue<string>()),
    ];
}
