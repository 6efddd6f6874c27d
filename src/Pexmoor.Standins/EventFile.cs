using System.Text.Json.Nodes;

namespace Pexmoor.Standins;

/// <summary>
/// A file in the data folder that takes what a phone would report to an outside service, a JSON line each.
/// </summary>
public sealed class EventFile(string name)
{
    private const long MAX_BYTES = 2 * 1024 * 1024;

    public static EventFile analytics { get; } = new("analytics.jsonl");
    public static EventFile attribution { get; } = new("attribution.jsonl");

    private string path => Path.Combine(App.dataFolder, name);

    public void Append(JsonObject entry)
    {
        entry.Insert(0, "time", Clock.utcNow);
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > MAX_BYTES } full)
                full.MoveTo(path + ".old", overwrite: true);
            Directory.CreateDirectory(App.dataFolder);
            File.AppendAllText(path, entry.ToJsonString() + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {name}: {failure.Message}");
        }
    }

    public List<JsonObject> Read() =>
        File.Exists(path) ? [.. File.ReadLines(path).Select(JsonReading.Parse).OfType<JsonObject>()] : [];
}
