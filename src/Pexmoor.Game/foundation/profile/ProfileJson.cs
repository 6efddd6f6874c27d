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
    public static ProfileData FromCloud(string text) => Json.Read<ProfileData>(text);
}
