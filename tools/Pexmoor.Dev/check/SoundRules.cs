namespace Pexmoor.Dev;

internal static class SoundRules
{
    private const float SHORTEST_MUSIC_SECONDS = 30;

    /// <summary>Every clip id has a packaged sound and the other way round, and no music is too short to loop.</summary>
    [ContentRule]
    private static IEnumerable<string> Clips(ContentSurvey survey)
    {
        var wanted = Sound.clipAssetName.Values.Where(path => path != "").ToList();
        var packaged = SoundClip.paths.ToList();
        foreach (string path in wanted.Except(packaged))
            yield return $"The sound \"{path}\" is missing from content/sound.";
        foreach (string path in packaged.Except(wanted))
            yield return $"The sound \"{path}\" has no Sound.Clip.";
        foreach (string path in packaged.Where(path => path.StartsWith("bgm/", StringComparison.Ordinal)))
        {
            if (new SoundClip(path).length < SHORTEST_MUSIC_SECONDS)
                yield return $"The music \"{path}\" is shorter than {SHORTEST_MUSIC_SECONDS} seconds.";
        }
    }
}
