/*
 * Appends a line to a file for each reminder scheduled and each cancelling, and shows nothing.
 */
using System.Text.Json.Nodes;
using Common;

namespace Pexmoor.Standins;

/// <summary>Writes down the reminders that a phone would show, and their cancelling.</summary>
public sealed class LocalNotifications : INotificationService
{
    public static EventFile file { get; } = new("notifications.jsonl");

    public bool isInitialized { get; private set; }

    public void Initialize(string channelId, string name, string description) => isInitialized = true;

    public void Schedule(
        string title, string body, DateTime deliveryTime, int badge, string smallIcon, string largeIcon) =>
        file.Append(
            new JsonObject { ["event"] = "schedule", ["due"] = deliveryTime, ["title"] = title, ["body"] = body });

    /// <summary>
    /// Earlier schedule lines stay in the file, so the reminders still pending are those written
    /// after the last "cancel_all".
    /// </summary>
    public void CancelAll() => file.Append(new JsonObject { ["event"] = "cancel_all" });
}
