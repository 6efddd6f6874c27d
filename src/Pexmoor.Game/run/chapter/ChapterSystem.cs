namespace InGame.Chapter;

/// <summary>Directs one chapter run from its start to its end.</summary>
public sealed partial class ChapterSystem : Component
{
    public enum GameMode
    {
        Normal,
        Hard,
        BOSS_ONLY_FOR_DEBUG,
    }

    /// <summary>Raised once in a new run, when the hero has its weapon.</summary>
    public Action? onInitializeWeaponAtStart;

    public static int currentChapter1 { get; set; }
    public static int currentSubChapter1 { get; set; }
    public static GameMode gameMode { get; set; }

    /// <summary>A factor on the hit points with which the next boss starts.</summary>
    public static float bossHpMultiplier { get; set; } = 1;

    public static ChapterSystem? inst { get; private set; }

    public static bool isPlayingNow => inst.Exists();

    protected override void Wake() => inst = this;
}
