namespace InGame.Chapter;

/// <summary>The stage index: how many numbered rooms each chapter has, and how many enemies each room holds.</summary>
public sealed class StageBuildData
{
    public const string FOLDER = "StageJSON";
    public const string FILE_NAME = "StageBuildData";

    /// <summary>By chapter number minus 1.</summary>
    public List<ChapterBuildData> chapterData = [];

    public static StageBuildData Load() => JsonParser.LoadJsonFile<StageBuildData>($"{FOLDER}/{FILE_NAME}");

    /// <summary>Counts the rooms of each chapter from 1 up to the first that <paramref name="findStage"/> lacks.</summary>
    /// <param name="chapterCount">The number of rows of the chapter table.</param>
    /// <param name="findStage">Gives the room of a chapter number and a stage name, or null.</param>
    public static StageBuildData Build(int chapterCount, Func<int, string, StageData?> findStage)
    {
        var index = new StageBuildData();
        for (var chapter1 = 1; chapter1 <= chapterCount; chapter1++)
        {
            var chapter = new ChapterBuildData();
            while (findStage(chapter1, StageData.NameOf(chapter1, chapter.levelCount + 1)) is { } stage)
            {
                chapter.levelCount++;
                chapter.stageEnemyCount.Add(stage.wave.Sum(wave => wave.monsterList.Count));
            }

            index.chapterData.Add(chapter);
        }

        return index;
    }
}

/// <summary>The numbered rooms of one chapter.</summary>
public sealed class ChapterBuildData
{
    public int levelCount;

    /// <summary>The enemies of all waves, by room number minus 1.</summary>
    public List<int> stageEnemyCount = [];
}
