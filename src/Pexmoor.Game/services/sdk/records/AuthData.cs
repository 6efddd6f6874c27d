using System.Text.Json;

namespace Vornhale.SDK;

/// <summary>
/// What a sign-in provider hands to the server: its identity token and the encoded <see cref="State"/>.
/// </summary>
public sealed record AuthData(string? id_token, string? state)
{
    public string ToJson() => JsonSerializer.Serialize(this);
}

/// <summary>Where a sign-in comes from.</summary>
public sealed record State(
    string? application_id, string? device_unique_identifier, string? environment, string? platform);
