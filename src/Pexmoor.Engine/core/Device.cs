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

    /// <summary>Random per data folder, and kept apart from the saves so that it outlives them.</summary>
    public static string id => field ??= LoadOrMakeId();

    private static string LoadOrMakeId()
    {
        const string FILE = "device";
        if (SaveFiles.TryLoad<string>("id", out string? stored, FILE)) return stored;
        string made = Guid.NewGuid().ToString("N");
        SaveFiles.Save("id", made, FILE);
        return made;
    }
}
