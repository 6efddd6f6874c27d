namespace Vornhale.SDK;

/// <summary>
/// The keys that the game shares with outside services. They are settings, read before the game starts.
/// </summary>
public sealed class PlatformSecrets
{
    public static PlatformSecrets current { get; set; } = new();

    public string applicationId { get; init; } = "";

    /// <summary>Encrypts session ids.</summary>
    public string sessionPassword { get; init; } = "";

    /// <summary>Signs identity tokens and cloud saves.</summary>
    public string signingSecret { get; init; } = "";

    public string adApplicationKey { get; init; } = "";
    public string supportAccessKey { get; init; } = "";
    public string supportSecretKey { get; init; } = "";
    public string attributionAppToken { get; init; } = "";

    /// <summary>The secret's id, then its four numbers.</summary>
    public long[] attributionAppSecret { get; init; } = [];

    /// <summary>The attribution service's token for each event name.</summary>
    public Dictionary<string, string> attributionEventTokens { get; init; } = [];
}
