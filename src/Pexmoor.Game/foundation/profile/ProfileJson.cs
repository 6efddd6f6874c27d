using System.Text.Json;
using System.Text.Json.Nodes;

namespace Common;

/// <summary>The profile as the server keeps it: without what belongs to this device alone.</summary>
public static class ProfileJson
{
    public static string ToCloud(ProfileData profile)
    {
        var copy = JsonSerializer.SerializeToNode(profile, Json.options)!.AsObject();
        copy.Remove(nameof(profile.__idfaProcessLocal));
        copy.Remove(nameof(profile.__idfaLastShownLocal));
        copy.Remove(nameof(profile.__takenCopyLocal));
        copy[nameof(profile.finishedReview)] = profile.finishedReview;
        return copy.ToJsonString(Json.options);
    }

    /// <exception cref="JsonException">
    /// The text is not a profile, or holds what the game cannot: a copy with no progress, a negative or overflowing
    /// currency, or a level or an id beyond the tables would take the place of the player's real profile.
    /// </exception>
    public static ProfileData FromCloud(string text)
    {
        // Absent members read as their defaults, so any JSON object would otherwise pass for a new player's profile.
        var profile = Json.Read<ProfileData>(text);
        if (ProfileCheck.MissingPart(JsonNode.Parse(text)) is { } missing)
            throw new JsonException(missing);
        return ProfileCheck.Fault(profile) is { } fault
            ? throw new JsonException($"It holds {fault}, which the game cannot.")
            : profile;
    }
}
