namespace Pexmoor.Desktop;

/// <summary>The switches that the game was started with.</summary>
public sealed record LaunchOptions
{
    /// <summary>Replaces the user's data folder.</summary>
    public string? dataFolder { get; init; }

    /// <summary>Replaces the built-in server for every platform address.</summary>
    public string? server { get; init; }

    /// <summary>The file of secrets shared with <see cref="server"/>.</summary>
    public string? secrets { get; init; }

    public bool offline { get; init; }
    public bool developer { get; init; }
}
