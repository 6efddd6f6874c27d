/*
 * Turns the stage build data into chapter numbers and, for a chapter, a lazy sequence of its
 * rooms, each decrypted as it is reached. A room with no packaged file is left out without a word,
 * so a caller that needs one must look for it.
 */
namespace Pexmoor.Dev;

/// <summary>The packaged rooms.</summary>
public static class StageFiles
{
    public static IEnumerable<int> chapters => Enumerable.Range(1, StageBuildData.Load().chapterData.Count);

    /// <summary>A chapter's numbered rooms, then its named ones.</summary>
    public static IEnumerable<(string name, StageData data)> Of(int chapter1) =>
        from room in Enumerable.Range(1, StageBuildData.Load().chapterData[chapter1 - 1].levelCount)
            .Select(number => $"{number}").Concat(["Boss", "Weapon"])
        let name = $"Stage{chapter1} {room}"
        let path = StageData.PathOf(chapter1, name)
        where PackagedFiles.Find(path) is not null
        select (name, JsonParser.LoadJsonFileAES<StageData>(path, BuildSettings.stageKey));
}
