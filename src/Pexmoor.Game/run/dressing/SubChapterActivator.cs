namespace InGame.Chapter;

/// <summary>Shows a piece of scenery only in some sub-chapters of a run.</summary>
public sealed class SubChapterActivator : Component
{
    internal int _minSubChapter1 = 1;
    internal int _maxSubChapter1 = 1;
    internal SceneObject _target = null!;

    protected override void OnEnable() => _target.SetActive(ChapterSystem.isPlayingNow
        && ChapterSystem.currentSubChapter1 >= _minSubChapter1 && ChapterSystem.currentSubChapter1 <= _maxSubChapter1);
}
