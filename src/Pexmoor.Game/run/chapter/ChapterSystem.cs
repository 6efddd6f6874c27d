namespace InGame.Chapter;

/// <summary>Directs one chapter run from its start to its end.</summary>
public sealed partial class ChapterSystem : Component
{
    public static ChapterSystem? inst { get; private set; }

    public static bool isPlayingNow => inst.Exists();

    protected override void Wake() => inst = this;
}
