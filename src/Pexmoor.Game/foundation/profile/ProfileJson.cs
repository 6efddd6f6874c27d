using System.Text.Json;

namespace Common;

/// <summary>The profile as the server keeps it: without what belongs to this device alone.</summary>
public static class ProfileJson
{
    public static string ToCloud(ProfileData profile)
    {
        var copy = JsonSerializer.SerializeToNode(profile, Json.options)!.AsObject();
        copy.Remove(nameof(profile.__idfaProcessLocal));
        copy.Remove(nameof(profile.__idfaLastShownLocal));
        copy[nameof(profile.finishedReview)] = profile.finishedReview;
        return copy.ToJsonString(Json.options);
    }

    /// <exception cref="JsonException">The text is not a profile.</exception>
    public static ProfileData FromCloud(string text)
    {
        // Absent members read as their defaults, so any JSON object would otherwise pass for a new player's profile.
        var profile = Json.Read<ProfileData>(text);
        return JsonReading.Parse(text).Text(nameof(profile.__stageInfos)) != null
            ? profile
            : throw new JsonException("The text has none of a profile's progress.");
    }
}
