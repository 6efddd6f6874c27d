namespace Pexmoor.Standins;

/// <summary>Plugs the stand-ins into the game. Make one before the application loads.</summary>
public sealed class LocalPlatform
{
    /// <summary>
    /// With a server's address and its secrets file, that server takes the built-in one's place. A game that is
    /// offline reads no secrets that it cannot do without.
    /// </summary>
    /// <exception cref="InvalidDataException">The secrets file of that server does not hold its secrets.</exception>
    public LocalPlatform(string? serverUrl, string? secretsFile)
    {
        PlatformSecrets.current = !Device.isOnline ? SecretsForOffline(secretsFile)
            : secretsFile == null ? OwnServersSecrets()
            : SecretsFile.Read(secretsFile);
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

    /// <summary>The server's own start says why it cannot keep them, and the game then plays offline.</summary>
    private static PlatformSecrets OwnServersSecrets()
    {
        try
        {
            return SecretsFile.ReadOrCreate(serverFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return SecretsFile.Generate();
        }
    }

    /// <summary>The secrets of the server last used, if they can be read, so that the analytics keep theirs.</summary>
    private static PlatformSecrets SecretsForOffline(string? secretsFile)
    {
        try
        {
            return SecretsFile.Read(secretsFile ?? Path.Combine(serverFolder, SecretsFile.NAME));
        }
        catch (Exception failure)
            when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return SecretsFile.Generate();
        }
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
            when (failure is IOException or UnauthorizedAccessException or InvalidDataException
                or System.Data.Common.DbException)
        {
            Log.Error($"The built-in server cannot start, so the game plays offline: {failure.Message}");
            Device.isOnline = false;
        }
    }
}
