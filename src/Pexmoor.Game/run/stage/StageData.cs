namespace InGame.Chapter;

/// <summary>One room as its stage file describes it. The field names are the keys of that file.</summary>
public sealed class StageData
{
    public int chapterNumber;
    public int difficult;

    /// <summary>Width and height in world units, centred on the origin.</summary>
    public Vector2 mapSize;

    public float wallThick;
    public List<WaveData> wave = [];
    public List<ObjectData> objcetList = [];

    public static string PathOf(int chapter1, string stageName) => $"StageJson/Chapter {chapter1}/{stageName}";

    public static string NameOf(int chapter1, int room1) => $"Stage{chapter1} {room1}";

    /// <summary>The first stage file is read on entering the first room.</summary>
    [OnLoad]
    private static void PrepareAhead() => CodeWarming.AddStored(typeof(StageData));
}

/// <summary>The enemies of one wave, in the order in which they are released.</summary>
public sealed class WaveData
{
    public List<MonsterData> monsterList = [];
}

/// <summary>An enemy template's name and where the enemy appears.</summary>
public sealed class MonsterData(string name, Vector2 position)
{
    public string name = name;
    public Vector2 position = position;

    public MonsterData() : this("", default)
    {
    }
}

/// <summary>An object template's name and where the object stands.</summary>
public sealed class ObjectData(string name, Vector2 position)
{
    public string name = name;
    public Vector2 position = position;

    public ObjectData() : this("", default)
    {
    }
}
