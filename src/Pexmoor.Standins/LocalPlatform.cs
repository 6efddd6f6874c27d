namespace Pexmoor.Standins;

/// <summary>Plugs the stand-ins into the game. Make one before the application loads.</summary>
public sealed class LocalPlatform
{
    /// <summary>With a server's address and its secrets file, that server takes the built-in one's place.</summary>
    public LocalPlatform(string? serverUrl, string? secretsFile)
    {
        PlatformSecrets.current =
            secretsFile == null ? SecretsFile.ReadOrCreate(serverFolder) : SecretsFile.Read(secretsFile);
        PlatformManager.serviceUrl = serverUrl?.TrimEnd('/') ?? "";
        NativeBridge.plugin = new LocalPlugin();
        NotificationManager.service = new LocalNotifications();
        ShareSheet.current = new LocalShareSheet();
        AdWrapper.mediation = ads;
        AttributionManager.service = new LocalAttribution();
        _startsServer = serverUrl == null && Device.isOnline;
        if (_startsServer)
            Scenes.onLoaded += StartServerOnRealStart;
    }

    /// <summary>The built-in server, if it runs.</summary>
    public PlatformServer? server { get; private set; }

    public LocalAds ads { get; } = new();

    private static string serverFolder => Path.Combine(App.dataFolder, "server");

    private readonly bool _startsServer;
    private Task<PlatformServer>? _serverAhead;

    /// <summary>
    /// Starts the built-in server on another thread now, for a start that is sure to begin with the root scene: the
    /// game has it when that scene loads, as it would otherwise, without waiting for it then.
    /// </summary>
    public void StartServerAhead()
    {
        if (_startsServer && _serverAhead is null && server is null)
            _serverAhead = Task.Run(NewServer);
    }

    private static PlatformServer NewServer() => new(serverFolder, () => Clock.utcNow);

    /// <summary>A development run pulls the root scene in beside its own, and never signs in.</summary>
    private void StartServerOnRealStart(Scene scene, LoadMode mode)
    {
        if (scene.name != GameManager.INITIALIZE_SCENE_NAME || mode != LoadMode.Single)
            return;

        Scenes.onLoaded -= StartServerOnRealStart;
        try
        {
            server = _serverAhead?.GetAwaiter().GetResult() ?? NewServer();
            PlatformManager.serviceUrl = server.url;
            App.onQuit += server.Dispose;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or System.Data.Common.DbException)
        {
            Log.Error($"The built-in server cannot start, so the game plays offline: {failure.Message}");
            Device.isOnline = false;
        }
    }
}
