namespace Pexmoor.Engine;

/// <summary>What the game asks of the machine. The window replaces the defaults, which suit a run without one.</summary>
public static class Device
{
    private static string _clipboard = "";

    public static Func<string> readClipboard { get; set; } = () => _clipboard;
    public static Action<string> writeClipboard { get; set; } = text => _clipboard = text;

    /// <summary>Hands an address to the system's browser or mail program.</summary>
    public static Action<string> openAddress { get; set; } = address => Log.Info($"Open {address}");

    /// <summary>The system's language tag, such as "en-US" or "zh-TW".</summary>
    public static string language { get; set; } = "en-US";

    public static bool isOnline { get; set; } = true;

    public static string clipboard { get => readClipboard(); set => writeClipboard(value); }

    /// <summary>
    /// Random per data folder, and kept apart from the saves so that it outlives them. It is what a guest's account is
    /// known by, so the file keeps a copy of itself, as the saves do, which takes its place if it is ever damaged.
    /// </summary>
    public static string id => field ??= LoadOrMakeId();

    private static string LoadOrMakeId()
    {
        const string FILE = "device";
        const string KEY = "id";
        SaveFiles.TryLoadWhole(KEY, out string? stored, IdFault, FILE);
        string id = stored ?? Guid.NewGuid().ToString("N");
        // The second write of a new id, or the first of one written before copies were kept, keeps a copy.
        for (int write = 0; write < 2 && !SaveFiles.HasKeptVersion(FILE); write++)
            SaveFiles.Save(KEY, id, FILE);
        return id;
    }

    private static string? IdFault(System.Text.Json.Nodes.JsonNode stored) =>
        stored.GetValueKind() == System.Text.Json.JsonValueKind.String && !string.IsNullOrWhiteSpace((string?)stored)
            ? null
            : "Its id is empty.";
}
